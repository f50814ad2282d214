/*
 * Instantiates one panel template in a headless host and flips the scene's layout name to see what
 * the variants change, what they hand back and when handlers hear of it. The template's List,
 * Content and Label nodes carry the variants. Two further tests drive a scroll view: one turns the
 * wheel over content that overflows along one axis, the other reshapes a grid that is already
 * scrolled. Each test builds its own host, so no layout carries over.
 */
using System.Numerics;

namespace DressUp.Engine.Tests.Ui;

/// <summary>One tree of nodes laid out two ways: the variants follow the scene's layout and give back what they changed.</summary>
public class LayoutVariantTests
{
    /// <summary>
    /// The base layout puts List in the bottom half and hides Label; "wide" gives List the right
    /// 60% at full height and shows Label at (0, 500). GridVariant sets no constraintCount, so the
    /// 5 has to outlive a switch.
    /// </summary>
    private const string Panel = """
    {
      "name": "Panel", "anchorMin": [0, 0], "anchorMax": [1, 1], "size": [0, 0],
      "children": [
        { "name": "List", "anchorMin": [0, 0], "anchorMax": [1, 0.5], "size": [0, 0],
          "components": [ { "type": "LayoutVariant", "layout": "wide", "anchorMin": [0.4, 0], "anchorMax": [1, 1] } ],
          "children": [
            { "name": "Content", "anchorMin": [0, 1], "anchorMax": [1, 1], "pivot": [0.5, 1], "size": [0, 0],
              "components": [
                { "type": "GridLayout", "cellSize": [200, 200], "constraint": "FixedColumnCount", "constraintCount": 5 },
                { "type": "GridVariant", "layout": "wide", "cellSize": [100, 100], "constraint": "Flexible" }
              ] }
          ] },
        { "name": "Label", "size": [300, 40], "active": false,
          "components": [ { "type": "LayoutVariant", "layout": "wide", "active": true, "pos": [0, 500] } ] }
      ]
    }
    """;

    /// <summary>
    /// Notes List's anchor at each callback, which tells whether the variants had been applied by
    /// then. It must sit on a sibling of List, because it looks List up through its parent.
    /// </summary>
    private sealed class Recorder : Component, ILayoutSwitchHandler
    {
        public List<(string Layout, Vector2 ListAnchor)> Seen { get; } = [];
        public void OnLayoutSwitching(string from) => Seen.Add(("from " + from, Node.Parent!.Find("List")!.AnchorMin));
        public void OnLayoutSwitched(string to) => Seen.Add(("to " + to, Node.Parent!.Find("List")!.AnchorMin));
    }

    [Fact]
    public void Handlers_are_told_before_and_after_every_variant_is_applied_and_switching_back_restores_only_what_they_set()
    {
        var host = new HeadlessHost(1080, 1920);
        var panel = host.Scene.Instantiate(Template.Parse(Panel, "Prefabs/Panel"), TestScene.Canvas(host));
        var list = panel.Find("List")!;
        var label = panel.Find("Label")!;
        var grid = panel.Find("List/Content")!.GetComponent<GridLayout>()!;
        // Label is still inactive here, so the first switch also shows that a handler on an
        // inactive node is told.
        var recorder = label.AddComponent<Recorder>();
        // Moved at run time (a scroll, say) on a field no variant sets: no switch may undo it.
        list.AnchoredPosition = new Vector2(0, 42);

        host.Scene.Layout = "wide";
        Assert.Equal((new Vector2(0.4f, 0), new Vector2(1, 1)), (list.AnchorMin, list.AnchorMax));
        Assert.True(label.ActiveSelf);
        Assert.Equal(new Vector2(0, 500), label.AnchoredPosition);
        Assert.Equal((new Vector2(100, 100), GridConstraint.Flexible), (grid.CellSize, grid.Constraint));
        // An anchor of 0 in the first call and 0.4 in the second puts the two callbacks on either
        // side of the variants' work.
        Assert.Equal([("from ", Vector2.Zero), ("to wide", new Vector2(0.4f, 0))], recorder.Seen);

        host.Scene.Layout = "";
        Assert.Equal((Vector2.Zero, new Vector2(1, 0.5f)), (list.AnchorMin, list.AnchorMax));
        Assert.False(label.ActiveSelf);
        Assert.Equal(Vector2.Zero, label.AnchoredPosition);
        Assert.Equal((new Vector2(200, 200), GridConstraint.FixedColumnCount, 5), (grid.CellSize, grid.Constraint, grid.ConstraintCount));
        Assert.Equal(new Vector2(0, 42), list.AnchoredPosition);
    }

