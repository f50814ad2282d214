/*
 * Drives the settings window in a headless game and checks that a change made there reaches the
 * settings object, the stored preferences, the sound clips, the host and the texts on screen. A
 * test opens the window from the menu, with keys or by a click, acts on it, then reads the game's
 * singletons and live components. Keys go to whatever has focus, so TabTo has to reach a control
 * before Press can act on it. xUnit builds a new instance of the class for each test, so a test
 * has its own game, which Dispose ends.
 */
using DressUp.Engine;
using DressUp.Game.Tests.Support;
using QF;

namespace DressUp.Game.Tests.screens.settings;

/// <summary>The settings window over the menu, used with the keys alone and with the pointer.</summary>
public sealed class SettingsPanelTests : IDisposable
{
    private const string Menu = "GameLanuch/CanvasRoot/Canvas/Main";
    private const string Panel = "SettingsPanel";
    /// <summary>More Tab presses than the window has controls.</summary>
    private const int MaxTabs = 20;

    private readonly ScreenGame game = new(ScreenGame.Day(2026, 3, 2));

    public void Dispose() => game.Dispose();

    private FocusNavigator Focus => game.Game.Host.KeyboardFocus;

    /// <summary>
    /// Leaves focus alone if it is already on the target. The loop also ends at the cap, so the
    /// assertion after it tells the two endings apart and names where focus stopped.
    /// </summary>
    private void TabTo(string windowPath)
    {
        var target = game.Window(windowPath);
        for (var i = 0; i < MaxTabs && Focus.Focused != target; i++) game.Headless.PressKey(Key.Tab);
        Assert.True(Focus.Focused == target, $"Tab never reached {windowPath}; it stopped at {Focus.Focused?.Path}");
    }

    private void Press(Key key, int times = 1)
    {
        for (var i = 0; i < times; i++) game.Headless.PressKey(key);
        game.Headless.StepFrames(1);
    }

    /// <summary>
    /// The Tab loop gives up silently after 40 presses; a menu button it could not reach shows only
    /// in the last assertion, when Enter has opened no settings window.
    /// </summary>
    private void OpenFromMenuWithKeys()
    {
        var button = game.Game.Find($"{Menu}/{Main.SettingsButtonPath}");
        for (var i = 0; i < 40 && Focus.Focused != button; i++) game.Headless.PressKey(Key.Tab);
        Press(Key.Enter);
        game.Headless.WaitForPanel();
        Assert.NotNull(game.Open<SettingsPanel>());
    }

    [Fact]
    public void With_keys_only_the_volumes_step_the_switches_flip_each_change_applies_and_is_stored_and_Esc_closes()
    {
        OpenFromMenuWithKeys();

        TabTo($"{Panel}/{SettingsPanel.MusicSliderPath}");
        Press(Key.Left, 3);
        TabTo($"{Panel}/{SettingsPanel.SoundSliderPath}");
        Press(Key.Left, 10);
        TabTo($"{Panel}/{SettingsPanel.MuteUnfocusedTogglePath}");
        Press(Key.Enter);
        TabTo($"{Panel}/{SettingsPanel.FullscreenTogglePath}");
        Press(Key.Space);

        var settings = GameSettings.Instance;
        // Compared to four decimals because repeated float steps need not land exactly on 0.7; the
        // sound volume below must be exactly 0 after ten presses.
        Assert.Equal(0.7f, settings.MusicVolume, 4);
        Assert.Equal(0f, settings.SoundVolume);
        Assert.False(settings.MuteWhenUnfocused);
        Assert.True(game.Game.Host.Fullscreen);
        Assert.Equal(0.7f, game.Game.Host.Prefs.GetFloat(GameSettings.MusicVolumeKey), 4);
        // The default of -1 keeps a key that was never stored from passing as 0, the stored form
        // of false.
        Assert.Equal(0, game.Game.Host.Prefs.GetInt(GameSettings.MuteWhenUnfocusedKey, -1));
        Assert.Equal(0f, MusicPanel.Instance.audioClipDic[MusicPanel.ClickSoundName].Volume);

        Press(Key.Escape);
        game.Headless.StepFrames(2);
        Assert.Null(game.Open<SettingsPanel>());
    }

    [Fact]
    public void Opened_again_it_shows_the_stored_values_and_the_fullscreen_switch_follows_F11_while_open()
    {
        GameSettings.Instance.MusicVolume = 0.4f;
        GameSettings.Instance.MuteWhenUnfocused = false;
        game.Headless.Click($"{Menu}/{Main.SettingsButtonPath}");
        game.Headless.WaitForPanel();
        var window = game.Open<SettingsPanel>()!.panelTransform;

        Assert.Equal(0.4f, UiBind.Get<Slider>(window, SettingsPanel.MusicSliderPath).Value, 4);
        Assert.False(UiBind.Get<Toggle>(window, SettingsPanel.MuteUnfocusedTogglePath).IsOn);

        // Set on the host and not through the switch, so the switch can be right a frame later
        // only by following the host.
        game.Game.Host.Fullscreen = true;
        game.Headless.StepFrames(1);
        Assert.True(UiBind.Get<Toggle>(window, SettingsPanel.FullscreenTogglePath).IsOn);
    }

    [Fact]
    public void Choosing_a_language_with_keys_redraws_the_menu_under_the_window_and_the_window_itself_at_once_and_System_follows_the_device_again()
    {
        OpenFromMenuWithKeys();
        // Both components are fetched before the language changes and read again afterwards, so
        // the texts must be redrawn in place.
        var girl = game.Game.Find($"{Menu}/{Main.GirlButtonPath}/Text").GetComponent<Text>()!;
        var title = game.Window($"{Panel}/bg/Title").GetComponent<Text>()!;

        TabTo($"{Panel}/{SettingsPanel.ChinesePath}");
        Press(Key.Enter);
        Assert.Equal(("女孩", "设置"), (girl.Value, title.Value));
        Assert.False(CommonData.Instance.FollowsDeviceLanguage);

        // The device language must be English before System is chosen, since the English texts
        // below are to come from the device.
        CommonData.Instance.DeviceLanguage = SystemLanguage.English;
        Press(Key.Left, 2);
        Press(Key.Space);
        Assert.Equal(("Girl", "Settings"), (girl.Value, title.Value));
        Assert.True(CommonData.Instance.FollowsDeviceLanguage);
        Assert.True(game.Window($"{Panel}/{SettingsPanel.SystemLanguagePath}").GetComponent<Toggle>()!.IsOn);
    }
}
