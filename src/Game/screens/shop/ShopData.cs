using QF;

/// <summary>
/// The shop's bundles and which of them the player owns. Bundles are bought with a rewarded video; the shop lists
/// those for sale first and the owned ones after them, each part in table order.
/// </summary>
public class ShopData : SingleTon<ShopData>
{
    public const string ShopTablePath = "Table/deploy_shop";
    public const string BuyEvent = "moxa_shopbuy";
    public const string BuyPositionProperty = "shop_itemid";

    public Dictionary<int, ShopJsonObject> ShopTableDic = new();
    public List<int>? allUnlockItem;

    /// <summary>The owned bundle ids in buying order. Writing stores them and puts them on disk: a bundle is an earned reward.</summary>
    public List<int> AllUnlockItem
    {
        get => allUnlockItem ??= LocalDataManager.Instance.ReadGlobleData(ConstClass.ShopItemData, new List<int>());
        set
        {
            allUnlockItem = value;
            LocalDataManager.Instance.SaveGlobleData(ConstClass.ShopItemData, value);
            LocalDataManager.Instance.SyncGlobleData();
        }
    }

    /// <summary>Loads the shop table; a second call reloads it rather than failing on ids already held.</summary>
    public void Init()
    {
        ShopTableDic.Clear();
        TableManager.Instance.LoadTable(ShopTablePath, ShopTableDic);
    }

    /// <summary>The bundle's record; a missing id is logged and gives the table's first record.</summary>
    public ShopJsonObject? GetShopData(int id) => TableTools.Instance.getDataByID(id, ShopTableDic);

    /// <summary>The bundle ids in display order: for sale, then owned, each in table order. Owned ids the table lacks are left out.</summary>
    public List<int> SortShopList()
    {
        var owned = AllUnlockItem;
        var ids = ShopTableDic.Keys.ToList();
        return ids.Where(id => !owned.Contains(id)).Concat(ids.Where(owned.Contains)).ToList();
    }

    /// <summary>The value the purchase event reports: the cell's position in the displayed list, from 1.</summary>
    public static int AnalyticsPosition(int index) => index + 1;

    /// <summary>
    /// Records the bundle shown at <paramref name="index"/> as bought after its video: reports the purchase, stores
    /// the bundle as owned together with its items' unlocks and marks the items new. Returns the items to hand to the reward panel.
    /// </summary>
    public List<int> BuyBundle(ShopJsonObject bundle, int index)
    {
        UserTrackSDK.Instance.EventTrack(BuyEvent, BuyPositionProperty, AnalyticsPosition(index));
        var owned = AllUnlockItem;
        // A second video for a bundle already owned still gives its items, but the bundle is owned once.
        if (!owned.Contains(bundle.ID)) owned.Add(bundle.ID);
        var store = LocalDataManager.Instance;
        store.SaveGlobleData(ConstClass.ShopItemData, owned);
        // "Owned" and the bundle's unlocks reach the disk in one write: a crash between two writes would leave the
        // bundle owned with its items locked, and it can never be bought again.
        DressData.Instance.StageUnlocks(bundle.suitGroup);
        store.SyncGlobleData();
        var rewards = new List<int>();
        foreach (var id in bundle.suitGroup)
        {
            rewards.Add(id);
            DressData.Instance.SaveDressNewID(id);
        }
        return rewards;
    }
}
