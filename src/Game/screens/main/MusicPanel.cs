using DressUp.Engine;
using QF;

/// <summary>
/// The scene's sound: the background tune and the click, both switched by the one sound setting of the game,
/// which survives restarts in the global save data. It is driven only by events: the menu and the setting ask
/// for the tune to play or stop, and every press of the pointer asks for the click.
/// </summary>
public sealed class MusicPanel : Component
{
    public const string MusicChild = "DressMusic";
    public const string ClickSoundName = "ClickSound";
    /// <summary>The name the tune goes by once the setting has been read.</summary>
    public const string LoadedMusicName = "DressMusic";

    public static MusicPanel? _instance;

    public string? MusicName;
    public AudioSource? DressMusic;
    public Dictionary<string, AudioSource> audioClipDic = new();

    private bool isMusic;

    /// <summary>
    /// The scene's music object; when the scene has none, a bare one on no node stands in: it keeps the setting but
    /// has no tune or click to play.
    /// </summary>
    public static MusicPanel Instance
    {
        get
        {
            if (_instance is not null) return _instance;
            Log.Error("the scene has no music object; a silent one stands in");
            return _instance = new MusicPanel();
        }
    }

    /// <summary>Whether music and click sound are on; on until the player switches them off.</summary>
    public bool IsMusic
    {
        get
        {
            if (MusicName is null)
            {
                MusicName = LoadedMusicName;
                isMusic = LocalDataManager.Instance.ReadGlobleData(ConstClass.IsMusic, true);
            }
            return isMusic;
        }
        set
        {
            MusicName ??= LoadedMusicName;
            isMusic = value;
            EventCenter.Broadcast(value ? EventType.PlayMusic : EventType.StopMusic);
            LocalDataManager.Instance.SaveGlobleData(ConstClass.IsMusic, value);
        }
    }

    private bool pausedAside;

    protected override void Awake()
    {
        _instance = this;
        DressMusic = Node.Find(MusicChild)?.GetComponent<AudioSource>();
        if (DressMusic is null) Log.Error($"music object '{Node.Path}' has no audio source at '{MusicChild}'; no tune plays");
        audioClipDic = new Dictionary<string, AudioSource>();
        if (Node.Find(ClickSoundName)?.GetComponent<AudioSource>() is { } click) audioClipDic[ClickSoundName] = click;
        else Log.Error($"music object '{Node.Path}' has no audio source at '{ClickSoundName}'; clicks are silent");
        EventCenter.AddListener(EventType.PlayMusic, PlayMusic);
        EventCenter.AddListener(EventType.StopMusic, StopMusic);
        EventCenter.AddListener(FrameEventType.OnMouseClickDown, PlayClickSound);
        EventCenter.AddListener(EventType.SettingsChanged, ApplyVolumes);
        ApplyVolumes();
    }

    /// <summary>The scene's own levels of each source, which the player's volumes scale.</summary>
    private readonly Dictionary<AudioSource, float> mixLevels = new();

    /// <summary>Sets the tune and the click to the scene's levels times the player's volumes.</summary>
    private void ApplyVolumes()
    {
        var settings = GameSettings.Instance;
        if (DressMusic is not null) DressMusic.Volume = MixLevel(DressMusic) * settings.MusicVolume;
        foreach (var sound in audioClipDic.Values) sound.Volume = MixLevel(sound) * settings.SoundVolume;
    }

    private float MixLevel(AudioSource source)
    {
        if (!mixLevels.TryGetValue(source, out var level)) mixLevels[source] = level = source.Volume;
        return level;
    }

    protected override void OnDestroy()
    {
        EventCenter.RemoveListener(EventType.PlayMusic, PlayMusic);
        EventCenter.RemoveListener(EventType.StopMusic, StopMusic);
        EventCenter.RemoveListener(FrameEventType.OnMouseClickDown, PlayClickSound);
        EventCenter.RemoveListener(EventType.SettingsChanged, ApplyVolumes);
        if (_instance == this) _instance = null;
    }

    /// <summary>Starts the tune again from its beginning.</summary>
    public void PlayMusic()
    {
        DressMusic?.Stop();
        DressMusic?.Play();
    }

    public void StopMusic() => DressMusic?.Stop();

    public void StopAllMusic() => StopMusic();

    /// <summary>
    /// A window in the background or minimised is a game put aside: its tune pauses and goes on where it was when the
    /// player comes back, unless sound was switched off meanwhile. The player may keep it playing instead.
    /// </summary>
    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (DressMusic is null) return;
        if (!hasFocus)
        {
            if (!GameSettings.Instance.MuteWhenUnfocused) return;
            pausedAside = DressMusic.IsPlaying;
            if (pausedAside) DressMusic.Pause();
            return;
        }
        if (pausedAside && IsMusic) DressMusic.UnPause();
        pausedAside = false;
    }

    /// <summary>Pauses the tune; there is one tune, so the name is not needed.</summary>
    public void PauseMusic(string name) => DressMusic?.Pause();

    public void PlayClickSound()
    {
        if (IsMusic && audioClipDic.TryGetValue(ClickSoundName, out var click)) click.Play();
    }
}
