namespace DressUp.Platform.Analytics;

/// <summary>The app-analytics SDK: plain events with at most one string parameter, collected only once enabled.</summary>
public interface IAppAnalyticsSdk
{
    void SetCollectionEnabled(bool enabled);
    void LogEvent(string eventName);
    void LogEvent(string eventName, string parameter, string value);
}
