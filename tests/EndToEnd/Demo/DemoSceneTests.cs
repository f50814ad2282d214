/*
 * Drives the demo scene with real mouse and keyboard input and checks each effect twice: in the
 * dump of UI nodes, then in a screenshot. The steps run in one game and build on each other, since
 * later comparisons use earlier dumps and pictures as their baseline.
 */
using DressUp.EndToEnd.Harness;

namespace DressUp.EndToEnd.Demo;

[Collection(DisplayCollection.Name)]
public sealed class DemoSceneTests(DisplayFixture fixture)
{
    private const string Button = "Demo/Button";
    private const string ButtonLabel = "Demo/Button/Label";
    private const string Input = "Demo/Input";
    private const string Scroll = "Demo/Scroll";
    private const string FirstCell = "Demo/Scroll/Viewport/Content/Cell01";
    private const string FadePanel = "Demo/FadePanel";
    /// <summary>
    /// Share of the panel's pixels that must differ from the first screenshot to count as faded;
    /// less than the remaining share counts as back.
    /// </summary>
    private const double FadedChange = 0.5;

    [DisplayFact]
    public void ButtonCountsClicksAndFadesPanel_FieldTakesTypedText_ListScrolls()
    {
        using var game = new GameProcess(fixture.Display, "demo", "--scene", "Demo");
        var start = game.Dump();
        var before = game.Screenshot("start");
        Assert.True(before.DistinctColours(start.Get("Demo")) > 10, "the first frame looks blank");

        game.Click(Button);
        game.WaitForDump(d => d.Get(ButtonLabel).Text == "Clicks: 1");
        // The first click fades the panel out, the second brings it back.
        var panel = start.Get(FadePanel);
        // The label changes before the fade has necessarily finished, so new screenshots are taken
        // until enough pixels differ.
        Assert.True(Tools.WaitUntil(() => game.Screenshot("faded").ChangedFraction(before, panel) > FadedChange, GameProcess.ChangeTimeout),
            "the panel did not fade");
        game.Click(Button);
        game.WaitForDump(d => d.Get(ButtonLabel).Text == "Clicks: 2");
        Assert.True(Tools.WaitUntil(() => game.Screenshot("unfaded").ChangedFraction(before, panel) < 1 - FadedChange, GameProcess.ChangeTimeout),
            "the panel did not come back");

        // The click gives the field the keyboard focus that typing relies on.
        game.Click(Input);
        game.Type("Hi ドレス");
        var typed = game.WaitForDump(d => d.Get(Input).Text == "Hi ドレス");
        var afterTyping = game.Screenshot("typed");
        Assert.True(afterTyping.ChangedFraction(before, typed.Get(Input)) > 0.01, "the typed text did not show in the field");

        var cellTop = typed.Get(FirstCell).Y;
        game.Scroll(Scroll, 3);
        var scrolled = game.WaitForDump(d => d.Get(FirstCell).Y < cellTop);
        var afterScroll = game.Screenshot("scrolled");
        Assert.True(afterScroll.ChangedFraction(afterTyping, scrolled.Get(Scroll)) > 0.05, "the list did not move on screen");
        // A strip 4 high, starting 2 below the list's bottom edge, must not change at all, which
        // shows that scrolled cells are clipped to the list.
        var below = scrolled.Get(Scroll) with { Y = scrolled.Get(Scroll).Y + scrolled.Get(Scroll).Height + 2, Height = 4 };
        Assert.Equal(0, afterScroll.ChangedFraction(afterTyping, below));
    }
}
