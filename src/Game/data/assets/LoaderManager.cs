using DressUp.Engine;

namespace QF;

/// <summary>Holds the asset loader the game installed at start-up.</summary>
public sealed class LoaderManager : SingleTon<LoaderManager>
{
    public ILoader? loader;

    /// <summary>
    /// Stores <paramref name="loader"/>, makes it the host's sprite resolver, so the sprites templates name and the
    /// sprites code asks for share its cache and its release, and runs its set-up routine on <paramref name="startUp"/>.
    /// </summary>
    public void Init(ILoader loader, Component startUp)
    {
        this.loader = loader;
        startUp.Host.UseSprites(loader);
        startUp.StartRoutine(loader.Init());
    }
}
