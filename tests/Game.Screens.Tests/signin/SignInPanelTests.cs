/*
 * Checks the sign-in calendar's panel: what its fourteen cells show, how today's award is claimed
 * with the sign button, and how a missed day is claimed by a video. Most tests set the date by
 * launching once on a start day and again some days later on the same folder, then open the panel
 * and click through it. Results are read both from the cells and from SignInData, whose day
 * indices start at 0 while the cells' labels and the analytics event start at 1.
 */
using DressUp.Engine;
using QF;

namespace DressUp.Game.Tests.screens.signin;

public sealed class SignInPanelTests
{
    private const string Cells = "SignInPanel/Panel/ItemPanel/";
    private const string SignButton = "SignInPanel/Panel/signBtn";

    private static void OpenCalendar(ScreenGame screens)
    {
        PanelController.Instance.Open<SignInPanel>([]);
        screens.Headless.StepFrames(2);
    }

    private static Node Cell(ScreenGame screens, int index) => screens.Window(Cells + SignInPanel.CellName(index));

    /// <summary>
    /// Reads the two marks of a cell: a missed day shows the video button, a claimed day the
    /// received mark, and today or a later day unclaimed shows neither.
    /// </summary>
    private static (bool Ad, bool Received) Marks(ScreenGame screens, int index) =>
        (Cell(screens, index).Find(SignItem.AdBtnPath)!.ActiveSelf, Cell(screens, index).Find(SignItem.ReceivePath)!.ActiveSelf);

    /// <summary>The contrast ratio that makes text legible at any size.</summary>
    private const double LegibleContrast = 4.5;

    /// <summary>
    /// The contrast of the sign button's text against its face as drawn, tints and overlays included: the face is
    /// taken from the button's middle, which the software renderer draws without the text.
    /// </summary>
    private static double ClaimedTextContrast(ScreenGame screens)
    {
        var host = screens.Game.Host;
        var button = screens.Window(SignButton);
        var area = CaptureArea.Of(button, host.Screen.Width, host.Screen.Height)!.Value;
        var rgb = host.Capture(area, button)!;
        // The capture holds three bytes a pixel, row by row. For an area 100 wide and 40 high the
        // middle pixel is 20 * 100 + 50 = 2050, and its red byte is at 6150.
        var middle = (area.Height / 2 * area.Width + area.Width / 2) * 3;
        var face = new Color(rgb[middle] / 255f, rgb[middle + 1] / 255f, rgb[middle + 2] / 255f);
        var text = screens.Window(SignButton + "/Text").GetComponent<Text>()!.Color;
        // Sorted by luminance so that the ratio is at least 1 whichever of text and face is the
        // lighter.
        var (light, dark) = (Math.Max(Luminance(face), Luminance(text)), Math.Min(Luminance(face), Luminance(text)));
        // The contrast ratio of the WCAG guidelines; the 0.05 also keeps a black colour from
        // dividing by zero. White on black gives 1.05 / 0.05 = 21.
        return (light + 0.05) / (dark + 0.05);
    }

