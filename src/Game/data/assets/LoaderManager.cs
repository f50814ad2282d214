namespace QF;

/// <summary>Holds the asset loader the game installed at start-up.</summary>
public sealed class LoaderManager : SingleTon<LoaderManager>
{
    public ILoader? loader;

    /// <summary>Stores <paramref name="loader"/> and runs its set-up routine on the start-up component.</summary>
    public void Init(ILoader loader)
    {
        this.loader = loader;
        GameLanuch._instance?.StartRoutine(loader.Init());
    }
}
