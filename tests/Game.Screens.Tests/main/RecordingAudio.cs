using DressUp.Engine.Backend;

namespace DressUp.Game.Tests.screens.main;

/// <summary>An audio device whose voices remember how they were played, so a test can hear the game.</summary>
internal sealed class RecordingAudio : IAudioDevice
{
    public List<Voice> Voices { get; } = new();

    public bool IsReady => true;

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        var voice = new Voice(clip.Name);
        Voices.Add(voice);
        return voice;
    }

    public IEnumerable<Voice> Of(string clip) => Voices.Where(v => v.Clip == clip);

    internal sealed class Voice(string clip) : IAudioVoice
    {
        public string Clip { get; } = clip;
        public bool Loop { get; set; }
        public float Volume { get; set; }
        public bool IsPlaying { get; private set; }
        /// <summary>How many times the voice started from its beginning.</summary>
        public int Starts { get; private set; }

        public void Play()
        {
            IsPlaying = true;
            Starts++;
        }

        public void Stop() => IsPlaying = false;
        public void Pause() => IsPlaying = false;
        public void Resume() => IsPlaying = true;
        public void Update() { }
        public void Dispose() { }
    }
}
