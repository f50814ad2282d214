namespace DressUp.Engine;

/// <summary>Where the game reads its content and keeps the player's data on this machine.</summary>
public sealed record AppPaths(string PersistentDataPath, string ResourcesPath, string StreamingAssetsPath, string PicturesPath)
{
    /// <summary>The per-OS data folder (or <paramref name="dataDirOverride"/>), and the content below <paramref name="contentRoot"/>.</summary>
    public static AppPaths ForThisMachine(string contentRoot, string? dataDirOverride) => throw new NotImplementedException();
}
