/*
 * Measures the editor's layout in landscape windows and checks that it survives a change of window
 * shape. Rect turns a node's screen rectangle into window pixels, and Inside and Overlap compare
 * such rectangles with half a pixel of tolerance. The first test checks sizes, visibility and
 * overlaps at fixed window sizes. The other two start in a tall window and resize it, one
 * comparing Placement snapshots and player state, the other holding a drag across the switch.
 */
using System.Numerics;
using DressUp.Engine;
using DressUp.Engine.Backend;
using QF;

namespace DressUp.Game.Tests.editor;

/// <summary>
/// The editor in landscape windows: the avatar large, every category in view with its name, many items in view,
/// the tools beside the avatar, nothing over anything else; and a window resized across shapes switching layouts
/// in one frame without losing what the player was doing.
/// </summary>
public class WideEditorTests
{
    private const string Panel = EditorGame.Panel;
    private const string BodyPanel = Panel + "/" + DressPanel.BodyPanelPath;
    private const string MovePanel = Panel + "/MiddleFunction/MovePanel";

    /// <summary>The parts of the editor that must not lie over one another.</summary>
    private static readonly string[] Parts =
    [
        DressPanel.TypeScrollPath, DressPanel.ItemPanelPath, DressPanel.BodyPanelPath, "MiddleFunction/MoveUI",
        "MiddleFunction/randomBtn", "MiddleFunction/colorBtn", "DownFunction/homeBtn", "DownFunction/backBtn",
        "DownFunction/redoBtn", "DownFunction/shareBtn", "DownFunction/saveBtn",
    ];

    /// <summary>
    /// A share of the window's height: at 720 pixels the avatar's panel must be at least 432 high.
    /// The two sides below are in window pixels, and MinSpan is a share of the width.
    /// </summary>
    private const float MinAvatarShare = 0.6f;
    private const float MinTabSide = 40f;
    private const float MinCellSide = 64f;
    private const float MinSpan = 0.85f;

    [Theory]
    [InlineData(1280, 720, 20)]
    [InlineData(1920, 1080, 24)]
    [InlineData(2560, 1440, 24)]
    public void The_avatar_is_large_every_tab_and_many_items_are_in_view_and_no_part_covers_another(int width, int height, int minCells)
    {
        using var game = new EditorGame(width: width, height: height);
        game.OpenEditor(AvatarType.Girl);
        game.Headless.Click(EditorGame.Tab(BigEquipType.Bangs));
        // Gives the list opened by the click two frames before anything is measured.
        game.Headless.StepFrames(2);

        Assert.Equal(GameLanuch.WideLayout, game.Headless.Host.Scene.Layout);
        var window = new RectF(0, 0, width, height);
        Assert.True(Rect(game, BodyPanel).Height >= MinAvatarShare * height, $"avatar {Rect(game, BodyPanel)}");

        var tabs = Rect(game, Panel + "/" + DressPanel.TypeScrollPath);
        foreach (var category in DressCategories.All)
        {
            var tab = Rect(game, EditorGame.Tab(category));
            Assert.True(Inside(tab, tabs) && Inside(tab, window) && MathF.Min(tab.Width, tab.Height) >= MinTabSide, $"tab {category} at {tab}");
            Assert.False(string.IsNullOrEmpty(game.Find(EditorGame.Tab(category) + "/" + TypeItem.NamePath).GetComponent<Text>()!.Value));
        }

        var items = Rect(game, Panel + "/" + DressPanel.ItemPanelPath);
        // Only cells lying wholly within the item panel count, so a row cut off by its edge
        // doesn't help to reach minCells.
        var cells = game.Find(EditorGame.List(BigEquipType.Bangs) + "/Content").Children
            .Select(c => game.Headless.Host.Viewport.ScreenToWindow(c.ScreenRect))
            .Count(r => Inside(r, items) && MathF.Min(r.Width, r.Height) >= MinCellSide);
        Assert.True(cells >= minCells, $"{cells} Bangs cells in view");

        // Measured from the leftmost edge to the rightmost, gaps included: in a 1280 wide window
        // the three areas must stretch over at least 1088 pixels.
        var spanned = new[] { tabs, items, Rect(game, Panel + "/MiddleFunction") };
        Assert.True(spanned.Max(r => r.XMax) - spanned.Min(r => r.X) >= MinSpan * width);

        // Inactive parts are left out, since a hidden button covers nothing.
        var shown = Parts.Select(p => game.Find(Panel + "/" + p)).Where(n => n.ActiveInHierarchy)
            .Select(n => (n.Name, Rect: game.Headless.Host.Viewport.ScreenToWindow(n.ScreenRect))).ToList();
        // Skip(i + 1) compares each pair once and no part with itself, at most 55 pairs for the 11
        // parts. The strings name both parts and their rectangles in the failure message.
        var overlaps = shown.SelectMany((a, i) => shown.Skip(i + 1).Where(b => Overlap(a.Rect, b.Rect)).Select(b => $"{a.Name} {a.Rect} / {b.Name} {b.Rect}"));
        Assert.Empty(overlaps);
    }

