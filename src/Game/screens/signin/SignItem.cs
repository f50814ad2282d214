using System.Globalization;
using DressUp.Engine;
using QF;

/// <summary>
/// One day of the sign-in calendar: its number, its icon (a gift box on the big days, the first item otherwise),
/// the claimed mark, and on a missed day the button that claims it by rewarded video.
/// </summary>
public class SignItem
{
    public const string AdBtnPath = "adBtn";
    public const string ReceivePath = "receive";
    public const string CheckPath = "check";
    public const string TextPath = "Text";
    public const string SprPath = "spr";

    public const string DayPrefix = "Day";
    public const string SignHeadPrefix = "SignHead";

    /// <summary>The big days (3, 7 and 14) show a gift box and a highlight.</summary>
    public static readonly int[] BigDayIndices = [2, 6, 13];

    public Button adBtn;
    public Node receive;
    public Node check;
    public Node transform;
    public Text text;
    public Image spr;
    public int[] arr;
    public int index;

    public SignItem(Node transform, int[] arr, int index)
    {
        SignInData.Instance.SignItemDic.Add(this);
        this.transform = transform;
        this.arr = arr;
        this.index = index;
        adBtn = UiBind.Get<Button>(transform, AdBtnPath);
        receive = UiBind.Child(transform, ReceivePath);
        check = UiBind.Child(transform, CheckPath);
        text = UiBind.Get<Text>(transform, TextPath);
        spr = UiBind.Get<Image>(transform, SprPath);

        text.Value = DayPrefix + (index + 1).ToString(CultureInfo.InvariantCulture);
        check.SetActive(false);
        if (BigDayIndices.Contains(index))
        {
            check.SetActive(true);
            spr.Sprite = LoaderManager.Instance.loader?.GetGroupAssetsFromAB<Sprite>(
                AssetPath.SignUI, SignHeadPrefix + index.ToString(CultureInfo.InvariantCulture));
        }
        else if (arr.Length > 0 && DressPicture.Find(arr[0]) is { } item)
        {
            spr.Sprite = DressPicture.Of(item);
        }
        spr.SetNativeSize();
        adBtn.Node.SizeDelta = spr.Node.SizeDelta;
        receive.SizeDelta = spr.Node.SizeDelta;
        adBtn.OnClick.AddListener(VideoCallBack);
        UpdateIcon();
    }

    public void UpdateIcon()
    {
        var data = SignInData.Instance;
        adBtn.Node.SetActive(false);
        if (data.signInIDList.Contains(index))
        {
            receive.SetActive(true);
            return;
        }
        if (index < data.loginCount) adBtn.Node.SetActive(true);
    }

    public void VideoCallBack() => AdRequests.RewardedVideo(AdPlacement.RewardSign, OnVideoReward);

    private void OnVideoReward()
    {
        // A second reward for a day already claimed (a double tap, a late callback) must not grant it twice.
        if (SignInData.Instance.signInIDList.Contains(index)) return;
        var rewards = SignInData.Instance.ClaimDay(index);
        PanelController.Instance.Open<RewardPanel>([rewards]);
        UpdateIcon();
    }
}
