/*
 * Checks that one setting governs both the background tune and the click played on a press. The
 * tests drive the music code through broadcast events, as the game does, and read the audio
 * sources that MusicFixture exposes. Those sources count their starts, which tells a replay from a
 * sound that merely went on.
 */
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
        // Each press starts the click again, so two presses give two starts.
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
        // Null, not merely silent: with sound off before the first press, no click source has
        // appeared.
        Assert.Null(fixture.Click);

        fixture.Restart();
        Assert.False(fixture.Music.IsMusic);
        EventCenter.Broadcast(FrameEventType.OnMouseClickDown);
        Assert.Null(fixture.Click);
    }

    [Fact]
    public void Switching_sound_on_starts_the_tune_again_from_its_beginning()
    {
        using var fixture = new MusicFixture();
        EventCenter.Broadcast(EventType.PlayMusic);
        fixture.Music.IsMusic = false;

        fixture.Music.IsMusic = true;

        Assert.True(fixture.Tune!.IsPlaying);
        // One start from the PlayMusic event and one from switching back on, which needs no second
        // event.
        Assert.Equal(2, fixture.Tune.Starts);
    }
}
