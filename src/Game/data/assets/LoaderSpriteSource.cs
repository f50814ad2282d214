using DressUp.Engine;

namespace QF;

/// <summary>
/// Resolves the sprites that templates name through whichever loader the game installed, so templates and
/// code share one bundle cache and one release point. Before a loader is installed nothing resolves.
/// </summary>
public sealed class LoaderSpriteSource : ISpriteResolver
{
    public Sprite? Resolve(string group, string name) =>
        LoaderManager.Instance.loader?.GetGroupAssetsFromAB<Sprite>(group, name);
}
