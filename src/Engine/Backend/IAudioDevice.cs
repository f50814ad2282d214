namespace DressUp.Engine.Backend;

/// <summary>Plays decoded sound clips. A device that could not open plays nothing.</summary>
public interface IAudioDevice
{
    bool IsReady { get; }
    IAudioVoice CreateVoice(AudioClip clip);
}

/// <summary>One playing instance of a clip, owned by an audio source.</summary>
public interface IAudioVoice : IDisposable
{
    bool Loop { get; set; }
    float Volume { get; set; }
    bool IsPlaying { get; }
    void Play();
    void Stop();
    void Pause();
    void Resume();
    /// <summary>Feeds the device; called once a frame.</summary>
    void Update();
}

/// <summary>A decoded sound: 16-bit PCM samples, interleaved by channel.</summary>
public sealed class AudioClip(string name, int sampleRate, int channels, short[] samples)
{
    public string Name { get; } = name;
    public int SampleRate { get; } = sampleRate;
    public int Channels { get; } = channels;
    public short[] Samples { get; } = samples;
    public float LengthSeconds => Samples.Length / (float)(SampleRate * Channels);
}
