/*
 * Checks the editor's hover feedback by comparing screenshots with one taken while the mouse
 * rested on the avatar. The UI dump tells when the tip is there and where it lies; the pixels then
 * show that it was drawn, and later that it is gone.
 */
using DressUp.EndToEnd.Harness;
using DressUp.EndToEnd.PlayThrough;
using static DressUp.EndToEnd.PlayThrough.GameNodes;

namespace DressUp.EndToEnd.Input;

/// <summary>The real mouse resting on the editor, without a press: tabs say their names and buttons light up.</summary>
[Collection(DisplayCollection.Name)]
public sealed class HoverTests(DisplayFixture fixture)
{
    private const int Bangs = 2;

    [DisplayFact]
    public void Resting_on_a_tab_names_it_and_a_hovered_button_lights_up()
    {
        using var game = new GameProcess(fixture.Display, "hover", "--unlock-all");
        var player = new Player(game);
        game.WaitForDump(d => d.Find(Menu.Boy) is not null && d.Find(Loading) is null, GameProcess.StartTimeout);
        player.OpenEditor(Menu.Boy);
        game.Hover(Editor.Avatar);
        player.Settle();
        var before = player.Shot(Player.Scratch);

        game.Hover(Editor.Tab(Bangs));
        var named = game.WaitForDump(d => d.Find(Editor.TabTipText)?.Text == "Bangs");
        var tip = named.Get(Editor.TabTip);
        var tab = named.Get(Editor.Tab(Bangs));
        // Y grows downwards, so the tip's bottom edge may overlap the tab's top by one pixel at
        // most, or float above it by up to half the tab's height.
        Assert.InRange(tip.Y + tip.Height, tab.Y - tab.Height / 2, tab.Y + 1);
        var shown = player.Shot("tab-name");
        Assert.True(shown.ChangedFraction(before, tip) > 0.5, "the tip is not drawn where the dump puts it");

        game.Hover(Editor.Save);
        game.WaitForDump(d => d.Find(Editor.TabTip) is null);
        var lit = player.Shot("button");
        Assert.True(lit.ChangedFraction(before, named.Get(Editor.Save)) > Player.Changed, "the hovered save button looks as it did");
        // The tip's rect comes from the earlier dump, because by now the tip has no node to ask.
        Assert.True(lit.ChangedFraction(before, tip) < Player.Changed, "the tip stayed on screen after the mouse left its tab");
    }
}
