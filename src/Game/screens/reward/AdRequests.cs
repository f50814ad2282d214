using DressUp.Engine;
using QF;

/// <summary>
/// How the reward screens ask the active ad adapter for advertisements. Before the adapter is installed a request
/// is dropped with an error line, as the ad contract drops any request it cannot serve.
/// </summary>
public static class AdRequests
{
    /// <summary>Asks for a rewarded video; <paramref name="onReward"/> runs only when the reward is earned.</summary>
    public static void RewardedVideo(string placement, Action onReward)
    {
        if (Adapter(placement) is { } ads) ads.PlayStimulateAds(onReward, placement);
    }

    /// <summary>Asks for an interstitial; the pacing of the adapter decides whether one is shown.</summary>
    public static void Interstitial(string locate, string placement, Action onClosed)
    {
        if (Adapter(placement) is { } ads) ads.PlayInsertAds(onClosed, locate, placement);
    }

    private static IAds? Adapter(string placement)
    {
        var ads = AdsController.Instance.AdsInstance;
        if (ads is null) Log.Error($"ad request '{placement}' dropped: no ad adapter is installed");
        return ads;
    }
}
