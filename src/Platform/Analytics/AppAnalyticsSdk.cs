/*
 * Appends app events to the log file shared with the event-analytics SDK, but only while
 * collection is on; it starts off, so events logged before SetCollectionEnabled(true) are dropped
 * silently.
 */
namespace DressUp.Platform.Analytics;

/// <summary>The desktop's app-analytics SDK: the same event file as the event-analytics SDK, tagged <see cref="SdkTag"/>.</summary>
public sealed class AppAnalyticsSdk(string dataDir, Func<DateTime> utcNow) : IAppAnalyticsSdk
{
    public const string SdkTag = "app";

    /// <summary>
    /// Taking the folder name from EventAnalyticsSdk keeps both SDKs on one file.
    /// </summary>
    private readonly AnalyticsEventLog events = new(Path.Combine(dataDir, EventAnalyticsSdk.FolderName), utcNow);
    private bool collecting;

    public void SetCollectionEnabled(bool enabled) => collecting = enabled;

    public void LogEvent(string eventName)
    {
        if (collecting) events.Append(SdkTag, eventName, null);
    }

    public void LogEvent(string eventName, string parameter, string value)
    {
        if (collecting) events.Append(SdkTag, eventName, new Dictionary<string, object?> { [parameter] = value });
    }
}
