namespace DressUp.Platform.Ads;

/// <summary>How the desktop's ad simulator behaves: load times, how often a load finds an ad, and ad lengths.</summary>
public sealed record AdSimulatorSettings
{
    public float RewardedLoadSeconds { get; init; } = 3f;
    public float InterstitialLoadSeconds { get; init; } = 3f;
    public float BannerLoadSeconds { get; init; } = 2f;

    /// <summary>Share of loads that find an ad, 0 to 1; 0 makes "nothing loaded" for every unit.</summary>
    public double FillRate { get; init; } = 1d;

    /// <summary>
    /// Share of banner loads that find an ad. A desktop has no ad network that fills a native banner, so by default
    /// none loads and the game's own banner keeps the slot.
    /// </summary>
    public double BannerFillRate { get; init; }

    /// <summary>How long an auto-reloading unit waits before it tries again after a load found nothing.</summary>
    public float RetrySeconds { get; init; } = 30f;

    /// <summary>How long a rewarded video runs before its reward is earned and it may be closed.</summary>
    public float RewardSeconds { get; init; } = 5f;

    /// <summary>How long an interstitial stays before it may be closed.</summary>
    public float InterstitialCloseSeconds { get; init; } = 2f;

    /// <summary>Seed of the fill draws, so a run can be repeated.</summary>
    public int Seed { get; init; } = 1;
}
