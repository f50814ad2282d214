namespace QF;

/// <summary>What every ad adapter offers the screens.</summary>
public interface IAds
{
    /// <summary>Starts the adapter; called once, by <see cref="AdsController.Init"/>.</summary>
    void InitAds();

    /// <summary>Requests a rewarded video; <paramref name="callBack"/> runs only when the reward is earned. Callers ignore the result.</summary>
    bool PlayStimulateAds(Action? callBack, string stimulateID);

    /// <summary>Requests an interstitial; <paramref name="locate"/> is the caller's label and no adapter reads it.</summary>
    void PlayInsertAds(Action? callBack, string locate, string insertID);

    /// <summary>Shows the banner: <paramref name="pos"/> 1 at the top, anything else at the bottom.</summary>
    void ShowBanner(int pos);

    void HideBanner();
    void JumpToPrivacyPolicyView();
    void JumpToUserAgreementView();
}
