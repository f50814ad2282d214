using DressUp.Platform.Analytics;

namespace QF;

/// <summary>
/// The game's way to the event-analytics SDK. Every call does nothing while the shared switch
/// <see cref="CommonData.analyzeCountry"/> is off. The three-string event form sends its names as given; the map
/// form lower-cases the event name, the integer form the event and the property name.
/// </summary>
public class UserTrackSDK : SingleTon<UserTrackSDK>
{
    private IEventAnalyticsSdk? sdk;
    private AnalyticsSettings settings = new();
    private bool reportedUnbound;

    /// <summary>Hands in the SDK and its settings; the SDK manager does this before <see cref="InitAnalytics"/>.</summary>
    public void Bind(IEventAnalyticsSdk eventSdk, AnalyticsSettings analyticsSettings)
    {
        sdk = eventSdk;
        settings = analyticsSettings;
    }

    public void InitAnalytics()
    {
        if (Sdk() is not { } s) return;
        s.Start(settings.AppId);
        s.EnableAutoTrack();
    }

    public void SetProperty(string key, object value, PropertyType propertyType)
    {
        if (Sdk() is not { } s) return;
        var map = new Dictionary<string, object?> { [key] = value };
        switch (propertyType)
        {
            case PropertyType.Once:
                s.UserSetOnce(map);
                break;
            case PropertyType.Replace:
                s.UserSet(map);
                break;
            case PropertyType.Add:
                s.UserAdd(map);
                break;
        }
    }

    public void EventTrack(string eventName) => Sdk()?.Track(eventName, null);

    public void EventTrack(string eventName, string parameter, string value) =>
        Sdk()?.Track(eventName, new Dictionary<string, object?> { [parameter] = value });

    public void EventTrack(string eventName, Dictionary<string, object> map) =>
        Sdk()?.Track(eventName.ToLowerInvariant(), map.ToDictionary(p => p.Key, p => (object?)p.Value));

    public void EventTrack(string eventName, string parameter, int value) =>
        Sdk()?.Track(eventName.ToLowerInvariant(), new Dictionary<string, object?> { [parameter.ToLowerInvariant()] = value });

    /// <summary>The SDK when reporting is on; null (and the call dropped) otherwise.</summary>
    private IEventAnalyticsSdk? Sdk()
    {
        if (!CommonData.Instance.analyzeCountry) return null;
        if (sdk is null && !reportedUnbound)
        {
            reportedUnbound = true;
            DressUp.Engine.Log.Info("analytics: events are sent before the event-analytics SDK was bound; they are dropped");
        }
        return sdk;
    }
}
