using DressUp.Engine.Backend;

namespace DressUp.Engine;

/// <summary>A voice with nothing behind it: it keeps its settings so the game behaves the same, and never sounds.</summary>
public sealed class SilentAudioVoice : IAudioVoice
{
    public bool Loop { get; set; }
    public float Volume { get; set; } = 1f;
    public bool IsPlaying => false;
    public void Play() { }
    public void Stop() { }
    public void Pause() { }
    public void Resume() { }
    public void Update() { }
    public void Dispose() { }
}
