namespace DressUp.Platform.Ads;

/// <summary>
/// The ad-mediation settings: the SDK's application key and the three ad-unit ids (each 32 upper-case
/// hexadecimal digits), and the simulator's behaviour. The key and ids are never written to a log.
/// </summary>
public sealed record AdSettings
{
    public string AppKey { get; init; } = "";
    public string RewardedUnitId { get; init; } = "";
    public string InterstitialUnitId { get; init; } = "";
    public string NativeBannerUnitId { get; init; } = "";
    public AdSimulatorSettings Simulator { get; init; } = new();

    /// <summary>The names of the settings whose value is not 32 upper-case hexadecimal digits (values are not given).</summary>
    public IReadOnlyList<string> MalformedIds()
    {
        var bad = new List<string>();
        if (!AdUnitId.IsWellFormed(AppKey)) bad.Add("appKey");
        if (!AdUnitId.IsWellFormed(RewardedUnitId)) bad.Add("rewardedUnitId");
        if (!AdUnitId.IsWellFormed(InterstitialUnitId)) bad.Add("interstitialUnitId");
        if (!AdUnitId.IsWellFormed(NativeBannerUnitId)) bad.Add("nativeBannerUnitId");
        return bad;
    }
}
