namespace DressUp.Platform.Analytics;

/// <summary>An app-analytics SDK for tests: events are kept as "name" or "name parameter=value".</summary>
public sealed class RecordingAppAnalytics : IAppAnalyticsSdk
{
    public List<string> Events { get; } = new();
    public bool Collecting { get; private set; }
    public int EnableCalls { get; private set; }

    public void SetCollectionEnabled(bool enabled)
    {
        Collecting = enabled;
        EnableCalls++;
    }

    public void LogEvent(string eventName) => Events.Add(eventName);
    public void LogEvent(string eventName, string parameter, string value) => Events.Add($"{eventName} {parameter}={value}");
}
