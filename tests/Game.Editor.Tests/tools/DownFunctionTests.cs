/*
 * Drives the bottom bar of a running editor by clicks and key presses, then reads the outcome from
 * three places: the worn ids in the dress data, the log of tool clicks, and the panels that are
 * open. Each test builds its own ToolsGame and disposes it at the end, while the dress data and
 * PanelController are reached through statics that follow the running game. Panels open and close
 * over time, so the tests step frames or a second before they look for one.
 */
using DressUp.Engine;
using QF;

namespace DressUp.Game.Tests.editor.tools;

/// <summary>The bottom bar on the real editor: undo per category, leave, save, and their desktop keys.</summary>
public class DownFunctionTests
{
    private const int FirstPick = 202;
    private const int SecondPick = 204;
    /// <summary>
    /// Worn before any pick, so this is where the last possible undo has to land.
    /// </summary>
    private const int InitialBangs = 201;

    [Fact]
    public void Undo_after_two_picks_brings_back_the_first_then_what_was_worn_before_then_nothing()
    {
        using var game = new ToolsGame();
        game.OpenTab(BigEquipType.Bangs);
        game.Pick(FirstPick);
        game.Pick(SecondPick);
        var worn = new List<int>();

        // The worn id goes from 204 to 202 by the button, to 201 by Ctrl+Z, and stays 201 on the
        // third press because nothing is left to undo.
        game.ClickDown("backBtn");
        worn.Add(ToolsGame.Dress.DressBodyDataDic[BigEquipType.Bangs]);
        game.Headless.PressKey(Key.Z, ctrl: true);
        worn.Add(ToolsGame.Dress.DressBodyDataDic[BigEquipType.Bangs]);
        game.ClickDown("backBtn");
        worn.Add(ToolsGame.Dress.DressBodyDataDic[BigEquipType.Bangs]);

        Assert.Equal([FirstPick, InitialBangs, InitialBangs], worn);
        // Three presses leave two log entries: the key logs like the button, and a press that
        // undoes nothing is not logged.
        Assert.Equal([ToolClicks.Undo, ToolClicks.Undo], game.Clicks());
        // The sprite is named after the id, so this proves that the avatar was redrawn and not
        // just the data changed.
        Assert.Equal(InitialBangs + BodyItem.LowerLayerSuffix, game.Part(BigEquipType.Bangs).GetComponent<Image>()!.Sprite!.Name);
        var cell = ToolsGame.Dress.DressItemDic[BigEquipType.Bangs].Values.OfType<DressItem>().Single(c => c.dressid == InitialBangs);
        Assert.True(cell.IsOn);
    }

    [Fact]
    public void Undo_touches_only_the_open_category()
    {
        using var game = new ToolsGame();
        game.OpenTab(BigEquipType.Bangs);
        game.Pick(FirstPick);
        game.OpenTab(BigEquipType.Eyes);

        // Eyes is open and has no picks, so the undo must not fall back on the Bangs pick.
        game.ClickDown("backBtn");

        Assert.Equal(FirstPick, ToolsGame.Dress.DressBodyDataDic[BigEquipType.Bangs]);
        Assert.Empty(game.Clicks());
    }

    [Fact]
    public void Home_asks_before_leaving_and_leaving_saves_nothing()
    {
        using var game = new ToolsGame();
        game.ClickDown("homeBtn");
        game.Headless.StepFrames(2);

        var hint = (HintPanel)PanelController.Instance.panels[typeof(HintPanel).FullName!];
        Assert.Equal(FunctionNmaeType.DressPanel, hint.functionNmae);
        game.Click("GameLanuch/CanvasRoot/CanvasWindows/HintPanel/" + HintPanel.YesBtnPath);
        game.Headless.Step(1f);

        Assert.False(PanelController.Instance.panels.ContainsKey(typeof(DressPanel).FullName!));
        Assert.True(PanelController.Instance.panels.ContainsKey(typeof(Main).FullName!));
        // Even the folder must be missing, which shows that nothing was written on the way out.
        Assert.False(Directory.Exists(Path.Combine(game.Game.DataDir, "MyAvatarDressData")));
    }

    [Fact]
    public void Save_and_Ctrl_S_open_the_save_dialog()
    {
        using var game = new ToolsGame();
        game.ClickDown("saveBtn");
        game.Headless.StepFrames(2);
        Assert.True(PanelController.Instance.panels.ContainsKey(typeof(SaveWindows).FullName!));

        // The dialog from the click has to go first, or the last assertion would pass without the
        // key doing anything.
        PanelController.Instance.Close(typeof(SaveWindows).FullName!);
        game.Headless.Step(1f);
        Assert.False(PanelController.Instance.panels.ContainsKey(typeof(SaveWindows).FullName!));
        game.Headless.PressKey(Key.S, ctrl: true);
        game.Headless.StepFrames(2);
        Assert.True(PanelController.Instance.panels.ContainsKey(typeof(SaveWindows).FullName!));
    }

    [Fact]
    public void The_keys_do_nothing_while_a_dialog_lies_over_the_editor_or_without_ctrl()
    {
        using var game = new ToolsGame();
        game.OpenTab(BigEquipType.Bangs);
        game.Pick(FirstPick);

        game.Headless.PressKey(Key.Z);
        Assert.Equal(FirstPick, ToolsGame.Dress.DressBodyDataDic[BigEquipType.Bangs]);

        // The leave question serves as the dialog that covers the editor.
        game.ClickDown("homeBtn");
        game.Headless.StepFrames(2);
        game.Headless.PressKey(Key.Z, ctrl: true);
        game.Headless.PressKey(Key.S, ctrl: true);
        game.Headless.StepFrames(2);

        // An undo that slipped through would have put 201 back.
        Assert.Equal(FirstPick, ToolsGame.Dress.DressBodyDataDic[BigEquipType.Bangs]);
        Assert.False(PanelController.Instance.panels.ContainsKey(typeof(SaveWindows).FullName!));
    }
}
