namespace QF;

/// <summary>
/// The base the test adapter is built on: it keeps the pending reward and close actions, makes the handlers that
/// run them, and does the bookkeeping when a video starts or an ad closes.
/// </summary>
public abstract class ADS_BaseSDK : IAds
{
    public Action<string>? tempStimulateAction;
    public Action<string>? tempIntersAction;
    public Action? InsertCall;
    public Action? videoCall;
    public string stimulateID = "";

    public virtual void InitAds()
    {
    }

    public virtual void PlayInsertAds(Action? callBack, string locate, string insertID) => InsertCall = callBack;

    public virtual bool PlayStimulateAds(Action? callBack, string stimulateID)
    {
        videoCall = callBack;
        this.stimulateID = stimulateID;
        return true;
    }

    public virtual void ShowBanner(int pos)
    {
    }

    public virtual void HideBanner()
    {
    }

    public virtual void JumpToPrivacyPolicyView()
    {
    }

    public virtual void JumpToUserAgreementView()
    {
    }

    public void setTempStimulateAction() => tempStimulateAction = _ => videoCall?.Invoke();

    public void cleanTempStimulateAction() => tempStimulateAction = null;

    public void setTempIntersAction() => tempIntersAction = _ =>
    {
        InsertCall?.Invoke();
        InsertCall = null;
    };

    public void cleanTempIntersAction() => tempIntersAction = null;

    /// <summary>A rewarded video starts: it is counted and the host is told.</summary>
    public void videoHandle()
    {
        QFGameData.Instance.StimulateAdsNum += 1;
        AdsController.Instance.PlayingAds(true);
    }

    public void onVideoClose()
    {
        AdsController.Instance.OnCloseRewardVideo();
        videoCall = null;
        stimulateID = "";
    }

    public void onInterstitialClose()
    {
        AdsController.Instance.OnCloseInterVideo();
        AnalyticsTools.Instance.EventDetailInsertADTrack(DetailInsertScene.Demo);
        InsertCall = null;
    }
}
