using System.Numerics;
using DressUp.Engine;

namespace DressUp.Game.Tests.editor;

/// <summary>The editor's category tabs named in a tip while the mouse rests on them.</summary>
public sealed class TabNameTests : IDisposable
{
    private const string Tip = EditorGame.Panel + "/TabTip";
    /// <summary>A little less than the wait, so the tip must still be hidden.</summary>
    private const float AlmostTheWait = TabNameHover.ShowDelaySeconds - 0.1f;

    private readonly EditorGame game = new();

    public TabNameTests() => game.OpenEditor(AvatarType.Girl);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Resting_on_a_tab_for_half_a_second_names_it_above_the_tab_and_moving_away_hides_it()
    {
        game.Headless.Hover(EditorGame.Tab(BigEquipType.Bangs));
        game.Headless.Step(AlmostTheWait);
        Assert.False(game.Find(Tip).ActiveInHierarchy);

        game.Headless.Step(0.15f);
        var tip = game.Find(Tip);
        Assert.True(tip.ActiveInHierarchy);
        Assert.Equal("Bangs", tip.Find("Text")!.GetComponent<Text>()!.Value);
        var tab = game.Find(EditorGame.Tab(BigEquipType.Bangs)).ScreenRect;
        var shown = tip.ScreenRect;
        Assert.InRange(shown.Y, tab.YMax, tab.YMax + 3 * TabNameTip.Gap);
        Assert.InRange(tab.Center.X, shown.X, shown.XMax);
        // The tip lies over whatever is above the tab, and must not take its clicks.
        Assert.NotEqual(tip, game.Headless.Host.Events.Raycast(shown.Center));

        game.Headless.MoveTo(game.Find(EditorGame.Avatar).ScreenRect.Center);
        Assert.False(game.Find(Tip).ActiveInHierarchy);
        Assert.Empty(game.EditorErrors);
    }

    [Fact]
    public void Moving_along_the_row_restarts_the_wait_and_the_next_tab_replaces_the_shown_name()
    {
        game.Headless.Hover(EditorGame.Tab(BigEquipType.Body));
        game.Headless.Step(AlmostTheWait);
        game.Headless.Hover(EditorGame.Tab(BigEquipType.Bangs));
        game.Headless.Step(AlmostTheWait);
        Assert.False(game.Find(Tip).ActiveInHierarchy);

        game.Headless.Step(0.15f);
        Assert.Equal("Bangs", TipText());

        game.Headless.Hover(EditorGame.Tab(BigEquipType.Backhair));
        Assert.False(game.Find(Tip).ActiveInHierarchy);
        game.Headless.Step(TabNameHover.ShowDelaySeconds);
        Assert.Equal("Back hair", TipText());
    }

    [Fact]
    public void A_tab_tints_its_icon_and_shows_the_hand()
    {
        var tab = game.Find(EditorGame.Tab(BigEquipType.Eyes));
        // The tab's own image is see-through: a tint on it would never show.
        Assert.Same(tab.Find(TypeItem.IconPath)!.GetComponent<Image>(), tab.GetComponent<Toggle>()!.TargetGraphic);

        game.Headless.Hover(EditorGame.Tab(BigEquipType.Eyes));
        Assert.Equal(DressUp.Engine.Backend.CursorShape.Hand, game.Headless.Host.Events.Cursor);
    }

    private string TipText() => game.Find(Tip).Find("Text")!.GetComponent<Text>()!.Value;
}
