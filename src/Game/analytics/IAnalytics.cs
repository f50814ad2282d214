namespace QF;

/// <summary>An app-analytics service: plain events with at most one string parameter.</summary>
public interface IAnalytics
{
    void InitAnalytics();
    void SetProperty(string key, object value, PropertyType propertyType);
    void EventTrack(string eventName);
    void EventTrack(string eventName, string parameter, string value);
}
