using DressUp.Engine.Backend;

namespace DressUp.Engine;

/// <summary>An audio device that plays nothing: its voices never sound.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public bool IsReady => false;

    public IAudioVoice CreateVoice(AudioClip clip) => new SilentVoice();

    private sealed class SilentVoice : IAudioVoice
    {
        public bool Loop { get; set; }
        public float Volume { get; set; }
        public bool IsPlaying => false;
        public void Play() { }
        public void Stop() { }
        public void Pause() { }
        public void Resume() { }
        public void Update() { }
        public void Dispose() { }
    }
}
