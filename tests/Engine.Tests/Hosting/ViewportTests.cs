using System.Numerics;
using DressUp.Engine.Backend;

namespace DressUp.Engine.Tests;

/// <summary>
/// A play area of 9:16 to 3:4 inside windows of other shapes: the scene sees only the play area, and the pointer,
/// the draw list and captures cross to the window through the same offset.
/// </summary>
public class ViewportTests
{
    private const float Phone = 9f / 16f;
    private const float Tablet = 3f / 4f;
    private static readonly Vector2 ButtonSize = new(40, 40);

    public static TheoryData<int, int, RectI> Windows => new()
    {
        { 1600, 900, new RectI(462, 0, 675, 900) },
        { 400, 1000, new RectI(0, 144, 400, 711) },
        { 600, 900, new RectI(0, 0, 600, 900) },
        { 800, 800, new RectI(100, 0, 600, 800) },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_click_at_a_window_point_reaches_the_node_drawn_under_it(int width, int height, RectI expected)
    {
        using var host = new HeadlessHost(width, height);
        host.Host.SetPlayArea(Phone, Tablet, backdrop: null);
        var clicks = 0;
        var button = CornerButton(host);
        button.OnClick.AddListener(() => clicks++);
        host.StepFrames(1);

        Assert.Equal(expected, host.Host.Viewport.Area);
        Assert.Equal((expected.Width, expected.Height), (host.Host.Screen.Width, host.Host.Screen.Height));
        // The button sits in the play area's bottom-left corner; the window counts from its own top-left.
        var inButton = new Vector2(expected.X + ButtonSize.X / 2, expected.Y + expected.Height - ButtonSize.Y / 2);
        host.Send(InputEvent.Down(inButton));
        host.Send(InputEvent.Up(inButton));
        Assert.Equal(1, clicks);
        if (expected.X == 0 && expected.Y == 0) return;
        // The same spot of the window, were the play area not offset, lies on the backdrop.
        var unshifted = new Vector2(ButtonSize.X / 2, height - ButtonSize.Y / 2);
        host.Send(InputEvent.Down(unshifted));
        host.Send(InputEvent.Up(unshifted));
        Assert.Equal(1, clicks);
    }

    /// <summary>Portrait shapes and landscape ones from 6:5: a window between the two gets whichever covers more of it.</summary>
    public static TheoryData<int, int, RectI> TwoRanges => new()
    {
        { 1920, 1080, new RectI(0, 0, 1920, 1080) },
        { 1000, 1000, new RectI(0, 83, 1000, 833) },
        { 900, 1000, new RectI(75, 0, 750, 1000) },
        { 600, 900, new RectI(0, 0, 600, 900) },
        { 400, 1000, new RectI(0, 144, 400, 711) },
    };

    [Theory]
    [MemberData(nameof(TwoRanges))]
    public void With_two_ranges_the_play_area_is_the_largest_allowed_shape_centred_in_the_window(int width, int height, RectI expected)
    {
        using var host = new HeadlessHost(width, height);
        host.Host.SetPlayArea([new AspectRange(Phone, Tablet), new AspectRange(1.2f, float.PositiveInfinity)], backdrop: null);

        Assert.Equal(expected, host.Host.Viewport.Area);
        Assert.Equal((expected.Width, expected.Height), (host.Host.Screen.Width, host.Host.Screen.Height));
    }

    [Fact]
    public void The_draw_list_has_the_backdrop_over_the_window_then_the_scene_moved_into_the_play_area_and_clipped_to_it()
    {
        using var host = new HeadlessHost(1600, 900);
        var backdrop = new Sprite("backdrop", 90, 160, new byte[90 * 160 * 4]);
        host.Host.SetPlayArea(Phone, Tablet, () => backdrop);
        CornerButton(host).Node.LocalRotation = 30f;
        host.StepFrames(1);

        var commands = host.Host.LastDrawList.Commands;
        Assert.Equal(backdrop, commands[0].Sprite);
        Assert.Equal(new RectF(0, 0, 1600, 900), commands[0].Dest);
        // Cropped to the window's shape from the sprite's middle, not stretched.
        Assert.Equal(new RectF(0, 80f - 90f * 900f / 1600f / 2f, 90, 90f * 900f / 1600f), commands[0].Source);
        Assert.Equal(DrawCommand.PushClip(new RectF(462, 0, 675, 900)), commands[1]);
        var quad = commands.Single(c => c.Kind == DrawKind.Quad && c.Sprite is null);
        Assert.Equal(462f, quad.Dest.X, 3);
        Assert.Equal(900f - ButtonSize.Y, quad.Dest.Y, 3);
        Assert.Equal(new Vector2(462f, 900f), quad.Origin);
        Assert.Equal(DrawKind.PopClip, commands[^1].Kind);
    }

    [Fact]
    public void A_window_within_the_range_draws_the_scene_as_it_is()
    {
        using var host = new HeadlessHost(600, 900);
        host.Host.SetPlayArea(Phone, Tablet, () => throw new InvalidOperationException("no backdrop is asked for without a margin"));
        CornerButton(host);
        host.StepFrames(1);

        var quad = Assert.Single(host.Host.LastDrawList.Commands);
        Assert.Equal(new RectF(0, 900f - ButtonSize.Y, ButtonSize.X, ButtonSize.Y), quad.Dest);
    }

    [Fact]
    public void A_capture_of_a_play_area_rect_shows_what_is_drawn_there_and_follows_a_resize()
    {
        using var host = new HeadlessHost(1600, 900);
        host.Host.SetPlayArea(Phone, Tablet, backdrop: null);
        var button = CornerButton(host).Node;
        button.GetComponent<Image>()!.Color = new Color(1, 0, 0);

        foreach (var (width, height) in new[] { (1600, 900), (400, 1000) })
        {
            host.SetScreen(width, height);
            host.StepFrames(1);
            // The whole frame, and the scene drawn only up to the button, as a picture of one part is taken.
            foreach (var pixels in new[] { host.Host.Capture(new RectI(0, 0, 50, 50))!, host.Host.Capture(new RectI(0, 0, 50, 50), button)! })
            {
                int At(int x, int rowFromTop) => (rowFromTop * 50 + x) * 3;
                Assert.Equal((255, 0, 0), (pixels[At(0, 49)], pixels[At(0, 49) + 1], pixels[At(0, 49) + 2]));
                Assert.Equal((0, 0, 0), (pixels[At(45, 0)], pixels[At(45, 0) + 1], pixels[At(45, 0) + 2]));
            }
        }
    }

    [Fact]
    public void The_text_input_area_is_reported_in_window_pixels()
    {
        using var host = new HeadlessHost(1600, 900);
        host.Host.SetPlayArea(Phone, Tablet, backdrop: null);
        var field = TestScene.Box(host.Scene.CreateNode("Canvas"), "Field", Vector2.Zero, new Vector2(200, 50));
        field.Scene!.Find("Canvas")!.AddComponent<Canvas>();
        field.AddComponent<Image>();
        field.AddComponent<InputField>();
        host.Click("Canvas/Field");

        Assert.Equal(new RectI(462 + 675 / 2 - 100, 450 - 25, 200, 50), host.TextInputArea);
    }

    /// <summary>A button in the bottom-left corner of the play area, under a canvas without a scaler: canvas units are pixels.</summary>
    private static Button CornerButton(HeadlessHost host)
    {
        var canvas = host.Scene.CreateNode("Canvas");
        canvas.AddComponent<Canvas>();
        var (node, button) = TestScene.Button(canvas, "Corner", Vector2.Zero, ButtonSize);
        node.AnchorMin = node.AnchorMax = node.Pivot = Vector2.Zero;
        return button;
    }
}
