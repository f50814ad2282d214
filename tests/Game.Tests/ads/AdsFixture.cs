using DressUp.Engine;
using DressUp.Game.Tests.ui;
using DressUp.Platform.Ads;
using DressUp.Platform.Analytics;
using DressUp.Platform.Host;
using QF;

namespace DressUp.Game.Tests.ads;

/// <summary>
/// The game's UI scene (see <see cref="UiFixture"/>) with what the ad and analytics glue needs: the real test ad
/// panel and attribution templates, a host bridge that records "PlayintAds", the preferences, the running
/// interstitial countdown, analytics switched on, and recording fakes of every SDK.
/// </summary>
public sealed class AdsFixture : IDisposable
{
    private static readonly string[] ShippedTemplates = [TestAdPanel.Path, SDKManager.AttributionTemplate];

    /// <param name="startAnalytics">Whether the analytics wrappers are bound here, as the SDK manager would bind them.</param>
    public AdsFixture(bool startAnalytics = true)
    {
        Ui = new UiFixture();
        foreach (var template in ShippedTemplates)
            Ui.WriteTemplate(template, File.ReadAllText(Path.Combine(UiFixture.RepositoryRoot(), "content", "Resources", template + ".json")));

        var settings = new HostSettings();
        DesktopHostClasses.Register(Host.Bridge, settings, new HostServices(
            playing => HostCalls.Add(playing), _ => { }, _ => true, _ => { }));
        Tools.Instance.Bind(new SystemOpener(new NoLauncher(), OperatingSystemKind.Linux), settings);
        QuilloData.Instance.Bind(Host.Prefs);
        CommonData.Instance.analyzeCountry = true;
        global::GameData.Instance.Init((interval, tick) => Tools.Instance.RepeatInterval(false, -1, interval, tick, null));

        if (startAnalytics)
        {
            UserTrackSDK.Instance.Bind(Events, Settings.Analytics);
            AnalyticsController.Instance.Init(new AppEventSDK(AppEvents));
        }
        SDKManager.Instance.Use(new SdkServices(Sdk, Events, AppEvents, Attribution, Settings));
    }

    public static readonly SdkSettings Settings = new()
    {
        Ads = new AdSettings
        {
            AppKey = "4AE1FAFC59DDACCEE9C0FA34E2360E0D",
            RewardedUnitId = "3FEBD838049F829134B8E1D587D4DB71",
            InterstitialUnitId = "AC0CC04001A62C7F460571C2095A7BC5",
            NativeBannerUnitId = "BE8F7D91864C973DED8D531D3AC3BAAD",
        },
        Analytics = new AnalyticsSettings { AppId = "analytics-app" },
        Attribution = new AttributionSettings { DevKey = "dev-key", AppId = "app-id" },
    };

    public UiFixture Ui { get; }
    public HeadlessHost Headless => Ui.Headless;
    public GameHost Host => Ui.Host;
    public GameLanuch Launch => GameLanuch._instance!;
    public RecordingAdSdk Sdk { get; } = new();
    public RecordingEventAnalytics Events { get; } = new();
    public RecordingAppAnalytics AppEvents { get; } = new();
    public RecordingAttribution Attribution { get; } = new();

    /// <summary>What the host bridge was told, in order: true when an ad went on screen, false when it ended.</summary>
    public List<bool> HostCalls { get; } = new();

    public global::GameData Game => global::GameData.Instance;

    /// <summary>The mediation adapter on the recording SDK, installed and started as the SDK manager would.</summary>
    public ADS_Mediation InstallMediation()
    {
        var adapter = new ADS_Mediation(Sdk, Settings.Ads, () => Launch.isUnlock);
        AdsController.Instance.Init(adapter);
        return adapter;
    }

    public ADS_TestSDK InstallTestAds()
    {
        var adapter = new ADS_TestSDK();
        AdsController.Instance.Init(adapter);
        return adapter;
    }

    /// <summary>The texts of the toasts now on the tips canvas.</summary>
    public List<string> Toasts() =>
        Ui.Canvas(PanelOrder.CanvasTips).GetComponentsInChildren<Text>(includeInactive: true)
            .Select(t => t.Value).Where(v => v.Length > 0).ToList();

    /// <summary>The events the event-analytics SDK got with this name, as their property maps.</summary>
    public List<IReadOnlyDictionary<string, object?>> Tracked(string name) => Events.Named(name).Select(e => e.Properties).ToList();

    public void Dispose()
    {
        Ui.Dispose();
    }

    private sealed class NoLauncher : IProcessLauncher
    {
        public void Launch(string program, IReadOnlyList<string> arguments)
        {
        }
    }
}