    [Fact]
    public void A_tree_instantiated_while_the_scene_is_in_a_layout_is_placed_for_it_and_leaves_it_with_the_rest()
    {
        var host = new HeadlessHost(1920, 1080);
        var canvas = TestScene.Canvas(host);
        host.Scene.Layout = "wide";
        var panel = host.Scene.Instantiate(Template.Parse(Panel, "Prefabs/Panel"), canvas);
        // The copy is taken from a tree whose fields already hold the wide values, yet it too must
        // go back to the authored ones when the layout ends.
        var copy = host.Scene.Instantiate(panel, canvas);

        foreach (var tree in new[] { panel, copy })
        {
            Assert.True(tree.Find("Label")!.ActiveSelf);
            Assert.Equal(0.4f, tree.Find("List")!.AnchorMin.X);
        }
        host.Scene.Layout = "";
        Assert.All(new[] { panel, copy }, tree => Assert.False(tree.Find("Label")!.ActiveSelf));
    }

    [Fact]
    public void A_view_that_scrolls_both_ways_takes_the_wheel_on_the_axis_its_content_overflows()
    {
        var host = new HeadlessHost(1080, 1920);
        var (viewNode, content) = TestScene.ScrollList(host);
        var view = viewNode.AddComponent<ScrollView>();
        (view.Horizontal, view.Vertical, view.Content) = (true, true, content);
        foreach (var (size, moves) in new[] { (new Vector2(4000, 0), new Vector2(1, 0)), (new Vector2(0, 4000), new Vector2(0, 1)) })
        {
            content.SizeDelta = size;
            content.AnchoredPosition = Vector2.Zero;
            // The new size and position settle in this frame, so `before` does not mix a layout
            // move with the wheel's.
            host.StepFrames(1);
            var before = content.AnchoredPosition;
            host.Wheel(viewNode.ScreenRect.Center, -1f);
            host.StepFrames(1);
            var moved = content.AnchoredPosition - before;
            // Each axis is reduced to moved or not moved; the direction and distance of the scroll
            // are not checked.
            Assert.Equal(moves, new Vector2(moved.X != 0 ? 1 : 0, moved.Y != 0 ? 1 : 0));
        }
    }

    [Fact]
    public void The_cell_first_in_view_of_a_scrolled_grid_is_first_in_view_after_the_grid_changes_shape()
    {
        var host = new HeadlessHost(1080, 1920);
        var panel = host.Scene.Instantiate(Template.Parse(Panel, "Prefabs/Panel"), TestScene.Canvas(host));
        var (list, content) = (panel.Find("List")!, panel.Find("List/Content")!);
        // Content is authored with zero height; the fitter grows it to its 40 rows of five, which
        // gives the view something to scroll.
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < 200; i++) host.Scene.CreateNode($"Cell{i}", content);
        var view = list.AddComponent<ScrollView>();
        view.Content = content;
        host.StepFrames(1);
        // Five columns of 200: rows of five, so scrolling four rows down puts cell 20 first.
        view.MoveBy(new Vector2(0, 4 * 200));
        host.StepFrames(1);

        // Six columns of 100 in the wide layout: cell 20 is in the fourth row, which is now the top one.
        host.Scene.Layout = "wide";
        // 20 / 6 is 3, so the fourth row holds cells 18 to 23. Cell18 proves the six-column shape:
        // with five columns it would be one row above Cell20. No frame is stepped after the
        // switch, so the positions must be right as soon as they are read.
        Assert.Equal(list.ScreenRect.YMax, content.Find("Cell20")!.ScreenRect.YMax, 1);
        Assert.Equal(list.ScreenRect.YMax, content.Find("Cell18")!.ScreenRect.YMax, 1);
    }
}
