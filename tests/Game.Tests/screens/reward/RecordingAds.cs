using QF;

namespace DressUp.Game.Tests.screens;

/// <summary>An ad adapter that shows nothing: it keeps each request, and a test decides when a reward is earned.</summary>
internal sealed class RecordingAds : IAds
{
    public List<(string Placement, Action? Reward)> Videos { get; } = new();
    public List<(string Locate, string Placement)> Interstitials { get; } = new();

    /// <summary>Earns the reward of the latest rewarded-video request.</summary>
    public void EarnLast() => Videos[^1].Reward?.Invoke();

    public void InitAds() { }

    public bool PlayStimulateAds(Action? callBack, string stimulateID)
    {
        Videos.Add((stimulateID, callBack));
        return true;
    }

    public void PlayInsertAds(Action? callBack, string locate, string insertID) => Interstitials.Add((locate, insertID));
    public void ShowBanner(int pos) { }
    public void HideBanner() { }
    public void JumpToPrivacyPolicyView() { }
    public void JumpToUserAgreementView() { }
}
