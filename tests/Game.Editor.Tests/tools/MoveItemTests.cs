using System.Numerics;
using DressUp.Engine;
using DressUp.Engine.Backend;

namespace DressUp.Game.Tests.editor.tools;

/// <summary>The touch area over the avatar: one-finger moves, Ctrl-drag pinches and the wheel on the real editor.</summary>
public class MoveItemTests
{
    public static TheoryData<Vector2, Vector2> Drags => new()
    {
        { new Vector2(100f, 30f), new Vector2(20f, 0f) },
        { new Vector2(-30f, -100f), new Vector2(0f, -20f) },
        // A tie goes to the vertical.
        { new Vector2(100f, 100f), new Vector2(0f, 20f) },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void One_finger_moves_the_part_along_its_dominant_axis_at_a_fifth(Vector2 drag, Vector2 moved)
    {
        using var game = new ToolsGame();
        game.OpenTab(BigEquipType.Bangs);
        var part = game.Part(BigEquipType.Bangs);
        var start = part.LocalPosition;
        var scale = part.LocalScale;

        game.Headless.Drag(game.TouchCentre, game.TouchCentre + drag);

        Assert.Same(part, game.Touch.m_Rect);
        AssertNear(start + moved, part.LocalPosition);
        Assert.Equal(scale, part.LocalScale);
    }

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
        part.LocalScale = new Vector3(1.2f, 0.6f, 1f);
        var start = part.LocalPosition;
        var centre = game.TouchCentre;

        game.Headless.Drag([centre, .. legs.Select(dy => centre + new Vector2(0f, dy))], steps: 20, ctrl: true);

        Assert.Equal(expected, part.LocalScale.X, 4);
        Assert.Equal(expected, part.LocalScale.Y, 4);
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

        Assert.Equal(1f + 9 * 40f * game.Touch.zoomScaleCo, part.LocalScale.X, 4);
        Assert.Equal(40f * game.Touch.zoomScaleCo, game.Touch.currentZoomScale, 4);
    }

    [Fact]
    public void Two_fingers_on_a_touch_screen_scale_the_part_even_when_the_first_stays_put()
    {
        using var game = new ToolsGame();
        game.OpenTab(BigEquipType.Bangs);
        var part = game.Part(BigEquipType.Bangs);
        var host = game.Headless;
        var still = host.ToWindow(game.TouchCentre - new Vector2(0f, 50f));
        var moving = host.ToWindow(game.TouchCentre + new Vector2(0f, 50f));
        const int first = InputEvent.FirstFingerId, second = InputEvent.FirstFingerId + 1;

        host.Send(InputEvent.Down(still, first), InputEvent.Down(moving, second));
        for (var step = 1; step <= 10; step++)
            host.Send(InputEvent.Move(moving - new Vector2(0f, 20f * step), second));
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
        for (var step = 0; step < 5; step++) host.Send(InputEvent.Pinch(InputEventKind.PinchUpdate, at, 1.1f));
        host.Send(InputEvent.Pinch(InputEventKind.PinchEnd, at, 1f));

        var spread = InputState.PinchStartSpan * (MathF.Pow(1.1f, 5) - 1f);
        Assert.Equal(1f + spread * game.Touch.zoomScaleCo, part.LocalScale.X, 3);
    }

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

    [Fact]
    public void The_area_and_hint_show_only_for_a_worn_movable_category()
    {
        using var game = new ToolsGame();
        var states = new List<(bool Area, bool Hint)>();
        void Record() => states.Add((game.Find(ToolsGame.MovePanel).ActiveSelf, game.MiddleBar.moveUI.ActiveSelf));

        Record();
        game.OpenTab(BigEquipType.Bangs);
        Record();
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
        var centre = game.Find(ToolsGame.Middle + "/BodyPanel").ScreenRect.Center;

        game.Headless.Drag(centre, centre + new Vector2(100f, 0f));
        game.Headless.Wheel(centre, 5f);

        Assert.Equal(start, bangs.LocalPosition);
        Assert.All(DressCategories.All, c => Assert.Equal(1f, game.Part(c).LocalScale.X));
    }

    [Fact]
    public void A_tap_on_the_bubble_through_the_area_lets_the_player_type_into_it()
    {
        using var game = new ToolsGame();
        game.OpenTab(BigEquipType.Dialog);
        game.Pick(ToolsGame.Dress.GetListByDressBigEquipType((int)BigEquipType.Dialog)
            .First(id => ToolsGame.Dress.DressUpTableDic[id].dressModel != DressModel.Delete));
        Assert.True(game.Find(ToolsGame.MovePanel).ActiveSelf);
        var field = DressData.Instance.Worn!.Body.inputText!;

        game.Headless.ClickAt(field.Node.ScreenRect.Center);
        game.Headless.Type("Hi");

        Assert.Equal("Hi", field.Text);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }
}
