using DressUp.EndToEnd.Harness;
using static DressUp.EndToEnd.PlayThrough.GameNodes;

namespace DressUp.EndToEnd.PlayThrough;

/// <summary>
/// Plays the game as a person would: taps by node path, waits for the screen a tap leads to, gets past the
/// advertisements the game shows on its own, and checks on screenshots what the UI dump cannot tell (which list
/// is shown, whether the avatar changed).
/// </summary>
public sealed class Player(GameProcess game)
{
    /// <summary>How long a screen may take to show a change after the input that made it.</summary>
    public static readonly TimeSpan RedrawTimeout = TimeSpan.FromSeconds(5);
    /// <summary>The simulated rewarded video's countdown, with room for a slow machine.</summary>
    private static readonly TimeSpan VideoTimeout = TimeSpan.FromSeconds(20);
    /// <summary>A region counts as changed when this share of its pixels differs.</summary>
    public const double Changed = 0.02;
    /// <summary>The label of in-between screenshots, which only a check needs.</summary>
    public const string Scratch = "scratch";
    /// <summary>Game seconds after an input by which what it started is in the dump.</summary>
    private const double SettleSeconds = 0.3;

    public GameProcess Game => game;

    public UiDump Dump => game.Dump();

    /// <summary>Taps a node once the loading screen is gone, after getting past an interstitial that may cover it.</summary>
    public void Tap(string path)
    {
        game.WaitForDump(d => d.Find(Loading) is null, GameProcess.StartTimeout);
        DismissInterstitial();
        game.Click(path);
    }

    /// <summary>Taps a node and waits until the dump shows <paramref name="then"/>.</summary>
    public UiDump Tap(string path, Func<UiDump, bool> then)
    {
        Tap(path);
        return game.WaitForDump(then);
    }

    /// <summary>
    /// Waits for a dump written a little later in the game's time than the current one, so that an interstitial
    /// the last input asked for shows in it, and closes that interstitial.
    /// </summary>
    public void Settle()
    {
        var now = Dump.Time;
        game.WaitForDump(d => d.Time >= now + SettleSeconds);
        DismissInterstitial();
    }

    /// <summary>Closes the simulated interstitial when one is up; a rewarded video is left to <see cref="WatchVideo"/>.</summary>
    public void DismissInterstitial()
    {
        if (game.Dump().Find(SimulatedAd.Title) is not { Text: "Interstitial" }) return;
        game.WaitForDump(d => d.Find(SimulatedAd.Close) is not null, VideoTimeout);
        game.Click(SimulatedAd.Close);
        game.WaitForDump(d => d.Find(SimulatedAd.Overlay) is null);
    }

    /// <summary>Watches the simulated rewarded video that a tap started to its end and closes it.</summary>
    public void WatchVideo(string label)
    {
        game.WaitForDump(d => d.Find(SimulatedAd.Title) is { Text: "Rewarded video" });
        Shot(label);
        game.WaitForDump(d => d.Find(SimulatedAd.Countdown)?.Text == SimulatedAd.RewardEarned && d.Find(SimulatedAd.Close) is not null, VideoTimeout);
        game.Click(SimulatedAd.Close);
        game.WaitForDump(d => d.Find(SimulatedAd.Overlay) is null);
    }

    /// <summary>Takes the reward panel that is up with its button, back to the screen under it.</summary>
    public void TakeReward(string label)
    {
        game.WaitForDump(d => d.Find(Reward.Get) is not null && d.Find(Loading) is null, GameProcess.StartTimeout);
        Assert.True(Shot(label).DistinctColours(Dump.Get(Reward.Panel + "/bg")) > 20, "the reward panel looks blank");
        Tap(Reward.Get);
        game.WaitForDump(d => d.Find(Reward.Panel) is null);
    }

    /// <summary>Opens the editor from the menu button and waits until every category's cells are built.</summary>
    public void OpenEditor(string menuButton) => WaitForEditor(() => Tap(menuButton));

    public void WaitForEditor(Action open)
    {
        open();
        game.WaitForDump(d => d.Find(Editor.Panel) is not null && d.Find(Loading) is null
                              && d.Find(Editor.Item(DressCategoryCount, DressCategoryCount * 100)) is not null, GameProcess.StartTimeout);
        Settle();
    }

    public const int DressCategoryCount = 21;

    /// <summary>
    /// Opens a category's tab, turning the tab strip's wheel until the tab is inside it, and checks that the item
    /// panel shows another list than before.
    /// </summary>
    public void OpenTab(int category)
    {
        RevealTab(category);
        var before = game.Screenshot(Scratch);
        Tap(Editor.Tab(category));
        RestOffTheTabs();
        // A tab switch asks for an interstitial.
        Settle();
        AssertRedrawn(before, Editor.Items, $"the list of category {category} did not show");
    }

    /// <summary>Picks an item of the open category and checks that the avatar changed.</summary>
    public void Pick(int category, int id)
    {
        var before = game.Screenshot(Scratch);
        Tap(Editor.ItemTap(category, id));
        AssertRedrawn(before, Editor.Avatar, $"picking item {id} did not change the avatar");
    }

    /// <summary>
    /// A screenshot once the window has stopped changing: the dump is written after a frame is drawn, and the
    /// window may show that frame a moment later. Gives the last one when a screen keeps animating.
    /// </summary>
    public Screenshot Shot(string label)
    {
        var window = Dump.Nodes[0];
        var last = game.Screenshot(label);
        Tools.WaitUntil(() =>
        {
            var next = game.Screenshot(label);
            var still = next.ChangedFraction(last, window) == 0;
            last = next;
            return still;
        }, RedrawTimeout);
        return last;
    }

    /// <summary>Waits until a region of the window differs from <paramref name="before"/>; returns the screenshot that shows it.</summary>
    public Screenshot AssertRedrawn(Screenshot before, string region, string failure)
    {
        var area = Dump.Get(region);
        Screenshot? after = null;
        Assert.True(Tools.WaitUntil(() => (after = game.Screenshot(Scratch)).ChangedFraction(before, area) > Changed, RedrawTimeout), failure);
        return after!;
    }

    /// <summary>
    /// Rests the mouse on the strip's top edge, above every tab, so that the name a tab shows under a resting mouse
    /// does not lie over the avatar in the screenshots that follow.
    /// </summary>
    private void RestOffTheTabs()
    {
        var strip = Dump.Get(Editor.Tabs);
        game.Hover(Editor.Tabs, dy: -(int)(strip.Height / 2) + StripEdgeInset);
    }

    /// <summary>Window pixels inside the tab strip's top edge: on the strip, above its tabs.</summary>
    private const int StripEdgeInset = 3;

    private void RevealTab(int category)
    {
        var strip = Dump.Get(Editor.Tabs);
        for (var turns = 0; turns < MaxStripTurns; turns++)
        {
            var tab = Dump.Get(Editor.Tab(category));
            var centre = tab.X + tab.Width / 2;
            if (centre > strip.X + tab.Width / 2 && centre < strip.X + strip.Width - tab.Width / 2) return;
            var notches = centre < strip.X + strip.Width / 2 ? -1 : 1;
            game.Scroll(Editor.Tabs, notches);
            game.WaitForDump(d => d.Get(Editor.Tab(category)).X != tab.X);
        }
        throw new InvalidOperationException($"the tab of category {category} could not be scrolled into view");
    }

    private const int MaxStripTurns = 30;
}
