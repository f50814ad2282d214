using System.Collections;
using DressUp.Engine;

namespace QF;

/// <summary>
/// Where the game's templates and sprites come from. As a sprite resolver it also serves the sprites that templates
/// name, from the same group bundles as <see cref="GetGroupAssetsFromAB{T}"/>.
/// </summary>
public interface ILoader : ISpriteResolver
{
    /// <summary>A routine run once when the loader is installed.</summary>
    IEnumerator Init();

    /// <summary>The UI template at a packaged resource path; null when there is none.</summary>
    Template? LoadPrefab(string path);

    /// <summary>An asset of the group bundle "thumb/" + <paramref name="abPath"/>.</summary>
    T? GetGroupAssetsFromAB<T>(string abPath, string spriteName) where T : class;

    /// <summary>The one asset of the item bundle "item/" + <paramref name="abName"/>.</summary>
    T? GetABAsset<T>(string abName) where T : class;

    /// <summary>Starts reading the item bundles of <paramref name="abNames"/> off the main thread, ahead of <see cref="GetABAsset{T}"/>.</summary>
    void PrefetchABAssets(IEnumerable<string> abNames);

    /// <summary>Closes every open bundle and forgets the cached templates.</summary>
    void UnloadUnUsedAtlas(bool UnloadAll);
}
