/*
 * Passes events to an AnalyticsEventLog and user properties to a UserPropertyStore, both in one
 * folder under the data directory. Calls have an order: Start opens the gate that Ready checks,
 * then EnableAutoTrack writes the start event and unlocks the end and crash events. Until then
 * OnAppQuit and ReportCrash do nothing.
 */
using DressUp.Engine;

namespace DressUp.Platform.Analytics;

/// <summary>
/// The desktop's event-analytics SDK: events go to <c>&lt;data dir&gt;/analytics/events.jsonl</c> tagged
/// <see cref="SdkTag"/>, user properties to <c>user.json</c> beside it. Nothing leaves the machine.
/// </summary>
public sealed class EventAnalyticsSdk : IEventAnalyticsSdk
{
    public const string SdkTag = "events";
    public const string FolderName = "analytics";

    private readonly AnalyticsEventLog events;
    private readonly bool hookCrashes;
    private bool started;
    private bool autoTracking;
    private bool ended;

    /// <param name="hookCrashes">Whether crashes are taken from the process's unhandled-error event.</param>
    public EventAnalyticsSdk(string dataDir, Func<DateTime> utcNow, bool hookCrashes = true)
    {
        var folder = Path.Combine(dataDir, FolderName);
        events = new AnalyticsEventLog(folder, utcNow);
        User = new UserPropertyStore(folder, utcNow);
        this.hookCrashes = hookCrashes;
    }

    public UserPropertyStore User { get; }
    public AnalyticsEventLog Events => events;

    public void Start(string appId)
    {
        // A blank id is only logged; the SDK starts all the same.
        if (string.IsNullOrWhiteSpace(appId)) Log.Error("event analytics: started without an app id");
        started = true;
    }

    public void EnableAutoTrack()
    {
        // The automatic events describe the process: turning them on twice must not report a second start.
        if (!Ready() || autoTracking) return;
        autoTracking = true;
        // The install time is kept in user.json, so a later run that reads it back skips
        // app_install and writes only app_start.
        if (User.InstallTime is null)
        {
            User.MarkInstalled();
            events.Append(SdkTag, AutoTrackEvents.AppInstall, null);
        }
        events.Append(SdkTag, AutoTrackEvents.AppStart, null);
        // The thrown object need not be an Exception; the cast then gives null and ReportCrash
        // writes "unknown". The handler is never removed, so this process-wide event keeps the
        // instance alive.
        if (hookCrashes) AppDomain.CurrentDomain.UnhandledException += (_, e) => ReportCrash(e.ExceptionObject as Exception);
    }

    public void OnAppQuit()
    {
        if (!autoTracking || ended) return;
        ended = true;
        events.Append(SdkTag, AutoTrackEvents.AppEnd, null);
    }

    public void ReportCrash(Exception? error)
    {
        if (!autoTracking) return;
        // Only the exception's type name is recorded, not its message or stack.
        events.Append(SdkTag, AutoTrackEvents.AppCrash, new Dictionary<string, object?> { ["error"] = error?.GetType().FullName ?? "unknown" });
    }

    public void Track(string eventName, IReadOnlyDictionary<string, object?>? properties)
    {
        if (Ready()) events.Append(SdkTag, eventName, properties);
    }

    public void UserSetOnce(IReadOnlyDictionary<string, object?> properties)
    {
        if (Ready()) User.SetOnce(properties);
    }

    public void UserSet(IReadOnlyDictionary<string, object?> properties)
    {
        if (Ready()) User.Set(properties);
    }

    public void UserAdd(IReadOnlyDictionary<string, object?> properties)
    {
        if (Ready()) User.Add(properties);
    }

    /// <summary>
    /// Logs an error on each refused call, so callers ask once per operation.
    /// </summary>
    private bool Ready()
    {
        if (!started) Log.Error("event analytics: used before it was started; dropped");
        return started;
    }
}
