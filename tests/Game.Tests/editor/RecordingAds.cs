using QF;

namespace DressUp.Game.Tests.editor;

/// <summary>An ad adapter that shows nothing and remembers every request; a test grants a rewarded video's reward.</summary>
internal sealed class RecordingAds : IAds
{
    public List<(string Locate, string Placement)> Interstitials { get; } = new();
    public List<(Action? Reward, string Placement)> RewardedVideos { get; } = new();
    public List<int> Banners { get; } = new();

    /// <summary>Runs the reward of the latest rewarded-video request, as an adapter does when the video has been watched.</summary>
    public void GrantLatestReward() => RewardedVideos[^1].Reward?.Invoke();

    public void InitAds() { }

    public bool PlayStimulateAds(Action? callBack, string stimulateID)
    {
        RewardedVideos.Add((callBack, stimulateID));
        return true;
    }

    public void PlayInsertAds(Action? callBack, string locate, string insertID) => Interstitials.Add((locate, insertID));

    public void ShowBanner(int pos) => Banners.Add(pos);

    public void HideBanner() { }

    public void JumpToPrivacyPolicyView() { }

    public void JumpToUserAgreementView() { }
}
