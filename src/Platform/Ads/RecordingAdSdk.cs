/*
 * Stands in for the ad SDK in tests: commands from the game are appended as text to one shared
 * list, while the two readiness questions are answered from flags and leave no entry. A request or
 * a show triggers nothing by itself; the test raises the matching event through EarnReward,
 * CloseRewarded, CloseInterstitial or LoadBanner. A test typically sets a flag, lets the game show
 * an ad, checks the list with CallsTo, then fires the callbacks in the order it wants to try.
 */
namespace DressUp.Platform.Ads;

/// <summary>
/// An ad-mediation SDK for tests: it records every call in order, reports the readiness the test sets, and fires
/// its callbacks when the test says so.
/// </summary>
public sealed class RecordingAdSdk : IAdMediationSdk
{
    /// <summary>
    /// An entry is the method name followed by its recorded arguments, separated by spaces;
    /// booleans print as True or False.
    /// </summary>
    public List<string> Calls { get; } = new();

    /// <summary>What <see cref="HasRewardedVideo"/> answers.</summary>
    public bool RewardedReady { get; set; }

    /// <summary>What <see cref="IsInterstitialReady"/> answers.</summary>
    public bool InterstitialReady { get; set; }

    public event Action<string, int>? BannerLoaded;
    public event Action<string>? RewardEarned;
    public event Action<string>? RewardedClosed;
    public event Action<string>? InterstitialClosed;

    /// <summary>
    /// The event is null without subscribers, hence the 0. A handler subscribed twice counts as 2,
    /// so a double subscription shows up here.
    /// </summary>
    public int RewardEarnedHandlerCount => RewardEarned?.GetInvocationList().Length ?? 0;

    public void EarnReward() => RewardEarned?.Invoke("");
    public void CloseRewarded() => RewardedClosed?.Invoke("");
    public void CloseInterstitial() => InterstitialClosed?.Invoke("");
    public void LoadBanner(string unitId) => BannerLoaded?.Invoke(unitId, 0);

    /// <summary>The recorded calls whose text starts with <paramref name="prefix"/>.</summary>
    public List<string> CallsTo(string prefix) => Calls.Where(c => c.StartsWith(prefix, StringComparison.Ordinal)).ToList();

    /// <summary>
    /// The key is left out of the entry, so a test matches the bare name.
    /// </summary>
    public void Initialize(string appKey) => Calls.Add("Initialize");
    public void LoadRewardedVideoPlugins(string unitId) => Calls.Add($"LoadRewardedVideoPlugins {unitId}");
    public void LoadInterstitialPlugins(string unitId) => Calls.Add($"LoadInterstitialPlugins {unitId}");
    public void LoadNativeBannerPlugins(string unitId) => Calls.Add($"LoadNativeBannerPlugins {unitId}");
    public void RequestRewardedVideo(string unitId, bool autoReload) => Calls.Add($"RequestRewardedVideo {unitId} {autoReload}");
    public void RequestInterstitial(string unitId, bool autoReload) => Calls.Add($"RequestInterstitial {unitId} {autoReload}");
    /// <summary>
    /// The unit id is ignored: one flag answers for every rewarded unit.
    /// </summary>
    public bool HasRewardedVideo(string unitId) => RewardedReady;
    public void ShowRewardedVideo(string unitId, string sceneId) => Calls.Add($"ShowRewardedVideo {unitId} {sceneId}");
    public bool IsInterstitialReady(string unitId) => InterstitialReady;
    public void ShowInterstitial(string unitId, string sceneId) => Calls.Add($"ShowInterstitial {unitId} {sceneId}");
    public void SetNativeBannerSize(string unitId, int width, int height) => Calls.Add($"SetNativeBannerSize {unitId} {width} {height}");

    /// <summary>
    /// The quotes keep an empty scene id visible in the entry, as in "CreateNativeBanner unit
    /// TopCenter '' layout".
    /// </summary>
    public void CreateNativeBanner(string unitId, BannerPosition position, string sceneId, string layoutName) =>
        Calls.Add($"CreateNativeBanner {unitId} {position} '{sceneId}' {layoutName}");

    public void ShowNativeBanner(string unitId, bool show) => Calls.Add($"ShowNativeBanner {unitId} {show}");
}
