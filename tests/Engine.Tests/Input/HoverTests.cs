/*
 * Checks which node counts as hovered as the mouse moves, stops or leaves, and what follows from
 * it: enter and exit calls, button and toggle tints, and the cursor shape. Each test builds a
 * canvas on a headless host, moves the pointer by node path or screen point and compares a log, a
 * tint or the cursor requests. HoverJournal components share one list per test, so the order of
 * calls across nodes can be checked. MoveTo takes screen points, while events given to Send need
 * ToWindow first.
 */
using System.Numerics;
using DressUp.Engine.Backend;

namespace DressUp.Engine.Tests.Input;

public class HoverTests
{
    /// <summary>
    /// The middle of the default 1080x1920 screen, where a box at Vector2.Zero on the canvas has
    /// its centre.
    /// </summary>
    private static readonly Vector2 Centre = new(540, 960);

    private sealed class HoverJournal : Component, IPointerEnterHandler, IPointerExitHandler
    {
        /// <summary>
        /// Settable so that several journals can write to one list. It has to be replaced before
        /// the pointer reaches the node, or the entries go to the private default list.
        /// </summary>
        public List<string> Log { get; set; } = new();
        public void OnPointerEnter(PointerEventData e) => Log.Add("+" + Node.Name);
        public void OnPointerExit(PointerEventData e) => Log.Add("-" + Node.Name);
    }

    /// <summary>
    /// The Image gives the pointer something to hit; the journal alone draws nothing. Button nodes
    /// already have an Image, so the tests add just the journal to them.
    /// </summary>
    private static HoverJournal Journalled(Node node, List<string> log)
    {
        node.AddComponent<Image>();
        var journal = node.AddComponent<HoverJournal>();
        journal.Log = log;
        return journal;
    }

    /// <summary>
    /// One handler is hovered at a time, so moving from Outer into its own child logs an exit for
    /// Outer. By offset from the centre: -500 hits nothing, -150 Outer, 0 Icon and so Inner, 80
    /// still Inner with no new entry, 300 Sibling, 500 nothing.
    /// </summary>
    [Fact]
    public void Crossing_nested_and_sibling_nodes_exits_the_old_handler_before_entering_the_new()
    {
        var host = new HeadlessHost();
        var canvas = TestScene.Canvas(host);
        var log = new List<string>();
        var outer = TestScene.Box(canvas, "Outer", Vector2.Zero, new Vector2(400, 400));
        Journalled(outer, log);
        var inner = TestScene.Box(outer, "Inner", Vector2.Zero, new Vector2(200, 200));
        Journalled(inner, log);
        // A picture inside the inner node has no handler of its own: over it, the inner node stays hovered.
        TestScene.Box(inner, "Icon", Vector2.Zero, new Vector2(50, 50)).AddComponent<Image>();
        Journalled(TestScene.Box(canvas, "Sibling", new Vector2(300, 0), new Vector2(150, 150)), log);
        host.StepFrames(1);

        foreach (var x in new[] { -500f, -150f, 0f, 80f, 300f, 500f })
            host.MoveTo(Centre + new Vector2(x, 0));

        Assert.Equal(["+Outer", "-Outer", "+Inner", "-Inner", "+Sibling", "-Sibling"], log);
    }

    [Fact]
    public void A_panel_drawn_over_a_still_pointer_takes_the_hover_without_waiting_for_the_mouse()
    {
        var host = new HeadlessHost();
        var canvas = TestScene.Canvas(host);
        var log = new List<string>();
        var (button, _) = TestScene.Button(canvas, "Button", Vector2.Zero, new Vector2(200, 200));
        button.AddComponent<HoverJournal>().Log = log;
        host.Hover("Canvas/Button");
        Assert.Equal(["+Button"], log);

        // The panel is a later sibling and larger than the button, so it covers it. It has no
        // hover handler, which is why the log gains an exit and no new enter.
        TestScene.Box(canvas, "Panel", Vector2.Zero, new Vector2(600, 600)).AddComponent<Image>();
        host.StepFrames(1);
        // The idle loop would sleep here until the next event, and the button would stay lit under the panel.
        Assert.True(host.Host.NeedsRedraw);
        // The mouse has not moved; this frame alone has to notice that another node now lies under
        // it.
        host.StepFrames(1);

        Assert.Equal(["+Button", "-Button"], log);
        Assert.Equal(Color.White, button.GetComponent<Image>()!.StateTint);
        // The unlit button is drawn once more; then, with nothing new on screen, the loop may rest.
        host.StepFrames(1);
        Assert.False(host.Host.NeedsRedraw);
    }

    [Theory]
    [InlineData(InputEventKind.PointerLeft)]
    [InlineData(InputEventKind.FocusLost)]
    [InlineData(InputEventKind.Minimized)]
    public void Leaving_the_window_or_its_focus_ends_the_hover_until_the_mouse_moves_again(InputEventKind kind)
    {
        var host = new HeadlessHost();
        var canvas = TestScene.Canvas(host);
        var log = new List<string>();
        Journalled(TestScene.Box(canvas, "Box", Vector2.Zero, new Vector2(200, 200)), log);
        host.Hover("Canvas/Box");

        host.Send(InputEvent.Window(kind));
        // Three idle frames show that the last known mouse position is not used to hover the box
        // again.
        host.StepFrames(3);
        Assert.Equal(["+Box", "-Box"], log);
        Assert.Null(host.Host.Events.Hovered);

        // One pixel is enough, and the point is still well inside the box.
        host.MoveTo(Centre + new Vector2(1, 0));
        Assert.Equal(["+Box", "-Box", "+Box"], log);
    }

