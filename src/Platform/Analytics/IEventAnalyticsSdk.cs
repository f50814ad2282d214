namespace DressUp.Platform.Analytics;

/// <summary>The event-analytics SDK: events with property maps, user properties set once, set or added to, and its automatic events.</summary>
public interface IEventAnalyticsSdk
{
    /// <summary>Starts the SDK for the analytics app; events before this are dropped.</summary>
    void Start(string appId);

    /// <summary>Turns on the automatic events: app start now, install on the first start ever, app end and crash later.</summary>
    void EnableAutoTrack();

    /// <summary>The app is quitting: with the automatic events on, the SDK reports the app's end, once.</summary>
    void OnAppQuit();

    void Track(string eventName, IReadOnlyDictionary<string, object?>? properties);

    void UserSetOnce(IReadOnlyDictionary<string, object?> properties);
    void UserSet(IReadOnlyDictionary<string, object?> properties);
    void UserAdd(IReadOnlyDictionary<string, object?> properties);
}
