/*
 * Plays one clip through a Raylib sound loaded in the constructor and freed by Dispose. The
 * playing and paused flags record what the caller asked for, and Update compares them with
 * Raylib's own state to restart or finish a sound that ran out. Update must therefore be called
 * regularly, or a loop falls silent after one pass.
 */
using DressUp.Engine.Backend;
using Raylib_cs;

namespace DressUp.Engine.RaylibBackend;

/// <summary>One clip loaded as a Raylib sound; looping restarts it when it runs out.</summary>
internal sealed class RaylibVoice : IAudioVoice
{
    private const int BitsPerSample = 16;

    private readonly Sound sound;
    private float volume = 1f;
    private bool playing;
    private bool paused;
    private bool disposed;

    public unsafe RaylibVoice(AudioClip clip)
    {
        // RaylibAudio.CreateVoice passes only clips with samples and at least one channel, so the
        // division below cannot be by zero.
        fixed (short* samples = clip.Samples)
        {
            var wave = new Wave
            {
                // The binding names raylib's frame count "SampleCount": frames, not samples.
                SampleCount = (uint)(clip.Samples.Length / clip.Channels),
                SampleRate = (uint)clip.SampleRate,
                SampleSize = BitsPerSample,
                Channels = (uint)clip.Channels,
                Data = samples,
            };
            // LoadSoundFromWave copies the samples into the device's buffer.
            sound = Raylib.LoadSoundFromWave(wave);
        }
    }

    public bool Loop { get; set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (!disposed) Raylib.SetSoundVolume(sound, volume);
        }
    }

    /// <summary>
    /// Stays true after a sound has run out until the next Update notices.
    /// </summary>
    public bool IsPlaying => playing && !paused && !disposed;

    public void Play()
    {
        if (disposed) return;
        Raylib.PlaySound(sound);
        playing = true;
        paused = false;
    }

    public void Stop()
    {
        if (disposed) return;
        Raylib.StopSound(sound);
        playing = false;
        paused = false;
    }

    public void Pause()
    {
        // Without the playing test, a stopped voice would be marked paused.
        if (disposed || !playing) return;
        Raylib.PauseSound(sound);
        paused = true;
    }

    public void Resume()
    {
        if (disposed || !playing || !paused) return;
        Raylib.ResumeSound(sound);
        paused = false;
    }

    public void Update()
    {
        // Raylib reports a paused sound as not playing, so paused is tested first; otherwise
        // Update would restart or end it.
        if (disposed || !playing || paused || Raylib.IsSoundPlaying(sound)) return;
        if (Loop) Raylib.PlaySound(sound);
        else playing = false;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Raylib.UnloadSound(sound);
    }
}
