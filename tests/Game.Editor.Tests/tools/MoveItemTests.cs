/*
 * Sends raw pointer, touch, pinch and wheel events to a headless editor and checks how the open
 * category's part moves or scales. The mouse moves a part one to one on the screen, a finger moves
 * it at a fifth along one axis, and pinches and the wheel change its scale between 0.3 and 2. Most
 * tests open Bangs first, because the touch area is active only while the open category is movable
 * and worn. Screen points have y up and window points y down, so each point goes through ToWindow
 * before it is sent as an event. The drag helpers at the end cut a move into steps, as a real
 * pointer would.
 */
using System.Numerics;
using DressUp.Engine;
using DressUp.Engine.Backend;

namespace DressUp.Game.Tests.editor.tools;

/// <summary>The touch area over the avatar: finger and mouse moves, Ctrl-drag pinches and the wheel on the real editor.</summary>
public class MoveItemTests
{
    /// <summary>
    /// Passing this id makes an event a touch. Without it the same events count as the mouse, which
    /// follows other rules.
    /// </summary>
    private const int Finger = InputEvent.FirstFingerId;

    /// <summary>
    /// Columns are the pointer's path, the keys held and the expected move of the part, all in
    /// screen units with y up.
    /// </summary>
    public static TheoryData<Vector2, KeyModifiers, Vector2> MouseDrags => new()
    {
        { new Vector2(80f, 60f), KeyModifiers.None, new Vector2(80f, 60f) },
        { new Vector2(-240f, -30f), KeyModifiers.None, new Vector2(-240f, -30f) },
        // Shift keeps the part on the axis the pointer went furthest along.
        { new Vector2(80f, 60f), KeyModifiers.Shift, new Vector2(80f, 0f) },
        { new Vector2(30f, -100f), KeyModifiers.Shift, new Vector2(0f, -100f) },
    };

    [Theory]
    [MemberData(nameof(MouseDrags))]
    public void A_mouse_drag_moves_the_part_one_to_one_on_the_screen(Vector2 drag, KeyModifiers held, Vector2 moved)
    {
        using var game = new ToolsGame();
        game.OpenTab(BigEquipType.Bangs);
        var part = game.Part(BigEquipType.Bangs);
        // Mouse moves are measured at the pivot on the screen, while the finger test below
        // compares local positions.
        var start = part.WorldPivot;
        var scale = part.LocalScale;

        MouseDrag(game.Headless, game.TouchCentre, game.TouchCentre + drag, held);

        AssertNear(start + moved, part.WorldPivot);
        Assert.Equal(scale, part.LocalScale);
    }

    [Fact]
    public void Shift_pressed_during_a_drag_snaps_the_part_onto_one_axis_and_letting_go_frees_it()
    {
        using var game = new ToolsGame();
        game.OpenTab(BigEquipType.Bangs);
        var part = game.Part(BigEquipType.Bangs);
        var start = part.WorldPivot;
        var host = game.Headless;
        var at = host.ToWindow(game.TouchCentre);
        var points = new List<Vector2>();

        host.Send(InputEvent.Down(at));
        host.Send(InputEvent.Move(at + new Vector2(40f, 0f)));
        // The axis is chosen from the whole drag so far, (60, 20), and so x wins. The last step
        // alone, (20, 20), would be a tie.
        host.Send(InputEvent.Move(at + new Vector2(60f, 20f), modifiers: KeyModifiers.Shift));
        points.Add(part.WorldPivot - start);
        // Without Shift the part takes up the full offset again, including the 20 px that the snap
        // had held back.
        host.Send(InputEvent.Move(at + new Vector2(70f, 30f)));
        host.Send(InputEvent.Up(at + new Vector2(70f, 30f)));
        points.Add(part.WorldPivot - start);

        // Window pixels are y down, the screen y up; this window is drawn at its reference size.
        AssertNear(new Vector2(60f, 0f), points[0]);
        AssertNear(new Vector2(70f, -30f), points[1]);
    }

    public static TheoryData<bool> Exits => new() { true, false };

