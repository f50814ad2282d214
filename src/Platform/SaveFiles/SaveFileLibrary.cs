using System.Globalization;
using DressUp.Engine;

namespace DressUp.Platform.SaveFiles;

/// <summary>
/// The key-value save-file library: typed values by key in JSON files below one root folder, either straight on
/// disk or in an in-memory file cache that reaches the disk when a cached file is stored. Every write is atomic.
/// A file that cannot be read is moved aside as <c>&lt;file&gt;.corrupt-&lt;utc time&gt;</c> with an error line, never
/// overwritten; reads of it throw <see cref="SaveFileCorruptException"/>, writes start the file afresh. A key or a
/// field that does not read is dropped with an error line and the rest of the file stands. A file that exists but
/// cannot be read (locked, denied) is retried, then left in place and never written over in this session.
/// </summary>
public sealed class SaveFileLibrary
{
    /// <summary>A virus scanner or a backup holds a file for moments: a few tries a short while apart outlast it.</summary>
    public const int ReadAttempts = 3;
    public static readonly TimeSpan ReadRetryPause = TimeSpan.FromMilliseconds(100);

    private readonly Func<DateTime> utcNow;
    private readonly Dictionary<string, SaveDocument> cache = new(StringComparer.Ordinal);
    private readonly HashSet<string> unreadable = new(StringComparer.Ordinal);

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

    /// <summary>How a file's bytes are read; tests stand in a file that is locked.</summary>
    internal Func<string, byte[]> ReadAllBytes { get; init; } = DataFile.ReadAllBytes;

    /// <summary>The wait between read attempts; tests do not sleep.</summary>
    internal Action<TimeSpan> Pause { get; init; } = Thread.Sleep;

    /// <summary>
    /// How a file's bytes reach the disk: atomically, by default. Tests stand in a writer that fails, or one that stops
    /// for good at a chosen write as a killed process would.
    /// </summary>
    public Action<string, byte[]> WriteFile { get; init; } = (file, bytes) => AtomicFile.WriteAllBytes(file, bytes);

    public SaveTypeTable Types { get; }

    /// <summary>The files that exist but could not be read; the library leaves them as they are.</summary>
    public IReadOnlyCollection<string> UnreadableFiles => unreadable;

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
        try
        {
            File.Delete(Resolve(path));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new SaveFileWriteException(path, ex);
        }
    }

    public bool FileExists(string path, SaveSettings settings)
    {
        if (settings.Location == SaveLocation.Cache) return cache.ContainsKey(Normalize(path));
        try
        {
            return File.Exists(Resolve(path));
        }
        catch (IOException)
        {
            return false;
        }
    }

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
        // What is on disk could not be read, so it may hold more than memory does: it stays as it is.
        if (unreadable.Contains(Normalize(path))) return;
        try
        {
            WriteFile(Resolve(path), document.Serialize());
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
        // Reported once already; the session goes on with what it has in memory.
        if (unreadable.Contains(Normalize(path))) return null;
        string file;
        try
        {
            file = Resolve(path);
        }
        catch (IOException ex)
        {
            // A link on the way: what it points at is not the game's, so nothing is read there, and writes refuse it.
            Log.Error($"save file {path} is not read: {ex.Message}");
            return null;
        }
        if (!File.Exists(file)) return null;
        var bytes = ReadBytes(path, file);
        try
        {
            return SaveDocument.Parse(bytes, Types, dropped => Log.Error($"save file {file}: {dropped}"));
        }
        catch (FormatException ex)
        {
            var movedTo = MoveAside(file, ex.Message);
            throw new SaveFileCorruptException(path, movedTo, ex.Message, ex);
        }
    }

    private byte[] ReadBytes(string path, string file)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return ReadAllBytes(file);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                if (attempt >= ReadAttempts) throw Unreadable(path, ex);
                Pause(ReadRetryPause);
            }
        }
    }

    private SaveFileReadException Unreadable(string path, Exception ex)
    {
        unreadable.Add(Normalize(path));
        Log.Error($"save file {path} could not be read ({ex.Message}); it is left as it is and not written over");
        return new SaveFileReadException(path, ex);
    }

    private string? MoveAside(string file, string reason)
    {
        var target = CorruptFile.SetAside(file, utcNow(), out var error);
        Log.Error(target is not null
            ? $"save file {file} is unreadable ({reason}); moved to {target}"
            : $"save file {file} is unreadable ({reason}) and could not be moved aside ({error})");
        return target;
    }

    /// <summary>
    /// The disk file of a path; paths come from code, but one that would leave the root folder is refused, and so is
    /// one that passes through a link: a folder or file inside the root may point anywhere.
    /// </summary>
    /// <exception cref="IOException">A link lies on the way to the file.</exception>
    private string Resolve(string path)
    {
        var name = Normalize(path);
        var file = System.IO.Path.GetFullPath(System.IO.Path.Combine(RootFolder, name));
        var root = RootFolder.EndsWith(System.IO.Path.DirectorySeparatorChar) ? RootFolder : RootFolder + System.IO.Path.DirectorySeparatorChar;
        if (!file.StartsWith(root, StringComparison.Ordinal))
            throw new ArgumentException($"save path '{path}' leaves the save folder", nameof(path));
        var step = RootFolder;
        foreach (var segment in file[root.Length..].Split(System.IO.Path.DirectorySeparatorChar))
        {
            step = System.IO.Path.Combine(step, segment);
            var info = new FileInfo(step);
            if (info.Exists || Directory.Exists(step))
            {
                if (info.LinkTarget is not null || info.Attributes.HasFlag(FileAttributes.ReparsePoint))
                    throw new IOException($"{step} is a link; the save store does not follow links");
            }
            else break;
        }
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
