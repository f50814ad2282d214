using DressUp.Engine;

namespace DressUp.Desktop.Scenes;

/// <summary>
/// What the host bridge's "an ad is on screen" flag does on the desktop: the game's sounds that are playing
/// pause while the ad shows and resume after it.
/// </summary>
public sealed class AudioPause(Scene scene)
{
    private readonly List<AudioSource> paused = new();

    public void SetAdPlaying(bool playing)
    {
        if (playing)
        {
            foreach (var root in scene.Roots)
                foreach (var source in root.GetComponentsInChildren<AudioSource>(includeInactive: true))
                    if (source.IsPlaying && !paused.Contains(source))
                    {
                        source.Pause();
                        paused.Add(source);
                    }
            return;
        }
        foreach (var source in paused)
            if (!source.IsDestroyed) source.UnPause();
        paused.Clear();
    }
}
