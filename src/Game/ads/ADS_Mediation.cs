/*
 * Connects the screens' ad requests to the mediation SDK, with at most one caller handler of each
 * kind subscribed at a time. InitAds loads the three units, schedules the first requests and
 * subscribes the lasting handlers. After that, a rewarded or interstitial request drops the
 * previous caller's handler, checks readiness, then subscribes the new one and shows the ad. The
 * SDK's events complete the cycle by running the caller's action, telling the host the ad ended
 * and, after a reward, restarting the interstitial countdown.
 */
using DressUp.Platform.Ads;

namespace QF;

/// <summary>
/// The ad adapter of normal builds, over the ad-mediation SDK. It asks for the first ads a few seconds after it
/// starts, shows ads on request, paces interstitials by the game's countdown, keeps the host told whether an ad is
/// on screen, and reports every attempt to analytics.
/// </summary>
public class ADS_Mediation : IAds
{
    public const float FirstRewardedRequestSeconds = 5f;
    public const float FirstInterstitialRequestSeconds = 10f;
    public const int BannerWidth = -1;
    public const int BannerHeight = 50;
    public const string BannerLayout = "native_banner_ad_unit";

    private const string RewardedImpressionEvent = "moxa_rwdimp";
    private const string RewardedModeProperty = "rwdimp_mode";
    private const string RewardedStateProperty = "rwdimp_state";
    private const string InsertImpressionEvent = "moxa_adimp";
    private const string InsertStateProperty = "adim_state";
    private const string RewardsShownProperty = "moxa_total_show_rewards";
    private const string InsertsShownProperty = "moxa_total_show_insert";
    private const int NotReady = 0;
    private const int Shown = 1;

    private readonly IAdMediationSdk sdk;
    private readonly Func<bool> isUnlock;

    /// <summary>
    /// Kept in a field because unsubscribing needs the same delegate instance that was subscribed.
    /// </summary>
    public Action<string>? tempStimulateAction;
    public Action<string>? tempIntersAction;
    public bool isAutoShow;
    public string rewardID;
    public string InterstitialID;
    public string NatBannerID;
    /// <summary>
    /// True until the native banner has been created; from then on showing and hiding only switch
    /// its visibility.
    /// </summary>
    public bool isFirst = true;

    /// <summary>A rewarded video is on screen and the host has not yet been told that it ended.</summary>
    private bool rewardedPlaying;

    /// <param name="isUnlock">The start-up component's unlock-all setting, read at each request.</param>
    public ADS_Mediation(IAdMediationSdk sdk, AdSettings ids, Func<bool> isUnlock)
    {
        this.sdk = sdk;
        this.isUnlock = isUnlock;
        rewardID = ids.RewardedUnitId;
        InterstitialID = ids.InterstitialUnitId;
        NatBannerID = ids.NativeBannerUnitId;
    }

    public void InitAds()
    {
        sdk.LoadRewardedVideoPlugins(rewardID);
        sdk.LoadInterstitialPlugins(InterstitialID);
        sdk.LoadNativeBannerPlugins(NatBannerID);
        FennickTools.Instance.RepeatInterval(1, FirstRewardedRequestSeconds, () => sdk.RequestRewardedVideo(rewardID, true), null);
        FennickTools.Instance.RepeatInterval(1, FirstInterstitialRequestSeconds, () => sdk.RequestInterstitial(InterstitialID, true), null);
        // These subscriptions last as long as the adapter and nothing removes them, so a second
        // InitAds call would handle each event twice.
        sdk.BannerLoaded += OnBannerLoaded;
        sdk.RewardEarned += OnRewardEarned;
        sdk.InterstitialClosed += OnInterstitialClosed;
        sdk.RewardedClosed += OnRewardedClosed;
    }

    public bool PlayStimulateAds(Action? callBack, string stimulateID)
    {
        // With everything unlocked the reward is granted at once: no ad, no analytics event, no
        // change to the interstitial countdown.
        if (isUnlock())
        {
            callBack?.Invoke();
            return true;
        }
        // A handler left from an earlier request would run again on this reward. If request A was
        // closed early and B is then watched, only B's action may run. This comes before the
        // readiness check, so a request that finds no video also drops the old handler.
        if (tempStimulateAction is not null)
        {
            sdk.RewardEarned -= tempStimulateAction;
            tempStimulateAction = null;
        }
        if (!sdk.HasRewardedVideo(rewardID))
        {
            UserTrackSDK.Instance.EventTrack(RewardedImpressionEvent, Impression(stimulateID, NotReady));
            AdsController.Instance.ShowLoading(stimulateID);
            return false;
        }
        tempStimulateAction = _ => callBack?.Invoke();
        sdk.RewardEarned += tempStimulateAction;
        sdk.ShowRewardedVideo(rewardID, stimulateID);
        rewardedPlaying = true;
        AdsController.Instance.PlayingAds(true);
        UserTrackSDK.Instance.SetProperty(RewardsShownProperty, 1, PropertyType.Add);
        UserTrackSDK.Instance.EventTrack(RewardedImpressionEvent, Impression(stimulateID, Shown));
        return true;
    }

