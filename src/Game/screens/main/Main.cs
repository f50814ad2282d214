using DressUp.Engine;
using QF;

/// <summary>
/// The main menu, the hub of the game: a new boy or girl avatar, the daily sign-in, the works, the shop, the
/// community links and the sound switch. Showing it starts the tune (when sound is on) and the banner.
/// </summary>
public class Main : PanelBase
{
    public const string BoyButtonPath = "middle/boyBtn";
    public const string GirlButtonPath = "middle/girlBtn";
    public const string SocialButtonPath = "top/socialBtn";
    public const string SignButtonPath = "down/signBtn";
    public const string WorksButtonPath = "down/fileBtn";
    public const string ShopButtonPath = "down/shopBtn";
    public const string MusicButtonPath = "top/musicBtn";
    public const string SettingsButtonPath = "top/settingsBtn";

    /// <summary>The free space between the logo and the bottom row, in which the two big buttons are fitted.</summary>
    public const string ButtonsRoomPath = "middleRoom";
    /// <summary>How much the two avatar cards may grow in the wide layout's taller room.</summary>
    public const float WideButtonsMaxScale = 1.6f;
    public const string ButtonsPath = "middle";

    /// <summary>
    /// Used as a lookup key by EditorSprites.Get, so the spelling has to stay in step with the
    /// sprite's name.
    /// </summary>
    public const string SoundOnSprite = "home_btn_voice_poen";
    public const string SoundOffSprite = "home_btn_voice_close";

    public const string TabBarEvent = "moxa_tablebar";
    public const string TabBarProperty = "tablebar_name";
    public const string SignTab = "tablebar_sign";
    public const string WorksTab = "tablebar_works";
    public const string ShopTab = "tablebar_shop";
    public const string SocialTab = "tablebar_social";

    public Button boyBtn = null!;
    public Button girlBtn = null!;
    public Button socialBtn = null!;
    public Button signBtn = null!;
    public Button fileBtn = null!;
    public Button shopBtn = null!;
    public Button musicBtn = null!;
    public Button settingsBtn = null!;

    public override void OnInit()
    {
        PanelPath = AssetPath.Main;
        cacheType = CacheType.RealTime;
        panelOrder = PanelOrder.Canvas;
        isLoading = true;
    }

    public override void Inited()
    {
        base.Inited();
        boyBtn = Bind(BoyButtonPath, BoyOpenDressPanel);
        girlBtn = Bind(GirlButtonPath, GirlOpenDressPanel);
        socialBtn = Bind(SocialButtonPath, OpenCommunityPanel);
        signBtn = Bind(SignButtonPath, OpenSignPanel);
        fileBtn = Bind(WorksButtonPath, OpenWorksPanel);
        shopBtn = Bind(ShopButtonPath, OpenShopPanel);
        musicBtn = Bind(MusicButtonPath, CheckMusic);
        settingsBtn = Bind(SettingsButtonPath, OpenSettingsPanel);
        if (panelTransform.Find(ButtonsPath) is { } buttons)
            buttons.AddComponent(new ScaleToFit { Room = panelTransform.Find(ButtonsRoomPath), Wide = (WideButtonsMaxScale, System.Numerics.Vector2.Zero) });
        MenuPreviews.Draw(panelTransform);
    }

    public override void OnShow(List<object>? para)
    {
        EventCenter.Broadcast(EventType.PlayMusic);
        updateMusic();
        if (GameLanuch._instance?.isUnlock != true) AdsController.Instance.ShowBanner(AdPlacement.BannerTop);
    }

    public void BoyOpenDressPanel() => OpenDressPanel(AvatarType.Boy);

    public void GirlOpenDressPanel() => OpenDressPanel(AvatarType.Girl);

    public void OpenSignPanel()
    {
        Track(SignTab);
        PanelController.Instance.Open<SignInPanel>([]);
    }

    public void OpenWorksPanel()
    {
        Track(WorksTab);
        PanelController.Instance.Open<WorksPanel>([]);
    }

    public void OpenShopPanel()
    {
        Track(ShopTab);
        PanelController.Instance.Open<ShopPanel>([]);
    }

    public void OpenCommunityPanel()
    {
        Track(SocialTab);
        PanelController.Instance.Open<CommunityWindows>([]);
    }

    public void OpenSettingsPanel() => PanelController.Instance.Open<SettingsPanel>([]);

    public void CheckMusic()
    {
        // The setter also saves the value and broadcasts play or stop; updateMusic then reads the
        // new value to change the button's sprite.
        MusicPanel.Instance.IsMusic = !MusicPanel.Instance.IsMusic;
        updateMusic();
    }

    /// <summary>Brings the sound button's look and the tune in line with the sound setting.</summary>
    public void updateMusic()
    {
        var on = MusicPanel.Instance.IsMusic;
        if (musicBtn.GetComponent<Image>() is { } image)
            image.Sprite = EditorSprites.Get(AssetPath.MainUI, on ? SoundOnSprite : SoundOffSprite);
        EventCenter.Broadcast(on ? EventType.PlayMusic : EventType.StopMusic);
    }

    private void OpenDressPanel(AvatarType type)
    {
        // Set before the editor opens, so the chosen type is already in place when DressPanel
        // starts.
        DressData.Instance.DressAvatarType = type;
        PanelController.Instance.Close(PanelName);
        // No parameters at all: the editor starts a new avatar.
        PanelController.Instance.Open<DressPanel>();
    }

    private static void Track(string tab) => UserTrackSDK.Instance.EventTrack(TabBarEvent, TabBarProperty, tab);

    private Button Bind(string path, Action onClick)
    {
        // A missing node and a node without a Button both end in null, so either one throws and
        // stops Inited at that button.
        var button = panelTransform.Find(path)?.GetComponent<Button>()
            ?? throw new InvalidOperationException($"the main menu has no button at '{path}'");
        button.OnClick.AddListener(onClick);
        return button;
    }
}
