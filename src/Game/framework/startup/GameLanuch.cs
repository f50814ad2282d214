using System.Collections;
using DressUp.Engine;

namespace QF;

/// <summary>
/// The one start-up component of the scene. It fits the UI to phone or tablet, registers the framework
/// initialisers, fires the two start events on two consecutive frames, turns pointer presses and focus
/// changes into events, and is the anchor on which other code runs its routines.
/// </summary>
public sealed class GameLanuch : Component
{
    /// <summary>Screens at least this wide for their height count as tablets.</summary>
    public const float PadAspectRatio = 0.75f;
    /// <summary>The narrowest play area the layouts are made for: a tall phone's.</summary>
    public const float PhoneAspectRatio = 9f / 16f;
    /// <summary>Play areas at least this wide for their height get the wide layout, made for landscape monitors.</summary>
    public const float WideAspectRatio = 1.2f;
    /// <summary>The name of the wide layout, as the templates' layout variants give it.</summary>
    public const string WideLayout = "wide";
    /// <summary>What fills a window beyond the play area: the main menu's own backdrop, so the margin looks part of the game.</summary>
    public const string BackdropSprite = "home_bg";

    private const string RegistDateProperty = "moxa_registdate";
    private const string TotalOpenProperty = "moxa_total_open";
    private const string LastQuitProperty = "moxa_last_quit";

    public enum MatchMode
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public static GameLanuch? _instance;

    public MatchMode matchMode;
    public bool IsPad;
    /// <summary>Whether the screens are in the wide layout, for windows wider than a tablet.</summary>
    public bool IsWide { get; private set; }
    /// <summary>Whether the settings asked for the tablet layout, whatever the window's shape.</summary>
    private bool? presetPad;
    private (int Width, int Height) padModeScreen;
    /// <summary>Use the test ad adapter instead of the mediation one.</summary>
    public bool isDebug;
    /// <summary>Every item counts as unlocked, no banner or interstitial, rewarded requests granted at once.</summary>
    public bool isUnlock;
    public float beforeTime;
    public float exitTime;

    /// <summary>The host program's settings and services, handed in when the scene's template is read.</summary>
    internal LaunchSettings Launch { get; set; } = new();

    /// <summary>Whether several fingers are reported; the desktop always reports its mouse and mirrored touch.</summary>
    public bool MultiTouchEnabled { get; private set; }

    private PendingSaveRetry? saveRetry;
    private ReadFailureNotice? readFailureNotice;

    protected override void Awake()
    {
        CommonData.Instance.analyzeCountry = true;
        _instance = this;
        GameBoot.Bind(Host, Launch);
        GameBoot.BindStartUp(this);
        SaveFailureToast.Watch(LocalDataManager.Instance, DraftStore.Instance, Host.Time);
        saveRetry = new PendingSaveRetry(LocalDataManager.Instance, routine => StartRoutine(routine));
        readFailureNotice = new ReadFailureNotice(LocalDataManager.Instance, routine => StartRoutine(routine));
        Host.QuitGuard = UnsavedWorksGuard.HoldClose;
        Init();
        // Windows taller than a phone, or between a tablet and a landscape monitor, show the play area centred rather
        // than stretched; a window set to the tablet layout keeps it whatever its shape.
        Host.SetPlayArea(PlayAreaShapes(IsPad), () => Host.Sprites.Resolve(AssetPath.MainUI, BackdropSprite));
        PadMode();
        Regist();
    }

    protected override void Start() => StartRoutine(FirstFrames());

