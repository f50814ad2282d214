namespace DressUp.Engine;

/// <summary>
/// Resolves sprites of group <c>G</c> from the bundle <c>&lt;streaming assets&gt;/thumb/&lt;g lower case&gt;.bytes</c>.
/// Open bundles are kept, and a bundle that failed to open is remembered as missing, until
/// <see cref="UnloadAll"/>: a missing file costs one file access per cache lifetime.
/// </summary>
public sealed class BundleSpriteResolver(string streamingAssetsPath) : ISpriteResolver
{
    public const string GroupFolder = "thumb/";
    public const string BundleExtension = ".bytes";

    private readonly Dictionary<string, SpriteBundle?> bundles = new(StringComparer.Ordinal);

    public string StreamingAssetsPath { get; } = Path.GetFullPath(streamingAssetsPath);

    /// <summary>How many times a bundle file was opened (or tried); lets tests see the cache at work.</summary>
    public int FileOpenCount { get; private set; }

    public Sprite? Resolve(string group, string name) => GetBundle(GroupFolder + group)?.Load(name);

    /// <summary>The bundle named <paramref name="bundleName"/> (such as "thumb/MainUI"), opened on first request.</summary>
    public SpriteBundle? GetBundle(string bundleName)
    {
        if (bundles.TryGetValue(bundleName, out var cached)) return cached;
        var bundle = OpenBundle(bundleName);
        bundles[bundleName] = bundle;
        return bundle;
    }

    /// <summary>Closes every bundle; <paramref name="unloadAssets"/> also drops their decoded sprites.</summary>
    public void UnloadAll(bool unloadAssets = false)
    {
        foreach (var bundle in bundles.Values) bundle?.Close(unloadAssets);
        bundles.Clear();
    }

    private SpriteBundle? OpenBundle(string bundleName)
    {
        var file = ContentPath.Resolve(StreamingAssetsPath, bundleName.ToLowerInvariant(), BundleExtension);
        if (file is null) return null;
        FileOpenCount++;
        return SpriteBundle.Open(file);
    }
}
