using DressUp.Platform.Analytics;

namespace QF;

/// <summary>The app-analytics implementation over the app-analytics SDK; it has no user properties.</summary>
public sealed class AppEventSDK(IAppAnalyticsSdk sdk) : IAnalytics
{
    public void InitAnalytics() => sdk.SetCollectionEnabled(true);

    public void SetProperty(string key, object value, PropertyType propertyType)
    {
    }

    public void EventTrack(string eventName) => sdk.LogEvent(eventName);

    public void EventTrack(string eventName, string parameter, string value) => sdk.LogEvent(eventName, parameter, value);
}