    protected override void Update()
    {
        if (padModeScreen != (Host.Screen.Width, Host.Screen.Height)) PadMode();
        if (Host.Input.GetMouseButtonDown(0))
            EventCenter.Broadcast(FrameEventType.OnMouseClickDown);
        if (Host.Input.GetKeyDown(Key.Escape) && !PanelController.Instance.CloseFrontWindow())
            EventCenter.Broadcast(FrameEventType.OnBackKey);
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus)
        {
            exitTime = Host.Time.RealtimeSinceStartup - beforeTime;
            EventCenter.Broadcast(FrameEventType.OnAppBack, exitTime);
            return;
        }
        beforeTime = Host.Time.RealtimeSinceStartup;
        EventCenter.Broadcast(FrameEventType.OnAppHome);
        SyncSaveStore();
        if (QF.GameData.Instance.isInit)
            UserTrackSDK.Instance.SetProperty(LastQuitProperty, Host.Time.UtcNow, PropertyType.Replace);
    }

    /// <summary>A closed window may never have lost focus first; what was earned must still reach the disk.</summary>
    protected override void OnApplicationQuit() => LocalDataManager.Instance.OnApplicationQuit();

    public void Init() => MultiTouchEnabled = true;

    private static readonly AspectRange PortraitShapes = new(PhoneAspectRatio, PadAspectRatio);
    private static readonly AspectRange WideShapes = new(WideAspectRatio, float.PositiveInfinity);

    /// <summary>The shapes of play area the screens are laid out for: portrait ones, and landscape ones unless the tablet layout is asked for.</summary>
    public static AspectRange[] PlayAreaShapes(bool tablet) => tablet ? [PortraitShapes] : [PortraitShapes, WideShapes];

    /// <summary>
    /// Lays the canvases out for a landscape monitor, a tablet or a phone: wide when the play area is at least
    /// <see cref="WideAspectRatio"/> (and the settings do not ask for the tablet), a tablet when the settings say so
    /// or when the play area is the tablet's shape to within a pixel (a play area fitted to a window of any height
    /// rounds its width). Runs again when the window changes shape, so a window dragged wide gets the wide layout and
    /// back; the switch is made before the frame's layout pass, so no frame shows half of each.
    /// </summary>
    public void PadMode()
    {
        presetPad ??= IsPad;
        var scalers = Node.GetComponentsInChildren<CanvasScaler>(includeInactive: true);
        padModeScreen = (Host.Screen.Width, Host.Screen.Height);
        IsWide = !presetPad.Value && Host.Screen.Width + 1 >= WideAspectRatio * Host.Screen.Height;
        IsPad = !IsWide && (presetPad.Value || Host.Screen.Width + 1 >= PadAspectRatio * Host.Screen.Height);
        // The wide layout follows the height, as a phone's does: its screens are laid out across the extra width.
        var weight = IsPad
            ? matchMode == MatchMode.Horizontal ? 0f : 1f
            : matchMode == MatchMode.Vertical ? 0f : 1f;
        foreach (var scaler in scalers) scaler.MatchWidthOrHeight = weight;
        if (Node.Scene is { } scene) scene.Layout = IsWide ? WideLayout : "";
    }

    /// <summary>
    /// The framework initialisers, in the order they must run on the first frame; docs/architecture.md ("The start-up
    /// order") says what each needs from the one before.
    /// </summary>
    public void Regist()
    {
        EventCenter.AddListener(FrameEventType.FrameWorkInit, CommonData.Instance.Init);
        EventCenter.AddListener(FrameEventType.FrameWorkInit, PanelController.Instance.Init);
        EventCenter.AddListener(FrameEventType.FrameWorkInit, ClickEffect.Instance.Init);
        EventCenter.AddListener(FrameEventType.FrameWorkInit, SDKManager.Instance.Init);
        EventCenter.AddListener(FrameEventType.FrameWorkInit, GameStart);
    }

    public void GameStart()
    {
        var name = "";
        foreach (var type in Tools.GetType(typeof(IGame))) name = type.FullName ?? "";
        var game = GameEntries.Create(name);
        if (game is null)
        {
            Log.Error("未检测到IGame启动实例!");
            return;
        }
        game.InitGame(this);
    }

    private IEnumerator FirstFrames()
    {
        EventCenter.Broadcast(FrameEventType.FrameWorkInit);
        yield return null;
        EventCenter.Broadcast(FrameEventType.FrameWorkLanuch);
        readFailureNotice?.GameShown();
        StartRoutine(LoadingScreenWait.Then(FennickTools.Instance.ShowHeldToasts));
        UserTrackSDK.Instance.SetProperty(RegistDateProperty, Host.Time.UtcNow, PropertyType.Once);
        UserTrackSDK.Instance.SetProperty(TotalOpenProperty, 1, PropertyType.Add);
    }

    private static void SyncSaveStore()
    {
        if (LocalDataManager.Instance.isInit) LocalDataManager.Instance.SyncGlobleData();
    }
}
