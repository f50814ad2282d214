/*
 * Drives the music panel through broadcast events and the player's settings, then reads the
 * outcome from the tune and click voices. Most tests build a MusicFixture, send PlayMusic or a
 * mouse press, change a switch or the window state, and check whether a voice plays and how often
 * it started. Window changes are followed by one stepped frame before the check, while switches
 * and volumes must act at once. The last test builds its own host from a scene snippet and the
 * resources folder, so it registers components, binds the prefs and resets the game's state
 * itself.
 */
using DressUp.Engine;
using DressUp.Game.Tests.Content;
using DressUp.Game.Tests.Support;
using QF;

namespace DressUp.Game.Tests.screens.main;

/// <summary>The one sound setting switches the tune and the click, and survives a restart.</summary>
public class MusicPanelTests
{
    [Fact]
    public void On_a_fresh_install_the_tune_plays_and_every_press_clicks()
    {
        using var fixture = new MusicFixture();
        Assert.True(fixture.Music.IsMusic);

        EventCenter.Broadcast(EventType.PlayMusic);
        EventCenter.Broadcast(FrameEventType.OnMouseClickDown);
        EventCenter.Broadcast(FrameEventType.OnMouseClickDown);

        Assert.True(fixture.Tune!.IsPlaying);
        // A recorded voice never ends by itself and counts a start on each Play, so the second
        // press must start the click again even though the first is still marked as playing.
        Assert.Equal(2, fixture.Click!.Starts);
    }

    [Fact]
    public void Switched_off_the_tune_stops_presses_stay_silent_and_a_restart_remembers_it()
    {
        using var fixture = new MusicFixture();
        EventCenter.Broadcast(EventType.PlayMusic);

        fixture.Music.IsMusic = false;
        EventCenter.Broadcast(FrameEventType.OnMouseClickDown);
        Assert.False(fixture.Tune!.IsPlaying);
        // Null, not zero starts: a press while the sound is off must not even lead to a click
        // voice.
        Assert.Null(fixture.Click);

        fixture.Restart();
        Assert.False(fixture.Music.IsMusic);
        // The press is repeated after the restart because a remembered setting that the click
        // ignored would pass the check above.
        EventCenter.Broadcast(FrameEventType.OnMouseClickDown);
        Assert.Null(fixture.Click);
    }

    [Fact]
    public void The_tune_pauses_while_the_window_is_in_the_background_and_goes_on_when_it_is_back()
    {
        using var fixture = new MusicFixture();
        EventCenter.Broadcast(EventType.PlayMusic);

        fixture.Headless.SetFocus(false);
        fixture.Headless.StepFrames(1);
        Assert.False(fixture.Tune!.IsPlaying);
        fixture.Headless.SetFocus(true);
        fixture.Headless.StepFrames(1);
        Assert.True(fixture.Tune.IsPlaying);
        // Pause and Resume leave Starts alone, while Stop and Play would make it 2, so 1 shows
        // that the tune went on from where it was.
        Assert.Equal(1, fixture.Tune.Starts);

        // Switched off while minimised, it stays off when the window comes back.
        fixture.Headless.SetMinimized(true);
        fixture.Headless.StepFrames(1);
        // The switch changes between the pause and the return, so coming back must look at the
        // setting and not just resume whatever was paused.
        fixture.Music.IsMusic = false;
        fixture.Headless.SetMinimized(false);
        fixture.Headless.StepFrames(1);
        Assert.False(fixture.Tune.IsPlaying);
    }

    [Fact]
    public void With_pausing_in_the_background_switched_off_the_tune_plays_on_while_the_window_is_away()
    {
        using var fixture = new MusicFixture();
        EventCenter.Broadcast(EventType.PlayMusic);
        GameSettings.Instance.MuteWhenUnfocused = false;

        fixture.Headless.SetFocus(false);
        fixture.Headless.StepFrames(1);
        Assert.True(fixture.Tune!.IsPlaying);

        // Switched back on while away, it pauses at the next time the window goes away, and resumes after.
        fixture.Headless.SetFocus(true);
        fixture.Headless.StepFrames(1);
        // The window has its focus back at this point, so the setting is first put to use by the
        // minimise that follows.
        GameSettings.Instance.MuteWhenUnfocused = true;
        fixture.Headless.SetMinimized(true);
        fixture.Headless.StepFrames(1);
        Assert.False(fixture.Tune.IsPlaying);
        fixture.Headless.SetMinimized(false);
        fixture.Headless.StepFrames(1);
        Assert.True(fixture.Tune.IsPlaying);
        Assert.Equal(1, fixture.Tune.Starts);
    }

