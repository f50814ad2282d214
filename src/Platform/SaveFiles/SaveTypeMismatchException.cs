namespace DressUp.Platform.SaveFiles;

/// <summary>A key holds a value of another type than the one asked for.</summary>
public sealed class SaveTypeMismatchException : SaveFileException
{
    public SaveTypeMismatchException(string key, string storedTag, string requestedTag)
        : base($"key '{key}' holds a '{storedTag}' value, not '{requestedTag}'") { }
}
