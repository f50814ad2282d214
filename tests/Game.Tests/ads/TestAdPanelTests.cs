/*
 * Drives the test ad adapter through its simulated panel in a headless scene and checks what the
 * end of an ad does to the reward, the reports and the panel. The constructor has the fixture
 * install the adapter; a test then asks it for an ad, usually clicks a button by its scene path,
 * and reads the outcome. The callbacks handed over only increment `granted`, so that number shows
 * whether and how often a reward ran. xUnit builds a new instance for each case, so counter and
 * fixture start fresh.
 */
using QF;

namespace DressUp.Game.Tests.ads;

public sealed class TestAdPanelTests : IDisposable
{
    private const string PanelPath = "CanvasRoot/CanvasAD/TestAdPanel";

    private readonly AdsFixture ads = new();
    private readonly ADS_TestSDK adapter;
    private int granted;

    public TestAdPanelTests() => adapter = ads.InstallTestAds();

    public void Dispose() => ads.Dispose();

    /// <summary>
    /// Looked up again on each read by the type's full name, and null once the controller no longer
    /// holds the panel, which is how the tests see it close.
    /// </summary>
    private TestAdPanel? Panel => ads.Ui.Controller.panels.GetValueOrDefault(typeof(TestAdPanel).FullName!) as TestAdPanel;

    private void Press(string button) => ads.Headless.Click($"{PanelPath}/Video/{button}");

    /// <summary>A dialog on the windows canvas with a backdrop over the whole screen, as the shop or sign-in have.</summary>
    public sealed class WindowPanel : PanelBase
    {
        public override void OnInit()
        {
            // Here the name binds to the member inherited from PanelBase, not to the outer class's
            // constant.
            PanelPath = "Prefabs/Test/Window";
            panelOrder = PanelOrder.CanvasWindows;
        }
    }

    [Theory]
    [InlineData("finishBtn", 1)]
    [InlineData("earlyBtn", 0)]
    public void A_simulated_video_counts_tells_the_host_and_grants_its_reward_only_when_finished(string button, int rewards)
    {
        // The title is the player's language's, not one language's for all.
        CommonData.Instance.LanguageData[TestAdPanel.VideoNameText] = new LanguageJsonObject { ID = TestAdPanel.VideoNameText, text = "Vidéo" };
        adapter.PlayStimulateAds(() => granted++, AdPlacement.RewardDress);
        Assert.Equal("Vidéo", ads.Headless.Scene.Find($"{PanelPath}/Video/adName")!.GetComponent<DressUp.Engine.Text>()!.Value);

        Press(button);
        // One frame passes before the checks, which include the panel's node having left the
        // scene; the interstitial test steps none and asks only the controller.
        ads.Headless.StepFrames(1);

        Assert.Equal(rewards, granted);
        // Expected for both buttons: a video ended early still counts as played, only its reward
        // is withheld.
        Assert.Equal(1, QFGameData.Instance.StimulateAdsNum);
        Assert.Equal([true, false], ads.HostCalls);
        Assert.Null(Panel);
        Assert.Null(ads.Headless.Scene.Find(PanelPath));
    }

    [Theory]
    [InlineData("finishBtn", 1)]
    [InlineData("earlyBtn", 0)]
    public void A_simulated_interstitial_reports_its_close_and_runs_the_action_only_when_finished(string button, int closes)
    {
        CommonData.Instance.LanguageData[TestAdPanel.InsertNameText] = new LanguageJsonObject { ID = TestAdPanel.InsertNameText, text = "Interstitielle" };
        adapter.PlayInsertAds(() => granted++, AdPlacement.MainInsertLocate, AdPlacement.MainInsert);
        Assert.Equal("Interstitielle", ads.Headless.Scene.Find($"{PanelPath}/Video/adName")!.GetComponent<DressUp.Engine.Text>()!.Value);

        Press(button);

        Assert.Equal(closes, granted);
        // The close is reported once for either button, while the action depends on finishing.
        Assert.Equal(["detail_insertad insertscene=level"], ads.AppEvents.Events);
        Assert.Null(Panel);
    }

    [Fact]
    public void A_video_over_the_banner_leaves_the_banner_and_the_panel_when_it_ends()
    {
        adapter.ShowBanner(AdPlacement.BannerTop);
        Assert.True(Panel!.banner.ActiveSelf);

        adapter.PlayStimulateAds(() => granted++, AdPlacement.RewardShop);
        Assert.True(Panel.video.ActiveSelf);
        Press("finishBtn");

        Assert.Equal(1, granted);
        Assert.True(Panel!.banner.ActiveSelf);
        Assert.False(Panel.video.ActiveSelf);
        Assert.Equal(TestADType.Banner, Panel.viewType);
    }

    [Fact]
    public void A_banner_asked_for_during_a_video_is_not_shown_and_the_panel_closes_after_the_video()
    {
        adapter.PlayStimulateAds(() => granted++, AdPlacement.RewardSign);
        adapter.ShowBanner(AdPlacement.BannerTop);
        // The request is dropped, not postponed: with no banner to return to, the panel closes
        // after the video.
        Assert.False(Panel!.banner.ActiveSelf);

        Press("finishBtn");

        Assert.Equal(1, granted);
        Assert.Null(Panel);
    }

    [Fact]
    public void Hiding_the_banner_hides_the_simulated_one()
    {
        adapter.ShowBanner(AdPlacement.BannerTop);

        adapter.HideBanner();

        Assert.False(Panel!.banner.ActiveSelf);
    }

    [Fact]
    public void A_video_asked_for_from_a_window_is_drawn_above_it_and_can_be_finished()
    {
        ads.Ui.WritePanelTemplate("Prefabs/Test/Window");
        ads.Ui.Controller.Open<WindowPanel>();

        // A reward count of 1 shows that the click got through to the ad's button while the window
        // was open.
        adapter.PlayStimulateAds(() => granted++, AdPlacement.RewardShop);
        Press("finishBtn");

        Assert.Equal(1, granted);
    }
}
