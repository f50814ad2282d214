/*
 * Opens the Bangs category in the editor and measures the layout from the node rectangles in a
 * dump; the screenshots are taken but not compared. One test starts in a landscape window, the
 * other starts in portrait and resizes, and both hand their dump to the same set of checks. Sizes
 * are judged as shares of the window or as minimum sides in pixels, with half a pixel of slack
 * wherever edges are compared.
 */
using DressUp.EndToEnd.Harness;
using static DressUp.EndToEnd.PlayThrough.GameNodes;

namespace DressUp.EndToEnd.Game;

/// <summary>
/// The editor in the real window at the common landscape sizes, as the player meets it: the avatar large, every
/// category tab and many items in view, the parts across the window and none over another.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class WideEditorTests(DisplayFixture fixture)
{
    private const int Bangs = 2;
    private const int Categories = 21;
    private const float MinAvatarShare = 0.6f;
    private const float MinTabSide = 40f;
    private const float MinCellSide = 64f;
    private const float MinSpan = 0.85f;

    private static readonly string Cells = $"{Editor.Items}/DressItemScroll{Bangs}/Content/";

    [DisplayTheory]
    [InlineData(1280, 720, 20)]
    [InlineData(1920, 1080, 24)]
    public void The_wide_editor_shows_a_large_avatar_every_tab_and_many_items_with_nothing_over_anything(int width, int height, int minCells)
    {
        using var game = new GameProcess(fixture.Display, "editor", "--window", $"{width}x{height}", "--unlock-all");
        OpenBangs(game);
        // This count includes nodes nested inside cells, so it only tells that the list has
        // filled; the stricter count of whole cells in view comes in AssertWide.
        var dump = game.WaitForDump(d => d.Nodes.Count(n => n.Path.StartsWith(Cells, StringComparison.Ordinal)) > minCells, GameProcess.ChangeTimeout);
        game.Screenshot($"wide-editor-{width}x{height}");
        AssertWide(dump, width, height, minCells);
    }

    [DisplayFact]
    public void A_portrait_window_dragged_landscape_gets_the_wide_editor_with_the_open_category_kept()
    {
        using var game = new GameProcess(fixture.Display, "reshape", "--window", "540x960", "--unlock-all");
        OpenBangs(game);
        game.Resize(1280, 720);
        // The tab column is taller than wide only in the wide layout.
        var dump = game.WaitForDump(d => d.WindowWidth == 1280 && d.Find(Editor.Tabs) is { } t && t.Height > t.Width, GameProcess.ChangeTimeout);
        game.Screenshot("reshaped-editor");
        AssertWide(dump, 1280, 720, 20);
        // OpenBangs waited for this same hint after clicking the tab, so its still having a width
        // after the resize shows that the category stayed open.
        Assert.True(dump.Get(Editor.MoveHint).Width > 0, "the open category, Bangs, lost its move hint");
    }

    /// <summary>
    /// Each click waits until the screen it needs is laid out and the loading node is gone. It
    /// returns only when the move hint shows, so callers can rely on Bangs being open.
    /// </summary>
    private static void OpenBangs(GameProcess game)
    {
        game.WaitForDump(d => d.Find(Menu.Boy) is { Width: > 0 } && d.Find(Loading) is null, GameProcess.StartTimeout);
        game.Click(Menu.Girl);
        game.WaitForDump(d => d.Find(Editor.Tab(Bangs)) is { Width: > 0 } && d.Find(Loading) is null, GameProcess.StartTimeout);
        game.Click(Editor.Tab(Bangs));
        game.WaitForDump(d => d.Find(Editor.MoveHint) is { Width: > 0 }, GameProcess.ChangeTimeout);
    }

    private static void AssertWide(UiDump dump, int width, int height, int minCells)
    {
        var cells = Cells;

        var window = new UiNode("window", 0, 0, width, height, null);
        // At 1280x720 the avatar must be at least 432 pixels high, at 1920x1080 at least 648.
        Assert.True(dump.Get(Editor.Avatar).Height >= MinAvatarShare * height, $"the avatar is {dump.Get(Editor.Avatar)}");
        var tabs = dump.Get(Editor.Tabs);
        for (var category = 1; category <= Categories; category++)
        {
            var tab = dump.Get(Editor.Tab(category));
            Assert.True(Inside(tab, tabs) && Inside(tab, window) && Math.Min(tab.Width, tab.Height) >= MinTabSide, $"tab {category} at {tab}");
        }
        var items = dump.Get(Editor.Items);
        // Counts direct children only: a further '/' after the prefix marks a node inside a cell.
        // A cell cut off by the edge of the item list does not count.
        var shown = dump.Nodes.Count(n => n.Path.StartsWith(cells, StringComparison.Ordinal) && n.Path.IndexOf('/', cells.Length) < 0
                                          && Inside(n, items) && Math.Min(n.Width, n.Height) >= MinCellSide);
        Assert.True(shown >= minCells, $"{shown} Bangs cells wholly in view");
        var middle = dump.Get(Editor.Panel + "/MiddleFunction");
        var left = new[] { tabs, items, middle }.Min(r => r.X);
        var right = new[] { tabs, items, middle }.Max(r => r.X + r.Width);
        // The span runs from the leftmost edge to the rightmost edge of the three parts, so gaps
        // between them are included; at 1280 wide it must reach 1088 pixels.
        Assert.True(right - left >= MinSpan * width, $"the editor spans {left}..{right} of {width}");

        // Find gives null for a part that is not in the dump, and OfType drops it, so the overlap
        // check covers the parts present.
        var parts = new[] { Editor.Tabs, Editor.Items, Editor.Avatar, Editor.Random, Editor.Colour, Editor.Home, Editor.Undo, Editor.Redo, Editor.Share, Editor.Save }
            .Select(dump.Find).OfType<UiNode>().ToList();
        // Skip(i + 1) pairs each part only with those after it, so no part meets itself and no
        // pair is reported twice.
        var overlaps = parts.SelectMany((a, i) => parts.Skip(i + 1).Where(b => Overlap(a, b)).Select(b => $"{a.Path} {a} / {b.Path} {b}"));
        Assert.Empty(overlaps);
    }

    private static bool Inside(UiNode r, UiNode room) =>
        r.X >= room.X - 0.5f && r.Y >= room.Y - 0.5f && r.X + r.Width <= room.X + room.Width + 0.5f && r.Y + r.Height <= room.Y + room.Height + 0.5f;

    /// <summary>
    /// Parts that touch or share up to half a pixel do not overlap: if one ends at 100, another
    /// starting at 99.6 passes, while one starting at 99 overlaps if they also meet vertically.
    /// </summary>
    private static bool Overlap(UiNode a, UiNode b) =>
        a.X < b.X + b.Width - 0.5f && b.X < a.X + a.Width - 0.5f && a.Y < b.Y + b.Height - 0.5f && b.Y < a.Y + a.Height - 0.5f;
}
