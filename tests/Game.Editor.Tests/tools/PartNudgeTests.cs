/*
 * Checks that Alt with an arrow key moves the open category's part on the screen, by 1 per press
 * or by 10 with Shift. Keys are sent as input events and the part's screen pivot is compared
 * before and after. The other tests cover the limits: held keys that repeat, a text field that has
 * the focus, and a category whose part cannot be moved.
 */
using System.Numerics;
using DressUp.Engine;
using DressUp.Engine.Backend;

namespace DressUp.Game.Tests.editor.tools;

/// <summary>Alt with the arrows nudges the open category's part; plain arrows stay the keyboard focus's.</summary>
public class PartNudgeTests
{
    /// <summary>
    /// Columns are the keys pressed in turn, the modifiers held and the total move with y up.
    /// Right, Right, Up adds up to (2, 1), and with Shift one Left and one Down make (-10, -10).
    /// </summary>
    public static TheoryData<Key[], KeyModifiers, Vector2> Nudges => new()
    {
        { [Key.Right, Key.Right, Key.Up], KeyModifiers.Alt, new Vector2(2f, 1f) },
        { [Key.Left, Key.Down], KeyModifiers.Alt | KeyModifiers.Shift, new Vector2(-10f, -10f) },
        // Without Alt the arrows move the focus ring and leave the part alone; Ctrl+Alt is no nudge either.
        { [Key.Right, Key.Up], KeyModifiers.None, Vector2.Zero },
        { [Key.Right], KeyModifiers.Ctrl | KeyModifiers.Alt, Vector2.Zero },
    };

    [Theory]
    [MemberData(nameof(Nudges))]
    public void Alt_and_an_arrow_nudge_the_part_on_the_screen(Key[] keys, KeyModifiers held, Vector2 moved)
    {
        using var game = new ToolsGame();
        game.OpenTab(BigEquipType.Bangs);
        var part = game.Part(BigEquipType.Bangs);
        var start = part.WorldPivot;

        foreach (var key in keys) Press(game.Headless, key, held);

        Assert.Equal(start + moved, part.WorldPivot);
    }

    [Fact]
    public void A_held_key_repeats_the_nudge_in_one_frame()
    {
        using var game = new ToolsGame();
        game.OpenTab(BigEquipType.Bangs);
        var part = game.Part(BigEquipType.Bangs);
        var start = part.WorldPivot;

        // The three events go out in one call, so they reach the editor together. Each must count,
        // giving 3 to the left and not 1.
        game.Headless.Send(
            InputEvent.KeyPress(Key.Left, KeyModifiers.Alt),
            InputEvent.KeyPress(Key.Left, KeyModifiers.Alt, repeat: true),
            InputEvent.KeyPress(Key.Left, KeyModifiers.Alt, repeat: true));

        Assert.Equal(start - new Vector2(3f, 0f), part.WorldPivot);
    }

    [Fact]
    public void The_bubble_being_typed_into_keeps_its_arrows_and_a_part_that_cannot_move_is_never_nudged()
    {
        using var game = new ToolsGame();
        game.OpenTab(BigEquipType.Dialog);
        game.Pick(ToolsGame.Dress.GetListByDressBigEquipType((int)BigEquipType.Dialog)
            .First(id => ToolsGame.Dress.DressUpTableDic[id].dressModel != DressModel.Delete));
        var bubble = game.Part(BigEquipType.Dialog);
        var field = DressData.Instance.Worn!.Body.inputText!;
        // The click gives the bubble's text field the focus, and from then on the arrows belong to
        // the text.
        game.Headless.ClickAt(field.Node.ScreenRect.Center);
        // Taken after the click, so only the key press can make a difference.
        var start = bubble.WorldPivot;

        Press(game.Headless, Key.Right, KeyModifiers.Alt);
        Assert.Equal(start, bubble.WorldPivot);

        // Clothes are worn but not movable, so here the category stops the nudge and not the text
        // field.
        game.OpenTab(BigEquipType.Clothes);
        var clothes = game.Part(BigEquipType.Clothes);
        var was = clothes.WorldPivot;
        Press(game.Headless, Key.Right, KeyModifiers.Alt);
        Assert.Equal(was, clothes.WorldPivot);
    }

    /// <summary>
    /// Sends the release along with the press, so no key is still held when the next one comes.
    /// </summary>
    private static void Press(HeadlessHost host, Key key, KeyModifiers held) =>
        host.Send(InputEvent.KeyPress(key, held), InputEvent.KeyRelease(key, held));
}
