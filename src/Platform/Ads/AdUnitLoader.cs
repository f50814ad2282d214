using DressUp.Engine;

namespace DressUp.Platform.Ads;

/// <summary>
/// Keeps one ad unit loaded as a network would: a load takes a while and finds an ad only at the fill rate; an
/// auto-reloading unit tries again after a miss and loads the next ad after each show.
/// </summary>
internal sealed class AdUnitLoader(TweenManager tweens, Random fill, double fillRate, float loadSeconds, float retrySeconds)
{
    public bool IsReady { get; private set; }
    public bool IsLoading { get; private set; }
    public bool AutoReload { get; private set; }

    public event Action? Loaded;

    public void Request(bool autoReload)
    {
        AutoReload |= autoReload;
        if (!IsReady && !IsLoading) Load(loadSeconds);
    }

    /// <summary>Takes the loaded ad for a show; false when there is none.</summary>
    public bool Take()
    {
        if (!IsReady) return false;
        IsReady = false;
        return true;
    }

    public void AfterShow()
    {
        if (AutoReload && !IsLoading) Load(loadSeconds);
    }

    private void Load(float seconds)
    {
        IsLoading = true;
        tweens.Timer(seconds).WhenComplete(Finish);
    }

    private void Finish()
    {
        IsLoading = false;
        if (fill.NextDouble() < fillRate)
        {
            IsReady = true;
            Loaded?.Invoke();
        }
        else if (AutoReload)
        {
            Load(retrySeconds);
        }
    }
}
