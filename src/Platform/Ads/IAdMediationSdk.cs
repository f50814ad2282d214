namespace DressUp.Platform.Ads;

/// <summary>
/// The ad-mediation SDK as the game sees it: ad units by id, rewarded video and interstitial that load in the
/// background, a native banner strip, and callbacks. Callbacks arrive on the main thread and reach their handlers
/// in the order the handlers were subscribed.
/// </summary>
public interface IAdMediationSdk
{
    /// <summary>A banner finished loading: its unit id and a number the SDK does not document.</summary>
    event Action<string, int>? BannerLoaded;

    /// <summary>The player earned the reward of the rewarded video on screen; argument: ad information.</summary>
    event Action<string>? RewardEarned;

    /// <summary>A rewarded video left the screen, whether or not its reward was earned.</summary>
    event Action<string>? RewardedClosed;

    /// <summary>An interstitial left the screen.</summary>
    event Action<string>? InterstitialClosed;

    /// <summary>Starts the SDK with its application key; nothing else works before.</summary>
    void Initialize(string appKey);

    void LoadRewardedVideoPlugins(string unitId);
    void LoadInterstitialPlugins(string unitId);
    void LoadNativeBannerPlugins(string unitId);

    /// <summary>Starts loading a video for the unit; with <paramref name="autoReload"/> one is loaded again after each show.</summary>
    void RequestRewardedVideo(string unitId, bool autoReload);
    void RequestInterstitial(string unitId, bool autoReload);

    bool HasRewardedVideo(string unitId);
    void ShowRewardedVideo(string unitId, string sceneId);

    bool IsInterstitialReady(string unitId);
    void ShowInterstitial(string unitId, string sceneId);

    /// <summary>Width -1 means the full width of the screen; sizes are in density-independent points.</summary>
    void SetNativeBannerSize(string unitId, int width, int height);
    void CreateNativeBanner(string unitId, BannerPosition position, string sceneId, string layoutName);
    void ShowNativeBanner(string unitId, bool show);
}
