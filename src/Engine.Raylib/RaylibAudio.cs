using DressUp.Engine.Backend;
using Raylib_cs;

namespace DressUp.Engine.RaylibBackend;

/// <summary>The sound card through Raylib; without one, every voice is silent and the game goes on.</summary>
public sealed class RaylibAudio : IAudioDevice, IDisposable
{
    private bool opened;

    public RaylibAudio()
    {
        Raylib.InitAudioDevice();
        IsReady = Raylib.IsAudioDeviceReady();
        opened = IsReady;
        if (!IsReady) Log.Info("no audio device available; sounds are silent");
    }

    public bool IsReady { get; }

    public IAudioVoice CreateVoice(AudioClip clip) =>
        IsReady && clip.Samples.Length > 0 && clip.Channels > 0 ? new RaylibVoice(clip) : new SilentAudioVoice();

    public void Dispose()
    {
        if (!opened) return;
        opened = false;
        Raylib.CloseAudioDevice();
    }
}
