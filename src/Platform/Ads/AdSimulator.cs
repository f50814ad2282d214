using DressUp.Engine;

namespace DressUp.Platform.Ads;

/// <summary>
/// The desktop's ad-mediation SDK: ads that "load" after a set time at a set fill rate, and that show as a
/// full-window overlay drawn above every canvas of the game (see <see cref="AdOverlay"/>), one at a time. The
/// banner is a strip at the top or bottom. Everything runs on the host's clock, so tests step it.
/// </summary>
public sealed class AdSimulator : IAdMediationSdk
{
    /// <summary>The number the SDK passes with a loaded banner; nothing reads it.</summary>
    public const int BannerLoadedCode = 0;

    /// <summary>Default height of a native banner, in points, when none was set.</summary>
    public const int DefaultBannerHeight = 50;

    private readonly GameHost host;
    private readonly AdSimulatorSettings settings;
    private readonly AdLayer layer;
    private readonly Random fill;
    private readonly Dictionary<string, AdUnitLoader> rewarded = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AdUnitLoader> interstitials = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SimulatedBanner> banners = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> bannerHeights = new(StringComparer.Ordinal);
    private AdOverlay? overlay;
    private bool initialized;

    /// <param name="overlayParent">The node the ads go under, last among its children; null for a layer of the simulator's own.</param>
    public AdSimulator(GameHost host, AdSimulatorSettings settings, Func<Node?> overlayParent)
    {
        this.host = host;
        this.settings = settings;
        layer = new AdLayer(host.Scene, overlayParent);
        fill = new Random(settings.Seed);
    }

    public event Action<string, int>? BannerLoaded;
    public event Action<string>? RewardEarned;
    public event Action<string>? RewardedClosed;
    public event Action<string>? InterstitialClosed;

    /// <summary>The full-screen ad now on screen; null when none is.</summary>
    public Node? OverlayOnScreen => overlay?.Root;

    public void Initialize(string appKey)
    {
        if (!AdUnitId.IsWellFormed(appKey)) Log.Error("ad simulator: the application key is not 32 upper-case hexadecimal digits");
        initialized = true;
    }

    public void LoadRewardedVideoPlugins(string unitId) => Unit(rewarded, unitId, settings.RewardedLoadSeconds);
    public void LoadInterstitialPlugins(string unitId) => Unit(interstitials, unitId, settings.InterstitialLoadSeconds);

    /// <summary>The simulated banner is drawn by the simulator itself and needs no plugin.</summary>
    public void LoadNativeBannerPlugins(string unitId)
    {
    }

    public void RequestRewardedVideo(string unitId, bool autoReload)
    {
        if (Started()) Unit(rewarded, unitId, settings.RewardedLoadSeconds).Request(autoReload);
    }

    public void RequestInterstitial(string unitId, bool autoReload)
    {
        if (Started()) Unit(interstitials, unitId, settings.InterstitialLoadSeconds).Request(autoReload);
    }

    public bool HasRewardedVideo(string unitId) => OverlayOnScreen is null && rewarded.GetValueOrDefault(unitId)?.IsReady == true;

    public bool IsInterstitialReady(string unitId) => OverlayOnScreen is null && interstitials.GetValueOrDefault(unitId)?.IsReady == true;

    public void ShowRewardedVideo(string unitId, string sceneId) =>
        Show(rewarded, unitId, sceneId, AdKind.RewardedVideo, settings.RewardSeconds, RewardEarned, RewardedClosed);

    public void ShowInterstitial(string unitId, string sceneId) =>
        Show(interstitials, unitId, sceneId, AdKind.Interstitial, settings.InterstitialCloseSeconds, null, InterstitialClosed);

    public void SetNativeBannerSize(string unitId, int width, int height) => bannerHeights[unitId] = height;

    public void CreateNativeBanner(string unitId, BannerPosition position, string sceneId, string layoutName)
    {
        if (!Started()) return;
        if (banners.ContainsKey(unitId))
        {
            Log.Info("ad simulator: that native banner exists already");
            return;
        }
        var banner = new SimulatedBanner(host.Scene, layer.Parent(), position, bannerHeights.GetValueOrDefault(unitId, DefaultBannerHeight));
        banners[unitId] = banner;
        var loader = new AdUnitLoader(host.Tweens, fill, settings.BannerFillRate, settings.BannerLoadSeconds, settings.RetrySeconds);
        loader.Loaded += () =>
        {
            banner.OnLoaded();
            BannerLoaded?.Invoke(unitId, BannerLoadedCode);
        };
        loader.Request(autoReload: false);
    }

    public void ShowNativeBanner(string unitId, bool show)
    {
        if (banners.TryGetValue(unitId, out var banner)) banner.SetWanted(show);
        else Log.Info("ad simulator: show or hide of a native banner that was never created");
    }

    /// <summary>The banner strip of a unit, for tests and the screenshot tour; null until it is created.</summary>
    public Node? BannerNode(string unitId) => banners.GetValueOrDefault(unitId)?.Root;

    private void Show(Dictionary<string, AdUnitLoader> units, string unitId, string sceneId, AdKind kind, float seconds,
        Action<string>? countdownEvent, Action<string>? closedEvent)
    {
        if (OverlayOnScreen is not null)
        {
            Log.Info($"ad simulator: {kind} requested while another ad is on screen; ignored");
            return;
        }
        if (!units.TryGetValue(unitId, out var unit) || !unit.Take())
        {
            Log.Info($"ad simulator: {kind} shown before one was loaded; ignored");
            return;
        }
        var adInfo = new System.Text.Json.Nodes.JsonObject { ["format"] = kind.ToString(), ["scene"] = sceneId }.ToJsonString();
        overlay = new AdOverlay(host.Scene, layer.Parent(), kind, sceneId, seconds,
            () => countdownEvent?.Invoke(adInfo),
            _ =>
            {
                overlay = null;
                closedEvent?.Invoke(adInfo);
                unit.AfterShow();
            });
    }

    private AdUnitLoader Unit(Dictionary<string, AdUnitLoader> units, string unitId, float loadSeconds)
    {
        if (!units.TryGetValue(unitId, out var unit))
            units[unitId] = unit = new AdUnitLoader(host.Tweens, fill, settings.FillRate, loadSeconds, settings.RetrySeconds);
        return unit;
    }

    private bool Started()
    {
        if (!initialized) Log.Error("ad simulator: used before it was initialised with its application key");
        return initialized;
    }
}
