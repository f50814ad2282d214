using DressUp.Engine.Backend;

namespace DressUp.Engine;

/// <summary>An audio device that plays nothing: its voices never sound.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public bool IsReady => false;

    public IAudioVoice CreateVoice(AudioClip clip) => new SilentAudioVoice();
}
