namespace DressUp.Platform.SaveFiles;

/// <summary>A file that could not be read as a save file; it has already been moved aside to <see cref="MovedTo"/>.</summary>
public sealed class SaveFileCorruptException : SaveFileException
{
    public SaveFileCorruptException(string path, string? movedTo, string reason, Exception? inner = null)
        : base($"save file '{path}' is unreadable: {reason}", inner)
    {
        Path = path;
        MovedTo = movedTo;
    }

    public string Path { get; }

    /// <summary>Where the unreadable file now lies; null when it could not be moved.</summary>
    public string? MovedTo { get; }
}
