using DressUp.Engine;
using QF;

/// <summary>One bundle of the shop: its picture, and either the video button that buys it or the owned overlay.</summary>
public class ShopItem
{
    public const string SprPath = "spr";
    public const string VideoBtnPath = "videoBtn";
    public const string OwnedPath = "mb";

    public Node transform;
    public ShopJsonObject data;
    public Node mb;
    public Image spr;
    public Button videoBtn;
    /// <summary>The cell's position in the displayed list, from 0.</summary>
    public int index;

    public ShopItem(Node transform, ShopJsonObject data, int index)
    {
        this.transform = transform;
        this.data = data;
        this.index = index;
        spr = UiBind.Get<Image>(transform, SprPath);
        videoBtn = UiBind.Get<Button>(transform, VideoBtnPath);
        mb = UiBind.Child(transform, OwnedPath);
        spr.Sprite = LoaderManager.Instance.loader?.GetGroupAssetsFromAB<Sprite>(AssetPath.ShopUI, data.itemPic);
        if (spr.Sprite is not null) spr.SetNativeSize();
        ShowOwned(ShopData.Instance.AllUnlockItem.Contains(data.ID));
        videoBtn.OnClick.AddListener(ClickCallBack);
    }

    public void ClickCallBack() => AdsController.Instance.AdsInstance?.PlayStimulateAds(VideoCallBack, AdPlacement.RewardShop);

    /// <summary>The video was watched: the bundle is owned and its items go to the reward panel.</summary>
    public void VideoCallBack()
    {
        var rewards = ShopData.Instance.BuyBundle(data, index);
        ShowOwned(true);
        PanelController.Instance.Open<RewardPanel>([rewards]);
    }

    private void ShowOwned(bool owned)
    {
        videoBtn.Node.SetActive(!owned);
        mb.SetActive(owned);
    }
}
