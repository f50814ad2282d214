using DressUp.Engine;

namespace QF;

/// <summary>
/// Starts the advertising and analytics glue once, on the framework's first frame: the ad adapter (the test
/// adapter with the start-up component's <c>isDebug</c>), the attribution component, the event-analytics wrapper
/// and the app-analytics implementation.
/// </summary>
public class SDKManager : SingleTon<SDKManager>
{
    public const string AttributionTemplate = "Prefabs/AttributionInit";

    private SdkServices? services;
    private string? settingsFile;
    private string? dataDir;
    private GameLanuch? startUp;

    /// <summary>Hands in the start-up component: its switches pick the ad adapter, and the SDKs' quit relay sits on its node.</summary>
    public void Bind(GameLanuch startUpComponent) => startUp = startUpComponent;

    /// <summary>
    /// Where the settings and the analytics files are: the shipped settings file, and the data folder whose own
    /// <c>settings.json</c> overrides it. Without this, the content folder beside the resources and the host's data
    /// folder are used.
    /// </summary>
    public void Configure(string contentSettingsFile, string dataFolder)
    {
        settingsFile = contentSettingsFile;
        dataDir = dataFolder;
    }

    /// <summary>Hands in the SDKs to use instead of the desktop's stand-ins (tests do).</summary>
    public void Use(SdkServices sdkServices) => services = sdkServices;

    public void Init()
    {
        var launch = startUp ?? throw new InvalidOperationException("the SDK manager is not bound to the start-up component yet");
        var host = launch.Host;
        var sdks = services ??= DesktopServices(host);

        if (AdsController.Instance.AdsInstance is null)
        {
            IAds adapter = launch.isDebug ? new ADS_TestSDK() : new ADS_Mediation(sdks.Ads, sdks.Settings.Ads, () => launch.isUnlock);
            // The mediation SDK wants its key before any unit is used; the test adapter never touches it.
            if (adapter is ADS_Mediation) sdks.Ads.Initialize(sdks.Settings.Ads.AppKey);
            AdsController.Instance.Init(adapter);
        }

        StartAttribution(host, sdks);

        UserTrackSDK.Instance.Bind(sdks.Events, sdks.Settings.Analytics);
        UserTrackSDK.Instance.InitAnalytics();
        (launch.Node.GetComponent<SdkQuitRelay>() ?? launch.Node.AddComponent<SdkQuitRelay>()).Sdk = sdks.Events;
        PanelController.Instance.EventTrack ??= UserTrackSDK.Instance.EventTrack;

        if (AnalyticsController.Instance.analyticsInstance is null)
            AnalyticsController.Instance.Init(new AppEventSDK(sdks.AppEvents));
    }

    private static void StartAttribution(GameHost host, SdkServices sdks)
    {
        if (!host.Components.IsRegistered(nameof(AttributionInit))) AnalyticsComponents.Register(host.Components);
        var template = host.Resources.LoadTemplate(AttributionTemplate);
        if (template is null)
        {
            Log.Error($"attribution: no template at '{AttributionTemplate}'; no attribution this run");
            return;
        }
        var node = host.Scene.Instantiate(template);
        if (node.GetComponentInChildren<AttributionInit>(includeInactive: true) is { } attribution)
            attribution.Bind(sdks.Attribution, sdks.Settings.Attribution);
        else
            Log.Error($"attribution: '{AttributionTemplate}' has no {nameof(AttributionInit)} component");
    }

    private SdkServices DesktopServices(GameHost host)
    {
        var folder = dataDir ?? host.Paths.PersistentDataPath;
        var shipped = settingsFile ?? SdkSettingsFile.ShippedFile(host.Paths.ResourcesPath);
        var settings = SdkSettingsFile.Load(shipped, Path.Combine(folder, SdkSettings.FileName));
        return SdkServices.ForDesktop(host, settings, folder);
    }
}
