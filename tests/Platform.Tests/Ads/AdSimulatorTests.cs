/*
 * Runs the ad simulator on a headless host and checks how rewarded videos, interstitials and
 * banners load, show and close. Tests get their simulator from Simulator(), which writes the
 * events it raises into callbacks as strings, so one assertion covers both their order and their
 * number. An ad has to be requested and its load delay stepped through before it can be shown;
 * WithRewardedLoaded does this for rewarded videos. Steps are worked out from the settings and end
 * slightly before or after a limit, which ties each change to its own delay.
 */
using System.Numerics;
using DressUp.Engine;
using DressUp.Platform.Ads;

namespace DressUp.Platform.Tests.Ads;

public sealed class AdSimulatorTests : IDisposable
{
    private const string Key = "4AE1FAFC59DDACCEE9C0FA34E2360E0D";
    private const string Rewarded = "3FEBD838049F829134B8E1D587D4DB71";
    private const string Insert = "AC0CC04001A62C7F460571C2095A7BC5";
    private const string Banner = "BE8F7D91864C973DED8D531D3AC3BAAD";
    /// <summary>
    /// The node that overlays are found under when the parent function returns null.
    /// </summary>
    private const string Layer = "AdSimulatorLayer";

    /// <summary>
    /// Shared by the tests, which derive variants using "with" and so leave this instance
    /// unchanged.
    /// </summary>
    private static readonly AdSimulatorSettings Defaults = new();

    private readonly HeadlessHost headless = new();
    private readonly List<string> callbacks = new();

    public void Dispose() => headless.Dispose();

    /// <summary>
    /// The default parent function returns null, which puts overlays under the simulator's own
    /// layer. Only the banner event records its unit; the others record just their kind.
    /// </summary>
    private AdSimulator Simulator(AdSimulatorSettings? settings = null, Func<Node?>? parent = null)
    {
        var sim = new AdSimulator(headless.Host, settings ?? Defaults, parent ?? (() => null));
        sim.Initialize(Key);
        sim.RewardEarned += _ => callbacks.Add("reward");
        sim.RewardedClosed += _ => callbacks.Add("rewarded closed");
        sim.InterstitialClosed += _ => callbacks.Add("interstitial closed");
        sim.BannerLoaded += (unit, _) => callbacks.Add($"banner loaded {unit}");
        return sim;
    }

    private AdSimulator WithRewardedLoaded()
    {
        var sim = Simulator();
        sim.RequestRewardedVideo(Rewarded, autoReload: true);
        headless.Step(Defaults.RewardedLoadSeconds + 0.1f);
        // Checked here so that a later failure in a test can't be blamed on loading.
        Assert.True(sim.HasRewardedVideo(Rewarded));
        return sim;
    }

    [Theory]
    [InlineData(1d, true)]
    [InlineData(0d, false)]
    public void A_unit_loads_after_its_delay_and_only_when_the_fill_rate_finds_an_ad(double fillRate, bool loads)
    {
        var sim = Simulator(Defaults with { FillRate = fillRate });
        sim.RequestRewardedVideo(Rewarded, autoReload: true);
        sim.RequestInterstitial(Insert, autoReload: true);

        headless.Step(Defaults.RewardedLoadSeconds - 0.2f);
        Assert.False(sim.HasRewardedVideo(Rewarded));

        // Covers the 0.2 seconds left of the rewarded delay and leaves room for retries. With a
        // fill rate of 0, repeated attempts must still find nothing.
        headless.Step(Defaults.RetrySeconds * 3);
        Assert.Equal(loads, sim.HasRewardedVideo(Rewarded));
        Assert.Equal(loads, sim.IsInterstitialReady(Insert));
    }

    [Fact]
    public void A_rewarded_video_covers_the_window_earns_its_reward_when_the_countdown_ends_and_reloads_after_closing()
    {
        var sim = WithRewardedLoaded();

        sim.ShowRewardedVideo(Rewarded, "rwd_dress");
        headless.StepFrames(1);
        var overlay = sim.OverlayOnScreen!;
        // A point near the window's corner, which an overlay covering only the middle would miss.
        var corner = headless.Host.Events.Raycast(new Vector2(10f, 10f))!;
        Assert.True(corner == overlay || corner.IsChildOf(overlay), "the overlay takes the pointer everywhere");
        // Showing the video uses up the loaded ad.
        Assert.False(sim.HasRewardedVideo(Rewarded));

        headless.Step(Defaults.RewardSeconds - 0.2f);
        Assert.Empty(callbacks);
        Assert.False(overlay.Find("closeBtn")!.ActiveSelf);

        // 0.2 seconds were left of the countdown, so this step ends 0.1 past it. The reward comes
        // while the video is still open, ahead of the closing event.
        headless.Step(0.3f);
        Assert.Equal(["reward"], callbacks);
        headless.Click($"{Layer}/AdOverlay/closeBtn");
        headless.StepFrames(1);

        Assert.Equal(["reward", "rewarded closed"], callbacks);
        Assert.Null(sim.OverlayOnScreen);
        Assert.True(overlay.IsDestroyed);
        // No second request is made: autoReload has the next video loading once this one is
        // closed.
        headless.Step(Defaults.RewardedLoadSeconds + 0.1f);
        Assert.True(sim.HasRewardedVideo(Rewarded));
    }

