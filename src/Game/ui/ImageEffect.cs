using DressUp.Engine;

/// <summary>
/// Flips the sprite of the image on its object through <see cref="sprite_frames"/>, one frame every
/// <see cref="duration"/> seconds, looping or once; a play-once animation stays on its last frame.
/// </summary>
public sealed class ImageEffect : Component
{
    public const float DefaultFrameSeconds = 0.1f;

    /// <summary>An animation needs at least this many frames to play.</summary>
    private const int MinFrames = 2;

    public Sprite?[] sprite_frames = [];
    public float duration = DefaultFrameSeconds;
    public bool is_loop;
    public bool play_onload;
    public float played_time;
    public bool is_playing;
    public Image? img;

    public void play_loop() => Restart(loop: true);

    public void play_once() => Restart(loop: false);

    public void stop_anim() => is_playing = false;

    protected override void Start()
    {
        img = GetComponent<Image>();
        if (!play_onload || sprite_frames.Length < MinFrames) return;
        played_time = 0f;
        is_playing = true;
    }

    protected override void Update()
    {
        if (!is_playing) return;
        if (duration <= 0f || img is null)
        {
            // Without a positive frame time or an image there is nothing to show; stop instead of failing every frame.
            Log.Error($"ImageEffect on '{Node.Path}' stopped: it needs an image and a frame time above zero");
            is_playing = false;
            return;
        }
        var count = sprite_frames.Length;
        played_time += Host.Time.DeltaTime;
        var index = (int)(played_time / duration);
        if (is_loop)
        {
            while (index >= count)
            {
                index -= count;
                played_time -= duration * count;
            }
        }
        else if (index >= count)
        {
            is_playing = false;
            played_time = 0f;
            return;
        }
        img.Sprite = sprite_frames[index];
        Host.RequestRedraw();
    }

    protected override void OnCloned(CloneMap map) => img = map.Map(img);

    private void Restart(bool loop)
    {
        if (sprite_frames.Length < MinFrames) return;
        played_time = 0f;
        is_playing = true;
        is_loop = loop;
    }
}
