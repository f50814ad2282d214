/*
 * Drives a slider through a headless host with clicks, drags and keys, then reads its value, fill,
 * handle and the keyboard focus. Track builds the scene for each test and hooks the value event to
 * a shared list, and AlongTrack turns a fraction of the track into a screen point to press.
 */
using System.Numerics;
using DressUp.Engine.Tests.Hosting;

namespace DressUp.Engine.Tests.Ui;

/// <summary>The slider: set by the pointer along its track, stepped by Left and Right under the keyboard focus.</summary>
public sealed class SliderTests
{
    private readonly HeadlessHost host = new();
    private readonly List<float> changes = new();

    /// <summary>A 600-wide track with a fill image and a handle, a button below it, at 0.5.</summary>
    private Slider Track()
    {
        var canvas = TestScene.Canvas(host);
        var node = TestScene.Box(canvas, "slider", Vector2.Zero, new Vector2(600, 60));
        node.AddComponent<Image>();
        var slider = node.AddComponent<Slider>();
        var fill = TestScene.Box(node, "fill", Vector2.Zero, Vector2.Zero).AddComponent<Image>();
        fill.Type = ImageType.Filled;
        slider.Fill = fill;
        slider.Handle = TestScene.Box(node, "handle", Vector2.Zero, new Vector2(40, 80));
        // Set before the listener is attached, so `changes` starts empty and a test can take any
        // entry as its own doing.
        slider.SetValueWithoutNotify(0.5f);
        slider.OnValueChanged.AddListener(changes.Add);
        TestScene.Button(canvas, "below", new Vector2(0, -300), new Vector2(200, 100));
        host.StepFrames(1);
        return slider;
    }

    /// <summary>
    /// A fraction of 0.25 lands a quarter of the width from the left edge, at mid-height. Fractions
    /// below 0 or above 1 are allowed and give points off the track, which the clamping test relies
    /// on.
    /// </summary>
    private static Vector2 AlongTrack(Slider slider, float fraction)
    {
        var r = slider.Node.ScreenRect;
        return new Vector2(r.X + fraction * r.Width, r.Y + r.Height / 2f);
    }

    [Fact]
    public void A_press_and_a_drag_set_the_value_where_the_pointer_is_clamped_to_the_track_and_the_fill_and_handle_follow()
    {
        var slider = Track();

        host.ClickAt(AlongTrack(slider, 0.25f));
        Assert.Equal(0.25f, slider.Value, 3);

        host.Drag(AlongTrack(slider, 0.3f), AlongTrack(slider, 1.4f));
        Assert.Equal(1f, slider.Value);
        Assert.Equal(1f, slider.Fill!.FillAmount);
        Assert.Equal(new Vector2(1f, 0.5f), slider.Handle!.AnchorMin);

        host.Drag(AlongTrack(slider, 0.5f), AlongTrack(slider, -0.2f));
        Assert.Equal(0f, slider.Value);
        Assert.Equal(0f, changes[^1]);
    }

    [Fact]
    public void With_the_focus_Left_and_Right_step_from_the_nearest_mark_and_stay_in_range_while_Enter_keeps_it_and_Down_leaves()
    {
        var slider = Track();
        host.ClickAt(AlongTrack(slider, 0.43f));
        host.PressKey(Key.Tab);
        Assert.Equal("slider", host.Host.KeyboardFocus.Focused?.Name);

        // From about 0.43 the step ends on the mark at 0.5, not at 0.43 plus a step.
        host.PressKey(Key.Right);
        Assert.Equal(0.5f, slider.Value, 4);
        host.PressKey(Key.Enter);
        Assert.Equal(0.5f, slider.Value, 4);
        // Any step above about 0.042 gets from 0.5 to 0 within twelve presses. Presses left over
        // must hold the value at 0 and must not move the focus away.
        for (var i = 0; i < 12; i++) host.PressKey(Key.Left);
        Assert.Equal(0f, slider.Value);
        Assert.Equal("slider", host.Host.KeyboardFocus.Focused?.Name);
        Assert.True(host.Host.KeyboardFocus.RingShown);

        host.PressKey(Key.Down);
        Assert.Equal("below", host.Host.KeyboardFocus.Focused?.Name);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_ignores_the_pointer_and_the_keys()
    {
        var slider = Track();
        slider.Interactable = false;
        host.ClickAt(AlongTrack(slider, 0.9f));
        // Adjust is called directly, past the pointer and key handling, so the slider itself has
        // to refuse the change.
        slider.Adjust(1);
        Assert.Equal(0.5f, slider.Value);
        Assert.Empty(changes);
    }
}
