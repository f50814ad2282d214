namespace DressUp.Platform.SaveFiles;

/// <summary>
/// A file that exists could not be read for a reason other than its content (locked, denied) even after retries.
/// It is left where it is, and the library will not write over it in this session.
/// </summary>
public sealed class SaveFileReadException : SaveFileException
{
    public SaveFileReadException(string path, Exception inner)
        : base($"save file '{path}' could not be read: {inner.Message}", inner) => Path = path;

    public string Path { get; }
}
