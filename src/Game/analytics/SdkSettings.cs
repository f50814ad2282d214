using DressUp.Platform.Ads;
using DressUp.Platform.Analytics;

namespace QF;

/// <summary>The settings of every SDK the game starts: ad mediation with its simulator, event analytics, attribution.</summary>
public sealed record SdkSettings
{
    public const string FileName = "settings.json";

    public AdSettings Ads { get; init; } = new();
    public AnalyticsSettings Analytics { get; init; } = new();
    public AttributionSettings Attribution { get; init; } = new();
}