    /// <param name="leaveEvent">The window hears the pointer leave; otherwise the capture goes on reporting it outside.</param>
    [Theory]
    [MemberData(nameof(Exits))]
    public void A_drag_that_leaves_the_window_ends_where_the_pointer_left(bool leaveEvent)
    {
        using var game = new ToolsGame();
        game.OpenTab(BigEquipType.Bangs);
        var part = game.Part(BigEquipType.Bangs);
        var host = game.Headless;
        var at = host.ToWindow(game.TouchCentre);
        // The last column of pixels still inside the window, so this move counts as part of the
        // drag.
        var edge = new Vector2(host.Host.Screen.Width - 1f, at.Y);
        var outside = new Vector2(host.Host.Screen.Width + 300f, at.Y + 200f);

        host.Send(InputEvent.Down(at));
        host.Send(InputEvent.Move(edge));
        // Taken while the pointer is at the edge: this is where the part has to stay.
        var left = part.WorldPivot;
        // Either way the pointer then comes back in with the button still down, and the part must not follow it.
        host.Send(leaveEvent ? InputEvent.Window(InputEventKind.PointerLeft) : InputEvent.Move(outside));
        host.Send(InputEvent.Move(at));
        host.Send(InputEvent.Up(at));

        AssertNear(left, part.WorldPivot);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Columns are the finger's path and the part's move. For (100, 30) the x axis wins and 100 / 5
    /// gives 20, while the 30 is dropped.
    /// </summary>
    public static TheoryData<Vector2, Vector2> Drags => new()
    {
        { new Vector2(100f, 30f), new Vector2(20f, 0f) },
        { new Vector2(-30f, -100f), new Vector2(0f, -20f) },
        // A tie goes to the vertical.
        { new Vector2(100f, 100f), new Vector2(0f, 20f) },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void A_finger_moves_the_part_along_its_dominant_axis_at_a_fifth(Vector2 drag, Vector2 moved)
    {
        using var game = new ToolsGame();
        game.OpenTab(BigEquipType.Bangs);
        var part = game.Part(BigEquipType.Bangs);
        var start = part.LocalPosition;
        var scale = part.LocalScale;

        FingerDrag(game.Headless, game.TouchCentre, game.TouchCentre + drag);

        // The touch area must hold the very node of the open category, not a copy or another part.
        Assert.Same(part, game.Touch.m_Rect);
        AssertNear(start + moved, part.LocalPosition);
        Assert.Equal(scale, part.LocalScale);
    }

    /// <summary>
    /// Each leg is the pointer's height relative to the centre at the end of one stretch of the
    /// drag. Ctrl adds a second finger mirrored to the first, so 1000 px of pointer travel changes
    /// the distance by 2000.
    /// </summary>
    public static TheoryData<float[], float> Pinches => new()
    {
        // Fingers 2,000 px further apart: far past the largest scale.
        { [-1000f], 2f },
        // Out to the bound, then all the way back: the way back starts from the bound and stops at the smallest.
        { [-1000f, 0f], 0.3f },
    };

    [Theory]
    [MemberData(nameof(Pinches))]
    public void A_pinch_scales_both_axes_from_the_horizontal_scale_within_the_bounds(float[] legs, float expected)
    {
        using var game = new ToolsGame();
        game.OpenTab(BigEquipType.Bangs);
        var part = game.Part(BigEquipType.Bangs);
        // The axes start out unequal, so equal values at the end show that both were written.
        part.LocalScale = new Vector3(1.2f, 0.6f, 1f);
        var start = part.LocalPosition;
        var centre = game.TouchCentre;

        game.Headless.Drag([centre, .. legs.Select(dy => centre + new Vector2(0f, dy))], steps: 20, ctrl: true);

        Assert.Equal(expected, part.LocalScale.X, 4);
        Assert.Equal(expected, part.LocalScale.Y, 4);
        // A pinch must scale without moving the part.
        Assert.Equal(start, part.LocalPosition);
    }

    [Fact]
    public void A_pinch_changes_the_scale_by_the_change_of_finger_distance()
    {
        using var game = new ToolsGame();
        game.OpenTab(BigEquipType.Bangs);
        var part = game.Part(BigEquipType.Bangs);
        var centre = game.TouchCentre;

        // Ten steps of 20 px: the mirrored finger doubles them. The first step only takes the reference fingers.
        game.Headless.Drag(centre, centre + new Vector2(0f, -200f), steps: 10, ctrl: true);

        // Nine of the ten steps count, each adding 40 px of distance, which makes 360 px times the
        // zoom factor on top of the starting scale of 1.
        Assert.Equal(1f + 9 * 40f * game.Touch.zoomScaleCo, part.LocalScale.X, 4);
        // This field holds the change of the last step, 40 px worth, and not the sum of the
        // gesture.
        Assert.Equal(40f * game.Touch.zoomScaleCo, game.Touch.currentZoomScale, 4);
    }

    [Fact]
    public void Two_fingers_on_a_touch_screen_scale_the_part_even_when_the_first_stays_put()
    {
        using var game = new ToolsGame();
        game.OpenTab(BigEquipType.Bangs);
        var part = game.Part(BigEquipType.Bangs);
        var host = game.Headless;
        // The fingers start 100 px apart, one 50 px below the centre and the other 50 px above it.
        var still = host.ToWindow(game.TouchCentre - new Vector2(0f, 50f));
        var moving = host.ToWindow(game.TouchCentre + new Vector2(0f, 50f));
        const int first = InputEvent.FirstFingerId, second = InputEvent.FirstFingerId + 1;

        host.Send(InputEvent.Down(still, first), InputEvent.Down(moving, second));
        // Window y runs down, so subtracting moves the second finger up and away from the still
        // one, and the distance grows from 100 to 300 px.
        for (var step = 1; step <= 10; step++)
            host.Send(InputEvent.Move(moving - new Vector2(0f, 20f * step), second));
        // The second finger is lifted at its starting point, 200 px back. The expected scale
        // therefore holds only if the position of a lift is not counted as a move.
        host.Send(InputEvent.Up(moving, second), InputEvent.Up(still, first));

        // The second finger's first step starts the gesture and takes the reference fingers; nine steps of 20 px follow.
        Assert.Equal(1f + 9 * 20f * game.Touch.zoomScaleCo, part.LocalScale.X, 4);
    }

    [Fact]
    public void A_touchpad_pinch_scales_the_part_by_how_far_it_spreads()
    {
        using var game = new ToolsGame();
        game.OpenTab(BigEquipType.Bangs);
        var part = game.Part(BigEquipType.Bangs);
        var host = game.Headless;
        var at = host.ToWindow(game.TouchCentre);

        host.Send(InputEvent.Pinch(InputEventKind.PinchBegin, at, 1f));
        // Each update carries a factor relative to the one before, so five of them multiply to
        // 1.1^5, about 1.61.
        for (var step = 0; step < 5; step++) host.Send(InputEvent.Pinch(InputEventKind.PinchUpdate, at, 1.1f));
        host.Send(InputEvent.Pinch(InputEventKind.PinchEnd, at, 1f));

        // The gesture acts like two fingers that start PinchStartSpan apart, so the added distance
        // is about 0.61 of that span.
        var spread = InputState.PinchStartSpan * (MathF.Pow(1.1f, 5) - 1f);
        Assert.Equal(1f + spread * game.Touch.zoomScaleCo, part.LocalScale.X, 3);
    }

    /// <summary>
    /// One notch is worth 0.04 of scale, so -2 gives 1 - 0.08 = 0.92. Forty notches would give 2.6
    /// and -0.6, which the bounds turn into 2 and 0.3.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.04f)]
    [InlineData(-2f, 0.92f)]
    [InlineData(40f, 2f)]
    [InlineData(-40f, 0.3f)]
    public void A_wheel_notch_scales_as_forty_pixels_of_pinch(float notches, float expected)
    {
        using var game = new ToolsGame();
        game.OpenTab(BigEquipType.Bangs);

        game.Headless.Wheel(game.TouchCentre, notches);

        Assert.Equal(expected, game.Part(BigEquipType.Bangs).LocalScale.X, 4);
    }

    /// <summary>
    /// Columns are the notches and the keys held. Ctrl is included because a Ctrl-drag is a pinch,
    /// yet the wheel must work the same with it.
    /// </summary>
    public static TheoryData<float, KeyModifiers> Wheels => new()
    {
        { 3f, KeyModifiers.None },
        { -2f, KeyModifiers.Ctrl },
        // Past the largest scale: the part stops at the bound and the point still stays put.
        { 60f, KeyModifiers.None },
    };

    [Theory]
    [MemberData(nameof(Wheels))]
    public void The_wheel_scales_the_part_about_the_point_under_the_pointer(float notches, KeyModifiers held)
    {
        using var game = new ToolsGame();
        game.OpenTab(BigEquipType.Bangs);
        var part = game.Part(BigEquipType.Bangs);
        var host = game.Headless;
        // Near a corner of the area, well away from the part's pivot.
        var area = game.Find(ToolsGame.MovePanel).ScreenRect;
        var pointer = new Vector2(area.X + 40f, area.YMax - 40f);
        // The point under the pointer is kept in the part's own coordinates before the wheel
        // turns. Mapped back afterwards, it must land on the pointer again.
        var pointOfPart = part.Placement.ToLocal(pointer);

        host.Send(InputEvent.Scroll(host.ToWindow(pointer), notches, held));

        // Without a change of scale the next check would hold by itself and prove nothing.
        Assert.NotEqual(1f, part.LocalScale.X);
        AssertNear(pointer, part.Placement.ToScreen(pointOfPart));
    }

    [Fact]
    public void The_area_and_hint_show_only_for_a_worn_movable_category()
    {
        using var game = new ToolsGame();
        var states = new List<(bool Area, bool Hint)>();
        // Reads the area and the hint together, so each stage of the test adds one pair to the
        // list.
        void Record() => states.Add((game.Find(ToolsGame.MovePanel).ActiveSelf, game.MiddleBar.moveUI.ActiveSelf));

        Record();
        game.OpenTab(BigEquipType.Bangs);
        Record();
        // The entry whose model is Delete takes the part off, which leaves a movable category with
        // nothing to move.
        game.Pick(ToolsGame.Dress.GetListByDressBigEquipType((int)BigEquipType.Bangs)
            .First(id => ToolsGame.Dress.DressUpTableDic[id].dressModel == DressModel.Delete));
        Record();
        game.OpenTab(BigEquipType.Clothes);
        Record();

        // Body is not movable, nor are clothes; bangs are until they are taken off.
        Assert.Equal([(false, false), (true, true), (false, false), (false, false)], states);
    }

    [Fact]
    public void A_drag_where_no_part_can_move_changes_nothing()
    {
        using var game = new ToolsGame();
        var bangs = game.Part(BigEquipType.Bangs);
        var start = bangs.LocalPosition;
        // The touch area is hidden on the starting tab, so the point to drag from is taken from
        // the body panel.
        var centre = game.Find(ToolsGame.Middle + "/BodyPanel").ScreenRect.Center;

        game.Headless.Drag(centre, centre + new Vector2(100f, 0f));
        game.Headless.Wheel(centre, 5f);

        Assert.Equal(start, bangs.LocalPosition);
        // The wheel must not scale a part of any category, not just the bangs.
        Assert.All(DressCategories.All, c => Assert.Equal(1f, game.Part(c).LocalScale.X));
    }

    [Fact]
    public void A_tap_on_the_bubble_through_the_area_lets_the_player_type_into_it()
    {
        using var game = new ToolsGame();
        game.OpenTab(BigEquipType.Dialog);
        // A real bubble has to be worn, so the Delete entry, which would take it off, is skipped.
        game.Pick(ToolsGame.Dress.GetListByDressBigEquipType((int)BigEquipType.Dialog)
            .First(id => ToolsGame.Dress.DressUpTableDic[id].dressModel != DressModel.Delete));
        // The area must be lying over the bubble here, or the click would not show that a tap gets
        // through it.
        Assert.True(game.Find(ToolsGame.MovePanel).ActiveSelf);
        var field = DressData.Instance.Worn!.Body.inputText!;

        game.Headless.ClickAt(field.Node.ScreenRect.Center);
        game.Headless.Type("Hi");

        Assert.Equal("Hi", field.Text);
    }

    /// <summary>A press that moves in steps and lets go, by the mouse with the given keys held.</summary>
    private static void MouseDrag(HeadlessHost host, Vector2 from, Vector2 to, KeyModifiers held, int steps = 10)
    {
        var (start, end) = (host.ToWindow(from), host.ToWindow(to));
        host.Send(InputEvent.Down(start, modifiers: held));
        // Starts at 1 and runs up to steps, so the last move lands exactly on the end before the
        // button is released. A drag of (80, 60) is ten moves of 8 px across and 6 px up. The cast
        // matters, as whole-number division would give 0 until the last step.
        for (var i = 1; i <= steps; i++) host.Send(InputEvent.Move(Vector2.Lerp(start, end, i / (float)steps), modifiers: held));
        host.Send(InputEvent.Up(end, modifiers: held));
    }

    /// <summary>One finger of a touch screen, pressed, moved in steps and lifted.</summary>
    private static void FingerDrag(HeadlessHost host, Vector2 from, Vector2 to, int steps = 10)
    {
        var (start, end) = (host.ToWindow(from), host.ToWindow(to));
        host.Send(InputEvent.Down(start, Finger));
        // Many small moves add up to the same path as one big one, so the expected fifth must hold
        // for the sum of the steps.
        for (var i = 1; i <= steps; i++) host.Send(InputEvent.Move(Vector2.Lerp(start, end, i / (float)steps), Finger));
        host.Send(InputEvent.Up(end, Finger));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        // Compares to three decimals, because adding up steps and converting between window and
        // screen leaves small rounding errors.
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }
}
