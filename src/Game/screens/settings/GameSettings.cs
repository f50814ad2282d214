using DressUp.Engine;
using QF;

/// <summary>
/// The player's settings that live in the preferences: the music and sound volumes and whether the tune pauses
/// while the window is in the background. Each field is read on its own, so a stored value of the wrong kind or out
/// of range costs only that field, which keeps its default with one log line. A change is stored at once and told to
/// its listeners through <see cref="EventType.SettingsChanged"/>.
/// </summary>
public sealed class GameSettings : SingleTon<GameSettings>
{
    public const string MusicVolumeKey = "settings.musicVolume";
    public const string SoundVolumeKey = "settings.soundVolume";
    public const string MuteWhenUnfocusedKey = "settings.muteWhenUnfocused";

    public const float DefaultVolume = 1f;
    public const bool DefaultMuteWhenUnfocused = true;

    private bool loaded;
    private float musicVolume = DefaultVolume;
    private float soundVolume = DefaultVolume;
    private bool muteWhenUnfocused = DefaultMuteWhenUnfocused;

    public float MusicVolume { get { Load(); return musicVolume; } set => Store(ref musicVolume, Math.Clamp(value, 0f, 1f), v => QuilloData.Instance.SetFloat(MusicVolumeKey, v)); }

    public float SoundVolume { get { Load(); return soundVolume; } set => Store(ref soundVolume, Math.Clamp(value, 0f, 1f), v => QuilloData.Instance.SetFloat(SoundVolumeKey, v)); }

    public bool MuteWhenUnfocused { get { Load(); return muteWhenUnfocused; } set => Store(ref muteWhenUnfocused, value, v => QuilloData.Instance.SetBool(MuteWhenUnfocusedKey, v)); }

    private void Store<T>(ref T field, T value, Action<T> write)
    {
        Load();
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        write(value);
        EventCenter.Broadcast(EventType.SettingsChanged);
    }

    private void Load()
    {
        if (loaded) return;
        loaded = true;
        musicVolume = ReadVolume(MusicVolumeKey);
        soundVolume = ReadVolume(SoundVolumeKey);
        muteWhenUnfocused = ReadFlag(MuteWhenUnfocusedKey, DefaultMuteWhenUnfocused);
    }

    private static float ReadVolume(string key)
    {
        var store = QuilloData.Instance;
        if (!store.HasKey(key)) return DefaultVolume;
        // A value stored under another kind reads as NaN here, as does a stored NaN.
        var v = store.GetFloat(key, float.NaN);
        if (v is >= 0f and <= 1f) return v;
        Log.Error($"setting '{key}' is not a volume from 0 to 1; it keeps its default {DefaultVolume}");
        return DefaultVolume;
    }

    private static bool ReadFlag(string key, bool defaultValue)
    {
        var store = QuilloData.Instance;
        if (!store.HasKey(key)) return defaultValue;
        switch (store.GetInt(key, -1))
        {
            case 0: return false;
            case 1: return true;
            default:
                Log.Error($"setting '{key}' is not 0 or 1; it keeps its default {(defaultValue ? 1 : 0)}");
                return defaultValue;
        }
    }
}
