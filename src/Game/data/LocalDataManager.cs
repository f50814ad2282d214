using DressUp.Engine;
using DressUp.Platform.SaveFiles;

namespace QF;

/// <summary>
/// The game's save store: one global file held in memory and written at sync points, and one file per saved
/// record kept in the save library's cache. Values are serialised copies. A write the disk refuses keeps the data
/// in memory, logs one error line, raises <see cref="WriteFailed"/> and stays pending until
/// <see cref="RetryPendingWrites"/> gets it onto the disk. A file that exists but cannot be read is left alone and
/// raises <see cref="ReadFailed"/>.
/// </summary>
public class LocalDataManager : SingleTon<LocalDataManager>
{
    private const string FileExtension = ".mirl";
    private const string GlobleDataIdKey = "globleDataId";
    private const int GlobleDataIdValue = 111;
    private static readonly SaveSettings OnDisk = new(SaveLocation.File);

    public SaveSettings? Settings;
    public SaveSettings globleSetting;
    public SaveFile? globleData;
    public readonly string globleDataPath;
    public bool isInit;

    private SaveFileLibrary? library;

    public LocalDataManager()
    {
        globleSetting = new SaveSettings(SaveLocation.File);
        globleDataPath = "GlobleData/GlobleData";
    }

    // Files whose last write the disk refused, by their library path; the global file is one of them when its sync failed.
    private readonly SortedSet<string> pending = new(StringComparer.Ordinal);

    /// <summary>Raised once per failed write, so the game can tell the player.</summary>
    public event Action<SaveFileWriteException>? WriteFailed;

    /// <summary>Raised when a file that exists could not be read; the game goes on without it.</summary>
    public event Action<SaveFileReadException>? ReadFailed;

    /// <summary>Whether some file could not be read in this session.</summary>
    public bool HadReadFailure { get; private set; }

    /// <summary>The library paths of files that hold changes the disk has not taken yet.</summary>
    public IReadOnlyCollection<string> PendingWrites => pending;

    /// <summary>
    /// Hands in the app's data folder, before <see cref="init"/>. <paramref name="saveTypes"/> must already hold every
    /// type the game stores (the unlock map and the avatar record included): a file naming any other type is refused.
    /// </summary>
    public void Bind(string persistentDataPath, SaveTypeTable saveTypes, Func<DateTime> utcNow) =>
        library = new SaveFileLibrary(persistentDataPath, saveTypes, utcNow) { WriteFile = (file, bytes) => DiskWriter(file, bytes) };

    /// <summary>Where every save file's bytes go; tests put a writer here that fails or is killed between two writes.</summary>
    internal Action<string, byte[]> DiskWriter { get; set; } = (file, bytes) => AtomicFile.WriteAllBytes(file, bytes);

    /// <summary>The data folder every save path is relative to.</summary>
    public string DataFolder => Library.RootFolder;

    public void init(List<string>? paths = null)
    {
        paths ??= new List<string>();
        Settings = new SaveSettings(SaveLocation.Cache);
        initGlobeData();
        foreach (var path in paths.Append(globleDataPath)) TryCache(fomatUrl(path));
        isInit = true;
    }

    public T ReadGlobleData<T>(string key, T defaultV)
    {
        try
        {
            return Globle.Load(key, defaultV);
        }
        catch (SaveTypeMismatchException ex)
        {
            Log.Error($"global save value unreadable, using the default: {ex.Message}");
            return defaultV;
        }
    }

    public void SaveGlobleData<T>(string key, T v) => Globle.Save(key, v);

    public SaveResult SyncGlobleData() => TryWrite(fomatUrl(globleDataPath), Globle.Sync);

    public void DelGlobleKey(string key)
    {
        Globle.DeleteKey(key);
        SyncGlobleData();
    }

    /// <summary>The window is closing: what was saved since the last sync must not be lost with it.</summary>
    public void OnApplicationQuit()
    {
        if (!isInit) return;
        SyncGlobleData();
        RetryPendingWrites();
    }

    /// <summary>Tries every write the disk refused again; returns how many are still pending.</summary>
    public int RetryPendingWrites()
    {
        foreach (var url in pending.ToList())
            TryWrite(url, url == fomatUrl(globleDataPath) ? Globle.Sync : () => Library.StoreCachedFile(url), quiet: true);
        return pending.Count;
    }

    public SaveResult saveDataToFile<T>(T data, string pathName)
    {
        SaveData(data, pathName);
        return syncDataToFile(pathName);
    }

    public T ReadData<T>(string key, string pathName) where T : new() => ReadData(key, pathName, new T());

