/*
 * Checks what SDKManager.Init sets up: the ad adapter chosen by isDebug, the two analytics and the
 * attribution component. The services are the recording fakes that AdsFixture hands to the
 * manager, so each test calls Init and reads what the fakes were told.
 */
using DressUp.Game.Tests.ads;
using QF;

namespace DressUp.Game.Tests.analytics;

public sealed class SDKManagerTests : IDisposable
{
    /// <summary>
    /// Analytics are left unbound here, so that whatever reaches the fakes was started by Init and
    /// not by the fixture.
    /// </summary>
    private readonly AdsFixture ads = new(startAnalytics: false);

    public void Dispose() => ads.Dispose();

    [Fact]
    public void With_isDebug_the_test_adapter_is_installed_and_an_ad_request_opens_the_test_panel()
    {
        // Set before Init, since the adapter is picked there.
        ads.Launch.isDebug = true;

        SDKManager.Instance.Init();
        AdsController.Instance.AdsInstance!.PlayStimulateAds(() => { }, AdPlacement.RewardDress);

        Assert.IsType<ADS_TestSDK>(AdsController.Instance.AdsInstance);
        Assert.Contains(typeof(TestAdPanel).FullName!, ads.Ui.Controller.panels.Keys);
        Assert.Empty(ads.Sdk.Calls);
    }

    [Fact]
    public void Without_isDebug_the_mediation_adapter_is_installed_once_the_sdk_has_its_key()
    {
        SDKManager.Instance.Init();

        Assert.IsType<ADS_Mediation>(AdsController.Instance.AdsInstance);
        // Order matters: the SDK is initialized before the first ad unit is loaded.
        Assert.Equal(["Initialize", $"LoadRewardedVideoPlugins {AdsFixture.Settings.Ads.RewardedUnitId}"], ads.Sdk.Calls.Take(2));
    }

    [Fact]
    public void The_analytics_start_at_once_and_the_attribution_on_the_next_frame()
    {
        SDKManager.Instance.Init();

        Assert.Equal(("analytics-app", 1), (ads.Events.AppId, ads.Events.AutoTrackCalls));
        Assert.True(ads.AppEvents.Collecting);
        // The component starts on its first frame, so nothing is called until one is stepped.
        Assert.Empty(ads.Attribution.Calls);
        ads.Headless.StepFrames(1);
        Assert.Equal(["SetDebug False", "Init dev-key app-id with listener", "Start"], ads.Attribution.Calls);

        // Calls the hook that Init has installed on the panel controller; were it not set, this
        // line would throw.
        PanelController.Instance.EventTrack!("OpenPanel", "PanelName", "Main");
        Assert.Equal("OpenPanel", Assert.Single(ads.Events.Events).Name);
    }

    [Fact]
    public void A_second_init_keeps_the_adapter_and_the_app_analytics_but_starts_attribution_and_event_analytics_again()
    {
        SDKManager.Instance.Init();
        var adapter = AdsController.Instance.AdsInstance;
        var app = AnalyticsController.Instance.analyticsInstance;

        SDKManager.Instance.Init();
        // The attribution starts are counted only after a frame, as Init alone does not trigger
        // them.
        ads.Headless.StepFrames(1);

        Assert.Same(adapter, AdsController.Instance.AdsInstance);
        Assert.Same(app, AnalyticsController.Instance.analyticsInstance);
        Assert.Equal(1, ads.AppEvents.EnableCalls);
        Assert.Single(ads.Sdk.CallsTo("Initialize"));
        Assert.Equal(2, ads.Events.AutoTrackCalls);
        Assert.Equal(2, ads.Attribution.Calls.Count(c => c == "Start"));
    }
}
