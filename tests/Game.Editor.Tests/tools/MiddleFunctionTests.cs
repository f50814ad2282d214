/*
 * Tests the middle bar by clicking its buttons and by sending the events it listens to, each time
 * on a fresh ToolsGame. Palettes are judged by their alpha and by the bar's own state, sharing by
 * the picture handed over and by the tools that vanish and return. The last test closes the editor
 * first and then broadcasts the events, to show that the bar stops listening together with its
 * panel.
 */
using DressUp.Engine;
using QF;

namespace DressUp.Game.Tests.editor.tools;

/// <summary>The middle bar on the real editor: the colour button and palettes, sharing, and its end with the panel.</summary>
public class MiddleFunctionTests
{
    /// <summary>
    /// Each palette's node name ends in the number of its category. Whether it shows is read from
    /// the alpha of its group: 1 when open, 0 when closed.
    /// </summary>
    private static float PaletteAlpha(ToolsGame game, BigEquipType palette) =>
        game.Find($"{ToolsGame.Panel}/ItemPanel/ColorItemScroll{(int)palette}").GetComponent<CanvasGroup>()!.Alpha;

    [Fact]
    public void The_colour_button_opens_and_closes_the_open_categorys_palette_and_a_tab_switch_closes_it()
    {
        using var game = new ToolsGame();
        var bar = game.MiddleBar;

        // No tab has been opened yet, so the button acts on Body, the category the editor starts
        // with.
        game.Click(ToolsGame.ColorBtn);
        Assert.Equal((1f, true), (PaletteAlpha(game, BigEquipType.Body), bar.colorBg.ActiveSelf));
        game.Click(ToolsGame.ColorBtn);
        Assert.Equal((0f, false), (PaletteAlpha(game, BigEquipType.Body), bar.colorBg.ActiveSelf));

        game.Click(ToolsGame.ColorBtn);
        game.OpenTab(BigEquipType.Bangs);
        // The flag must drop along with the palette, or the next click would count as closing and
        // the Bangs palette would stay hidden.
        Assert.Equal((0f, false, false), (PaletteAlpha(game, BigEquipType.Body), bar.colorBg.ActiveSelf, bar.isColorShow));
        game.Click(ToolsGame.ColorBtn);
        Assert.Equal((1f, 0f), (PaletteAlpha(game, BigEquipType.Bangs), PaletteAlpha(game, BigEquipType.Body)));
    }

    [Theory]
    [InlineData(BigEquipType.Bangs, true)]
    [InlineData(BigEquipType.Eyes, false)]
    // Marked as coloured in the category table, but with no palette of its own, so the button would open nothing.
    [InlineData(BigEquipType.Backhair, false)]
    public void The_colour_button_shows_for_a_category_with_a_palette(BigEquipType category, bool shown)
    {
        using var game = new ToolsGame();
        game.OpenTab(category);
        Assert.Equal(shown, game.Find(ToolsGame.ColorBtn).ActiveSelf);
    }

    [Fact]
    public void Share_hides_the_tools_for_a_png_of_the_avatar_hands_it_over_and_brings_them_back_a_second_later()
    {
        using var game = new ToolsGame();
        game.OpenTab(BigEquipType.Bangs);
        // The drag area is hidden by switching off its image, so it is checked by Enabled while
        // the buttons are checked by ActiveSelf.
        var handle = game.Find(ToolsGame.MovePanel).GetComponent<Image>()!;

        game.ClickDown("shareBtn");
        Assert.False(game.Find(ToolsGame.RandomBtn).ActiveSelf);
        Assert.False(game.Find(ToolsGame.ColorBtn).ActiveSelf);
        Assert.False(handle.Enabled);
        // The picture is taken and handed over in the course of these frames, while the tools are
        // still hidden.
        game.Headless.StepFrames(3);

        var picture = Assert.Single(game.Shared);
        Assert.Equal(Path.Combine(game.Game.DataDir, "Pictures", PictureFile.AppFolder), Path.GetDirectoryName(picture));
        // A PNG file starts with these eight bytes, so this checks the format but not what the
        // picture shows.
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }, File.ReadAllBytes(picture)[..8]);
        Assert.Equal([ToolClicks.Share], game.Clicks());

        // The tools return by time and not by frames, so the step is exactly the hiding time.
        game.Headless.Step(MiddleFunction.ShareHideSeconds);
        Assert.True(game.Find(ToolsGame.RandomBtn).ActiveSelf);
        Assert.True(game.Find(ToolsGame.ColorBtn).ActiveSelf);
        Assert.True(handle.Enabled);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_closed_editor_hears_no_more_tool_events()
    {
        using var game = new ToolsGame();
        PanelController.Instance.Close(typeof(DressPanel).FullName!);
        game.Headless.Step(1f);
        Assert.False(PanelController.Instance.panels.ContainsKey(typeof(DressPanel).FullName!));

        // A listener left behind would share a picture or fail on the closed panel, and the two
        // lists below would show it.
        EventCenter.Broadcast(EventType.ShareForDress);
        EventCenter.Broadcast(EventType.UpdateDressMovePanel);
        EventCenter.Broadcast(EventType.UpdateDressColorBtn);
        EventCenter.Broadcast(EventType.CloseColorPanel);
        game.Headless.Step(1f);

        Assert.Empty(game.Shared);
        Assert.Empty(game.Errors);
    }
}
