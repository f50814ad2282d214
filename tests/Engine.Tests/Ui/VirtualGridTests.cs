/*
 * Checks that a virtual grid makes cells just for the rows near the viewport and hands them back
 * when they leave. Setup shows a number of cells from a recording source inside a 600 high scroll
 * view and steps one frame. Tests then scroll, step again so that the grid can react, and compare
 * the indices the source was asked to prepare, create and release. The source asserts the order of
 * those calls itself, so a wrong one fails inside the step.
 */
using System.Numerics;

namespace DressUp.Engine.Tests.Ui;

public class VirtualGridTests
{
    private const int Columns = 3;
    private const float CellHeight = 200f;
    private const float Gap = 10f;
    /// <summary>
    /// Distance from the top of one row to the top of the next.
    /// </summary>
    private const float Pitch = CellHeight + Gap;

    /// <summary>Makes plain cells and records what it was asked for.</summary>
    private sealed class Cells : IVirtualCellSource
    {
        /// <summary>
        /// Cells handed out and not yet handed back; the checks in the three methods below rest on
        /// it.
        /// </summary>
        public readonly Dictionary<int, Node> Alive = new();
        public readonly List<int> Created = new();
        public readonly List<int> Prepared = new();

        public Node CreateCell(int index, Node parent)
        {
            Assert.False(Alive.ContainsKey(index), $"cell {index} was made while it was alive");
            var cell = parent.Scene!.CreateNode($"Cell{index}", parent);
            cell.AddComponent<Image>();
            Alive[index] = cell;
            Created.Add(index);
            return cell;
        }

        public void PrepareCell(int index)
        {
            // Preparing comes ahead of making, so a request for a live cell is an error.
            Assert.False(Alive.ContainsKey(index), $"cell {index} was prepared while it was alive");
            Prepared.Add(index);
        }

        public void ReleaseCell(int index, Node cell)
        {
            // The grid must hand back the very node made for this index; the source then destroys
            // it, since the grid leaves that to its source.
            Assert.Same(Alive[index], cell);
            Alive.Remove(index);
            cell.Destroy();
        }
    }

    private static (HeadlessHost Host, VirtualGrid Grid, Node Content, Cells Cells) Setup(int count)
    {
        var host = new HeadlessHost();
        var (viewNode, content) = TestScene.ScrollList(host);
        var grid = content.AddComponent<VirtualGrid>();
        grid.CellSize = new Vector2(150, CellHeight);
        grid.Spacing = new Vector2(Gap, Gap);
        // Just the top and bottom are padded, by 5 each, which the expected heights and row
        // offsets include.
        grid.Padding = new Padding(0, 0, 5, 5);
        grid.Columns = Columns;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var view = viewNode.AddComponent<ScrollView>();
        view.Content = content;
        var cells = new Cells();
        grid.Show(count, cells);
        host.StepFrames(1);
        return (host, grid, content, cells);
    }

    [Fact]
    public void Only_the_rows_in_view_and_one_beyond_are_alive_placed_where_a_full_grid_would_place_them()
    {
        var (_, grid, content, cells) = Setup(count: 30);

        Assert.Equal(5 + 10 * CellHeight + 9 * Gap + 5, content.Size.Y, 2);
        // 600 units show rows 0 to 2; one more row is made ahead of the scroll.
        Assert.Equal(Enumerable.Range(0, 4 * Columns), cells.Alive.Keys.Order());
        Assert.Equal(cells.Alive.Keys.Order(), grid.Cells.Keys.Order());
        // Three columns of 150 and two gaps of 10 are 470 wide, centred in 600: the first column starts at 65.
        var cell = cells.Alive[4];
        // Cell 4 is in row 1 and column 1: 65, one column step of 160 and half a width of 75 give
        // 300, and 5 + 210 + 100 gives 315 down to its centre.
        Assert.Equal(new Vector2(65 + 160 + 75, -(5 + Pitch + CellHeight / 2)), cell.AnchoredPosition);
        Assert.Equal(new Vector2(150, CellHeight), cell.Size);
    }

    [Fact]
    public void Scrolling_hands_back_the_rows_that_leave_and_makes_those_that_come_into_view()
    {
        var (host, _, content, cells) = Setup(count: 30);
        var view = content.Parent!.GetComponent<ScrollView>()!;

        // The content is 2100 high, so the bottom view starts at 1500, inside row 7, which spans
        // 1475 to 1675.
        view.VerticalNormalizedPosition = 0f;
        host.StepFrames(1);
        // At the bottom rows 7 to 9 show, and row 6 is kept ahead.
        Assert.Equal(Enumerable.Range(6 * Columns, 4 * Columns), cells.Alive.Keys.Order());
        Assert.Equal(4 * Columns, content.Children.Count(c => !c.IsDestroyed));

        view.VerticalNormalizedPosition = 1f;
        host.StepFrames(1);
        Assert.Equal(Enumerable.Range(0, 4 * Columns), cells.Alive.Keys.Order());
        // Twelve cells are made at the start, twelve at the bottom and twelve on the way back: a
        // row that left is made anew.
        Assert.Equal(3 * 4 * Columns, cells.Created.Count);
    }

    [Fact]
    public void The_row_after_the_made_ones_is_prepared_once_each_time_it_comes_near()
    {
        var (host, _, content, cells) = Setup(count: 20);
        var view = content.Parent!.GetComponent<ScrollView>()!;
        // Rows 0 to 3 are made; row 4 is next.
        Assert.Equal(Enumerable.Range(4 * Columns, Columns), cells.Prepared);

        view.VerticalNormalizedPosition = 0f;
        // Twenty cells in three columns make seven rows, so rows 3 to 6 are alive here.
        host.StepFrames(1);
        // The last row (6) holds two cells; above the made rows 3 to 6, row 2 is next.
        Assert.Equal(Enumerable.Range(2 * Columns, Columns), cells.Prepared.Skip(Columns).Order());
        // Frames without scrolling must not prepare the same row again.
        host.StepFrames(2);
        Assert.Equal(2 * Columns, cells.Prepared.Count);

        view.VerticalNormalizedPosition = 1f;
        host.StepFrames(1);
        // Row 4 was already prepared at the start, but it has since been made or passed and comes
        // near once more, so it is prepared again.
        Assert.Equal(Enumerable.Range(4 * Columns, Columns), cells.Prepared.Skip(2 * Columns).Order());
    }

    [Fact]
    public void Showing_anew_hands_back_every_cell_and_an_empty_grid_is_only_its_padding()
    {
        var (host, grid, content, cells) = Setup(count: 5);
        Assert.Equal(5, cells.Alive.Count);

        // Showing a new count first releases the five live cells, even though the source is the
        // same.
        grid.Show(0, cells);
        host.StepFrames(1);

        Assert.Empty(cells.Alive);
        Assert.Empty(grid.Cells);
        // With no rows there are no gaps either, which leaves the 5 + 5 of padding.
        Assert.Equal(10f, content.Size.Y, 2);
    }
}
