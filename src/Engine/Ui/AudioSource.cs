using DressUp.Engine.Backend;

namespace DressUp.Engine;

/// <summary>Plays a clip through the host's audio device; one-shots play alongside and are dropped once done.</summary>
public sealed class AudioSource : Component
{
    private List<IAudioVoice> oneShots = new();
    private IAudioVoice? voice;
    private AudioClip? voiceClip;
    private AudioClip? clip;
    private bool loop;
    private float volume = 1f;

    public AudioClip? Clip { get => clip; set { if (clip != value) { Stop(); clip = value; } } }
    public bool Loop { get => loop; set { loop = value; if (voice is not null) voice.Loop = value; } }
    public float Volume { get => volume; set { volume = Math.Clamp(value, 0f, 1f); if (voice is not null) voice.Volume = volume; } }
    public bool PlayOnAwake { get; set; }
    public bool IsPlaying => voice?.IsPlaying == true;

    /// <summary>True while this source or one of its one-shots is sounding.</summary>
    internal bool IsSounding => IsPlaying || oneShots.Any(v => v.IsPlaying);

    protected internal override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    public void Play()
    {
        if (clip is null) return;
        if (voice is null || voiceClip != clip)
        {
            voice?.Dispose();
            voice = Host.Audio.CreateVoice(clip);
            voiceClip = clip;
        }
        voice.Loop = loop;
        voice.Volume = volume;
        voice.Stop();
        voice.Play();
    }

    public void Stop() => voice?.Stop();

    public void Pause() => voice?.Pause();

    public void UnPause() => voice?.Resume();

    public void PlayOneShot(AudioClip shot, float volumeScale = 1f)
    {
        var v = Host.Audio.CreateVoice(shot);
        v.Volume = Math.Clamp(volume * volumeScale, 0f, 1f);
        v.Play();
        oneShots.Add(v);
    }

    protected internal override void Update()
    {
        voice?.Update();
        foreach (var v in oneShots) v.Update();
        oneShots.RemoveAll(v =>
        {
            if (v.IsPlaying) return false;
            v.Dispose();
            return true;
        });
        if (IsSounding) Host.RequestRedraw();
    }

    protected internal override void OnDestroy()
    {
        voice?.Dispose();
        voice = null;
        foreach (var v in oneShots) v.Dispose();
        oneShots.Clear();
    }

    protected internal override void OnCloned(CloneMap map)
    {
        voice = null;
        voiceClip = null;
        oneShots = new List<IAudioVoice>();
    }
}
