/*
 * Checks the life of a rewarded video in the mediation adapter: the timed first loads, the
 * request, the reward or early close, and what the host, the analytics and the interstitial
 * countdown learn of it. Request passes an action that writes a label into the rewards list, and
 * the tests then fire the SDK's callbacks by hand through EarnReward and CloseRewarded. No video
 * is ready unless a test sets RewardedReady first.
 */
using QF;

namespace DressUp.Game.Tests.ads;

public sealed class RewardedVideoTests : IDisposable
{
    private readonly AdsFixture ads = new();
    private readonly ADS_Mediation adapter;
    private readonly List<string> rewards = new();

    public RewardedVideoTests() => adapter = ads.InstallMediation();

    public void Dispose() => ads.Dispose();

    /// <summary>
    /// The label shows whose action ran and how often, which a plain counter could not when two
    /// requests compete.
    /// </summary>
    private bool Request(string who, string placement = AdPlacement.RewardDress) => adapter.PlayStimulateAds(() => rewards.Add(who), placement);

    [Fact]
    public void The_first_requests_reach_the_sdk_five_and_ten_seconds_after_start()
    {
        var id = AdsFixture.Settings.Ads;
        // These three calls are made while the adapter is installed, before the clock has moved.
        Assert.Equal(
            [$"LoadRewardedVideoPlugins {id.RewardedUnitId}", $"LoadInterstitialPlugins {id.InterstitialUnitId}", $"LoadNativeBannerPlugins {id.NativeBannerUnitId}"],
            ads.Sdk.Calls);

        // The steps add up to 4.9, 5.1 and 10.1 seconds, so they fall on either side of the
        // five-second mark and then just past the ten-second one.
        ads.Headless.Step(4.9f);
        Assert.Empty(ads.Sdk.CallsTo("Request"));
        ads.Headless.Step(0.2f);
        Assert.Equal([$"RequestRewardedVideo {id.RewardedUnitId} True"], ads.Sdk.CallsTo("Request"));
        ads.Headless.Step(5f);
        Assert.Equal($"RequestInterstitial {id.InterstitialUnitId} True", ads.Sdk.CallsTo("Request")[^1]);
    }

    [Fact]
    public void A_shown_video_is_reported_and_its_reward_tells_the_host_restarts_the_countdown_and_runs_the_action_once()
    {
        ads.Sdk.RewardedReady = true;

        Assert.True(Request("dress"));
        Assert.Equal([true], ads.HostCalls);
        // Showing the video grants nothing yet; the action waits for the SDK's reward callback.
        Assert.Empty(rewards);

        ads.Sdk.EarnReward();

        Assert.Equal(["dress"], rewards);
        Assert.Equal([true, false], ads.HostCalls);
        // The reward sets the countdown to 90 seconds and blocks interstitials until it has run
        // out.
        Assert.Equal((90, false), (ads.Game.insertTime, ads.Game.insertCanShow));
        var impression = Assert.Single(ads.Tracked("moxa_rwdimp"));
        Assert.Equal(("rwd_dress", (object?)1), (impression["rwdimp_mode"], impression["rwdimp_state"]));
        var shown = Assert.Single(ads.Events.UserCalls);
        Assert.Equal(("add", (object?)1), (shown.Mode, shown.Properties["moxa_total_show_rewards"]));
    }

    [Fact]
    public void Two_requests_in_a_row_run_only_the_second_action_once_per_reward()
    {
        ads.Sdk.RewardedReady = true;
        Request("first");
        Request("second");

        ads.Sdk.EarnReward();
        // The second request replaces the action of the first, and the action stays in place after
        // a reward, so another reward runs it again.
        Assert.Equal(["second"], rewards);
        ads.Sdk.EarnReward();
        Assert.Equal(["second", "second"], rewards);

        Assert.Equal(2, ads.Sdk.RewardEarnedHandlerCount);
    }

    [Fact]
    public void Not_ready_shows_the_loading_toast_reports_state_zero_and_grants_nothing()
    {
        Assert.False(Request("shop", AdPlacement.RewardShop));
        // A reward is fired although no video was shown, to prove that the refused request left no
        // action behind that could still run.
        ads.Sdk.EarnReward();

        Assert.Empty(rewards);
        Assert.Empty(ads.Sdk.CallsTo("ShowRewardedVideo"));
        Assert.Empty(ads.HostCalls);
        Assert.Equal([AdsController.LoadingText], ads.Toasts());
        var impression = Assert.Single(ads.Tracked("moxa_rwdimp"));
        Assert.Equal(("rwd_shop", (object?)0), (impression["rwdimp_mode"], impression["rwdimp_state"]));
    }

    [Fact]
    public void A_video_closed_before_its_reward_still_tells_the_host_it_ended_and_grants_nothing()
    {
        ads.Sdk.RewardedReady = true;
        Request("sign", AdPlacement.RewardSign);

        ads.Sdk.CloseRewarded();

        Assert.Equal([true, false], ads.HostCalls);
        Assert.Empty(rewards);
        // An early close leaves the countdown at its normal interval; only an earned reward raises
        // it to 90.
        Assert.Equal(global::GameData.InsertIntervalSeconds, ads.Game.insertTime);
    }

    [Fact]
    public void A_rewarded_video_closed_after_its_reward_tells_the_host_only_once()
    {
        ads.Sdk.RewardedReady = true;
        Request("random", AdPlacement.RewardRandom);

        ads.Sdk.EarnReward();
        ads.Sdk.CloseRewarded();

        // The reward has already reported the end, so the close that follows must not add a second
        // false.
        Assert.Equal([true, false], ads.HostCalls);
    }

    [Fact]
    public void With_everything_unlocked_a_request_is_granted_at_once_and_nothing_is_sent()
    {
        ads.Launch.isUnlock = true;
        // Installing the adapter has already recorded its plugin loads, so the test compares
        // counts instead of expecting an empty list.
        var calls = ads.Sdk.Calls.Count;

        Assert.True(Request("dress"));

        Assert.Equal(["dress"], rewards);
        Assert.Equal(calls, ads.Sdk.Calls.Count);
        Assert.Empty(ads.Events.Events);
        Assert.Empty(ads.Events.UserCalls);
        Assert.Empty(ads.HostCalls);
    }
}
