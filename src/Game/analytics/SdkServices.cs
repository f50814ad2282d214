using DressUp.Engine;
using DressUp.Platform.Ads;
using DressUp.Platform.Analytics;

namespace QF;

/// <summary>The SDKs the glue talks to and their settings: the desktop's stand-ins, or recording fakes in tests.</summary>
public sealed record SdkServices(
    IAdMediationSdk Ads,
    IEventAnalyticsSdk Events,
    IAppAnalyticsSdk AppEvents,
    IAttributionSdk Attribution,
    SdkSettings Settings)
{
    /// <summary>
    /// The desktop stand-ins on <paramref name="host"/>: analytics files under <paramref name="dataDir"/>, simulated ads
    /// drawn last on the advertisement canvas.
    /// </summary>
    public static SdkServices ForDesktop(GameHost host, SdkSettings settings, string dataDir) => new(
        new AdSimulator(host, settings.Ads.Simulator, () => PanelController.Instance.panelOrders.GetValueOrDefault(PanelOrder.CanvasAD)),
        new EventAnalyticsSdk(dataDir, () => host.Time.UtcNow),
        new AppAnalyticsSdk(dataDir, () => host.Time.UtcNow),
        new AttributionSdk(settings.Attribution, (seconds, action) => host.Tweens.Timer(seconds).WhenComplete(action)),
        settings);
}
