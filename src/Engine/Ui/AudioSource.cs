/*
 * Keeps the clip and playback settings and hands them to a backend voice that Play creates on
 * demand. The Loop and Volume setters store their value and pass it to an existing voice, so
 * settings made before the first Play still count.
 */
using DressUp.Engine.Backend;

namespace DressUp.Engine;

/// <summary>Plays a clip through the host's audio device.</summary>
public sealed class AudioSource : Component
{
    private IAudioVoice? voice;
    /// <summary>
    /// The clip the voice was made for; Play compares it with the current clip to decide whether
    /// the voice can be reused.
    /// </summary>
    private AudioClip? voiceClip;
    private AudioClip? clip;
    private bool loop;
    private float volume = 1f;

    public AudioClip? Clip { get => clip; set { if (clip != value) { Stop(); clip = value; } } }
    public bool Loop { get => loop; set { loop = value; if (voice is not null) voice.Loop = value; } }
    public float Volume { get => volume; set { volume = Math.Clamp(value, 0f, 1f); if (voice is not null) voice.Volume = volume; } }
    public bool PlayOnAwake { get; set; }
    public bool IsPlaying => voice?.IsPlaying == true;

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

    protected internal override void Update()
    {
        voice?.Update();
        if (IsPlaying) Host.RequestRedraw();
    }

    protected internal override void OnDestroy()
    {
        voice?.Dispose();
        voice = null;
    }

    protected internal override void OnCloned(CloneMap map)
    {
        // Only forgotten, not disposed, since a voice copied from the original is still the
        // original's to dispose.
        voice = null;
        voiceClip = null;
    }
}
