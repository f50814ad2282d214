/*
 * Checks when the mediation adapter lets an interstitial through, by moving a headless clock and
 * requesting ads at chosen moments. StepTo advances the scene, which runs the countdown that
 * AdsFixture started, and Request asks for an ad and notes the time if the SDK was told to show
 * one. The constructor makes the recording SDK report a ready interstitial, so a refusal comes
 * from pacing unless a test switches that off or unlocks everything.
 */
using QF;

namespace DressUp.Game.Tests.ads;

public sealed class InterstitialPacingTests : IDisposable
{
    private readonly AdsFixture ads = new();
    private readonly ADS_Mediation adapter;
    private readonly List<float> shownAt = new();
    private float clock;

    public InterstitialPacingTests()
    {
        adapter = ads.InstallMediation();
        ads.Sdk.InterstitialReady = true;
    }

    public void Dispose() => ads.Dispose();

    /// <summary>
    /// Runs the clock to <paramref name="seconds"/> after start. Requests fall between two ticks of the one-second
    /// countdown, as a player's taps do, so the tick's own second does not blur what a test is about.
    /// </summary>
    private void StepTo(float seconds)
    {
        // Steps by the difference, so going from 59 to 61.5 runs 2.5 seconds; targets must
        // therefore grow within a test.
        ads.Headless.Step(seconds - clock);
        clock = seconds;
    }

    /// <summary>Requests an interstitial as a category tab does; records when one was shown.</summary>
    private bool Request()
    {
        // The answer comes from counting ShowInterstitial calls before and after, so true means
        // that the SDK was really told to show an ad.
        var before = ads.Sdk.CallsTo("ShowInterstitial").Count;
        adapter.PlayInsertAds(null, AdPlacement.DressPanelInsertLocate, AdPlacement.DressPanelInsert);
        var shown = ads.Sdk.CallsTo("ShowInterstitial").Count > before;
        if (shown) shownAt.Add(clock);
        return shown;
    }

    [Fact]
    public void No_interstitial_in_the_first_minute_one_at_61_seconds_and_the_next_a_minute_later()
    {
        StepTo(59f);
        Assert.False(Request());
        Assert.Empty(ads.Tracked("moxa_adimp"));

        StepTo(61.5f);
        Assert.True(Request());
        Assert.Equal([true], ads.HostCalls);
        Assert.Equal(1, Assert.Single(ads.Tracked("moxa_adimp"))["adim_state"]);

        // The countdown restarts at the show: 120.5 is 59 seconds after it and is refused, 122.5
        // is 61 seconds after it and passes.
        StepTo(61.5f + 59f);
        Assert.False(Request());
        StepTo(61.5f + 61f);
        Assert.True(Request());
    }

    [Fact]
    public void A_failed_attempt_still_waits_a_minute_before_the_next()
    {
        ads.Sdk.InterstitialReady = false;
        StepTo(61.5f);
        Assert.False(Request());
        // State 0 reports the attempt that found no ad ready; that attempt uses up the turn just
        // as a shown ad does.
        Assert.Equal(0, Assert.Single(ads.Tracked("moxa_adimp"))["adim_state"]);

        ads.Sdk.InterstitialReady = true;
        StepTo(61.5f + 59f);
        Assert.False(Request());
        StepTo(61.5f + 61f);
        Assert.True(Request());
    }

    [Fact]
    public void An_earned_reward_pushes_the_next_interstitial_ninety_seconds_away()
    {
        ads.Sdk.RewardedReady = true;
        // The reward comes at 50.5, before the first minute is over. At 139.5 a plain one-minute
        // wait would have ended, so the refusal there proves the longer one.
        StepTo(50.5f);
        adapter.PlayStimulateAds(() => { }, AdPlacement.RewardDress);
        ads.Sdk.EarnReward();

        StepTo(50.5f + 89f);
        Assert.False(Request());
        StepTo(50.5f + 91f);
        Assert.True(Request());
    }

    [Fact]
    public void Taps_every_few_seconds_give_at_most_one_interstitial_a_minute()
    {
        for (var t = 5f; t <= 200f; t += 5f)
        {
            StepTo(t);
            Request();
        }

        // With the first show no earlier than 60 seconds and a minute between shows, a fourth
        // could not come before 240, past the last tap at 200.
        Assert.Equal(3, shownAt.Count);
        Assert.All(shownAt.Zip(shownAt.Skip(1)), pair => Assert.True(pair.Second - pair.First >= global::GameData.InsertIntervalSeconds));
    }

    [Fact]
    public void The_close_handler_of_a_shown_interstitial_runs_the_callers_action_and_tells_the_host()
    {
        var closed = 0;
        StepTo(61.5f);
        adapter.PlayInsertAds(() => closed++, AdPlacement.MainInsertLocate, AdPlacement.MainInsert);

        ads.Sdk.CloseInterstitial();

        Assert.Equal(1, closed);
        Assert.Equal([true, false], ads.HostCalls);
        Assert.Equal([$"ShowInterstitial {AdsFixture.Settings.Ads.InterstitialUnitId} Main_Insert"], ads.Sdk.CallsTo("ShowInterstitial"));
    }

    [Fact]
    public void With_everything_unlocked_no_interstitial_is_tried_and_the_countdown_is_left_alone()
    {
        ads.Launch.isUnlock = true;
        StepTo(61.5f);

        Assert.False(Request());
        // The turn is still available after the request, so the unlock check comes before anything
        // that restarts the countdown or reports an attempt.
        Assert.True(ads.Game.insertCanShow);
        Assert.Empty(ads.Events.Events);
    }
}
