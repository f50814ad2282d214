/*
 * Drives the analytics SDK over a temporary data folder and a clock held in a field, so the
 * expected times can be written out exactly. Tests take a running SDK from Started, call it, then
 * compare the event lines or the user properties it stored. A restart is played by calling Started
 * again on the same folder.
 */
using System.Text.Json.Nodes;
using DressUp.Platform.Analytics;
using DressUp.Platform.Tests.SaveFiles;

namespace DressUp.Platform.Tests.Analytics;

public sealed class EventAnalyticsSdkTests : IDisposable
{
    private readonly TempFolder data = new();
    /// <summary>
    /// The SDKs read this field through a lambda, so moving it forward also changes the time seen
    /// by an instance that already exists.
    /// </summary>
    private DateTime now = new(2026, 12, 22, 8, 30, 0, DateTimeKind.Utc);

    public void Dispose() => data.Dispose();

    /// <summary>
    /// Each call makes a separate instance over the same folder. Crash hooks stay off, so a crash
    /// is recorded here by calling ReportCrash directly.
    /// </summary>
    private EventAnalyticsSdk Started()
    {
        var sdk = new EventAnalyticsSdk(data.Path, () => now, hookCrashes: false);
        sdk.Start("app");
        return sdk;
    }

    [Fact]
    public void Events_are_appended_as_json_lines_with_their_sdk_time_and_properties()
    {
        var sdk = Started();
        sdk.Track("moxa_save", new Dictionary<string, object?> { ["save_itemid"] = new List<int> { 101, 205 }, ["save_genderid"] = 1 });
        now = now.AddSeconds(5);
        // A second SDK writes into the same folder, and its event must come back from the first
        // one's ReadAll, marked "app" and stamped five seconds later.
        var app = new AppAnalyticsSdk(data.Path, () => now);
        app.SetCollectionEnabled(true);
        app.LogEvent("detail_insertad", "insertscene", "level");

        var lines = sdk.Events.ReadAll();

        Assert.Equal(2, lines.Count);
        Assert.Equal("""{"sdk":"events","event":"moxa_save","time":"2026-12-22T08:30:00.000Z","properties":{"save_itemid":[101,205],"save_genderid":1}}""",
            lines[0].ToJsonString());
        Assert.Equal("""{"sdk":"app","event":"detail_insertad","time":"2026-12-22T08:30:05.000Z","properties":{"insertscene":"level"}}""",
            lines[1].ToJsonString());
    }

    [Fact]
    public void A_line_cut_short_by_a_crash_does_not_hide_the_events_before_it()
    {
        var sdk = Started();
        sdk.Track("moxa_click", null);
        // The fragment ends inside a property name with no line break, as a write cut off midway
        // would; ReadAll must leave it out and still return the whole line.
        File.AppendAllText(sdk.Events.FilePath, """{"sdk":"events","ev""");

        Assert.Single(sdk.Events.ReadAll());
    }

    [Fact]
    public void User_properties_set_once_set_and_add_and_survive_a_restart()
    {
        var sdk = Started();
        sdk.UserSetOnce(Map("moxa_registdate", now));
        sdk.UserAdd(Map("moxa_total_open", 1));
        sdk.UserSet(Map("moxa_last_quit", now));

        now = now.AddDays(1);
        var again = Started();
        // The second run repeats the three calls a day later: the set-once date must stay at 22
        // December, the count become 1 + 1 = 2, and the plain set move to 23 December.
        again.UserSetOnce(Map("moxa_registdate", now));
        again.UserAdd(Map("moxa_total_open", 1));
        again.UserSet(Map("moxa_last_quit", now));

        // Parsing the file itself shows what reached the disk, not just what the SDK holds in
        // memory.
        var stored = JsonNode.Parse(data.Read("analytics/user.json"))!["properties"]!;
        Assert.Equal("2026-12-22T08:30:00.000Z", stored["moxa_registdate"]!.GetValue<string>());
        Assert.Equal(2, stored["moxa_total_open"]!.GetValue<long>());
        Assert.Equal("2026-12-23T08:30:00.000Z", stored["moxa_last_quit"]!.GetValue<string>());
    }

    [Fact]
    public void Adding_text_to_a_property_is_refused_and_keeps_the_number()
    {
        var sdk = Started();
        sdk.UserAdd(Map("moxa_total_open", 2));
        using var log = new LogCapture();

        sdk.UserAdd(Map("moxa_total_open", "three"));

        Assert.True(log.HasError("moxa_total_open"));
        Assert.Equal(2, sdk.User.Properties["moxa_total_open"]!.GetValue<long>());
    }

    [Fact]
    public void Automatic_events_report_the_install_once_a_start_every_launch_and_an_end_once()
    {
        var first = Started();
        first.EnableAutoTrack();
        // The repeated calls must add no events. The second launch adds a start but no install,
        // and no end either, because OnAppQuit is not called on it.
        first.EnableAutoTrack();
        first.OnAppQuit();
        first.OnAppQuit();
        var second = Started();
        second.EnableAutoTrack();
        second.ReportCrash(new InvalidOperationException());

        var names = second.Events.ReadAll().Select(e => e["event"]!.GetValue<string>());

        Assert.Equal(
            [AutoTrackEvents.AppInstall, AutoTrackEvents.AppStart, AutoTrackEvents.AppEnd, AutoTrackEvents.AppStart, AutoTrackEvents.AppCrash],
            names);
    }

    [Fact]
    public void An_unreadable_user_file_is_set_aside_and_the_store_starts_empty()
    {
        // The broken file must exist before Started runs, so that the SDK meets it when loading.
        data.Write("analytics/user.json", "{ not json");
        using var log = new LogCapture();

        var sdk = Started();
        sdk.UserAdd(Map("moxa_total_open", 1));

        Assert.True(log.HasError(data.Path));
        // The suffix is the test clock, 08:30:00 on 22 December 2026, and the old text must be
        // kept unchanged under that name.
        Assert.Equal("{ not json", data.Read("analytics/user.json.corrupt-20261222T083000Z"));
        Assert.Equal(1, sdk.User.Properties["moxa_total_open"]!.GetValue<long>());
    }

    [Fact]
    public void Nothing_is_recorded_before_the_sdk_is_started()
    {
        // Built directly, because Started would also call Start.
        var sdk = new EventAnalyticsSdk(data.Path, () => now, hookCrashes: false);
        using var log = new LogCapture();

        sdk.Track("moxa_click", null);
        sdk.UserSet(Map("moxa_last_quit", now));

        Assert.Empty(sdk.Events.ReadAll());
        Assert.False(File.Exists(data.File("analytics/user.json")));
    }

    private static Dictionary<string, object?> Map(string key, object? value) => new() { [key] = value };
}
