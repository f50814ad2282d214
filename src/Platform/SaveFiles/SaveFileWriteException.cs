namespace DressUp.Platform.SaveFiles;

/// <summary>A file could not be written (read-only or full folder, path blocked); the old file, if any, is intact.</summary>
public sealed class SaveFileWriteException : SaveFileException
{
    public SaveFileWriteException(string path, Exception inner)
        : base($"save file '{path}' could not be written: {inner.Message}", inner) => Path = path;

    public string Path { get; }
}
