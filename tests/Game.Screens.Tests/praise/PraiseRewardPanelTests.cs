/*
 * Follows the rating prompt from its opening to the reward panel. Prompt opens it, a click on a
 * star gives the rating, and stepping the clock by the reward delay brings the reward. Four or
 * five stars reward the player, while fewer stars or the close button only close the prompt. Tests
 * about saved state start a second game on the same temporary folder, after the first one has been
 * disposed.
 */
using DressUp.Engine;
using DressUp.Platform.Host;
using QF;

namespace DressUp.Game.Tests.screens.praise;

public sealed class PraiseRewardPanelTests
{
    private const string Stars = "PraiseRewardPanel/bg/StarPanel/";

    /// <summary>
    /// Reads the reward ids from the game's own settings table, so the expectations follow the
    /// table when it changes. A game must be running, since DressData supplies it.
    /// </summary>
    private static List<int> RatingReward() =>
        HashList.ParseInts(DressData.Instance.GlobalTableDic[PraiseRewardPanel.RewardSetting].param1, PraiseRewardPanel.RewardSetting);

    private static void Prompt(ScreenGame screens)
    {
        PanelController.Instance.Open<PraiseRewardPanel>([]);
        screens.Headless.StepFrames(2);
    }

    /// <summary>
    /// Compares each star's sprite with the lit one, with star1 at index 0: a click on star4 gives
    /// four times true and then false.
    /// </summary>
    private static bool[] Lit(ScreenGame screens)
    {
        var lit = LoaderManager.Instance.loader!.GetGroupAssetsFromAB<Sprite>(AssetPath.PublicUI, PraiseRewardPanel.LitStarSprite);
        return Enumerable.Range(1, 5).Select(n => screens.Window(Stars + "star" + n).GetComponent<Image>()!.Sprite == lit).ToArray();
    }

    [Fact]
    public void Showing_the_prompt_makes_it_never_due_again()
    {
        using var folder = new TempDataDir();
        using (var screens = new ScreenGame(ScreenGame.Day(2027, 3, 1), folder.Path))
        {
            Assert.True(PraiseRewardData.Instance.IsRewardSave);
            // Opening alone must use up the prompt; no star is clicked and nothing is closed.
            Prompt(screens);
            Assert.False(PraiseRewardData.Instance.IsRewardSave);
        }
        // A day later on the same folder, so the flag has to be stored and must not come back with
        // a new date.
        using var again = new ScreenGame(ScreenGame.Day(2027, 3, 2), folder.Path);
        Assert.False(PraiseRewardData.Instance.IsRewardSave);
    }

    private const string WebPage = "https://example.com/game";
    private const string Thanks = "Thank you for rating us!";

    [Theory]
    [InlineData("star4", new[] { true, true, true, true, false })]
    [InlineData("star5", new[] { true, true, true, true, true })]
    public void A_good_rating_lights_the_stars_opens_the_web_page_and_half_a_second_later_shows_the_reward(string star, bool[] lit)
    {
        using var screens = new ScreenGame(ScreenGame.Day(2027, 3, 1), host: new HostSettings { WebPage = WebPage });
        Prompt(screens);

        screens.Click(Stars + star);

        Assert.Equal(lit, Lit(screens));
        // Both rewarding stars are locked as soon as one is clicked, which keeps a second rating
        // from being given during the delay.
        Assert.False(screens.Window(Stars + "star4").GetComponent<Button>()!.Interactable);
        Assert.False(screens.Window(Stars + "star5").GetComponent<Button>()!.Interactable);
        Assert.Equal([WebPage], screens.Launcher.Opened);
        // These checks come before the clock moves: the page opens at once, but the prompt stays
        // and the reward waits.
        Assert.DoesNotContain(Thanks, screens.Toasts());
        Assert.NotNull(screens.Open<PraiseRewardPanel>());
        Assert.Null(screens.Open<RewardPanel>());

        screens.Headless.Step(PraiseRewardPanel.RewardDelaySeconds);

        Assert.Null(screens.Open<PraiseRewardPanel>());
        Assert.Equal(RatingReward(), screens.Open<RewardPanel>()!.arr);
        // The expected subset comes first in Assert.Superset, so other unlocked items are allowed.
        Assert.Superset(RatingReward().ToHashSet(), ScreenGame.Unlocked());
        Assert.All(RatingReward(), id => Assert.Contains(id, DressData.Instance.DressNewList));
    }

    [Fact]
    public void Without_a_web_page_a_good_rating_opens_nothing_thanks_the_player_and_still_rewards()
    {
        using var screens = new ScreenGame(ScreenGame.Day(2027, 3, 1));
        Prompt(screens);

        // The host settings name no web page here, so the thanks toast takes the place of the
        // opened page.
        screens.Click(Stars + "star5");
        screens.Headless.Step(PraiseRewardPanel.RewardDelaySeconds);

        Assert.Empty(screens.Launcher.Opened);
        Assert.Contains(Thanks, screens.Toasts());
        Assert.Equal(RatingReward(), screens.Open<RewardPanel>()!.arr);
    }

    /// <summary>
    /// The paths start below bg because the close button is not inside StarPanel.
    /// </summary>
    [Theory]
    [InlineData("StarPanel/star1")]
    [InlineData("StarPanel/star2")]
    [InlineData("StarPanel/star3")]
    [InlineData("closeBtn")]
    public void A_poor_rating_or_closing_just_closes(string button)
    {
        using var screens = new ScreenGame(ScreenGame.Day(2027, 3, 1));
        var before = ScreenGame.Unlocked();
        Prompt(screens);

        screens.Click("PraiseRewardPanel/bg/" + button);
        // Steps a whole second, so that a reward arriving late would also be caught.
        screens.Headless.Step(1f);

        Assert.Null(screens.Open<PraiseRewardPanel>());
        Assert.Null(screens.Open<RewardPanel>());
        Assert.Empty(screens.Launcher.Opened);
        Assert.Equal(before, ScreenGame.Unlocked());
    }

    [Fact]
    public void The_reward_of_a_good_rating_survives_quitting_before_it_is_shown()
    {
        using var folder = new TempDataDir();
        List<int> reward;
        using (var screens = new ScreenGame(ScreenGame.Day(2027, 3, 1), folder.Path))
        {
            Prompt(screens);
            screens.Click(Stars + "star5");
            // Read while this game is still running, because the table is reached through
            // DressData.Instance.
            reward = RatingReward();
            // Gone before the reward panel: no quit, no focus loss.
        }

        using var again = new ScreenGame(ScreenGame.Day(2027, 3, 1), folder.Path);
        // No time was stepped after the click, so the unlock must have been saved with the click
        // and not when the reward panel opens.
        Assert.Superset(reward.ToHashSet(), ScreenGame.Unlocked());
        Assert.False(PraiseRewardData.Instance.IsRewardSave);
    }

    [Fact]
    public void Closing_the_prompt_while_the_reward_is_pending_still_shows_the_reward()
    {
        using var screens = new ScreenGame(ScreenGame.Day(2027, 3, 1), host: new HostSettings { WebPage = WebPage });
        Prompt(screens);

        screens.Click(Stars + "star4");
        // The prompt goes away before the delay is over, so the pending reward must not depend on
        // the prompt still being open.
        screens.Click("PraiseRewardPanel/bg/closeBtn");
        screens.Headless.Step(PraiseRewardPanel.RewardDelaySeconds);

        Assert.Equal(RatingReward(), screens.Open<RewardPanel>()!.arr);
        Assert.Equal([WebPage], screens.Launcher.Opened);
    }
}
