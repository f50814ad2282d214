using DressUp.Engine;

namespace QF;

/// <summary>
/// The game's own banner in the banner slot, for when the ad network has nothing to show there (always, on the
/// desktop): the first shop bundle the player does not own yet, which opens the shop; with every bundle owned the slot
/// stays empty. It lies under the ad layer's own banner, so a banner ad that does load covers it.
/// </summary>
public sealed class HouseBanner
{
    public const string PicturePath = "pic";
    public const string TextPath = "Text";
    /// <summary>Language id of its line; the bundle itself is shown by its picture.</summary>
    public const int ShopText = 270;

    private readonly Node root;
    private readonly Image picture;
    private readonly Text text;

    /// <exception cref="InvalidOperationException">The banner object lacks one of its parts.</exception>
    public HouseBanner(Node root)
    {
        this.root = root;
        picture = UiBind.Get<Image>(root, PicturePath);
        text = UiBind.Get<Text>(root, TextPath);
        UiBind.Own<Button>(root).OnClick.AddListener(OpenShop);
        root.SetActive(false);
    }

    public bool IsShowing => root.ActiveSelf;

    /// <summary>The bundle on show; null when the slot is empty.</summary>
    public int? Bundle { get; private set; }

    /// <summary>Fills the slot with a bundle for sale, or empties it when there is none.</summary>
    public void Show()
    {
        var shop = ShopData.Instance;
        var owned = shop.AllUnlockItem;
        Bundle = shop.ShopTableDic.Keys.Order().Cast<int?>().FirstOrDefault(id => !owned.Contains(id!.Value));
        if (Bundle is not { } id)
        {
            Hide();
            return;
        }
        picture.Sprite = LoaderManager.Instance.loader?.GetGroupAssetsFromAB<Sprite>(AssetPath.ShopUI, shop.ShopTableDic[id].itemPic);
        text.Value = Tools.GetLanguage(ShopText);
        root.SetActive(true);
        root.SetAsFirstSibling();
    }

    public void Hide()
    {
        Bundle = null;
        root.SetActive(false);
    }

    private void OpenShop() => PanelController.Instance.Open<ShopPanel>([]);
}