    [Fact]
    public void Resizing_across_shapes_switches_layouts_in_one_frame_keeping_the_open_category_the_items_in_view_and_the_avatar()
    {
        using var game = new EditorGame(width: 1080, height: 1920);
        game.OpenEditor(AvatarType.Girl);
        game.ClickTab(BigEquipType.Bangs);
        var ids = EditorGame.Dress.GetListByDressBigEquipType((int)BigEquipType.Bangs);
        // Picked from far down the list, so the list is scrolled.
        game.ClickItem(ids[^3]);
        // A copy, because the map itself is live and would agree with itself whatever the resizes
        // did.
        var worn = new Dictionary<BigEquipType, int>(EditorGame.Dress.DressBodyDataDic);

        // Goes from tall to wide and back twice. The square window counts as wide, and the empty
        // name is the layout of the tall one.
        foreach (var (width, height, layout) in new[] { (1920, 1080, GameLanuch.WideLayout), (1080, 1920, ""), (1000, 1000, GameLanuch.WideLayout), (1080, 1920, "") })
        {
            // Read before each resize and kept as a name, since the cell's position changes with
            // the layout.
            var firstInView = FirstCellInView(game);
            game.Headless.SetScreen(width, height);
            game.Headless.StepFrames(1);
            // Taken after a single frame and compared with the placement five frames later, so a
            // layout that settles gradually fails.
            var first = Placement(game);
            game.Headless.StepFrames(5);

            Assert.Equal(layout, game.Headless.Host.Scene.Layout);
            // The first frame in the new shape is already the finished layout.
            Assert.Equal(Placement(game), first);
            Assert.Equal(BigEquipType.Bangs, EditorGame.Dress.currentOpenGroup);
            Assert.Equal(worn, EditorGame.Dress.DressBodyDataDic);
            // First again where the list can scroll that far; in view at least where all of it fits.
            Assert.True(Inside(Rect(game, $"{EditorGame.List(BigEquipType.Bangs)}/Content/{firstInView}"), Rect(game, Panel + "/" + DressPanel.ItemPanelPath)),
                $"{firstInView} left the view at {width}x{height}");
        }
    }

    [Fact]
    public void A_part_dragged_while_the_window_changes_shape_goes_on_moving_with_the_pointer()
    {
        using var game = new EditorGame(width: 1080, height: 1920);
        game.OpenEditor(AvatarType.Girl);
        game.ClickTab(BigEquipType.Bangs);
        var part = game.Find(EditorGame.Avatar + "/2_bangs");
        var start = part.LocalPosition;
        // The events sent below take window positions, while ScreenRect is in screen coordinates.
        // The point stays fixed across the switch, as a resting pointer would.
        var at = game.Headless.ToWindow(game.Find(MovePanel).ScreenRect.Center);

        game.Headless.Send(InputEvent.Down(at));
        // Moves the part before the resize, so that halfway differs from start and a drag that
        // never began is told apart from one that stopped at the switch.
        game.Headless.Send(InputEvent.Move(at + new Vector2(20, 0)));
        game.Headless.SetScreen(1920, 1080);
        game.Headless.StepFrames(1);
        var halfway = part.LocalPosition;
        // The button is still down, so these moves must continue the same drag in the new layout.
        // No second press is sent.
        game.Headless.Send(InputEvent.Move(at + new Vector2(40, 0)));
        game.Headless.Send(InputEvent.Move(at + new Vector2(60, 0)));
        game.Headless.Send(InputEvent.Up(at + new Vector2(60, 0)));

        Assert.Equal(GameLanuch.WideLayout, game.Headless.Host.Scene.Layout);
        Assert.True(halfway.X > start.X, "the drag did not move the part before the switch");
        Assert.True(part.LocalPosition.X > halfway.X, "the drag stopped at the switch");

        // A drag begun in the wide layout moves the part too.
        var before = part.LocalPosition;
        // Looked up again because the switch has moved the panel. Screen y grows upwards, so
        // adding 80 drags up and the part's Y must rise.
        var touch = game.Find(MovePanel).ScreenRect.Center;
        game.Headless.Drag(touch, touch + new Vector2(0, 80));
        Assert.True(part.LocalPosition.Y > before.Y, "a drag in the wide layout did not move the part");
        Assert.Empty(game.EditorErrors);
    }

    /// <summary>
    /// Gives the name of the first child that lies wholly in the item panel. First throws if there
    /// is none, which ends the test at once.
    /// </summary>
    private static string FirstCellInView(EditorGame game)
    {
        var list = Rect(game, Panel + "/" + DressPanel.ItemPanelPath);
        return game.Find(EditorGame.List(BigEquipType.Bangs) + "/Content").Children
            .First(c => Inside(game.Headless.Host.Viewport.ScreenToWindow(c.ScreenRect), list)).Name;
    }

    private static RectF Rect(EditorGame game, string path) => game.Headless.Host.Viewport.ScreenToWindow(game.Find(path).ScreenRect);

    /// <summary>
    /// Rectangles of all the parts, hidden ones included, plus the Hat tab, which shows whether the
    /// tabs within the row have settled too.
    /// </summary>
    private static List<RectF> Placement(EditorGame game) =>
        Parts.Select(p => Rect(game, Panel + "/" + p)).Append(Rect(game, EditorGame.Tab(BigEquipType.Hat))).ToList();

    /// <summary>
    /// Allows half a pixel for rounding: with the room's left edge at 100, a rectangle starting at
    /// 99.6 is inside and one at 99.4 is not.
    /// </summary>
    private static bool Inside(RectF r, RectF room) =>
        r.X >= room.X - 0.5f && r.Y >= room.Y - 0.5f && r.XMax <= room.XMax + 0.5f && r.YMax <= room.YMax + 0.5f;

    /// <summary>
    /// Rectangles must share more than half a pixel on both axes. With one ending at 100, a
    /// neighbour starting at 100 is clear of it, while one starting at 99 overlaps if their heights
    /// meet as well.
    /// </summary>
    private static bool Overlap(RectF a, RectF b) =>
        a.X < b.XMax - 0.5f && b.X < a.XMax - 0.5f && a.Y < b.YMax - 0.5f && b.Y < a.YMax - 0.5f;
}
