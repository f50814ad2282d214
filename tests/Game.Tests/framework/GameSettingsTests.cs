/*
 * Checks how the volumes and the background mute setting are read from the preferences and kept
 * over a restart. PrefsFixture supplies a preferences file in a temporary folder and drops the
 * singletons, so the next use of GameSettings.Instance starts from what the file holds. The theory
 * damages one field at a time and expects the default for it, a log line naming it, and the stored
 * values for the rest.
 */
using DressUp.Tests;
using QF;

namespace DressUp.Game.Tests.framework;

/// <summary>The player's settings in the preferences: each field read on its own, a bad one keeping its default.</summary>
public sealed class GameSettingsTests : IDisposable
{
    private readonly PrefsFixture prefs = new();

    public void Dispose() => prefs.Dispose();

    [Fact]
    public void A_fresh_install_has_full_volumes_and_pauses_in_the_background_and_a_change_survives_a_restart()
    {
        var settings = GameSettings.Instance;
        Assert.Equal((1f, 1f, true), (settings.MusicVolume, settings.SoundVolume, settings.MuteWhenUnfocused));

        settings.MusicVolume = 0.3f;
        // Deliberately above the range: after the restart the sound volume reads 1, not 7.
        settings.SoundVolume = 7f;
        settings.MuteWhenUnfocused = false;
        prefs.Restart();

        // Restart dropped the singletons, so the instance must be fetched again; the old reference
        // would only show values still in memory.
        settings = GameSettings.Instance;
        Assert.Equal((0.3f, 1f, false), (settings.MusicVolume, settings.SoundVolume, settings.MuteWhenUnfocused));
    }

    /// <summary>
    /// Each row names the damaged key and the write that damages it. The failures are a wrong kind
    /// (text or an int for a volume, a float for the flag) or a bad value (1.5, -0.1, NaN, or 2 for
    /// the flag). The int 1 would be in range as a volume, so that row fails on kind alone.
    /// </summary>
    public static TheoryData<string, Action<DressUp.Engine.Prefs>> BadFields => new()
    {
        { GameSettings.MusicVolumeKey, p => p.SetString(GameSettings.MusicVolumeKey, "loud") },
        { GameSettings.MusicVolumeKey, p => p.SetFloat(GameSettings.MusicVolumeKey, 1.5f) },
        { GameSettings.SoundVolumeKey, p => p.SetFloat(GameSettings.SoundVolumeKey, -0.1f) },
        { GameSettings.SoundVolumeKey, p => p.SetFloat(GameSettings.SoundVolumeKey, float.NaN) },
        { GameSettings.SoundVolumeKey, p => p.SetInt(GameSettings.SoundVolumeKey, 1) },
        { GameSettings.MuteWhenUnfocusedKey, p => p.SetInt(GameSettings.MuteWhenUnfocusedKey, 2) },
        { GameSettings.MuteWhenUnfocusedKey, p => p.SetFloat(GameSettings.MuteWhenUnfocusedKey, 0f) },
    };

    [Theory]
    [MemberData(nameof(BadFields))]
    public void A_stored_value_of_the_wrong_kind_or_out_of_range_keeps_that_field_s_default_with_a_log_line_and_the_others_are_read(string key, Action<DressUp.Engine.Prefs> write)
    {
        // The good values beside the bad one are not the defaults, so reading them shows they were not thrown away.
        prefs.Prefs.SetFloat(GameSettings.MusicVolumeKey, 0.2f);
        prefs.Prefs.SetFloat(GameSettings.SoundVolumeKey, 0.4f);
        prefs.Prefs.SetInt(GameSettings.MuteWhenUnfocusedKey, 0);
        // Comes after the good values so that it overwrites one of them.
        write(prefs.Prefs);
        // Opened before the settings are first used, so it catches what reading them logs.
        using var log = new LogCapture();

        var settings = GameSettings.Instance;
        var read = new Dictionary<string, object>
        {
            [GameSettings.MusicVolumeKey] = settings.MusicVolume,
            [GameSettings.SoundVolumeKey] = settings.SoundVolume,
            [GameSettings.MuteWhenUnfocusedKey] = settings.MuteWhenUnfocused,
        };

        // With the music key damaged this is the default volume, 0.4 and false. The flag was
        // stored as 0, so it is false unless its own key is the damaged one.
        var expected = new Dictionary<string, object>
        {
            [GameSettings.MusicVolumeKey] = key == GameSettings.MusicVolumeKey ? GameSettings.DefaultVolume : 0.2f,
            [GameSettings.SoundVolumeKey] = key == GameSettings.SoundVolumeKey ? GameSettings.DefaultVolume : 0.4f,
            [GameSettings.MuteWhenUnfocusedKey] = key == GameSettings.MuteWhenUnfocusedKey && GameSettings.DefaultMuteWhenUnfocused,
        };
        Assert.Equal(expected, read);
        Assert.Single(log.Sink.Lines, l => l.Contains($"setting '{key}'", StringComparison.Ordinal));
    }
}
