using DressUp.Engine;
using QF;

/// <summary>
/// Stands in for a rewarded video, an interstitial or a banner in test builds. It lives on the advertisement
/// canvas, so an ad asked for from a window (shop, sign-in, reward) is drawn above that window and can be finished.
/// A simulated banner stays under later simulated videos and keeps the panel open after they end.
/// </summary>
public class TestAdPanel : PanelBase
{
    public const string Path = "Prefabs/Panel/TestAdPanel";
    public const string VideoPath = "Video";
    public const string BannerPath = "Banner";
    public const string EarlyButtonPath = "earlyBtn";
    public const string FinishButtonPath = "finishBtn";
    public const string AdNamePath = "adName";
    /// <summary>Language ids of the titles: the test ad speaks the player's language like the rest of the game.</summary>
    public const int VideoNameText = 265;
    public const int InsertNameText = 266;

    public TestADType viewType;
    public Node banner = null!;
    public Node video = null!;
    public ADS_TestSDK? sdkInstance;

    private readonly Action hideBannerListener;

    public TestAdPanel()
    {
        hideBannerListener = hideBanner;
        Configure();
    }

    public override void OnInit() => Configure();

    public override void Inited()
    {
        base.Inited();
        video = Child(VideoPath, panelTransform);
        banner = Child(BannerPath, panelTransform);
        video.SetActive(false);
        banner.SetActive(false);
        sdkInstance = AdsController.Instance.AdsInstance as ADS_TestSDK;
        ButtonAt(EarlyButtonPath).OnClick.AddListener(onEarlyBtn);
        ButtonAt(FinishButtonPath).OnClick.AddListener(onFinish);
        EventCenter.AddListener(QF.EventType.HideBanner, hideBannerListener);
    }

    /// <summary><paramref name="para"/> holds the one <see cref="TestADType"/> to simulate.</summary>
    public override void OnShow(List<object>? para)
    {
        if (para is not [TestADType requested, ..])
        {
            Log.Error($"{nameof(TestAdPanel)} opened without what to simulate");
            return;
        }
        if (requested == TestADType.Banner)
        {
            if (banner.ActiveSelf) return;
            if (!video.ActiveSelf)
            {
                viewType = TestADType.Banner;
                banner.SetActive(true);
                return;
            }
            // A video or interstitial is up: the banner request is not carried out.
        }
        else
        {
            viewType = requested;
        }
        switch (viewType)
        {
            case TestADType.Video:
                ShowVideo(Tools.GetLanguage(VideoNameText));
                break;
            case TestADType.Insert:
                ShowVideo(Tools.GetLanguage(InsertNameText));
                break;
            case TestADType.Banner:
                banner.SetActive(true);
                break;
        }
    }

    public override void Destroy(PanelBase panel, string name)
    {
        base.Destroy(panel, name);
        EventCenter.RemoveListener(QF.EventType.HideBanner, hideBannerListener);
    }

    /// <summary>The simulated ad was watched to the end: the caller's action runs.</summary>
    public void onFinish()
    {
        switch (viewType)
        {
            case TestADType.Insert:
                sdkInstance?.tempIntersAction?.Invoke("");
                sdkInstance?.onInterstitialClose();
                break;
            case TestADType.Video:
                sdkInstance?.tempStimulateAction?.Invoke("");
                sdkInstance?.onVideoClose();
                break;
        }
        closeHandle();
    }

    /// <summary>Closed early: the caller's action does not run.</summary>
    public void onEarlyBtn()
    {
        switch (viewType)
        {
            case TestADType.Insert:
                sdkInstance?.onInterstitialClose();
                break;
            case TestADType.Video:
                sdkInstance?.onVideoClose();
                break;
        }
        closeHandle();
    }

    public void closeHandle()
    {
        if (viewType is TestADType.Video or TestADType.Insert) video.SetActive(false);
        if (!video.ActiveSelf && !banner.ActiveSelf)
        {
            Close();
            return;
        }
        if (banner.ActiveSelf) viewType = TestADType.Banner;
    }

    public void hideBanner() => banner.SetActive(false);

    private void Configure()
    {
        cacheType = CacheType.RealTime;
        panelOrder = PanelOrder.CanvasAD;
        PanelPath = Path;
    }

    private void ShowVideo(string adName)
    {
        video.SetActive(true);
        Child(AdNamePath, video).GetComponent<Text>()!.Value = adName;
    }

    private Button ButtonAt(string path) =>
        Child(path, video).GetComponent<Button>() ?? throw new InvalidOperationException($"'{PanelPath}': '{VideoPath}/{path}' is not a button");

    private Node Child(string path, Node parent) =>
        parent.Find(path) ?? throw new InvalidOperationException($"'{PanelPath}' has no '{path}' under '{parent.Name}'");
}
