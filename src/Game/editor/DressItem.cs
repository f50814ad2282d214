using DressUp.Engine;
using QF;

/// <summary>
/// One item of a category's list: its thumbnail, its "new" mark, its video lock and its selection. Tapping it
/// puts the item on the live avatar; tapping the lock plays a rewarded video that unlocks the item.
/// </summary>
public class DressItem : IDressItemCell
{
    public const string ThumbnailPath = "Background/spr";
    public const string BackgroundPath = "Background";
    public const string VideoIconPath = "adBtn/ad";
    public const string NewMarkPath = "Background/new";
    public const string SelectedPath = "Background/Checkmark";
    public const string VideoButtonPath = "adBtn";
    public const string TapAreaPath = "clickBtn";

    public const string UnlockEvent = "moxa_unlockitem";
    public const string UnlockItemProperty = "unlock_itemid";

    private const int FreeUnlockType = 0;

    public Node transform;
    public Image spr;
    public Image bg;
    public Image adsp;
    public Image newsp;
    public Image checkmark;
    public Node ad;
    public Button clickBtn;
    public int index;
    public int dressid;
    public DressUpJsonObject data;
    public DressModel type;

    private readonly Toggle toggle;

    public DressItem(Node transform, ToggleGroup? toggleGroup, int dressid, int index, DressModel type)
    {
        this.transform = transform;
        this.index = index;
        this.dressid = dressid;
        this.type = type;
        toggle = UiBind.Own<Toggle>(transform);
        spr = UiBind.Get<Image>(transform, ThumbnailPath);
        bg = UiBind.Get<Image>(transform, BackgroundPath);
        adsp = UiBind.Get<Image>(transform, VideoIconPath);
        newsp = UiBind.Get<Image>(transform, NewMarkPath);
        checkmark = UiBind.Get<Image>(transform, SelectedPath);
        ad = UiBind.Child(transform, VideoButtonPath);
        clickBtn = UiBind.Get<Button>(transform, TapAreaPath);
        UiBind.Own<Button>(ad).OnClick.AddListener(VideoCallBack);

        bg.Sprite = EditorSprites.Get(AssetPath.DressUI, EditorSprites.CellBackground);
        checkmark.Sprite = EditorSprites.Get(AssetPath.DressUI, EditorSprites.CellSelected);
        adsp.Sprite = EditorSprites.Get(AssetPath.DressUI, EditorSprites.VideoLock);
        newsp.Sprite = EditorSprites.Get(AssetPath.DressUI, EditorSprites.NewMark);

        // Every list starts with its first cell on; the part map may pick another below.
        if (index == 0) toggle.IsOn = true;

        data = Dress.GetDressForID(dressid)
            ?? throw new InvalidOperationException($"item {dressid} of a dress list is not in the catalogue");
        this.type = data.dressModel;
        newsp.Node.SetActive(Dress.DressNewList.Contains(dressid));

        if (GameLanuch._instance?.isUnlock == true)
        {
            ad.SetActive(false);
            data.isActive = true;
            data.unlockType = FreeUnlockType;
        }
        var unlocked = IsUnlocked;
        if (unlocked) data.isActive = true;
        transform.SetActive(data.isActive);

        spr.Sprite = EditorSprites.Thumbnail(data);
        spr.SetNativeSize();
        if (data.unlockType == FreeUnlockType || unlocked) ad.SetActive(false);

        toggle.Group = toggleGroup;
        clickBtn.OnClick.AddListener(OnTap);
        if (Dress.DressBodyDataDic.GetValueOrDefault(Category, DressCategories.None) == dressid) toggle.IsOn = true;
    }

    private static DressData Dress => DressData.Instance;

    public BigEquipType Category => data.BigEquipTypeID;

    public bool IsOn => toggle.IsOn;

    private bool IsUnlocked => Dress.AllUnlockItem.GetValueOrDefault(Category)?.Contains(dressid) == true;

    /// <summary>
    /// A tap anywhere on the cell: a locked item's video button does not cover the whole cell, and a tap beside it
    /// starts the unlock as the button would, never wearing the item for free.
    /// </summary>
    private void OnTap()
    {
        if (ad.ActiveSelf) VideoCallBack();
        else ClickCallBack();
    }

    /// <summary>Puts the item on the avatar, remembering what was worn before so it can be undone.</summary>
    public void ClickCallBack()
    {
        if (toggle.IsOn) return;
        toggle.IsOn = true;
        Dress.Worn?.Wear(Category, type == DressModel.Delete ? DressCategories.None : dressid);
        if (newsp.Node.ActiveSelf)
        {
            Dress.DressNewList.Remove(dressid);
            newsp.Node.SetActive(false);
        }
    }

    public void OnSelect()
    {
        var worn = Dress.DressBodyDataDic.GetValueOrDefault(Category, DressCategories.None);
        if (worn == dressid || (worn == DressCategories.None && type == DressModel.Delete)) toggle.IsOn = true;
    }

    public void VideoCallBack() => AdRequests.RewardedVideo(AdPlacement.RewardDress, OnVideoReward);

    private void OnVideoReward()
    {
        UserTrackSDK.Instance.EventTrack(UnlockEvent, UnlockItemProperty, dressid);
        // The editor may have closed while the video played; the unlock is the reward panel's and still happens.
        if (!transform.IsDestroyed)
        {
            ad.SetActive(false);
            ClickCallBack();
        }
        PanelController.Instance.Open<RewardPanel>([new List<int> { dressid }]);
    }
}
