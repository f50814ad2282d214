using DressUp.Engine;
using QF;

/// <summary>
/// The settings window over the menu or the editor: music and sound volume, fullscreen, whether the tune pauses
/// while the window is in the background, and the language. Every change applies at once and is stored; fullscreen
/// is the window's own state (F11 changes it too), which the window keeps for the next run. A new language redraws
/// the translated texts of every open screen.
/// </summary>
public class SettingsPanel : PanelBase
{
    public const string CloseBtnPath = "bg/closeBtn";
    public const string MusicSliderPath = "bg/music/slider";
    public const string SoundSliderPath = "bg/sound/slider";
    public const string FullscreenTogglePath = "bg/fullscreen";
    public const string MuteUnfocusedTogglePath = "bg/muteUnfocused";
    public const string SystemLanguagePath = "bg/language/choices/system";
    public const string EnglishPath = "bg/language/choices/english";
    public const string ChinesePath = "bg/language/choices/chinese";
    public const string BoxPath = "bg";

    private Slider musicSlider = null!;
    private Slider soundSlider = null!;
    private Toggle fullscreenToggle = null!;
    private Toggle muteToggle = null!;
    private Toggle systemLanguage = null!;
    private Toggle english = null!;
    private Toggle chinese = null!;

    public override void OnInit()
    {
        PanelPath = AssetPath.SettingsPanel;
        cacheType = CacheType.RealTime;
        panelOrder = PanelOrder.CanvasWindows;
        isLoading = false;
    }

    public override void Inited()
    {
        base.Inited();
        FitBoxToScreen(BoxPath);
        UiBind.Get<Button>(panelTransform, CloseBtnPath).OnClick.AddListener(Close);
        var settings = GameSettings.Instance;
        musicSlider = UiBind.Get<Slider>(panelTransform, MusicSliderPath);
        musicSlider.OnValueChanged.AddListener(v => settings.MusicVolume = v);
        soundSlider = UiBind.Get<Slider>(panelTransform, SoundSliderPath);
        soundSlider.OnValueChanged.AddListener(v => settings.SoundVolume = v);
        fullscreenToggle = UiBind.Get<Toggle>(panelTransform, FullscreenTogglePath);
        fullscreenToggle.OnValueChanged.AddListener(on => Host.Fullscreen = on);
        muteToggle = UiBind.Get<Toggle>(panelTransform, MuteUnfocusedTogglePath);
        muteToggle.OnValueChanged.AddListener(on => settings.MuteWhenUnfocused = on);
        systemLanguage = BindLanguage(SystemLanguagePath, CommonData.Instance.FollowDeviceLanguage);
        english = BindLanguage(EnglishPath, () => CommonData.Instance.LanguageName = CommonData.Instance.EnglishTableName());
        chinese = BindLanguage(ChinesePath, () => CommonData.Instance.LanguageName = CommonData.ChineseTable);
    }

    private Toggle BindLanguage(string path, Action choose)
    {
        var toggle = UiBind.Get<Toggle>(panelTransform, path);
        toggle.OnValueChanged.AddListener(on =>
        {
            if (!on) return;
            choose();
            RedrawTexts();
        });
        return toggle;
    }

    /// <summary>Every translated text of the scene, shown or not, takes the new language's words.</summary>
    private void RedrawTexts()
    {
        foreach (var root in Host.Scene.Roots)
            foreach (var text in root.GetComponentsInChildren<LanguageText>(includeInactive: true))
                text.Refresh();
    }

    public override void OnShow(List<object>? para)
    {
        var settings = GameSettings.Instance;
        musicSlider.SetValueWithoutNotify(settings.MusicVolume);
        soundSlider.SetValueWithoutNotify(settings.SoundVolume);
        muteToggle.SetIsOnWithoutNotify(settings.MuteWhenUnfocused);
        fullscreenToggle.SetIsOnWithoutNotify(Host.Fullscreen);
        var common = CommonData.Instance;
        var shown = common.FollowsDeviceLanguage ? systemLanguage
            : common.languageName == CommonData.ChineseTable ? chinese
            : english;
        shown.SetIsOnWithoutNotify(true);
    }

    /// <summary>F11 and Alt+Enter change fullscreen behind the window's back: the switch follows.</summary>
    protected override void Update()
    {
        if (fullscreenToggle.IsOn != Host.Fullscreen) fullscreenToggle.SetIsOnWithoutNotify(Host.Fullscreen);
    }
}
