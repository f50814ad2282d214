namespace DressUp.Platform.Analytics;

/// <summary>The event-analytics settings: the analytics app id (never logged).</summary>
public sealed record AnalyticsSettings
{
    public string AppId { get; init; } = "";
}
