namespace DressUp.Platform.Analytics;

/// <summary>The names of the event-analytics SDK's own events.</summary>
public static class AutoTrackEvents
{
    public const string AppStart = "app_start";
    public const string AppEnd = "app_end";
    public const string AppCrash = "app_crash";
    public const string AppInstall = "app_install";
}
