using DressUp.Engine;
using DressUp.Platform.Host;

namespace QF;

/// <summary>
/// Holds the one ad adapter, tells the host whether an ad is on screen (so it pauses or resumes the game's sound),
/// and shows the toast for a rewarded video that is not ready yet.
/// </summary>
public class AdsController : SingleTon<AdsController>
{
    public const string LoadingText = "AD loading at.....";

    /// <summary>The active adapter; null until <see cref="Init"/>.</summary>
    public IAds? AdsInstance { get; set; }

    /// <summary>The host bridge class; null until <see cref="Init"/>, or when the host has none.</summary>
    public HostClass? javaClass;

    private HouseBanner? house;

    /// <summary>The game's own banner in the banner slot, made on first use; null before the ad canvas exists.</summary>
    public HouseBanner? House => house ??= MakeHouseBanner();

    /// <summary>Asks the ad network for the banner at <paramref name="pos"/> and fills the slot with the game's own meanwhile.</summary>
    public void ShowBanner(int pos)
    {
        AdsInstance?.ShowBanner(pos);
        House?.Show();
    }

    /// <summary>Stores and starts the adapter; a second call keeps the first.</summary>
    public void Init(IAds adsCommon)
    {
        if (AdsInstance is not null) return;
        AdsInstance = adsCommon;
        adsCommon.InitAds();
        javaClass = BridgeClass();
    }

    public void PlayingAds(bool isPlay)
    {
        if (javaClass is null)
        {
            Log.Error($"cannot tell the host that an ad {(isPlay ? "plays" : "ended")}: no host bridge class");
            return;
        }
        try
        {
            javaClass.CallStatic(HostClassNames.PlayintAds, isPlay);
        }
        catch (HostBridgeException ex)
        {
            Log.Error($"the host bridge refused {HostClassNames.PlayintAds}: {ex.Message}");
        }
    }

    public void ShowLoading(string stimulateID) => FennickTools.Instance.ShowToastTip(ToastType.Text, LoadingText);

    public void OnCloseRewardVideo() => PlayingAds(false);

    public void OnCloseInterVideo() => PlayingAds(false);

    private static HouseBanner? MakeHouseBanner()
    {
        var canvas = PanelController.Instance.panelOrders.GetValueOrDefault(PanelOrder.CanvasAD);
        var template = LoaderManager.Instance.loader?.LoadPrefab(AssetsPath.HouseBanner);
        if (canvas is null || template is null)
        {
            Log.Error("no house banner: the ad canvas or its template is not available");
            return null;
        }
        return new HouseBanner(canvas.Scene!.Instantiate(template, canvas));
    }

    private static HostClass? BridgeClass()
    {
        if (Tools.Instance.Settings is not { } settings)
        {
            Log.Error("the host settings are not bound; ads cannot tell the host when they play");
            return null;
        }
        try
        {
            return Tools.Instance.Bridge.GetClass(settings.BridgeClassName);
        }
        catch (HostBridgeException ex)
        {
            Log.Error($"ads cannot tell the host when they play: {ex.Message}");
            return null;
        }
    }
}
