namespace DressUp.Platform.SaveFiles;

/// <summary>Where an operation of the save-file library keeps the file it works on.</summary>
public enum SaveLocation
{
    /// <summary>Straight on disk: every write rewrites the file.</summary>
    File,

    /// <summary>In the library's in-memory file cache; the disk sees it only when the cached file is stored.</summary>
    Cache,
}