    /// <summary>
    /// The finger presses, slides 3 pixels and lifts, all on a box that would log a mouse. Neither
    /// the hover log nor the window's cursor may react.
    /// </summary>
    [Fact]
    public void Fingers_do_not_hover()
    {
        var host = new HeadlessHost();
        var canvas = TestScene.Canvas(host);
        var log = new List<string>();
        Journalled(TestScene.Box(canvas, "Box", Vector2.Zero, new Vector2(200, 200)), log);
        host.StepFrames(1);
        var at = host.ToWindow(Centre);

        host.Send(InputEvent.Down(at, InputEvent.FirstFingerId), InputEvent.Move(at + new Vector2(3, 0), InputEvent.FirstFingerId));
        host.Send(InputEvent.Up(at, InputEvent.FirstFingerId));

        Assert.Empty(log);
        Assert.Empty(host.CursorRequests);
    }

    [Fact]
    public void A_hovered_button_is_tinted_less_than_a_pressed_one_and_a_disabled_one_keeps_its_disabled_tint()
    {
        var host = new HeadlessHost();
        var canvas = TestScene.Canvas(host);
        var (node, button) = TestScene.Button(canvas, "Button", Vector2.Zero, new Vector2(200, 200));
        var image = node.GetComponent<Image>()!;
        host.Hover("Canvas/Button");
        var hovered = image.StateTint;
        // The bounds keep the hover tint visibly apart from both neighbours: at least 0.01 lighter
        // than pressed in red, and darker than white.
        Assert.InRange(hovered.R, Selectable.DefaultPressedTint.R + 0.01f, 0.99f);

        host.Send(InputEvent.Down(host.ToWindow(Centre)));
        Assert.Equal(Selectable.DefaultPressedTint, image.StateTint);
        // The mouse is still over the button after the release, so the tint returns to hovered and
        // not to white.
        host.Send(InputEvent.Up(host.ToWindow(Centre)));
        Assert.Equal(hovered, image.StateTint);

        button.Interactable = false;
        // The pointer stays on the button, so the disabled tint must win over the hover tint once
        // a frame has run.
        host.StepFrames(1);
        Assert.Equal(Selectable.DefaultDisabledTint, image.StateTint);
        button.Interactable = true;
        // The button covers x 440 to 640 and y 860 to 1060, so this point is clear of it and no
        // state tint may remain.
        host.MoveTo(new Vector2(10, 10));
        Assert.Equal(Color.White, image.StateTint);
    }

    [Fact]
    public void A_toggle_is_tinted_while_hovered_and_a_copy_of_a_hovered_one_starts_unlit()
    {
        var host = new HeadlessHost();
        var canvas = TestScene.Canvas(host);
        var node = TestScene.Box(canvas, "Toggle", Vector2.Zero, new Vector2(200, 200));
        var image = node.AddComponent<Image>();
        var toggle = node.AddComponent<Toggle>();
        host.Hover("Canvas/Toggle");
        Assert.Equal(toggle.HoverTint, image.StateTint);

        var copy = host.Scene.Instantiate(node, canvas);
        // Moves the copy to screen y 1360, away from the mouse. Left in place it would lie over
        // the source and could be hovered itself, hiding whether the tint had been copied.
        copy.AnchoredPosition = new Vector2(0, 400);
        host.StepFrames(1);
        Assert.Equal(Color.White, copy.GetComponent<Image>()!.StateTint);
    }

    /// <summary>
    /// Walks the mouse over each kind of target, reading the current cursor at every stop and the
    /// list of requests at the end.
    /// </summary>
    [Fact]
    public void The_cursor_is_a_hand_over_what_can_be_clicked_an_ibeam_over_a_field_and_the_window_hears_only_of_changes()
    {
        var host = new HeadlessHost();
        var canvas = TestScene.Canvas(host);
        TestScene.Box(canvas, "Backdrop", Vector2.Zero, new Vector2(1080, 1920)).AddComponent<Image>();
        var (button, _) = TestScene.Button(canvas, "Button", new Vector2(-300, 0), new Vector2(200, 200));
        // The label is the graphic hit at the button's centre and is not clickable itself, so the
        // hand has to come from the button above it.
        TestScene.Box(button, "Label", Vector2.Zero, new Vector2(100, 50)).AddComponent<Image>();
        var (_, disabled) = TestScene.Button(canvas, "Disabled", new Vector2(300, 0), new Vector2(200, 200));
        disabled.Interactable = false;
        var field = TestScene.Box(canvas, "Field", new Vector2(0, 400), new Vector2(400, 100));
        field.AddComponent<Image>();
        field.AddComponent<InputField>();
        host.StepFrames(1);

        // Six stops and the final leave make five requests. The first stop asks for nothing
        // because the cursor is already an arrow, and the third because it is still a hand. The
        // last stop, 60 below the button's centre, misses the label and hits the button directly.
        var stops = new (Vector2 At, CursorShape Expected)[]
        {
            (new Vector2(540, 100), CursorShape.Arrow),
            (new Vector2(240, 960), CursorShape.Hand),
            (new Vector2(245, 960), CursorShape.Hand),
            (new Vector2(840, 960), CursorShape.Arrow),
            (new Vector2(540, 1360), CursorShape.IBeam),
            (new Vector2(240, 900), CursorShape.Hand),
        };
        foreach (var (at, expected) in stops)
        {
            host.MoveTo(at);
            Assert.Equal(expected, host.Host.Events.Cursor);
        }
        // Leaving the window while the hand is shown must ask for the arrow, the last entry
        // expected below.
        host.MouseLeave();

        Assert.Equal([CursorShape.Hand, CursorShape.Arrow, CursorShape.IBeam, CursorShape.Hand, CursorShape.Arrow], host.CursorRequests);
    }
}
