using System.Collections;
using DressUp.Engine;

namespace QF;

/// <summary>
/// Templates from the packaged resources and sprites from the bundle files of the streaming-assets
/// folder, both cached until the next <see cref="UnloadUnUsedAtlas"/>, which every panel destruction
/// calls. A missing template or bundle is remembered as missing, so it costs one file access per cache
/// lifetime. Installed as the host's sprite resolver, it also serves the sprites that templates name from that cache.
/// </summary>
public sealed class AssetBundleLoader : ILoader
{
    private const string GroupPrefix = "thumb/";
    private const string ItemPrefix = "item/";

    private readonly Resources resources;
    private readonly Action unloadUnusedAssets;
    private readonly BundleSpriteResolver ABDict;
    private readonly Dictionary<string, Template?> ResTemplateDict = new(StringComparer.Ordinal);

    /// <param name="unloadUnusedAssets">Asks the engine to release what nothing displays any more.</param>
    public AssetBundleLoader(Resources resources, string streamingAssetsPath, Action unloadUnusedAssets)
    {
        this.resources = resources;
        this.unloadUnusedAssets = unloadUnusedAssets;
        ABDict = new BundleSpriteResolver(streamingAssetsPath);
    }

    /// <summary>The loader of <paramref name="host"/>'s content, releasing the host's unused textures when it unloads.</summary>
    public static AssetBundleLoader For(GameHost host) =>
        new(host.Resources, host.Paths.StreamingAssetsPath, host.ReleaseUnusedTextures);

    /// <summary>How many bundle files were opened so far.</summary>
    public int BundleFileOpens => ABDict.FileOpenCount;

    public IEnumerator Init()
    {
        yield return null;
    }

    public Template? LoadPrefab(string path)
    {
        if (!ResTemplateDict.TryGetValue(path, out var template))
        {
            template = resources.LoadTemplate(path);
            ResTemplateDict[path] = template;
        }
        return template;
    }

    public T? GetGroupAssetsFromAB<T>(string abPath, string spriteName) where T : class =>
        ABDict.GetBundle(GroupPrefix + abPath)?.Load(spriteName) as T;

    public T? GetABAsset<T>(string abName) where T : class =>
        ABDict.GetBundle(ItemPrefix + abName)?.Load(abName) as T;

    public void PrefetchABAssets(IEnumerable<string> abNames)
    {
        foreach (var name in abNames) ABDict.Prefetch(ItemPrefix + name, name);
    }

    public Sprite? Resolve(string group, string name) => GetGroupAssetsFromAB<Sprite>(group, name);

    public void UnloadUnUsedAtlas(bool UnloadAll)
    {
        ABDict.UnloadAll(UnloadAll);
        ResTemplateDict.Clear();
        unloadUnusedAssets();
        GC.Collect();
    }
}
