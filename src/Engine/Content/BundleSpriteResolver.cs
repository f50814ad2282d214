namespace DressUp.Engine;

/// <summary>
/// Resolves sprites of group <c>G</c> from the bundle <c>&lt;streaming assets&gt;/thumb/&lt;g lower case&gt;.bytes</c>.
/// Open bundles are kept, and a bundle that failed to open is remembered as missing, until
/// <see cref="UnloadAll"/>: a missing file costs one file access per cache lifetime. <see cref="Prefetch"/> opens a
/// bundle on a worker thread ahead of its first request, since opening a file can stall for many milliseconds.
/// </summary>
public sealed class BundleSpriteResolver(string streamingAssetsPath) : ISpriteResolver
{
    public const string GroupFolder = "thumb/";
    public const string BundleExtension = ".bytes";

    private readonly Dictionary<string, SpriteBundle?> bundles = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Task<Opened>> opening = new(StringComparer.Ordinal);

    /// <summary>A bundle opened off the main thread, and whether a file was tried for it (a name that is no safe path is not).</summary>
    private readonly record struct Opened(SpriteBundle? Bundle, bool FileTried);

    public string StreamingAssetsPath { get; } = Path.GetFullPath(streamingAssetsPath);

    /// <summary>How many times a bundle file was opened (or tried); lets tests see the cache at work.</summary>
    public int FileOpenCount { get; private set; }

    public Sprite? Resolve(string group, string name) => GetBundle(GroupFolder + group)?.Load(name);

    /// <summary>The bundle named <paramref name="bundleName"/> (such as "thumb/MainUI"), opened on first request.</summary>
    public SpriteBundle? GetBundle(string bundleName)
    {
        if (bundles.TryGetValue(bundleName, out var cached)) return cached;
        var opened = opening.Remove(bundleName, out var task) ? task.GetAwaiter().GetResult() : Open(StreamingAssetsPath, bundleName, null);
        if (opened.FileTried) FileOpenCount++;
        bundles[bundleName] = opened.Bundle;
        return opened.Bundle;
    }

    /// <summary>
    /// Starts opening <paramref name="bundleName"/> and reading its sprite <paramref name="spriteName"/> on a decode
    /// worker, unless the bundle is open or opening already; <see cref="GetBundle"/> then takes it (waiting if need be).
    /// </summary>
    public void Prefetch(string bundleName, string spriteName)
    {
        if (bundles.ContainsKey(bundleName) || opening.ContainsKey(bundleName)) return;
        var root = StreamingAssetsPath;
        opening[bundleName] = Task.Factory.StartNew(() => Open(root, bundleName, spriteName),
            CancellationToken.None, TaskCreationOptions.DenyChildAttach, DecodeWorkers.Scheduler);
    }

    /// <summary>Closes every bundle; <paramref name="unloadAssets"/> also drops their decoded sprites.</summary>
    public void UnloadAll(bool unloadAssets = false)
    {
        foreach (var task in opening.Values)
        {
            var opened = task.GetAwaiter().GetResult();
            if (opened.FileTried) FileOpenCount++;
            opened.Bundle?.Close(unloadAssets);
        }
        opening.Clear();
        foreach (var bundle in bundles.Values) bundle?.Close(unloadAssets);
        bundles.Clear();
    }

    // Runs on the main thread or, for a prefetch, on a worker; the bundle is not shared until it is taken.
    private static Opened Open(string root, string bundleName, string? spriteName)
    {
        var file = ContentPath.Resolve(root, bundleName.ToLowerInvariant(), BundleExtension);
        if (file is null) return new Opened(null, false);
        var bundle = SpriteBundle.Open(file);
        if (spriteName is not null) bundle?.Load(spriteName);
        return new Opened(bundle, true);
    }
}
