using SDL;
using static SDL.SDL3;

namespace DressUp.Engine.SdlBackend;

/// <summary>
/// One clip played through its own SDL stream and logical device, so pausing one voice leaves the others
/// playing. A looping voice is fed the clip again whenever less than <see cref="RefillSeconds"/> is left queued.
/// </summary>
internal sealed unsafe class SdlVoice : IAudioVoice
{
    /// <summary>Queued sound below which a loop is fed again: far more than a frame, so a slow frame never leaves a gap.</summary>
    private const float RefillSeconds = 1f;
    private const int BytesPerSample = sizeof(short);

    private readonly SDL_AudioStream* stream;
    private readonly AudioClip clip;
    private readonly int refillBytes;
    private float volume = 1f;
    private bool playing;
    private bool paused;
    private bool disposed;

    public SdlVoice(SDL_AudioStream* stream, AudioClip clip)
    {
        this.stream = stream;
        this.clip = clip;
        refillBytes = (int)(clip.SampleRate * clip.Channels * BytesPerSample * RefillSeconds);
    }

    public bool Loop { get; set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (!disposed) SDL_SetAudioStreamGain(stream, volume);
        }
    }

    public bool IsPlaying => playing && !paused && !disposed;

    public void Play()
    {
        if (disposed) return;
        SDL_ClearAudioStream(stream);
        Queue();
        // A converting stream keeps the last few samples back until it is told no more follow; a one-shot
        // must say so, or its tail would never play and it would never be noticed as finished.
        if (Loop) Refill();
        else SDL_FlushAudioStream(stream);
        SDL_ResumeAudioStreamDevice(stream);
        playing = true;
        paused = false;
    }

    public void Stop()
    {
        if (disposed) return;
        SDL_PauseAudioStreamDevice(stream);
        SDL_ClearAudioStream(stream);
        playing = false;
        paused = false;
    }

    public void Pause()
    {
        if (disposed || !playing || paused) return;
        SDL_PauseAudioStreamDevice(stream);
        paused = true;
    }

    public void Resume()
    {
        if (disposed || !playing || !paused) return;
        SDL_ResumeAudioStreamDevice(stream);
        paused = false;
    }

    public void Update()
    {
        if (disposed || !playing || paused) return;
        if (Loop) Refill();
        else if (SDL_GetAudioStreamQueued(stream) == 0) playing = false;
    }

    private void Refill()
    {
        while (SDL_GetAudioStreamQueued(stream) < refillBytes)
            if (!Queue()) return;
    }

    private bool Queue()
    {
        fixed (short* samples = clip.Samples)
            return SDL_PutAudioStreamData(stream, (nint)samples, clip.Samples.Length * BytesPerSample);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        SDL_DestroyAudioStream(stream);
    }
}
