/*
 * Checks which node receives a press, release, click or drag, and when a press turns into a click.
 * The tests lay out boxes and buttons on a headless host, then use its Click, ClickAt and Drag
 * helpers or ask Events.Raycast directly. Outcomes are read from counters, from a Journal on a
 * parent node or from the last draw list, since masks must limit drawing and hitting alike. The
 * last test leaves buttons aside and samples the touch list each frame through TouchProbe.
 */
using System.Numerics;

namespace DressUp.Engine.Tests.Input;

public class PointerEventTests
{
    /// <summary>
    /// All three handlers write to one list, so a test can see that the click comes after the
    /// release.
    /// </summary>
    private sealed class Journal : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public List<string> Log { get; } = new();
        public void OnPointerDown(PointerEventData e) => Log.Add("down");
        public void OnPointerUp(PointerEventData e) => Log.Add("up");
        public void OnPointerClick(PointerEventData e) => Log.Add("click");
    }

    /// <summary>
    /// The panel has no graphic, so the pointer can hit only the icon. The icon has no handlers,
    /// and all three events must climb to the panel.
    /// </summary>
    [Fact]
    public void Events_bubble_from_the_front_most_graphic_to_the_nearest_handler()
    {
        var host = new HeadlessHost();
        var canvas = TestScene.Canvas(host);
        var panel = TestScene.Box(canvas, "Panel", Vector2.Zero, new Vector2(400, 400));
        var journal = panel.AddComponent<Journal>();
        var icon = TestScene.Box(panel, "Icon", Vector2.Zero, new Vector2(100, 100));
        icon.AddComponent<Image>();

        host.Click("Canvas/Panel/Icon");
        Assert.Equal(["down", "up", "click"], journal.Log);
    }

    /// <summary>
    /// Both buttons fill the same rect, and the later sibling lies in front.
    /// </summary>
    [Fact]
    public void The_front_most_sibling_takes_the_click_and_a_covered_node_cannot_be_clicked()
    {
        var host = new HeadlessHost();
        var canvas = TestScene.Canvas(host);
        var (_, back) = TestScene.Button(canvas, "Back", Vector2.Zero, new Vector2(200, 200));
        var (_, front) = TestScene.Button(canvas, "Front", Vector2.Zero, new Vector2(200, 200));
        int backClicks = 0, frontClicks = 0;
        back.OnClick.AddListener(() => backClicks++);
        front.OnClick.AddListener(() => frontClicks++);

        host.Click("Canvas/Front");
        // Clicking by path throws when another node covers the target, and the message names that
        // node. The click is not passed on, so the front counter stays at 1.
        var error = Assert.Throws<InvalidOperationException>(() => host.Click("Canvas/Back"));
        Assert.Contains("Canvas/Front", error.Message);
        Assert.Equal((0, 1), (backClicks, frontClicks));
    }

    /// <summary>
    /// Five pixels of movement still count as a click and forty as a drag, so the threshold lies
    /// between. The click counter is never reset: it must reach 1 in the first drag and stay there.
    /// </summary>
    [Fact]
    public void Releasing_elsewhere_or_after_a_drag_is_not_a_click()
    {
        var host = new HeadlessHost();
        var canvas = TestScene.Canvas(host);
        var (node, button) = TestScene.Button(canvas, "B", Vector2.Zero, new Vector2(300, 300));
        var drags = new List<string>();
        var listener = node.AddComponent<PointerListener>();
        listener.BeginDrag = _ => drags.Add("begin");
        listener.EndDrag = _ => drags.Add("end");
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var centre = node.ScreenRect.Center;

        host.Drag(centre, centre + new Vector2(5, 0), steps: 2);
        Assert.Equal(1, clicks);
        Assert.Empty(drags);

        // The pointer ends 40 from the centre of a button that reaches 150, so it is released on
        // the same node. The drag alone must prevent the click.
        host.Drag(centre, centre + new Vector2(40, 0), steps: 4);
        Assert.Equal(1, clicks);
        Assert.Equal(["begin", "end"], drags);

        // Here the release point is outside the button, which spans x 390 to 690.
        host.Drag(centre, new Vector2(10, 10), steps: 1);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// A click needs both flags. Without BlocksRaycasts the pointer passes through and hits
    /// nothing; without Interactable the button is hit but ignores the click.
    /// </summary>
    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void Canvas_groups_block_or_pass_the_pointer_and_disable_interaction(bool blocks, bool interactable, bool clicked)
    {
        var host = new HeadlessHost();
        var canvas = TestScene.Canvas(host);
        var group = TestScene.Box(canvas, "G", Vector2.Zero, new Vector2(400, 400));
        var cg = group.AddComponent<CanvasGroup>();
        cg.BlocksRaycasts = blocks;
        cg.Interactable = interactable;
        var (_, button) = TestScene.Button(group, "B", Vector2.Zero, new Vector2(200, 200));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        host.StepFrames(1);

        // Clicks a bare point instead of a path, so the case where nothing is there to hit can run
        // too.
        host.ClickAt(new Vector2(540, 960));
        Assert.Equal(clicked ? 1 : 0, clicks);
        Assert.Equal(blocks, host.Host.Events.Raycast(new Vector2(540, 960)) is not null);
    }

    /// <summary>
    /// Unlike the icon without handlers, a disabled button ends the search for a handler, so the
    /// journal on its parent hears nothing.
    /// </summary>
    [Fact]
    public void A_non_interactable_button_ignores_clicks_and_still_swallows_them()
    {
        var host = new HeadlessHost();
        var canvas = TestScene.Canvas(host);
        var parent = TestScene.Box(canvas, "P", Vector2.Zero, new Vector2(400, 400));
        var journal = parent.AddComponent<Journal>();
        var (_, button) = TestScene.Button(parent, "B", Vector2.Zero, new Vector2(200, 200));
        button.Interactable = false;
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        host.Click("Canvas/P/B");
        Assert.Equal(0, clicks);
        Assert.Empty(journal.Log);
    }

    [Fact]
    public void Nodes_outside_a_mask_are_neither_hit_nor_drawn()
    {
        var host = new HeadlessHost();
        var canvas = TestScene.Canvas(host);
        var mask = TestScene.Box(canvas, "Mask", Vector2.Zero, new Vector2(200, 200));
        mask.AddComponent<RectMask>();
        var (inside, _) = TestScene.Button(mask, "In", Vector2.Zero, new Vector2(50, 50));
        // The mask spans x 440 to 640 and this button 815 to 865, so it is wholly outside.
        var (outside, _) = TestScene.Button(mask, "Out", new Vector2(300, 0), new Vector2(50, 50));
        host.StepFrames(1);

        Assert.Same(inside, host.Host.Events.Raycast(inside.ScreenRect.Center));
        Assert.Null(host.Host.Events.Raycast(outside.ScreenRect.Center));
        // Exactly one quad also shows that the mask and the canvas draw none of their own.
        Assert.Single(host.Host.LastDrawList.Commands, c => c.Kind == Backend.DrawKind.Quad);
    }

    [Fact]
    public void A_mask_outside_its_parent_mask_draws_and_hits_nothing_below_it()
    {
        var host = new HeadlessHost();
        var canvas = TestScene.Canvas(host);
        var viewport = TestScene.Box(canvas, "Viewport", Vector2.Zero, new Vector2(200, 200));
        viewport.AddComponent<RectMask>();
        // The cell covers y 1310 to 1410 and the viewport 860 to 1060, so the two masks have no
        // area in common. The child's offset of -400 brings it back to the viewport's centre.
        var cell = TestScene.Box(viewport, "Cell", new Vector2(0, 400), new Vector2(100, 100));
        cell.AddComponent<RectMask>();
        // The child reaches back into the viewport, yet its mask is out of view, so it must not show.
        var (child, _) = TestScene.Button(cell, "Child", new Vector2(0, -400), new Vector2(50, 50));
        host.StepFrames(1);

        Assert.Null(host.Host.Events.Raycast(child.ScreenRect.Center));
        Assert.DoesNotContain(host.Host.LastDrawList.Commands, c => c.Kind == Backend.DrawKind.Quad);
        // Two masks, yet one clip is pushed, so the one with nothing visible adds no command.
        Assert.Single(host.Host.LastDrawList.Commands, c => c.Kind == Backend.DrawKind.PushClip);
    }

    [Fact]
    public void Ctrl_drag_adds_a_second_touch_mirrored_about_the_drag_start()
    {
        var host = new HeadlessHost();
        var seen = new List<Touch[]>();
        var probe = host.Scene.CreateNode("probe").AddComponent<TouchProbe>();
        probe.Seen = seen;

        // The second touch is the first one reflected through the start point (500, 500), so the
        // two positions add up to (1000, 1000): a touch at (520, 510) has its mirror at (480,
        // 490).
        host.Drag(new Vector2(500, 500), new Vector2(540, 520), steps: 2, ctrl: true);

        var during = seen.First(t => t.Length == 2 && t[0].Phase == TouchPhase.Moved);
        Assert.Equal(new Vector2(1000, 1000) - during[0].Position, during[1].Position);
        // The mirrored finger, id 1, has to be lifted as well, or it would stay held after the
        // drag.
        Assert.Contains(seen, t => t.Any(x => x.FingerId == 1 && x.Phase == TouchPhase.Ended));
    }

    /// <summary>
    /// Samples touches from inside the frame loop, because Drag runs several frames before it
    /// returns and the phases in between would be gone.
    /// </summary>
    private sealed class TouchProbe : Component
    {
        public List<Touch[]> Seen { get; set; } = new();
        protected internal override void Update()
        {
            // Frames without a touch are skipped, and each entry is an array of its own for that
            // frame.
            if (Host.Input.TouchCount > 0) Seen.Add(Host.Input.Touches.ToArray());
        }
    }
}
