namespace DressUp.Platform.SaveFiles;

/// <summary>A read without a default found no such key (or no such file).</summary>
public sealed class SaveKeyNotFoundException : SaveFileException
{
    public SaveKeyNotFoundException(string key, string path)
        : base($"key '{key}' is not in save file '{path}'") { }
}
