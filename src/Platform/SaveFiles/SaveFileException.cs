namespace DressUp.Platform.SaveFiles;

/// <summary>Base of every failure the save-file library reports, so callers can tell its faults from their own.</summary>
public abstract class SaveFileException : Exception
{
    protected SaveFileException(string message, Exception? inner = null) : base(message, inner) { }
}
