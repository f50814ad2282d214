using System.Numerics;
using DressUp.Engine;

namespace DressUp.Game.Tests.share;

public sealed class CaptureAreaTests
{
    // A tall phone, a tablet and a 9:16 phone, each with the scale at which the 1080 x 1920 layout fits it.
    [Theory]
    [InlineData(1080, 2340, 1.0f)]
    [InlineData(1200, 1920, 1.0f)]
    [InlineData(1440, 2560, 1.3333334f)]
    public void A_centred_avatar_on_a_scaled_canvas_gives_the_layouts_own_rectangle(int width, int height, float s)
    {
        using var headless = new HeadlessHost(width, height);
        var avatar = CanvasWithNode(headless, s, new Vector2(600, 800), Vector2.Zero);

        // The layout's own rectangle for a centred node, its size truncated to whole pixels.
        var expected = new RectI((int)MathF.Round((width - s * 600) * 0.5f), (int)MathF.Round((height - s * 800) * 0.5f),
            (int)(s * 600), (int)(s * 800));
        Assert.Equal(expected, CaptureArea.Of(avatar, width, height));
    }

    [Fact]
    public void The_area_follows_the_node_and_is_cut_to_the_window()
    {
        using var headless = new HeadlessHost(540, 960);
        var avatar = CanvasWithNode(headless, 0.5f, new Vector2(600, 800), new Vector2(600, 0));

        // The node's centre is 300 px right of the window's; its right part is off screen.
        Assert.Equal(new RectI(420, 280, 120, 400), CaptureArea.Of(avatar, 540, 960));

        avatar.AnchoredPosition = new Vector2(2000, 0);
        headless.StepFrames(1);
        Assert.Null(CaptureArea.Of(avatar, 540, 960));
    }

    /// <summary>A canvas that scales by <paramref name="scale"/> holding one node of the given size and place.</summary>
    private static Node CanvasWithNode(HeadlessHost headless, float scale, Vector2 size, Vector2 position)
    {
        var canvas = headless.Scene.CreateNode("Canvas");
        canvas.AnchorMin = Vector2.Zero;
        canvas.AnchorMax = Vector2.One;
        canvas.SizeDelta = Vector2.Zero;
        canvas.AddComponent<Canvas>();
        var scaler = canvas.AddComponent<CanvasScaler>();
        // A width match is exact for the scale asked: the window's width over the reference's at this scale.
        scaler.ReferenceResolution = new Vector2(headless.Host.Screen.Width / scale, 1920);
        scaler.MatchWidthOrHeight = 0;
        var node = headless.Scene.CreateNode("BodyMask", canvas);
        node.SizeDelta = size;
        node.AnchoredPosition = position;
        headless.StepFrames(1);
        return node;
    }
}
