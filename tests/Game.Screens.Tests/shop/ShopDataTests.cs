/*
 * Checks the shop's model without its panel: the listing order, the position reported to
 * analytics, and what a purchase unlocks and saves. Purchases go through Buy, which looks up the
 * bundle's current place in the sorted list first, so an earlier purchase changes what a later one
 * reports.
 */
using DressUp.Game.Tests.Support;
using DressUp.Platform.Analytics;
using QF;

namespace DressUp.Game.Tests.screens.shop;

/// <summary>The shop's order and purchases on the shipped table of twelve bundles.</summary>
public sealed class ShopDataTests : IDisposable
{
    private static readonly int[] TableOrder = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12];

    private readonly TestGame game;
    private readonly RecordingEventAnalytics analytics = new();
    private readonly ShopData shop;

    /// <summary>
    /// The game comes first because the singletons used next belong to its set-up; analytics are
    /// bound before any purchase so that the recorder sees them all.
    /// </summary>
    public ShopDataTests()
    {
        game = new TestGame();
        UserTrackSDK.Instance.Bind(analytics, new AnalyticsSettings());
        shop = ShopData.Instance;
        shop.Init();
    }

    public void Dispose()
    {
        game.Dispose();
    }

    /// <summary>Buys a bundle as its cell would: at the position the shop now shows it.</summary>
    private List<int> Buy(int id) => shop.BuyBundle(shop.GetShopData(id)!, shop.SortShopList().IndexOf(id));

    private List<object?> ReportedPositions() => analytics.Named(ShopData.BuyEvent).Select(e => e.Properties[ShopData.BuyPositionProperty]).ToList();

    [Fact]
    public void A_fresh_shop_lists_every_bundle_in_table_order()
    {
        Assert.Equal(TableOrder, shop.SortShopList());
    }

    [Fact]
    public void Owned_bundles_go_last_in_table_order_whatever_the_order_of_buying()
    {
        Buy(5);
        Buy(2);

        Assert.Equal([1, 3, 4, 6, 7, 8, 9, 10, 11, 12, 2, 5], shop.SortShopList());
        // Ownership keeps the order of buying, 5 then 2, while the listing above sorts the same
        // two by table order.
        Assert.Equal([5, 2], shop.AllUnlockItem);
    }

    [Fact]
    public void The_reported_value_is_the_bundles_place_in_the_list_not_its_id()
    {
        // Buy passes an index from 0 and the event reports a place from 1. With 1 sold, bundle 2
        // heads the list at index 0 and is reported as 1.
        Buy(1);
        Buy(2);
        Buy(5);

        // Bundle 5 is third once 1 and 2 have moved to the end; on a fresh shop it would be fifth.
        Assert.Equal([1, 1, 3], ReportedPositions());
    }

    [Fact]
    public void A_purchase_reaches_the_disk_at_once_and_marks_its_items_new()
    {
        var rewards = Buy(3);

        Assert.Equal(shop.GetShopData(3)!.suitGroup, rewards);
        Assert.All(rewards, id => Assert.Contains(id, DressData.Instance.DressNewList));
        // Read while the game is still running, so a save made only on closing would not be found.
        var saved = File.ReadAllText(Path.Combine(game.DataDir, "GlobleData", "GlobleData.mirl"));
        Assert.Contains(ConstClass.ShopItemData, saved);
    }

    [Fact]
    public void An_owned_id_the_table_lacks_is_not_listed_and_a_bundle_bought_twice_is_owned_once()
    {
        shop.AllUnlockItem = [99, 4];
        Buy(4);

        Assert.Equal([1, 2, 3, 5, 6, 7, 8, 9, 10, 11, 12, 4], shop.SortShopList());
        Assert.Equal([99, 4], shop.AllUnlockItem);
    }
}
