/*
 * Checks how UserTrackSDK forwards events and user properties to the analytics SDK, and that one
 * switch silences all of it. It is a singleton, so the constructor resets the game state, turns
 * reporting on and binds a recorder, and Dispose resets again.
 */
using DressUp.Game.Tests.Support;
using DressUp.Platform.Analytics;
using QF;

namespace DressUp.Game.Tests.analytics;

public sealed class UserTrackSDKTests : IDisposable
{
    private readonly RecordingEventAnalytics sdk = new();

    public UserTrackSDKTests()
    {
        // Comes first, so that the switch and the binding below are set on the fresh state.
        GameReset.All();
        CommonData.Instance.analyzeCountry = true;
        UserTrackSDK.Instance.Bind(sdk, new AnalyticsSettings { AppId = "analytics-app" });
    }

    public void Dispose() => GameReset.All();

    private static UserTrackSDK Track => UserTrackSDK.Instance;

    [Fact]
    public void The_string_form_keeps_capitals_the_map_form_lowers_the_event_and_the_integer_form_lowers_both()
    {
        Track.EventTrack("OpenPanel", "PanelName", "ShopPanel");
        Track.EventTrack("Moxa_Save", new Dictionary<string, object> { ["Save_GenderId"] = 1 });
        Track.EventTrack("Moxa_Sign", "Sign_ItemId", 3);
        Track.EventTrack("Moxa_Click");

        // Letter case depends on the overload: "Moxa_Save" with a map becomes "moxa_save" but its
        // key stays "Save_GenderId", while the integer form also turns "Sign_ItemId" into
        // "sign_itemid".
        Assert.Equal(
        [
            ("OpenPanel", "PanelName", (object?)"ShopPanel"),
            ("moxa_save", "Save_GenderId", 1),
            ("moxa_sign", "sign_itemid", 3),
        ], sdk.Events.Take(3).Select(e => (e.Name, e.Properties.Keys.Single(), e.Properties.Values.Single())));
        // An event with a name alone keeps its capitals and goes out with an empty property map,
        // not with null.
        Assert.Equal(("Moxa_Click", 0), (sdk.Events[3].Name, sdk.Events[3].Properties.Count));
    }

    [Theory]
    [InlineData(PropertyType.Once, "setOnce")]
    [InlineData(PropertyType.Replace, "set")]
    [InlineData(PropertyType.Add, "add")]
    public void Each_property_mode_reaches_its_sdk_operation(PropertyType mode, string operation)
    {
        Track.SetProperty("moxa_total_open", 1, mode);

        var call = Assert.Single(sdk.UserCalls);
        Assert.Equal((operation, (object?)1), (call.Mode, call.Properties["moxa_total_open"]));
    }

    [Fact]
    public void Starting_it_starts_the_sdk_for_its_app_with_the_automatic_events()
    {
        // Binding alone starts nothing; this call gives the SDK its app id and turns on automatic
        // events.
        Track.InitAnalytics();

        Assert.Equal(("analytics-app", 1), (sdk.AppId, sdk.AutoTrackCalls));
    }

    [Fact]
    public void With_reporting_switched_off_nothing_reaches_the_sdk()
    {
        // Switched off after the SDK was bound, so the switch must be checked on each call and not
        // just when binding.
        CommonData.Instance.analyzeCountry = false;

        Track.InitAnalytics();
        Track.EventTrack("OpenPanel");
        Track.EventTrack("OpenPanel", "PanelName", "Main");
        Track.EventTrack("moxa_save", new Dictionary<string, object> { ["save_genderid"] = 1 });
        Track.EventTrack("moxa_sign", "sign_itemid", 1);
        Track.SetProperty("moxa_total_open", 1, PropertyType.Add);

        Assert.Empty(sdk.Events);
        Assert.Empty(sdk.UserCalls);
        // The app id is still null, which shows that the SDK was never started.
        Assert.Equal((null, 0), (sdk.AppId, sdk.AutoTrackCalls));
    }
}