    [Fact]
    public void The_player_s_volumes_scale_the_scene_s_own_levels_at_once_and_on_the_next_start()
    {
        using var fixture = new MusicFixture();
        var music = fixture.Music.DressMusic!;
        var click = fixture.Music.audioClipDic[MusicPanel.ClickSoundName];
        GameSettings.Instance.MusicVolume = 0.5f;
        GameSettings.Instance.SoundVolume = 0.25f;
        // No frame is stepped after the two settings change, so the sources must take their new
        // volumes during the assignments.
        Assert.Equal((0.5f, 0.25f), (music.Volume, click.Volume));

        EventCenter.Broadcast(EventType.PlayMusic);
        Assert.Equal(0.5f, fixture.Tune!.Volume);

        // A source the scene made quieter stays that much quieter under the player's volume.
        fixture.Music.Node.Destroy();
        fixture.Headless.StepFrames(1);
        var node = fixture.Headless.Scene.CreateNode("MusicPanel");
        var quiet = fixture.Headless.Scene.CreateNode(MusicPanel.MusicChild, node).AddComponent<AudioSource>();
        // Set before the panel is added, so the panel finds 0.6 as the scene's own level. With the
        // music volume still at 0.5 that gives 0.6 × 0.5 = 0.3, and at volume 1 it must be 0.6
        // again; a panel that took the scaled 0.3 as its base could not get back there.
        quiet.Volume = 0.6f;
        node.AddComponent<MusicPanel>();
        Assert.Equal(0.3f, quiet.Volume, 4);
        GameSettings.Instance.MusicVolume = 1f;
        Assert.Equal(0.6f, quiet.Volume, 4);
    }

    [Fact]
    public void Switching_sound_on_starts_the_tune_again_from_its_beginning()
    {
        using var fixture = new MusicFixture();
        EventCenter.Broadcast(EventType.PlayMusic);
        fixture.Music.IsMusic = false;

        fixture.Music.IsMusic = true;

        Assert.True(fixture.Tune!.IsPlaying);
        // One start comes from PlayMusic and one from switching on; a resumed tune would still
        // show 1.
        Assert.Equal(2, fixture.Tune.Starts);
    }

    [Fact]
    public void Without_a_music_object_the_setting_still_switches_and_is_kept_and_nothing_plays()
    {
        using var fixture = new MusicFixture();
        fixture.Music.Node.Destroy();
        fixture.Headless.StepFrames(1);

        // Off first, so that switching on is a real change and runs the whole path without a music
        // object.
        MusicPanel.Instance.IsMusic = false;
        MusicPanel.Instance.IsMusic = true;
        EventCenter.Broadcast(FrameEventType.OnMouseClickDown);

        Assert.True(MusicPanel.Instance.IsMusic);
        // The fallback passed here is false, so true has to come from the stored value.
        Assert.True(LocalDataManager.Instance.ReadGlobleData(ConstClass.IsMusic, false));
        Assert.Null(fixture.Tune);
        Assert.Null(fixture.Click);
    }

    /// <summary>The music object as the main scene holds it.</summary>
    public const string SceneNode = """
        { "name": "MusicPanel", "components": [ { "type": "MusicPanel" } ],
          "children": [
            { "name": "DressMusic", "components": [ { "type": "AudioSource", "clip": "Audio/DressMusic", "loop": true } ] },
            { "name": "ClickSound", "components": [ { "type": "AudioSource", "clip": "Audio/ClickSound" } ] }
          ] }
        """;

    [Fact]
    public void The_scene_s_music_object_plays_the_game_s_tune_in_a_loop_and_its_click()
    {
        var audio = new RecordingAudio();
        using var host = new HeadlessHost(resources: new Resources(Path.Combine(ContentFiles.Root, "Resources")), audio: audio);
        // The component types must be registered before the template is instantiated, because the
        // scene text refers to them by name.
        EditorComponents.Register(host.Host.Components);
        QuilloData.Instance.Bind(host.Host.Prefs);
        try
        {
            var music = host.Scene.Instantiate(Template.Parse(SceneNode, "scene music")).GetComponent<MusicPanel>()!;

            music.PlayMusic();
            music.audioClipDic[MusicPanel.ClickSoundName].Play();

            // The two playing voices are the tune and the click; the click still counts because a
            // recorded voice plays until it is stopped or paused.
            Assert.Equal(2, audio.Voices.Count(voice => voice.IsPlaying));
            Assert.True(music.DressMusic!.Loop);
        }
        finally
        {
            // Runs even when an assertion fails, so the singletons bound to this host do not carry
            // over into the next test.
            GameReset.All();
        }
    }
}
