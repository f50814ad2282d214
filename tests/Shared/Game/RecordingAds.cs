using QF;

namespace DressUp.Game.Tests.Support;

/// <summary>An ad adapter that shows nothing and keeps every request; a test decides when a video's reward is earned.</summary>
internal sealed class RecordingAds : IAds
{
    public List<(string Placement, Action? Reward)> Videos { get; } = new();
    public List<(string Locate, string Placement)> Interstitials { get; } = new();
    public List<int> Banners { get; } = new();

    /// <summary>Earns the reward of the latest rewarded-video request, as an adapter does once the video was watched.</summary>
    public void EarnLast() => Videos[^1].Reward?.Invoke();

    public void InitAds() { }

    public bool PlayStimulateAds(Action? callBack, string stimulateID)
    {
        Videos.Add((stimulateID, callBack));
        return true;
    }

    public void PlayInsertAds(Action? callBack, string locate, string insertID) => Interstitials.Add((locate, insertID));
    public void ShowBanner(int pos) => Banners.Add(pos);
    public void HideBanner() { }
    public void JumpToPrivacyPolicyView() { }
    public void JumpToUserAgreementView() { }
}