    [Fact]
    public void Skipping_a_rewarded_video_closes_it_without_the_reward()
    {
        var sim = WithRewardedLoaded();
        sim.ShowRewardedVideo(Rewarded, "rwd_shop");

        headless.Step(1f);
        headless.Click($"{Layer}/AdOverlay/skipBtn");
        // Waits a whole countdown after the skip, so a timer that outlived its overlay would add a
        // late "reward" to the list.
        headless.Step(Defaults.RewardSeconds);

        Assert.Equal(["rewarded closed"], callbacks);
        Assert.Null(sim.OverlayOnScreen);
    }

    [Fact]
    public void An_interstitial_offers_its_close_button_after_two_seconds()
    {
        var sim = Simulator();
        sim.RequestInterstitial(Insert, autoReload: true);
        headless.Step(Defaults.InterstitialLoadSeconds + 0.1f);
        sim.ShowInterstitial(Insert, "Main_Insert");

        // Stops 0.2 seconds before the close button is due; the next step of 0.3 passes that
        // moment by 0.1.
        headless.Step(Defaults.InterstitialCloseSeconds - 0.2f);
        Assert.False(sim.OverlayOnScreen!.Find("closeBtn")!.ActiveSelf);
        headless.Step(0.3f);
        headless.Click($"{Layer}/AdOverlay/closeBtn");

        Assert.Equal(["interstitial closed"], callbacks);
    }

    [Fact]
    public void Nothing_shows_without_a_loaded_ad_nor_over_an_ad_already_on_screen()
    {
        var sim = Simulator();
        // Nothing has been requested yet, so the call must leave the screen empty without
        // throwing.
        sim.ShowRewardedVideo(Rewarded, "rwd_dress");
        Assert.Null(sim.OverlayOnScreen);

        sim.RequestRewardedVideo(Rewarded, autoReload: true);
        sim.RequestInterstitial(Insert, autoReload: true);
        headless.Step(Defaults.InterstitialLoadSeconds + 0.1f);
        sim.ShowInterstitial(Insert, "Main_Insert");
        var first = sim.OverlayOnScreen;

        Assert.False(sim.HasRewardedVideo(Rewarded));
        // The rewarded video isn't loaded at this point and an interstitial is on screen, so the
        // call must leave that same overlay in place.
        sim.ShowRewardedVideo(Rewarded, "rwd_dress");
        Assert.Same(first, sim.OverlayOnScreen);
    }

    [Fact]
    public void Ads_go_last_under_the_parent_the_game_names()
    {
        var canvas = headless.Scene.CreateNode("CanvasAD");
        // Gives the canvas an earlier child, so being last differs from being the only one.
        headless.Scene.CreateNode("Window", canvas);
        var sim = Simulator(parent: () => canvas);
        sim.RequestRewardedVideo(Rewarded, autoReload: true);
        headless.Step(Defaults.RewardedLoadSeconds + 0.1f);

        sim.ShowRewardedVideo(Rewarded, "rwd_sign");

        Assert.Same(canvas.Children[^1], sim.OverlayOnScreen);
        Assert.Null(headless.Scene.Find(Layer));
    }

    [Fact]
    public void A_banner_appears_only_once_loaded_and_a_banner_hidden_before_stays_hidden()
    {
        // The default settings never fill a banner, as the last test shows, so this one raises the
        // rate to 1.
        var sim = Simulator(Defaults with { BannerFillRate = 1d });
        sim.SetNativeBannerSize(Banner, -1, 50);
        sim.CreateNativeBanner(Banner, BannerPosition.TopCenter, "", "native_banner_ad_unit");
        var strip = sim.BannerNode(Banner)!;
        Assert.False(strip.ActiveSelf);
        Assert.Equal(new Vector2(0f, 1f), strip.AnchorMin);

        // Hiding before the load must be remembered: the banner still loads and raises its event,
        // but the strip stays inactive.
        sim.ShowNativeBanner(Banner, false);
        headless.Step(Defaults.BannerLoadSeconds + 0.1f);
        Assert.Equal([$"banner loaded {Banner}"], callbacks);
        Assert.False(strip.ActiveSelf);

        sim.ShowNativeBanner(Banner, true);
        Assert.True(strip.ActiveSelf);
        // The height of 50 set before creation is in points and is scaled to canvas units.
        Assert.Equal(50f * SimulatedBanner.UnitsPerPoint, strip.SizeDelta.Y);
    }

    [Fact]
    public void By_default_no_banner_ad_fills_the_slot()
    {
        var sim = Simulator();
        sim.CreateNativeBanner(Banner, BannerPosition.TopCenter, "", "native_banner_ad_unit");
        sim.ShowNativeBanner(Banner, true);

        // Ten load delays pass without an event, so a show request alone doesn't open the strip.
        headless.Step(Defaults.BannerLoadSeconds * 10);

        Assert.Empty(callbacks);
        Assert.False(sim.BannerNode(Banner)!.ActiveSelf);
    }
}
