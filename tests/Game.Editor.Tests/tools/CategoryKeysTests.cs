/*
 * Presses the category keys in an open editor and reads the open group from EditorGame.Dress. The
 * constructor opens a new editor for each test, which starts on Body, and Dispose closes the game
 * down.
 */
using DressUp.Engine;

namespace DressUp.Game.Tests.editor.tools;

/// <summary>Page Up and Page Down (or Ctrl+Tab and Ctrl+Shift+Tab) move between the editor's categories.</summary>
public sealed class CategoryKeysTests : IDisposable
{
    private readonly EditorGame game = new();

    public CategoryKeysTests() => game.OpenEditor(AvatarType.Girl);

    public void Dispose() => game.Dispose();

    private static BigEquipType Open => EditorGame.Dress.currentOpenGroup;

    [Fact]
    public void The_keys_step_through_the_categories_in_tab_order_and_wrap_round()
    {
        Assert.Equal(BigEquipType.Body, Open);

        game.Headless.PressKey(Key.PageDown);
        Assert.Equal(BigEquipType.Bangs, Open);
        game.Headless.PressKey(Key.Tab, ctrl: true);
        Assert.Equal(BigEquipType.Backhair, Open);
        // Ctrl+Shift+Tab goes from Backhair to Bangs and Page Up on to Body, so both key pairs
        // share one position. One more step back wraps to Hands, the last tab.
        game.Headless.PressKey(Key.Tab, ctrl: true, shift: true);
        game.Headless.PressKey(Key.PageUp);
        Assert.Equal(BigEquipType.Body, Open);
        game.Headless.PressKey(Key.PageUp);
        Assert.Equal(BigEquipType.Hands, Open);
    }

    [Fact]
    public void A_field_being_typed_into_keeps_its_keys()
    {
        game.ClickTab(BigEquipType.Dialog);
        game.ClickItem(2001);
        // The field exists only once a bubble is worn, so the item is picked before the focus is
        // set.
        game.Game.Host.Events.SetFocus(game.Find($"{EditorGame.Avatar}/20_dialog/InputField").GetComponent<InputField>());

        game.Headless.PressKey(Key.PageDown);

        Assert.Equal(BigEquipType.Dialog, Open);
    }
}