    /// <summary>
    /// Relative luminance by the WCAG formula: each channel, from 0 to 1, is turned from its sRGB
    /// value into linear light before the weights, which add up to 1, are applied.
    /// </summary>
    private static double Luminance(Color c)
    {
        static double Linear(float v) => v <= 0.03928 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        return 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);
    }

    private static Button Sign(ScreenGame screens) => screens.Window(SignButton).GetComponent<Button>()!;

    /// <summary>A calendar started on 1 March 2027 and opened <paramref name="daysLater"/> days later.</summary>
    private static ScreenGame Calendar(TempDataDir folder, int daysLater)
    {
        // Launched and closed only to store 1 March as the start. It must be gone before the
        // second launch reads the folder.
        new ScreenGame(ScreenGame.Day(2027, 3, 1), folder.Path).Dispose();
        // The day is 1 + daysLater, so daysLater must stay at or below 30 to remain a date in
        // March.
        return new ScreenGame(ScreenGame.Day(2027, 3, 1 + daysLater), folder.Path);
    }

    [Fact]
    public void The_fourteen_days_read_Day1_to_Day14_and_the_big_days_show_a_gift_box()
    {
        using var screens = new ScreenGame(ScreenGame.Day(2027, 3, 1));
        OpenCalendar(screens);

        for (var index = 0; index < SignInData.DayCount; index++)
        {
            var cell = Cell(screens, index);
            Assert.Equal($"Day{index + 1}", cell.Find(SignItem.TextPath)!.GetComponent<Text>()!.Value);
            var big = SignItem.BigDayIndices.Contains(index);
            Assert.Equal(big, cell.Find(SignItem.CheckPath)!.ActiveSelf);
            var picture = cell.Find(SignItem.SprPath)!.GetComponent<Image>()!;
            // A big day shows its own box sprite, picked by index; another day shows the picture
            // of the first item among its awards.
            var expected = big
                ? LoaderManager.Instance.loader!.GetGroupAssetsFromAB<Sprite>(AssetPath.SignUI, $"SignHead{index}")
                : DressPicture.Of(DressData.Instance.DressUpTableDic[SignInData.Instance.AwardsOf(index)[0]]);
            // Without this, a sprite missing on both sides would pass, since null is the same as
            // null.
            Assert.NotNull(expected);
            Assert.Same(expected, picture.Sprite);
            Assert.Equal(picture.Node.SizeDelta, cell.Find(SignItem.AdBtnPath)!.SizeDelta);
        }
    }

    [Fact]
    public void Claiming_today_grants_the_day_at_once_on_disk_and_disables_the_sign_button()
    {
        using var folder = new TempDataDir();
        var awards = new List<int>();
        using (var screens = Calendar(folder, 2))
        {
            OpenCalendar(screens);
            // Copied to a list declared outside the block, because the second launch compares it
            // with what was unlocked on disk.
            awards = SignInData.Instance.AwardsOf(2).ToList();

            screens.Click(SignButton);

            var reward = screens.Open<RewardPanel>();
            Assert.NotNull(reward);
            Assert.Equal(awards, reward.arr);
            Assert.Superset(awards.ToHashSet(), ScreenGame.Unlocked());
            Assert.All(awards, id => Assert.Contains(id, DressData.Instance.DressNewList));
            // Index 0 is a missed day and stays open to a video; index 2 is today and now bears
            // the received mark.
            Assert.Equal((true, false), Marks(screens, 0));
            Assert.Equal((false, true), Marks(screens, 2));
            Assert.False(Sign(screens).Interactable);
            Assert.True(ClaimedTextContrast(screens) >= LegibleContrast, $"contrast {ClaimedTextContrast(screens):0.00}");
            var sign = Assert.Single(screens.Analytics.Named(SignInData.SignEvent));
            // Today has index 2, and the event reports it as day 3.
            Assert.Equal(3, sign.Properties[SignInData.SignDayProperty]);

            // The reward panel is dismissed first, so the next click lands on the disabled sign
            // button; no new panel and no second event may follow.
            screens.Click("RewardPanel/bg/getBtn");
            screens.Click(SignButton);
            Assert.Null(screens.Open<RewardPanel>());
            Assert.Single(screens.Analytics.Named(SignInData.SignEvent));
            // No focus loss, no quit: what a crash would leave.
        }

        using var again = new ScreenGame(ScreenGame.Day(2027, 3, 3), folder.Path);
        Assert.Equal([2], SignInData.Instance.signInIDList);
        Assert.Superset(awards.ToHashSet(), ScreenGame.Unlocked());
        OpenCalendar(again);
        Assert.False(Sign(again).Interactable);
        Assert.Equal((false, true), Marks(again, 2));
    }

    [Fact]
    public void A_missed_day_is_claimed_only_when_its_video_reward_is_earned()
    {
        using var folder = new TempDataDir();
        using var screens = Calendar(folder, 3);
        OpenCalendar(screens);
        // Opened three days after the start: indices 0 to 2 are missed, 3 is today, and 4 has not
        // come yet.
        Assert.Equal([(true, false), (true, false), (true, false), (false, false), (false, false)],
            Enumerable.Range(0, 5).Select(i => Marks(screens, i)));
        Assert.True(Sign(screens).Interactable);

        screens.Click(Cells + SignInPanel.CellName(1) + "/" + SignItem.AdBtnPath);

        Assert.Equal(AdPlacement.RewardSign, Assert.Single(screens.Ads.Videos).Placement);
        // Asking for the video grants nothing by itself; the panel and the claim must wait for the
        // reward.
        Assert.Null(screens.Open<RewardPanel>());
        Assert.Empty(SignInData.Instance.signInIDList);

        // Earned twice on purpose: the single claim and the single event below show that the
        // second report of the same video changes nothing.
        screens.Ads.EarnLast();
        screens.Ads.EarnLast();

        Assert.Equal([1], SignInData.Instance.signInIDList);
        Assert.Equal(SignInData.Instance.AwardsOf(1), screens.Open<RewardPanel>()!.arr);
        Assert.Equal((false, true), Marks(screens, 1));
        Assert.Equal(2, Assert.Single(screens.Analytics.Named(SignInData.SignEvent)).Properties[SignInData.SignDayProperty]);
        Assert.Contains("SignInIDList", screens.SavedGlobalFile());
        // Claiming a missed day leaves today's own claim still to be made.
        Assert.True(Sign(screens).Interactable);
    }

    [Fact]
    public void A_calendar_that_is_over_offers_every_unclaimed_day_by_video_only()
    {
        using var folder = new TempDataDir();
        new ScreenGame(ScreenGame.Day(2027, 12, 25), folder.Path).Dispose();
        using var screens = new ScreenGame(ScreenGame.Day(2028, 1, 2), folder.Path);
        OpenCalendar(screens);

        // No day counts as today once the calendar is over, so the sign button is off and all
        // cells offer the video.
        Assert.False(Sign(screens).Interactable);
        Assert.All(Enumerable.Range(0, SignInData.DayCount), i => Assert.Equal((true, false), Marks(screens, i)));

        screens.Click(SignButton);
        Assert.Null(screens.Open<RewardPanel>());
        Assert.Empty(SignInData.Instance.signInIDList);
    }

    [Fact]
    public void Closing_the_calendar_removes_it_and_its_cells()
    {
        using var screens = new ScreenGame(ScreenGame.Day(2027, 3, 1));
        OpenCalendar(screens);

        screens.Click("SignInPanel/Panel/closeBtn");
        screens.Headless.StepFrames(1);

        Assert.Null(screens.Open<SignInPanel>());
        // The dictionary belongs to the SignInData singleton, not to the panel, so it would hold
        // on to removed cells if closing did not empty it.
        Assert.Empty(SignInData.Instance.SignItemDic);
    }
}