    public T ReadData<T>(string key, string pathName, T defaultV)
    {
        var url = fomatUrl(pathName);
        Log.Info("read:" + url);
        try
        {
            if (Library.FileExists(url, CacheSettings)) return Library.Load<T>(key, url, CacheSettings);
        }
        catch (SaveFileException)
        {
            // Not in the cached copy: the disk decides.
        }
        if (Library.UnreadableFiles.Contains(url)) return defaultV;
        T value;
        try
        {
            value = Library.Load(key, url, defaultV, OnDisk);
        }
        catch (SaveFileReadException ex)
        {
            ReportRead(ex);
            return defaultV;
        }
        catch (SaveFileException ex)
        {
            Log.Error($"save value unreadable, using the default: {ex.Message}");
            value = defaultV;
        }
        // Reloading an already cached file would drop writes that are cached but not yet on disk.
        if (!Library.FileExists(url, CacheSettings)) TryCache(url);
        return value;
    }

    public SaveResult syncDataToFile(string path)
    {
        var url = fomatUrl(path);
        return TryWrite(url, () => Library.StoreCachedFile(url));
    }

    public void SaveData<T>(T data, string pathName)
    {
        ArgumentNullException.ThrowIfNull(data);
        var url = fomatUrl(pathName);
        EnsureCached(url);
        Library.Save(data.GetType().Name, data, url, CacheSettings);
    }

    public void DelData(string path)
    {
        var url = fomatUrl(path);
        pending.Remove(url);
        if (Library.FileExists(url, CacheSettings)) Library.DeleteFile(url, CacheSettings);
        if (Library.FileExists(url, OnDisk)) TryWrite(url, () => Library.DeleteFile(url, OnDisk));
    }

    public void DelKey(string key, string filePath)
    {
        var url = fomatUrl(filePath);
        EnsureCached(url);
        Library.DeleteKey(key, url, CacheSettings);
        TryWrite(url, () => Library.StoreCachedFile(url));
    }

    public bool FileExists(string path)
    {
        var url = fomatUrl(path);
        return Library.FileExists(url, CacheSettings) || Library.FileExists(url, OnDisk);
    }

    /// <summary>A path with a dot after its first character names its file; any other path gets the save extension.</summary>
    public string fomatUrl(string url) => url.LastIndexOf('.') > 0 ? url : url + FileExtension;

    private void initGlobeData()
    {
        var path = fomatUrl(globleDataPath);
        SaveFile file;
        try
        {
            file = Library.Open(path, globleSetting);
        }
        catch (SaveFileCorruptException)
        {
            // The library has moved the unreadable file aside and logged it; the game starts with defaults.
            file = Library.Open(path, globleSetting);
        }
        catch (SaveFileReadException ex)
        {
            // The file stays as it is and the library will not write over it: this session runs from defaults.
            ReportRead(ex);
            file = Library.Open(path, globleSetting);
        }
        file.Save(GlobleDataIdKey, GlobleDataIdValue);
        globleData = file;
        TryWrite(path, file.Sync);
    }

    /// <summary>Brings a file that is on disk but not cached into the cache, so a write to it keeps its other keys.</summary>
    private void EnsureCached(string url)
    {
        if (!Library.FileExists(url, CacheSettings)) TryCache(url);
    }

    private void TryCache(string url)
    {
        try
        {
            Library.CacheFile(url);
        }
        catch (SaveFileCorruptException)
        {
            // Moved aside and logged by the library: the file starts empty.
        }
        catch (SaveFileReadException ex)
        {
            ReportRead(ex);
        }
    }

    private void ReportRead(SaveFileReadException ex)
    {
        HadReadFailure = true;
        ReadFailed?.Invoke(ex);
    }

    /// <param name="quiet">A retry of a write already reported logs and tells nothing new when it fails again.</param>
    private SaveResult TryWrite(string url, Action write, bool quiet = false)
    {
        try
        {
            write();
            if (pending.Remove(url)) Log.Info($"save file {url} reached the disk after all");
            return SaveResult.OnDisk;
        }
        catch (SaveFileWriteException ex)
        {
            pending.Add(url);
            if (quiet) return SaveResult.InMemoryOnly;
            Log.Error($"{ex.Message}; the data is kept in memory and written again later");
            WriteFailed?.Invoke(ex);
            return SaveResult.InMemoryOnly;
        }
    }

    private SaveFileLibrary Library => library ?? throw new InvalidOperationException("LocalDataManager is used before Bind");

    private SaveFile Globle => globleData ?? throw new InvalidOperationException("the global save file is used before init");

    private SaveSettings CacheSettings => Settings ?? throw new InvalidOperationException("the save store is used before init");
}
