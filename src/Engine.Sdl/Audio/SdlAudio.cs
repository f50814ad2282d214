using SDL;
using static SDL.SDL3;

namespace DressUp.Engine.SdlBackend;

/// <summary>
/// The default playback device through SDL audio; every voice gets a stream of its own that SDL converts to
/// the device's format. Without a device every voice is silent and the game goes on.
/// </summary>
public sealed unsafe class SdlAudio : IAudioDevice, IDisposable
{
    private bool initialised;
    private SDL_AudioDeviceID device;

    public SdlAudio()
    {
        AlsaErrorSilencer.Silence();
        // The window starts SDL for video only; audio is this class's to start and stop.
        initialised = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        if (initialised)
            // Held open for the game's lifetime, so voices made and dropped later do not reopen the hardware.
            device = SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null);
        IsReady = device != 0;
        if (!IsReady) Log.Info($"no audio device available ({SDL_GetError()}); sounds are silent");
    }

    public bool IsReady { get; }

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        if (!IsReady || clip.Samples.Length == 0 || clip.Channels <= 0 || clip.SampleRate <= 0) return new SilentAudioVoice();
        var spec = new SDL_AudioSpec
        {
            format = BitConverter.IsLittleEndian ? SDL_AudioFormat.SDL_AUDIO_S16LE : SDL_AudioFormat.SDL_AUDIO_S16BE,
            channels = clip.Channels,
            freq = clip.SampleRate,
        };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &spec, null, 0);
        if (stream == null)
        {
            Log.Error($"sound {clip.Name} cannot play: {SDL_GetError()}");
            return new SilentAudioVoice();
        }
        return new SdlVoice(stream, clip);
    }

    public void Dispose()
    {
        if (device != 0) SDL_CloseAudioDevice(device);
        device = 0;
        if (initialised) SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        initialised = false;
    }
}
