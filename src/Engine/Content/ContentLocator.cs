namespace DressUp.Engine;

/// <summary>Finds the game's content folder from where the program runs, so that builds, tests and installs share one rule.</summary>
public static class ContentLocator
{
    public const string ContentFolder = "content";
    public const string ResourcesFolder = "Resources";

    /// <summary>Where a Mac app keeps its files, beside the program's folder <c>Contents/MacOS</c>.</summary>
    public const string MacAppResourcesFolder = "Resources";

    /// <summary>
    /// The first folder named <c>content</c> holding <c>Resources/</c>, looking in <paramref name="startDir"/> and then
    /// in each folder above it, in each also inside a Mac app's <c>Resources/</c>; null when there is none.
    /// </summary>
    public static string? Find(string startDir)
    {
        for (var dir = new DirectoryInfo(Path.GetFullPath(startDir)); dir is not null; dir = dir.Parent)
        {
            foreach (var candidate in new[] { Path.Combine(dir.FullName, ContentFolder), Path.Combine(dir.FullName, MacAppResourcesFolder, ContentFolder) })
                if (Directory.Exists(Path.Combine(candidate, ResourcesFolder))) return candidate;
        }
        return null;
    }
}
