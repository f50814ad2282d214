/*
 * Opens the settings window from inside the editor and closes it with Escape, to show that the key
 * closes only the top window and that the avatar's clothes do not change.
 */
using DressUp.Engine;
using DressUp.Game.Tests.editor;
using DressUp.Game.Tests.Support;
using QF;

namespace DressUp.Game.Tests.screens.settings;

/// <summary>The settings reached from the editor, which stays as it was underneath.</summary>
public sealed class EditorSettingsTests
{
    [Fact]
    public void The_editor_s_settings_button_opens_the_window_over_the_avatar_and_Esc_leaves_the_editor_as_it_was()
    {
        using var game = new EditorGame(new LaunchSettings { UnlockAll = true });
        game.OpenEditor(AvatarType.Girl);
        // ToDictionary makes a separate copy; keeping the live dictionary would compare it with
        // itself at the end.
        var worn = EditorGame.Dress.DressBodyDataDic.ToDictionary();

        game.Headless.Click($"{EditorGame.Panel}/MiddleFunction/{MiddleFunction.SettingsBtnPath}");
        game.Headless.WaitForPanel();
        Assert.True(PanelController.Instance.panels.ContainsKey(nameof(SettingsPanel)));

        game.Headless.PressKey(Key.Escape);
        game.Headless.StepFrames(2);
        Assert.False(PanelController.Instance.panels.ContainsKey(nameof(SettingsPanel)));
        // The same key press must not reach the editor underneath and close it as well.
        Assert.True(PanelController.Instance.panels.ContainsKey(nameof(DressPanel)));
        Assert.Equal(worn, EditorGame.Dress.DressBodyDataDic);
    }
}
