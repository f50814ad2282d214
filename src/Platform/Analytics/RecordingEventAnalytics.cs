/*
 * Keeps what the game reports in memory for a test to inspect: events and user-property calls go
 * to two separate lists, each in call order, while starts, auto-tracking and quits leave only the
 * last app id or a count. Nothing is gated, so events tracked before Start are kept too.
 */
namespace DressUp.Platform.Analytics;

/// <summary>An event-analytics SDK for tests: it keeps every event and user-property call in order.</summary>
public sealed class RecordingEventAnalytics : IEventAnalyticsSdk
{
    public sealed record Event(string Name, IReadOnlyDictionary<string, object?> Properties);
    /// <summary>
    /// Mode is "setOnce", "set" or "add", after the method that was called.
    /// </summary>
    public sealed record UserCall(string Mode, IReadOnlyDictionary<string, object?> Properties);

    public List<Event> Events { get; } = new();
    public List<UserCall> UserCalls { get; } = new();
    public string? AppId { get; private set; }
    public int AutoTrackCalls { get; private set; }

    public void Start(string appId) => AppId = appId;
    public void EnableAutoTrack() => AutoTrackCalls++;
    public int QuitCalls { get; private set; }
    public void OnAppQuit() => QuitCalls++;

    public void Track(string eventName, IReadOnlyDictionary<string, object?>? properties) =>
        Events.Add(new Event(eventName, Copy(properties)));

    public void UserSetOnce(IReadOnlyDictionary<string, object?> properties) => UserCalls.Add(new UserCall("setOnce", Copy(properties)));
    public void UserSet(IReadOnlyDictionary<string, object?> properties) => UserCalls.Add(new UserCall("set", Copy(properties)));
    public void UserAdd(IReadOnlyDictionary<string, object?> properties) => UserCalls.Add(new UserCall("add", Copy(properties)));

    public List<Event> Named(string name) => Events.Where(e => e.Name == name).ToList();

    /// <summary>
    /// Snapshots the map so that a caller reusing its dictionary cannot change an earlier record;
    /// the values themselves are shared. Null becomes an empty map, so tests need no null check.
    /// </summary>
    private static Dictionary<string, object?> Copy(IReadOnlyDictionary<string, object?>? properties) =>
        properties is null ? new Dictionary<string, object?>() : new Dictionary<string, object?>(properties);
}
