using DressUp.Engine.Backend;

namespace DressUp.Engine.RaylibBackend;

/// <summary>A voice with no device behind it: it keeps its state so the game behaves the same.</summary>
internal sealed class SilentVoice : IAudioVoice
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
