/*
 * Checks how the attribution component starts its SDK and turns conversion data into a user
 * property that records where the player came from. Instantiate builds the component from the
 * shipped template and binds a recording SDK to it; the tests then step a frame or call the
 * conversion callback directly. The property travels through the UserTrackSDK singleton, so the
 * constructor binds that to a recorder and the game state is reset before and after each test.
 */
using DressUp.Engine;
using DressUp.Game.Tests.data;
using DressUp.Game.Tests.Support;
using DressUp.Platform.Analytics;
using QF;

namespace DressUp.Game.Tests.analytics;

public sealed class AttributionTests : IDisposable
{
    private readonly HeadlessHost headless = new();
    private readonly RecordingAttribution sdk = new();
    private readonly RecordingEventAnalytics events = new();

    public AttributionTests()
    {
        GameReset.All();
        // Reporting must be on, or UserTrackSDK passes nothing to the recorder.
        CommonData.Instance.analyzeCountry = true;
        UserTrackSDK.Instance.Bind(events, new AnalyticsSettings());
        // Registered before any test calls Instantiate, which relies on the parsed template giving
        // a node with an AttributionInit.
        AnalyticsComponents.Register(headless.Host.Components);
    }

    public void Dispose()
    {
        headless.Dispose();
        GameReset.All();
    }

    private AttributionInit Instantiate(bool getConversionData = true)
    {
        var json = File.ReadAllText(Path.Combine(ui.UiFixture.RepositoryRoot(), "content", "Resources", SDKManager.AttributionTemplate + ".json"));
        // A plain text replacement, which works only while the template spells the flag with
        // exactly this spacing; otherwise the flag stays true.
        if (!getConversionData) json = json.Replace("\"getConversionData\": true", "\"getConversionData\": false");
        var node = headless.Scene.Instantiate(Template.Parse(json, SDKManager.AttributionTemplate));
        var component = node.GetComponent<AttributionInit>()!;
        // Bound before the first frame, because that is when the component starts the SDK with
        // these settings.
        component.Bind(sdk, new AttributionSettings { DevKey = "dev-key", AppId = "app-id" });
        return component;
    }

    /// <summary>
    /// A null source means that nothing is recorded, while an empty one is recorded as empty text.
    /// Any casing of "organic" wins over the media source; another status takes the media source in
    /// lower case, or empty text when it is absent or null; without a status, or with unreadable
    /// data, no property is set.
    /// </summary>
    [Theory]
    [InlineData("""{"af_status":"Non-organic","media_source":"SomeNetwork"}""", "somenetwork")]
    [InlineData("""{"af_status":"organic"}""", "organic")]
    [InlineData("""{"af_status":"ORGANIC","media_source":"SomeNetwork"}""", "organic")]
    [InlineData("""{"af_status":"Organic"}""", "organic")]
    [InlineData("""{"af_status":"Non-organic"}""", "")]
    [InlineData("""{"af_status":"Non-organic","media_source":null}""", "")]
    [InlineData("""{"media_source":"SomeNetwork"}""", null)]
    [InlineData("""{}""", null)]
    [InlineData("not json", null)]
    public void The_source_follows_the_status_and_media_source(string conversionData, string? source)
    {
        Instantiate().OnConversionDataSuccess(conversionData);

        if (source is null)
        {
            Assert.Empty(events.UserCalls);
            return;
        }
        var call = Assert.Single(events.UserCalls);
        Assert.Equal(("setOnce", (object?)source), (call.Mode, call.Properties[AttributionInit.SourceProperty]));
        Assert.Contains(("didReceiveConversionData", conversionData), sdk.Logs);
    }

    [Theory]
    [InlineData(true, "with")]
    [InlineData(false, "without")]
    public void The_sdk_starts_on_the_first_frame_with_the_key_and_app_id_of_the_settings(bool getConversionData, string listener)
    {
        Instantiate(getConversionData);
        Assert.Empty(sdk.Calls);

        headless.StepFrames(1);

        Assert.Equal(["SetDebug False", $"Init dev-key app-id {listener} listener", "Start"], sdk.Calls);
    }

    [Fact]
    public void A_second_conversion_callback_does_not_change_the_recorded_source()
    {
        using var data = new TempFolder();
        // A real store replaces the recorder here, because keeping the first value of a set-once
        // property is the store's work; the recorder would merely list both calls.
        var store = new EventAnalyticsSdk(data.Path, () => DateTime.UnixEpoch, hookCrashes: false);
        store.Start("analytics-app");
        UserTrackSDK.Instance.Bind(store, new AnalyticsSettings());
        var attribution = Instantiate();

        attribution.OnConversionDataSuccess("""{"af_status":"Non-organic","media_source":"SomeNetwork"}""");
        attribution.OnConversionDataSuccess("""{"af_status":"Organic"}""");

        Assert.Equal("somenetwork", store.User.Properties[AttributionInit.SourceProperty]!.GetValue<string>());
    }
}
