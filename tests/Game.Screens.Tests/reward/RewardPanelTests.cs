/*
 * Opens the reward panel with lists of item ids and checks both what it shows and what it unlocks.
 * A single item appears large, while several, or none, go into a row whose cells must fit the
 * frame. Unlocks are read from the game's data and from the saved file, and take place on showing,
 * before any button is clicked. Show opens the panel and steps the frames it needs; Row and the
 * window paths then give the nodes to measure.
 */
using System.Numerics;
using DressUp.Engine;
using QF;

namespace DressUp.Game.Tests.screens.reward;

public sealed class RewardPanelTests : IDisposable
{
    // Sign-in and rating rewards of the shipped tables: inactive items nobody owns on a fresh install.
    private static readonly int[] ThreeItems = [217, 315, 1203];

    private readonly ScreenGame screens = new(ScreenGame.Day(2027, 3, 10));

    public void Dispose() => screens.Dispose();

    /// <summary>
    /// The ids travel as one list inside the parameter list, so Show() without arguments passes an
    /// empty list and not a missing parameter.
    /// </summary>
    private RewardPanel Show(params int[] ids)
    {
        PanelController.Instance.Open<RewardPanel>([ids.ToList()]);
        screens.Headless.StepFrames(2);
        return screens.Open<RewardPanel>() ?? throw new InvalidOperationException("the reward panel did not open");
    }

    /// <summary>
    /// Looked up anew on each use, so it follows the panel that is open at that moment.
    /// </summary>
    private Node Row => screens.Window("RewardPanel/bg/ItemScroll/Content");

    [Fact]
    public void One_item_is_shown_large_in_the_template_frame_and_unlocked_on_disk()
    {
        var panel = Show(902);

        Assert.True(panel.IconBan.ActiveInHierarchy);
        Assert.False(panel.ItemScroll.Node.ActiveSelf);
        Assert.Equal(new Vector2(860, 900), panel.bg.SizeDelta);
        Assert.NotNull(panel.spr.Sprite);
        // The picture's node takes the sprite's own width and height, so the item is not
        // stretched.
        Assert.Equal(new Vector2(panel.spr.Sprite!.Width, panel.spr.Sprite.Height), panel.spr.Node.SizeDelta);
        Assert.Empty(Row.Children);
        Assert.Contains(902, DressData.Instance.AllUnlockItem[DressData.Instance.DressUpTableDic[902].BigEquipTypeID]);
        // Looks into the saved file as well, since the set in memory would not show whether the
        // unlock was written.
        Assert.Contains("902", screens.SavedGlobalFile());
    }

    [Fact]
    public void Several_items_are_a_row_in_order_in_the_enlarged_frame_and_all_unlocked()
    {
        var panel = Show(ThreeItems);

        Assert.False(panel.IconBan.ActiveSelf);
        Assert.True(panel.ItemScroll.Node.ActiveInHierarchy);
        Assert.Equal(RewardPanel.RowFrameSize, panel.bg.SizeDelta);
        var pictures = Row.Children.Select(cell => cell.Find(RewardItem.SprPath)!.GetComponent<Image>()!.Sprite).ToList();
        var expected = ThreeItems.Select(id => DressPicture.Of(DressData.Instance.DressUpTableDic[id])).ToList();
        Assert.Equal(expected, pictures);
        // Two missing pictures would compare as equal, so the expected sprites must be shown to
        // exist.
        Assert.All(expected, Assert.NotNull);
        Assert.Superset(ThreeItems.ToHashSet(), ScreenGame.Unlocked());
        var saved = screens.SavedGlobalFile();
        Assert.All(ThreeItems, id => Assert.Contains(id.ToString(), saved));
    }

    [Fact]
    public void A_short_row_sits_in_the_middle_of_the_frame()
    {
        Show(ThreeItems);

        var view = screens.Window("RewardPanel/bg/ItemScroll").ScreenRect;
        var cells = Row.Children.Select(c => c.ScreenRect).ToList();
        var left = cells.Min(r => r.X) - view.X;
        var right = view.XMax - cells.Max(r => r.XMax);
        // The free space on both sides may differ by at most 2, which leaves room for rounding in
        // the layout.
        Assert.InRange(left - right, -2f, 2f);
    }

