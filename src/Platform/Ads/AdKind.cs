namespace DressUp.Platform.Ads;

/// <summary>The full-screen ads the simulator can put on screen.</summary>
public enum AdKind
{
    RewardedVideo = 0,
    Interstitial = 1,
}
