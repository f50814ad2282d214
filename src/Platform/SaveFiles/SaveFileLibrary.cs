using System.Globalization;
using DressUp.Engine;

namespace DressUp.Platform.SaveFiles;

/// <summary>
/// The key-value save-file library: typed values by key in JSON files below one root folder, either straight on
/// disk or in an in-memory file cache that reaches the disk when a cached file is stored. Every write is atomic.
/// A file that cannot be read is moved aside as <c>&lt;file&gt;.corrupt-&lt;utc time&gt;</c> with an error line, never
/// overwritten; reads of it throw <see cref="SaveFileCorruptException"/>, writes start the file afresh.
/// </summary>
public sealed class SaveFileLibrary
{

    private readonly Func<DateTime> utcNow;
    private readonly Dictionary<string, SaveDocument> cache = new(StringComparer.Ordinal);

    /// <param name="rootFolder">The folder every path is relative to.</param>
    /// <param name="types">The types files may hold.</param>
    /// <param name="utcNow">Stamps the names of files moved aside.</param>
    public SaveFileLibrary(string rootFolder, SaveTypeTable types, Func<DateTime> utcNow)
    {
        RootFolder = System.IO.Path.GetFullPath(rootFolder);
        Types = types;
        this.utcNow = utcNow;
    }

    public string RootFolder { get; }

    public SaveTypeTable Types { get; }

    /// <summary>
    /// The file held in memory. On disk: its current contents (empty when absent). In the cache: the cached file
    /// itself, created empty when not cached, so the returned object and the cache stay one.
    /// </summary>
    /// <exception cref="SaveFileCorruptException">The disk file was unreadable and has been moved aside.</exception>
    public SaveFile Open(string path, SaveSettings settings) =>
        new(this, path, settings.Location == SaveLocation.Cache ? CachedOrNew(path) : ReadDisk(path) ?? new SaveDocument(Types));

    /// <exception cref="SaveKeyNotFoundException">The file or the key is absent.</exception>
    public T Load<T>(string key, string path, SaveSettings settings) =>
        TryLoad<T>(key, path, settings, out var value) ? value : throw new SaveKeyNotFoundException(key, path);

    /// <summary>The value, or <paramref name="defaultValue"/> when the file or the key is absent.</summary>
    public T Load<T>(string key, string path, T defaultValue, SaveSettings settings) =>
        TryLoad<T>(key, path, settings, out var value) ? value : defaultValue;

    public void Save<T>(string key, T value, string path, SaveSettings settings)
    {
        if (settings.Location == SaveLocation.Cache)
        {
            CachedOrNew(path).Set(key, value);
            return;
        }
        var document = ReadDiskForWrite(path);
        document.Set(key, value);
        Write(path, document);
    }

    public void DeleteKey(string key, string path, SaveSettings settings)
    {
        if (settings.Location == SaveLocation.Cache)
        {
            if (cache.TryGetValue(Normalize(path), out var cached)) cached.Remove(key);
            return;
        }
        var document = ReadDiskForWrite(path);
        if (document.Remove(key)) Write(path, document);
    }

    public void DeleteFile(string path, SaveSettings settings)
    {
        if (settings.Location == SaveLocation.Cache)
        {
            cache.Remove(Normalize(path));
            return;
        }
        var file = Resolve(path);
        try
        {
            File.Delete(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new SaveFileWriteException(path, ex);
        }
    }

    public bool FileExists(string path, SaveSettings settings) =>
        settings.Location == SaveLocation.Cache ? cache.ContainsKey(Normalize(path)) : File.Exists(Resolve(path));

    /// <summary>Writes the cached file to disk; a file that is not cached leaves the disk alone.</summary>
    public void StoreCachedFile(string path)
    {
        if (cache.TryGetValue(Normalize(path), out var document)) Write(path, document);
    }

    /// <summary>Loads the disk file into the cache, replacing what was cached; an absent file changes nothing.</summary>
    /// <exception cref="SaveFileCorruptException">The disk file was unreadable and has been moved aside.</exception>
    public void CacheFile(string path)
    {
        if (ReadDisk(path) is { } document) cache[Normalize(path)] = document;
    }

    internal void Write(string path, SaveDocument document)
    {
        var file = Resolve(path);
        try
        {
            AtomicFile.WriteAllBytes(file, document.Serialize());
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new SaveFileWriteException(path, ex);
        }
    }

    private bool TryLoad<T>(string key, string path, SaveSettings settings, out T value)
    {
        var document = settings.Location == SaveLocation.Cache ? cache.GetValueOrDefault(Normalize(path)) : ReadDisk(path);
        if (document is not null) return document.TryGet(key, out value);
        value = default!;
        return false;
    }

    private SaveDocument CachedOrNew(string path)
    {
        var name = Normalize(path);
        if (!cache.TryGetValue(name, out var document)) cache[name] = document = new SaveDocument(Types);
        return document;
    }

    /// <summary>A write over an unreadable file keeps the old bytes aside and starts afresh.</summary>
    private SaveDocument ReadDiskForWrite(string path)
    {
        try
        {
            return ReadDisk(path) ?? new SaveDocument(Types);
        }
        catch (SaveFileCorruptException)
        {
            return new SaveDocument(Types);
        }
    }

    private SaveDocument? ReadDisk(string path)
    {
        var file = Resolve(path);
        if (!File.Exists(file)) return null;
        try
        {
            return SaveDocument.Parse(File.ReadAllBytes(file), Types);
        }
        catch (Exception ex) when (ex is FormatException or IOException or UnauthorizedAccessException)
        {
            var movedTo = MoveAside(file, ex.Message);
            throw new SaveFileCorruptException(path, movedTo, ex.Message, ex);
        }
    }

    private string? MoveAside(string file, string reason)
    {
        var target = CorruptFile.SetAside(file, utcNow(), out var error);
        Log.Error(target is not null
            ? $"save file {file} is unreadable ({reason}); moved to {target}"
            : $"save file {file} is unreadable ({reason}) and could not be moved aside ({error})");
        return target;
    }

    /// <summary>The disk file of a path; paths come from code, but one that would leave the root folder is refused.</summary>
    private string Resolve(string path)
    {
        var name = Normalize(path);
        var file = System.IO.Path.GetFullPath(System.IO.Path.Combine(RootFolder, name));
        var root = RootFolder.EndsWith(System.IO.Path.DirectorySeparatorChar) ? RootFolder : RootFolder + System.IO.Path.DirectorySeparatorChar;
        if (!file.StartsWith(root, StringComparison.Ordinal))
            throw new ArgumentException($"save path '{path}' leaves the save folder", nameof(path));
        return file;
    }

    private static string Normalize(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        var name = path.Replace('\\', '/');
        if (System.IO.Path.IsPathRooted(name) || name.Split('/').Any(segment => segment == ".."))
            throw new ArgumentException($"save path '{path}' must be relative and stay inside the save folder", nameof(path));
        return name;
    }
}