    [Theory]
    [InlineData(new[] { 217, 315, 518, 814 })]
    [InlineData(new[] { 212, 310, 1507, 1614, 1910, 2105 })]
    public void A_row_too_long_for_the_frame_shrinks_its_cells_until_every_item_is_inside(int[] bundle)
    {
        Show(bundle);
        screens.Headless.StepFrames(1);

        var view = screens.Window("RewardPanel/bg/ItemScroll").ScreenRect;
        var cells = Row.Children.Select(c => c.ScreenRect).ToList();
        Assert.Equal(bundle.Length, cells.Count);
        // Half a unit of tolerance on each edge, so rounding does not count as sticking out.
        Assert.All(cells, cell => Assert.True(cell.X >= view.X - 0.5f && cell.XMax <= view.XMax + 0.5f, $"{cell} outside {view}"));
        // The cells must shrink together; each width is compared with that of the first.
        Assert.All(cells, cell => Assert.InRange(cell.Width, cells[0].Width - 0.01f, cells[0].Width + 0.01f));
        Assert.All(Row.Children, cell =>
        {
            // The picture must shrink along with its cell, so its centre has to lie inside and its
            // width stay below the cell's.
            var picture = cell.Find(RewardItem.SprPath)!.ScreenRect;
            Assert.True(cell.ScreenRect.Contains(picture.Center) && picture.Width < cell.ScreenRect.Width, $"{picture} not inside {cell.ScreenRect}");
        });
    }

    [Fact]
    public void An_empty_list_shows_an_empty_row_in_the_template_frame_and_unlocks_nothing()
    {
        var before = ScreenGame.Unlocked();
        // No ids at all: the panel still opens, using the row layout but keeping the template's
        // frame size.
        var panel = Show();

        Assert.False(panel.IconBan.ActiveSelf);
        Assert.True(panel.ItemScroll.Node.ActiveInHierarchy);
        Assert.Equal(new Vector2(860, 900), panel.bg.SizeDelta);
        Assert.Empty(Row.Children);
        Assert.Equal(before, ScreenGame.Unlocked());
    }

    [Fact]
    public void An_item_already_owned_is_shown_again_and_the_stored_set_does_not_change()
    {
        Show(902);
        screens.Click("RewardPanel/bg/closeBtn");
        var saved = screens.SavedGlobalFile();

        var panel = Show(902);

        Assert.True(panel.IconBan.ActiveInHierarchy);
        // The predicate form passes only for exactly one match, so showing 902 twice must not
        // store it twice.
        Assert.Single(DressData.Instance.AllUnlockItem[DressData.Instance.DressUpTableDic[902].BigEquipTypeID], id => id == 902);
        Assert.Equal(saved, screens.SavedGlobalFile());
    }

    [Fact]
    public void An_id_the_catalogue_lacks_is_skipped_rather_than_unlocking_the_first_item()
    {
        var before = ScreenGame.Unlocked();

        Show(424242, 217);

        Assert.Single(Row.Children);
        // Only 217 is added to what was unlocked before; the unknown id gets no cell and leaves a
        // line in the error log instead.
        Assert.Equal(before.Append(217).ToHashSet(), ScreenGame.Unlocked());
        Assert.Contains(screens.Game.Errors, line => line.Contains("424242"));
    }

    [Theory]
    [InlineData("RewardPanel/bg/closeBtn")]
    [InlineData("RewardPanel/bg/getBtn")]
    public void Closing_removes_the_panel_and_keeps_the_unlock(string button)
    {
        Show(902);

        screens.Click(button);
        screens.Headless.StepFrames(1);

        Assert.Null(screens.Open<RewardPanel>());
        // Checks the scene too, because a panel could be off the open list while its node was
        // still there.
        Assert.Null(screens.Game.Host.Scene.Find(ScreenGame.Windows + "RewardPanel"));
        Assert.Contains(902, ScreenGame.Unlocked());
    }
}
