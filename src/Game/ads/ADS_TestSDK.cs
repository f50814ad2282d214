using QF;

/// <summary>
/// The ad adapter of test builds: every request opens <see cref="TestAdPanel"/>, where the tester finishes the
/// simulated ad or closes it early, through the same completion paths as real ads. No pacing applies and the
/// unlock-all setting is not consulted.
/// </summary>
public class ADS_TestSDK : ADS_BaseSDK
{
    public override bool PlayStimulateAds(Action? callBack, string stimulateID)
    {
        base.PlayStimulateAds(callBack, stimulateID);
        cleanTempStimulateAction();
        setTempStimulateAction();
        videoHandle();
        PanelController.Instance.Open<TestAdPanel>([TestADType.Video]);
        return true;
    }

    public override void PlayInsertAds(Action? callBack, string locate, string insertID)
    {
        base.PlayInsertAds(callBack, locate, insertID);
        cleanTempIntersAction();
        setTempIntersAction();
        PanelController.Instance.Open<TestAdPanel>([TestADType.Insert]);
    }

    public override void ShowBanner(int pos)
    {
        base.ShowBanner(pos);
        PanelController.Instance.Open<TestAdPanel>([TestADType.Banner]);
    }

    public override void HideBanner()
    {
        base.HideBanner();
        EventCenter.Broadcast(QF.EventType.HideBanner);
    }
}
