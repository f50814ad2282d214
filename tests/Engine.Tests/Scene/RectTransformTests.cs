/*
 * Checks the layout arithmetic that turns anchors, pivot, offset, scale and rotation into screen
 * rectangles, and the canvas scaling above it. Each test sets properties on nodes in a headless
 * host and reads ScreenRect, WorldPivot or a local position, mostly without stepping a frame.
 * Screen coordinates start at the bottom left with y upwards, and the default screen is 1080x1920.
 * The last test steps a frame, as it also reads the draw list.
 */
using System.Numerics;

namespace DressUp.Engine.Tests.Scene;

public class RectTransformTests
{
    /// <summary>
    /// The size is the anchor span times the parent's size, plus sizeDelta, and the pivot sits at
    /// the anchor point plus pos. In the fifth row the width is 1080 - 80 = 1000; the top edge is
    /// 1920 - 40 = 1880, so with a height of 90 the rect starts at y 1790.
    /// </summary>
    public static TheoryData<float[], float[], float[], float[], float[], float[]> Cases => new()
    {
        // anchorMin, anchorMax, pivot, pos, sizeDelta -> expected screen rect (x, y, w, h) in a 1080x1920 canvas
        { [0.5f, 0.5f], [0.5f, 0.5f], [0.5f, 0.5f], [0, 0], [100, 100], [490, 910, 100, 100] },
        { [0, 0], [0, 0], [0, 0], [10, 20], [100, 50], [10, 20, 100, 50] },
        { [0, 1], [0, 1], [0, 1], [10, -20], [100, 50], [10, 1850, 100, 50] },
        { [0, 0], [1, 1], [0.5f, 0.5f], [0, 0], [-80, -40], [40, 20, 1000, 1880] },
        { [0, 1], [1, 1], [0.5f, 1], [0, -40], [-80, 90], [40, 1790, 1000, 90] },
        { [1, 0], [1, 0], [1, 0], [-5, 5], [200, 100], [875, 5, 200, 100] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Anchors_pivot_and_offsets_place_the_rect(float[] min, float[] max, float[] pivot, float[] pos, float[] size, float[] expected)
    {
        var host = new HeadlessHost();
        var canvas = TestScene.Canvas(host);
        var node = host.Scene.CreateNode("n", canvas);
        node.AnchorMin = new Vector2(min[0], min[1]);
        node.AnchorMax = new Vector2(max[0], max[1]);
        node.Pivot = new Vector2(pivot[0], pivot[1]);
        node.AnchoredPosition = new Vector2(pos[0], pos[1]);
        node.SizeDelta = new Vector2(size[0], size[1]);

        var r = node.ScreenRect;
        Assert.Equal(new RectF(expected[0], expected[1], expected[2], expected[3]), r);
    }

    /// <summary>
    /// LocalPosition is measured from the parent's pivot and AnchoredPosition from the child's
    /// anchor. The parent's pivot is its lower left corner and the anchor its upper right, (400,
    /// 200) away, so (-10, -10) reads as (390, 190).
    /// </summary>
    [Fact]
    public void Local_position_is_the_pivot_in_the_parents_pivot_centred_space_and_round_trips()
    {
        var host = new HeadlessHost();
        var parent = TestScene.Box(TestScene.Canvas(host), "p", Vector2.Zero, new Vector2(400, 200));
        parent.Pivot = new Vector2(0, 0);
        var child = host.Scene.CreateNode("c", parent);
        child.AnchorMin = child.AnchorMax = new Vector2(1, 1);
        child.AnchoredPosition = new Vector2(-10, -10);

        Assert.Equal(new Vector2(390, 190), child.LocalPosition);
        // The way back subtracts the same offset: 50 - 400 = -350 and 60 - 200 = -140.
        child.LocalPosition = new Vector2(50, 60);
        Assert.Equal(new Vector2(-350, -140), child.AnchoredPosition);
    }

    [Fact]
    public void Scale_and_rotation_carry_down_to_children_and_hit_tests()
    {
        var host = new HeadlessHost();
        var parent = TestScene.Box(TestScene.Canvas(host), "p", Vector2.Zero, new Vector2(100, 100));
        parent.LocalScale = new Vector3(2, 2, 1);
        var child = TestScene.Box(parent, "c", new Vector2(25, 0), new Vector2(10, 10));
        // The parent's scale doubles both offset and size: the centre is 540 + 2 * 25 = 590 and
        // the width 20, so the left edge is at 580.
        Assert.Equal(new RectF(580, 950, 20, 20), child.ScreenRect);

        // The scale is reset so that rotation is tested alone. A quarter turn anticlockwise takes
        // the offset (25, 0) to (0, 25), which puts the centre at (540, 985).
        parent.LocalScale = Vector3.One;
        parent.LocalRotation = 90f;
        var centre = child.ScreenRect.Center;
        // Compared to three decimals because the rotation leaves small floating-point errors.
        Assert.Equal(540f, centre.X, 3);
        Assert.Equal(985f, centre.Y, 3);
        Assert.True(child.ContainsScreenPoint(new Vector2(540, 985)));
    }

    [Fact]
    public void Set_parent_keeping_world_keeps_the_screen_position()
    {
        var host = new HeadlessHost();
        var canvas = TestScene.Canvas(host);
        var a = TestScene.Box(canvas, "a", new Vector2(-200, 0), new Vector2(100, 100));
        var b = TestScene.Box(canvas, "b", new Vector2(300, 300), new Vector2(100, 100));
        var child = TestScene.Box(a, "c", new Vector2(10, 10), new Vector2(10, 10));
        var before = child.WorldPivot;

        // The pivot stays at (350, 970). Since b's is at (840, 1260), the anchored position has to
        // become (-490, -290).
        child.SetParent(b, keepWorld: true);
        Assert.Equal(before, child.WorldPivot);

        var local = child.AnchoredPosition;
        // Without keepWorld it is the other way round: the anchored position is kept and the node
        // moves on screen with its new parent.
        child.SetParent(a);
        Assert.Equal(local, child.AnchoredPosition);
        Assert.Equal(a.WorldPivot + local, child.WorldPivot);
    }

    /// <summary>
    /// The factor is widthRatio^(1 - match) * heightRatio^match against a 1080x1920 reference. At
    /// 1080x960 the ratios are 1 and 0.5, so a match of 0.5 gives the square root of 0.5, about
    /// 0.7071, where a plain average would give 0.75.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0f, 1f)]
    [InlineData(540, 960, 0.5f, 0.5f)]
    [InlineData(1080, 960, 0f, 1f)]
    [InlineData(1080, 960, 1f, 0.5f)]
    [InlineData(1080, 960, 0.5f, 0.70710677f)]
    public void Canvas_scaler_blends_width_and_height_ratios_in_log_space(int w, int h, float match, float expected)
    {
        var host = new HeadlessHost(w, h);
        var canvas = TestScene.Canvas(host);
        canvas.GetComponent<CanvasScaler>()!.MatchWidthOrHeight = match;

        Assert.Equal(expected, canvas.GetComponent<Canvas>()!.ScaleFactor, 5);
        // The canvas is measured in its own units, so its width times the factor gives back the
        // screen width.
        Assert.Equal(w / expected, canvas.Size.X, 2);
    }

    [Fact]
    public void Canvases_under_a_plain_root_cover_the_screen_and_draw_by_sort_order()
    {
        var host = new HeadlessHost(540, 960);
        var root = host.Scene.CreateNode("CanvasRoot");
        // An offset that must have no effect: the canvases below cover the screen wherever their
        // parent sits.
        root.AnchoredPosition = new Vector2(123, 45);
        Node MakeCanvas(string name, int order, Color color)
        {
            var node = host.Scene.CreateNode(name, root);
            node.AddComponent<Canvas>().SortOrder = order;
            node.AddComponent<CanvasScaler>();
            var box = host.Scene.CreateNode("Box", node);
            box.AddComponent<Image>().Color = color;
            return node;
        }
        // Created first but with the higher sort order, so creation order and sort order disagree
        // and the test shows which one decides.
        var windows = MakeCanvas("CanvasWindows", 2, new Color(0, 0, 1));
        var main = MakeCanvas("Canvas", 0, new Color(1, 0, 0));
        host.StepFrames(1);

        Assert.Equal(new RectF(0, 0, 540, 960), main.ScreenRect);
        // The box keeps its default size of 100x100. At a scale of 0.5 that is 50 pixels, centred
        // on (270, 480).
        Assert.Equal(new RectF(245, 455, 50, 50), main.Find("Box")!.ScreenRect);
        var tints = host.Host.LastDrawList.Commands.Select(c => c.Tint).ToArray();
        Assert.Equal([new Color(1, 0, 0), new Color(0, 0, 1)], tints);
        // The canvas drawn last is also the first to be hit where the two boxes overlap.
        Assert.Same(windows.Find("Box"), host.Host.Events.Raycast(new Vector2(270, 480)));
    }
}
