namespace DressUp.Platform.SaveFiles;

/// <summary>
/// One save file opened and held in memory: reads and writes touch only memory until <see cref="Sync"/>
/// writes the whole file to disk.
/// </summary>
public sealed class SaveFile
{
    private readonly SaveFileLibrary library;
    private readonly SaveDocument document;

    internal SaveFile(SaveFileLibrary library, string path, SaveDocument document)
    {
        this.library = library;
        this.document = document;
        Path = path;
    }

    /// <summary>The file's path below the library's root folder.</summary>
    public string Path { get; }

    public IReadOnlyList<string> Keys => document.Keys;

    public bool HasKey(string key) => document.HasKey(key);

    /// <exception cref="SaveKeyNotFoundException">The key is absent.</exception>
    /// <exception cref="SaveTypeMismatchException">The key holds another type.</exception>
    public T Load<T>(string key) =>
        document.TryGet<T>(key, out var value) ? value : throw new SaveKeyNotFoundException(key, Path);

    /// <summary>The value, or <paramref name="defaultValue"/> (not stored) when the key is absent.</summary>
    public T Load<T>(string key, T defaultValue) => document.TryGet<T>(key, out var value) ? value : defaultValue;

    public void Save<T>(string key, T value) => document.Set(key, value);

    public bool DeleteKey(string key) => document.Remove(key);

    /// <exception cref="SaveFileWriteException">The disk refused the write; the memory copy is unchanged.</exception>
    public void Sync() => library.Write(Path, document);
}
