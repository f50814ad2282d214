/*
 * Runs the audio backend on SDL's dummy driver, or on a driver name that does not exist, so no
 * sound hardware is needed. Each test sets the driver hint before it creates SdlAudio, because SDL
 * reads the hint when audio starts.
 */
using static SDL.SDL3;

namespace DressUp.Engine.SdlBackend.Tests;

public sealed class SdlAudioTests : IDisposable
{
    /// <summary>
    /// A tenth of a second of sawtooth: 2205 samples at 22050 Hz.
    /// </summary>
    private static readonly AudioClip Tone = new("tone", 22050, 1, Enumerable.Range(0, 2205).Select(i => (short)(i % 50 * 100)).ToArray());

    private static void UseDriver(string name) => SDL_SetHint(SDL_HINT_AUDIO_DRIVER, name);

    [Fact]
    public void Without_a_device_every_voice_is_silent_and_the_log_says_so_once()
    {
        UseDriver("no-such-driver");
        using var log = new LogRecorder();
        using var audio = new SdlAudio();
        var voice = audio.CreateVoice(Tone);
        voice.Play();
        voice.Update();

        Assert.False(audio.IsReady);
        Assert.IsType<SilentAudioVoice>(voice);
        Assert.False(voice.IsPlaying);
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Info, line.Level);
    }

    [Fact]
    public void A_voice_plays_pauses_resumes_and_stops()
    {
        UseDriver("dummy");
        using var audio = new SdlAudio();
        Assert.True(audio.IsReady);
        using var voice = audio.CreateVoice(Tone);
        voice.Loop = true;
        // Volume is clamped, so 3 reads back as 1.
        voice.Volume = 3f;
        Assert.Equal(1f, voice.Volume);

        voice.Play();
        voice.Update();
        Assert.True(voice.IsPlaying);
        voice.Pause();
        Assert.False(voice.IsPlaying);
        // An update during a pause must not lose the place or prevent the resume.
        voice.Update();
        voice.Resume();
        Assert.True(voice.IsPlaying);
        voice.Stop();
        Assert.False(voice.IsPlaying);
        // Resume only continues a paused voice; after Stop it must not start it again.
        voice.Resume();
        Assert.False(voice.IsPlaying);
    }

    [Fact]
    public void An_empty_clip_gets_a_silent_voice_even_with_a_device()
    {
        UseDriver("dummy");
        using var audio = new SdlAudio();
        Assert.IsType<SilentAudioVoice>(audio.CreateVoice(new AudioClip("empty", 22050, 1, [])));
    }

    /// <summary>
    /// The hint is process-wide and would otherwise carry over into later tests.
    /// </summary>
    public void Dispose() => SDL_ResetHint(SDL_HINT_AUDIO_DRIVER);
}
