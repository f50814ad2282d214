/*
 * Runs the shop panel in a headless game with recorded ads and analytics, from opening it through
 * a video purchase to the order of its cells. The video's reward callback is invoked by the test
 * itself, which stands for a video watched to its end. Ownership lives in ShopData and outlasts
 * the panel, so closing and reopening shows what was bought.
 */
using DressUp.Game.Tests.screens.works;
using QF;

namespace DressUp.Game.Tests.screens.shop;

public sealed class ShopScreensTests : IDisposable
{
    private const string Cells = "ShopPanel/bg/ItemPanel/Content/";

    private readonly WorksGame game = new();

    public void Dispose()
    {
        game.Dispose();
    }

    private void OpenShop()
    {
        PanelController.Instance.Open<ShopPanel>([]);
        game.Headless.StepFrames(2);
    }

    /// <summary>
    /// Reads the children of the scroll content in scene order, so it checks the cells really built
    /// and not the list in ShopData.
    /// </summary>
    private List<string> CellOrder() => WorksGame.Open<ShopPanel>()!.ItemScroll.Content!.Children.Select(c => c.Name).ToList();

    [Fact]
    public void A_bundle_bought_with_a_video_is_owned_at_once_given_to_the_reward_panel_and_listed_last_next_time()
    {
        OpenShop();
        Assert.Equal(Enumerable.Range(1, 12).Select(ShopPanel.CellName), CellOrder());

        game.Click(Cells + "ShopItem3/videoBtn");
        var (placement, reward) = Assert.Single(game.Ads.Videos);
        Assert.Equal("rwd_shop", placement);
        reward!.Invoke();
        game.Headless.StepFrames(2);

        var cell = game.Window(Cells + "ShopItem3");
        Assert.True(cell.Find("mb")!.ActiveSelf);
        Assert.False(cell.Find("videoBtn")!.ActiveSelf);
        Assert.Equal(ShopData.Instance.GetShopData(3)!.suitGroup, WorksGame.Open<RewardPanel>()!.arr);
        // On a fresh shop bundle 3 is also third in the list, so the reported place is 3.
        Assert.Equal([3], game.Analytics.Named(ShopData.BuyEvent).Select(e => e.Properties[ShopData.BuyPositionProperty]));

        // The reward panel and the shop are both closed so that OpenShop builds the cells anew,
        // with bundle 3 now at the end.
        PanelController.Instance.Close(typeof(RewardPanel).FullName!);
        PanelController.Instance.Close(typeof(ShopPanel).FullName!);
        game.Headless.StepFrames(2);
        OpenShop();

        Assert.Equal([1, 2, 4, 5, 6, 7, 8, 9, 10, 11, 12, 3], CellOrder().Select(name => int.Parse(name[ShopPanel.CellPrefix.Length..])));
        Assert.False(game.Window(Cells + "ShopItem3/videoBtn").ActiveSelf);
    }

    [Fact]
    public void Rebuilding_the_cells_follows_what_is_owned_now()
    {
        OpenShop();
        // Changes ownership behind the open panel's back; the new order can come only from
        // UpdateAllItem reading it again.
        ShopData.Instance.AllUnlockItem = [1];

        WorksGame.Open<ShopPanel>()!.UpdateAllItem();
        game.Headless.StepFrames(1);

        Assert.Equal([2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 1], CellOrder().Select(name => int.Parse(name[ShopPanel.CellPrefix.Length..])));
    }
}
