using System.Numerics;
using DressUp.Engine;
using DressUp.Engine.Backend;
using DressUp.Engine.RaylibBackend;
using DressUp.EndToEnd.Harness;

namespace DressUp.EndToEnd.Backend;

/// <summary>What the renderer could get wrong without anything looking broken: capture orientation, clips, text widths.</summary>
[Collection(DisplayCollection.Name)]
public sealed class RendererTests(DisplayFixture fixture)
{
    private const int Width = 320;
    private const int Height = 240;
    private const int Strip = 10;
    private const float TextSize = 40;
    private const int TextLeft = 10;
    private const int TextTop = 10;
    private const byte Lit = 128;

    [DisplayFact]
    public void Capture_ReturnsTopRowFirst_AndAreasCountFromTheBottom()
    {
        WithRenderer(renderer =>
        {
            var list = new DrawList { ClearColor = Color.Black };
            list.Add(DrawCommand.Quad(null, default, new RectF(0, 0, Width, Strip), new Color(1, 0, 0)));
            list.Add(DrawCommand.Quad(null, default, new RectF(0, Height - Strip, Width, Strip), new Color(0, 1, 0)));

            var whole = renderer.Capture(list, new RectI(0, 0, Width, Height))!;
            Assert.Equal((255, 0, 0), Rgb(whole, Width, 5, 0));
            Assert.Equal((0, 255, 0), Rgb(whole, Width, 5, Height - 1));

            var bottom = renderer.Capture(list, new RectI(0, 0, Width, Strip))!;
            Assert.All(Enumerable.Range(0, Strip), row => Assert.Equal((0, 255, 0), Rgb(bottom, Width, 7, row)));

            Assert.Null(renderer.Capture(list, new RectI(0, 0, 0, Strip)));
            Assert.Null(renderer.Capture(list, new RectI(Width - 5, 0, 10, Strip)));
        });
    }

    [DisplayFact]
    public void NestedClips_DrawOnlyWhereAllOverlap()
    {
        WithRenderer(renderer =>
        {
            var list = new DrawList { ClearColor = Color.Black };
            list.Add(DrawCommand.PushClip(new RectF(0, 0, 100, 100)));
            list.Add(DrawCommand.PushClip(new RectF(50, 50, 100, 100)));
            list.Add(DrawCommand.Quad(null, default, new RectF(0, 0, Width, Height), Color.White));
            list.Add(DrawCommand.PopClip());
            list.Add(DrawCommand.Quad(null, default, new RectF(0, 0, 20, 20), new Color(0, 0, 1)));
            list.Add(DrawCommand.PopClip());
            list.Add(DrawCommand.Quad(null, default, new RectF(200, 200, 20, 20), new Color(1, 0, 0)));

            var rgb = renderer.Capture(list, new RectI(0, 0, Width, Height))!;
            Assert.Equal((255, 255, 255), Rgb(rgb, Width, 75, 75));
            Assert.Equal((0, 0, 0), Rgb(rgb, Width, 40, 75));
            Assert.Equal((0, 0, 0), Rgb(rgb, Width, 120, 75));
            Assert.Equal((0, 0, 255), Rgb(rgb, Width, 10, 10));
            Assert.Equal((255, 0, 0), Rgb(rgb, Width, 210, 210));
        });
    }

    [DisplayFact]
    public void MeasuredWidth_MatchesTheInkDrawn()
    {
        // Each sample starts and ends with glyphs whose ink reaches near their advance box.
        string[] samples = ["Hello, World", "国際ドレス国", "Mix 国 123", "WWW"];
        WithRenderer(renderer =>
        {
            foreach (var text in samples)
            {
                var list = new DrawList { ClearColor = Color.Black };
                list.Add(DrawCommand.TextLine(text, new Vector2(TextLeft, TextTop), TextSize, Color.White));
                var rgb = renderer.Capture(list, new RectI(0, 0, Width, Height))!;
                var (left, right) = InkColumns(rgb);
                var measured = renderer.MeasureText(text, TextSize).X;
                // Side bearings leave a few pixels between the ink and the advance on either end.
                var tolerance = TextSize * 0.15f;
                Assert.InRange(left, TextLeft - 1, TextLeft + tolerance);
                Assert.InRange(right, TextLeft + measured - tolerance, TextLeft + measured + 1);
            }
        });
    }

    private void WithRenderer(Action<RaylibRenderer> test)
    {
        NativeEnvironment.Set("DISPLAY", fixture.Display.Name);
        // Raylib's GL context belongs to the thread that made it, so open, test and close on one thread.
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                using var window = new RaylibWindow(Width, Height, "renderer test");
                using var renderer = new RaylibRenderer(window);
                test(renderer);
            }
            catch (Exception ex)
            {
                failure = ex;
            }
        });
        thread.Start();
        Assert.True(thread.Join(TimeSpan.FromSeconds(60)), "the renderer test hung");
        if (failure is not null) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(failure);
    }

    private static (int R, int G, int B) Rgb(byte[] rgb, int width, int x, int y)
    {
        var i = (y * width + x) * 3;
        return (rgb[i], rgb[i + 1], rgb[i + 2]);
    }

    private static (int Left, int Right) InkColumns(byte[] rgb)
    {
        int left = int.MaxValue, right = int.MinValue;
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
                if (rgb[(y * Width + x) * 3] >= Lit)
                {
                    left = Math.Min(left, x);
                    right = Math.Max(right, x + 1);
                }
        Assert.True(left <= right, "no text was drawn");
        return (left, right);
    }
}
