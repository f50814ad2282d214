/*
 * Tests redo together with undo: each category keeps its own history, a new pick drops what could
 * be redone, and both buttons are enabled only when there is a step to take. The tests pick ids in
 * Bangs or Clothes, undo them, and then redo by the button or by either key shortcut. Results are
 * read from the worn ids, the click log, the buttons' Interactable and the tint that was really
 * drawn.
 */
using DressUp.Engine;
using DressUp.Engine.Backend;

namespace DressUp.Game.Tests.editor.tools;

/// <summary>Redo on the real editor: it walks back what undo took, per category, and greys out with undo when there is nothing to step to.</summary>
public class RedoTests
{
    private const int InitialBangs = 201;
    private const int FirstPick = 202;
    private const int SecondPick = 204;
    private const int OtherPick = 207;

    /// <summary>
    /// Looks up the live dictionary on each read, so it gives the id worn at that moment.
    /// </summary>
    private static int Bangs => ToolsGame.Dress.DressBodyDataDic[BigEquipType.Bangs];

    public static TheoryData<string> RedoPresses => new() { "button", "Ctrl+Y", "Ctrl+Shift+Z" };

    private static void Redo(ToolsGame game, string how)
    {
        switch (how)
        {
            case "button": game.ClickDown(DownFunction.RedoBtnPath); break;
            case "Ctrl+Y": game.Headless.PressKey(Key.Y, ctrl: true); break;
            // Stands for Ctrl+Shift+Z, and any other text would end up here too.
            default: game.Headless.PressKey(Key.Z, ctrl: true, shift: true); break;
        }
    }

    /// <summary>
    /// Reads the last frame drawn, so a frame must be stepped after a change. Single throws unless
    /// the sprite is drawn exactly once.
    /// </summary>
    private static Color DrawnTint(ToolsGame game, string sprite) =>
        game.Headless.Host.LastDrawList.Commands.Single(c => c.Sprite?.Name == sprite).Tint;

    [Theory, MemberData(nameof(RedoPresses))]
    public void Redo_walks_forward_again_through_what_undo_took_back(string how)
    {
        using var game = new ToolsGame();
        game.OpenTab(BigEquipType.Bangs);
        game.Pick(FirstPick);
        game.Pick(SecondPick);
        game.ClickDown("backBtn");
        game.ClickDown("backBtn");
        Assert.Equal(InitialBangs, Bangs);

        var worn = new List<int>();
        // After two undos 201 is worn. The redos bring 202, then 204, and the third finds nothing
        // and leaves 204.
        for (var i = 0; i < 3; i++)
        {
            Redo(game, how);
            worn.Add(Bangs);
        }

        Assert.Equal([FirstPick, SecondPick, SecondPick], worn);
        Assert.Equal(SecondPick + BodyItem.LowerLayerSuffix, game.Part(BigEquipType.Bangs).GetComponent<Image>()!.Sprite!.Name);
        // The third redo took no step and so is missing from the log.
        Assert.Equal([ToolClicks.Undo, ToolClicks.Undo, ToolClicks.Redo, ToolClicks.Redo], game.Clicks());
    }

    [Fact]
    public void A_new_pick_forgets_the_redo_of_its_category_only_and_the_buttons_show_what_can_be_stepped()
    {
        using var game = new ToolsGame();
        var undo = game.Find($"{ToolsGame.Down}/backBtn").GetComponent<Button>()!;
        var redo = game.Find($"{ToolsGame.Down}/{DownFunction.RedoBtnPath}").GetComponent<Button>()!;
        game.OpenTab(BigEquipType.Bangs);
        // Nothing has been picked yet, so there is no step in either direction.
        Assert.False(undo.Interactable);
        Assert.False(redo.Interactable);
        game.Headless.StepFrames(1);
        Assert.Equal(Selectable.DefaultDisabledTint.A, DrawnTint(game, "btn_undo").A);

        game.Pick(FirstPick);
        game.ClickDown("backBtn");
        game.Headless.StepFrames(1);
        Assert.False(undo.Interactable);
        Assert.True(redo.Interactable);
        Assert.Equal(1f, DrawnTint(game, "btn_redo").A);
        game.OpenTab(BigEquipType.Eyes);
        Assert.False(redo.Interactable, "the buttons follow the open category");
        game.OpenTab(BigEquipType.Bangs);
        Assert.True(redo.Interactable, "picks elsewhere leave this category's redo");

        // Picking 207 drops the way forward to 202, so the Ctrl+Y below must leave 207 on.
        game.Pick(OtherPick);
        Assert.False(redo.Interactable);
        Redo(game, "Ctrl+Y");
        Assert.Equal(OtherPick, Bangs);
    }

    [Fact]
    public void The_random_dress_forgets_the_redo_of_what_it_changes_and_keeps_that_of_a_locked_category()
    {
        const int ClothesPick = 1604;
        // The fixed seed repeats the same draw on each run, which the check for changed clothes
        // relies on.
        using var game = new ToolsGame(new Random(3));
        game.OpenTab(BigEquipType.Clothes);
        game.Pick(ClothesPick);
        game.ClickDown("backBtn");
        game.OpenTab(BigEquipType.Bangs);
        game.Pick(FirstPick);
        game.ClickDown("backBtn");
        // A right click on the tab locks the category, so the random dress must leave Bangs and
        // its redo alone.
        game.Headless.RightClick($"{ToolsGame.Panel}/TypeScroll/Content/TypeItem{(int)BigEquipType.Bangs}");
        var clothes = ToolsGame.Dress.DressBodyDataDic[BigEquipType.Clothes];

        game.Click(ToolsGame.RandomBtn);

        // Shows that the draw did change the clothes; otherwise the lost redo would not be down to
        // a change.
        Assert.NotEqual(clothes, ToolsGame.Dress.DressBodyDataDic[BigEquipType.Clothes]);
        Assert.False(PickHistory.CanRedo(BigEquipType.Clothes));
        // Bangs is still the open tab, so the key acts on it and brings back the undone 202.
        Redo(game, "Ctrl+Y");
        Assert.Equal(FirstPick, Bangs);
    }
}
