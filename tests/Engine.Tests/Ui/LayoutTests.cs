/*
 * Checks where the grid, vertical layout and content size fitter put child nodes. Each test builds
 * nodes under a canvas, steps one frame so that the layout runs, and compares screen rects with
 * sums worked out by hand. Screen Y grows upwards, so lower rows have smaller Y values.
 */
using System.Numerics;

namespace DressUp.Engine.Tests.Ui;

public class LayoutTests
{
    [Fact]
    public void A_grid_places_cells_row_by_row_and_a_fitter_grows_the_content_to_hold_them()
    {
        var host = new HeadlessHost();
        var canvas = TestScene.Canvas(host);
        var content = host.Scene.CreateNode("Content", canvas);
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        // Anchored across the top edge with the pivot at the top, the content takes the canvas
        // width and grows downwards when the fitter sets its height.
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 0);
        var grid = content.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(300, 200);
        grid.Spacing = new Vector2(30, 20);
        grid.Padding = new Padding(15, 15, 10, 10);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var cells = Enumerable.Range(0, 5).Select(i => host.Scene.CreateNode($"c{i}", content)).ToArray();
        var hidden = host.Scene.CreateNode("hidden", content);
        hidden.SetActive(false);

        host.StepFrames(1);

        // Five cells in three columns make two rows: 440 with the gap and both paddings.
        Assert.Equal(10 + 200 + 20 + 200 + 10, content.Size.Y);
        Assert.Equal(new RectF(15, 1920 - 10 - 200, 300, 200), cells[0].ScreenRect);
        Assert.Equal(new RectF(15 + 2 * 330, 1920 - 10 - 200, 300, 200), cells[2].ScreenRect);
        // Cell 4 is in the second row and second column: one step of 300 + 30 across, and 200 + 20
        // + 200 below the padding to its lower edge.
        Assert.Equal(new RectF(15 + 330, 1920 - 10 - 420, 300, 200), cells[4].ScreenRect);
    }

    [Fact]
    public void A_flexible_grid_fits_as_many_columns_as_the_width_allows()
    {
        var host = new HeadlessHost();
        var node = TestScene.Box(TestScene.Canvas(host), "g", Vector2.Zero, new Vector2(1000, 1000));
        var grid = node.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(300, 100);
        grid.Spacing = new Vector2(50, 0);
        var cells = Enumerable.Range(0, 4).Select(i => host.Scene.CreateNode($"c{i}", node)).ToArray();
        host.StepFrames(1);
        // Three columns need 3 * 300 + 2 * 50 = 1000, exactly the width, so the fourth cell goes
        // to the next row.
        Assert.Equal(cells[0].ScreenRect.Y, cells[2].ScreenRect.Y);
        Assert.True(cells[3].ScreenRect.Y < cells[0].ScreenRect.Y);
    }

    [Fact]
    public void A_vertical_layout_stacks_children_at_their_own_heights()
    {
        var host = new HeadlessHost();
        var node = TestScene.Box(TestScene.Canvas(host), "v", Vector2.Zero, new Vector2(400, 1000));
        var layout = node.AddComponent<VerticalLayout>();
        layout.Spacing = 10;
        layout.StretchChildren = true;
        var a = TestScene.Box(node, "a", Vector2.Zero, new Vector2(50, 100));
        var b = TestScene.Box(node, "b", Vector2.Zero, new Vector2(50, 200));
        host.StepFrames(1);
        var top = node.ScreenRect.YMax;
        // Stretching widens both children from 50 to 400 while their heights stay; b's lower edge
        // is 100 + 10 + 200 = 310 below the top.
        Assert.Equal(new RectF(node.ScreenRect.X, top - 100, 400, 100), a.ScreenRect);
        Assert.Equal(new RectF(node.ScreenRect.X, top - 310, 400, 200), b.ScreenRect);
    }
}
