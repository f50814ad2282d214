using QF;

namespace DressUp.Game.Tests.screens.works;

/// <summary>An ad adapter that shows nothing and keeps each request; a test earns a video's reward when it wants.</summary>
internal sealed class RecordedAds : IAds
{
    public List<(string Placement, Action? Reward)> Videos { get; } = new();
    public List<(string Locate, string Placement)> Interstitials { get; } = new();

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