    public void PlayInsertAds(Action? callBack, string locate, string insertID)
    {
        var game = global::GameData.Instance;
        // Unlike a rewarded request, a refused interstitial does not run the callback.
        if (!game.insertCanShow || isUnlock()) return;
        // The countdown restarts before readiness is checked, so an attempt that finds no ad ready
        // uses up its turn too.
        game.insertCanShow = false;
        game.insertTime = global::GameData.InsertIntervalSeconds;
        if (tempIntersAction is not null)
        {
            sdk.InterstitialClosed -= tempIntersAction;
            tempIntersAction = null;
        }
        if (!sdk.IsInterstitialReady(InterstitialID))
        {
            UserTrackSDK.Instance.EventTrack(InsertImpressionEvent, new Dictionary<string, object> { [InsertStateProperty] = NotReady });
            return;
        }
        tempIntersAction = _ => callBack?.Invoke();
        sdk.InterstitialClosed += tempIntersAction;
        sdk.ShowInterstitial(InterstitialID, insertID);
        AdsController.Instance.PlayingAds(true);
        UserTrackSDK.Instance.SetProperty(InsertsShownProperty, 1, PropertyType.Add);
        UserTrackSDK.Instance.EventTrack(InsertImpressionEvent, new Dictionary<string, object> { [InsertStateProperty] = Shown });
    }

    public void ShowBanner(int pos)
    {
        isAutoShow = true;
        // The position counts only at creation: a first call with 1 puts the banner at the top,
        // and a later call with 0 just makes it visible there.
        if (!isFirst)
        {
            sdk.ShowNativeBanner(NatBannerID, true);
            return;
        }
        sdk.SetNativeBannerSize(NatBannerID, BannerWidth, BannerHeight);
        var position = pos == AdPlacement.BannerTop ? BannerPosition.TopCenter : BannerPosition.BottomCenter;
        sdk.CreateNativeBanner(NatBannerID, position, "", BannerLayout);
        isFirst = false;
    }

    public void HideBanner()
    {
        isAutoShow = false;
        sdk.ShowNativeBanner(NatBannerID, false);
    }

    public void JumpToPrivacyPolicyView()
    {
    }

    public void JumpToUserAgreementView()
    {
    }

    /// <summary>
    /// A video not ready for "rwd_shop" gives rwdimp_mode "rwd_shop" and rwdimp_state 0.
    /// </summary>
    private static Dictionary<string, object> Impression(string stimulateID, int state) =>
        new() { [RewardedModeProperty] = stimulateID, [RewardedStateProperty] = state };

    private void OnBannerLoaded(string unitId, int code)
    {
        // A load can finish after the screen has changed its mind, so the last show or hide
        // request decides. The top position passed here has no effect once the banner exists.
        if (isAutoShow) ShowBanner(AdPlacement.BannerTop);
        else HideBanner();
    }

    private void OnRewardEarned(string adInfo)
    {
        EndRewardedOnHost();
        var game = global::GameData.Instance;
        // A reward also holds back interstitials, with its own interval in place of the usual one.
        game.insertCanShow = false;
        game.insertTime = global::GameData.InsertIntervalAfterRewardSeconds;
    }

    /// <summary>A video closed before its reward must still let the host resume the game's sound.</summary>
    private void OnRewardedClosed(string adInfo) => EndRewardedOnHost();

    private void OnInterstitialClosed(string adInfo) => AdsController.Instance.OnCloseInterVideo();

    private void EndRewardedOnHost()
    {
        // Both the reward and the close event arrive here. The first clears the flag and tells the
        // host; the second finds it false and returns, so one video is reported as ended once.
        if (!rewardedPlaying) return;
        rewardedPlaying = false;
        AdsController.Instance.OnCloseRewardVideo();
    }
}
