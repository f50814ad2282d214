/*
 * Draws short command lists through a real SdlRenderer on the fixture's X display and checks the
 * captured pixels against values that follow from the geometry. Each test passes its body to
 * WithRenderer, which opens a window and renderer on a separate thread, runs the body there and
 * hands a failure back to the test's thread. Captures are packed RGB bytes, read through Rgb and
 * InkColumns. The texture tests draw the same picture twice in one frame, from a decoded PNG on
 * the left and from raw pixels on the right, and AssertLikeReference compares the two.
 */
using System.Numerics;
using DressUp.Engine;
using DressUp.Engine.Backend;
using DressUp.Engine.SdlBackend;
using DressUp.EndToEnd.Harness;

namespace DressUp.EndToEnd.Backend;

/// <summary>What the renderer could get wrong without anything looking broken: capture orientation, clips, text widths, reduced textures.</summary>
[Collection(DisplayCollection.Name)]
public sealed class RendererTests(DisplayFixture fixture)
{
    /// <summary>
    /// Size of the window and of a full capture. ReferenceOffset is half of Width, so a pixel in
    /// the left half has its counterpart on the same row.
    /// </summary>
    private const int Width = 320;
    private const int Height = 240;
    private const int Strip = 10;
    private const float TextSize = 40;
    private const int TextLeft = 10;
    private const int TextTop = 10;
    /// <summary>
    /// Lowest red value that counts as ink, about half of full white, so faint antialiased edges do
    /// not widen the text found.
    /// </summary>
    private const byte Lit = 128;
    /// <summary>
    /// Side of the square test sprites. At scale 1 the two quads of a sprite end at x = 96 + 4 + 48
    /// = 148, short of the reference at 160, whose own quads end at 308, inside the window.
    /// </summary>
    private const int Part = 96;
    /// <summary>
    /// A multiple of 4, so at quarter scale each 4x4 box of source pixels lies within one square
    /// and the checker stays sharp.
    /// </summary>
    private const int Checker = 8;
    private const int Frame = 16;
    /// <summary>Where the same quads from a sprite that is never reduced are drawn, to the right of the reduced one.</summary>
    private const int ReferenceOffset = 160;
    /// <summary>Rounding between a box average done here and one done by the GPU's bilinear sampling.</summary>
    private const int Rounding = 3;

    /// <summary>
    /// Draw commands measure y from the top, capture areas from the bottom. The red strip at y = 0
    /// is therefore the first row of a full capture, while a capture area at y = 0 holds the green
    /// strip drawn at y = 230.
    /// </summary>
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

            // An empty area gives null, and so does one that leaves the window: 315 + 10 = 325 is
            // past the right edge at 320.
            Assert.Null(renderer.Capture(list, new RectI(0, 0, 0, Strip)));
            Assert.Null(renderer.Capture(list, new RectI(Width - 5, 0, 10, Strip)));
        });
    }

    /// <summary>
    /// The clips cover 0 to 100 and 50 to 150 on both axes, so the white quad may show only from 50
    /// to 100. The point (40, 75) lies in the outer clip alone and (120, 75) in the inner alone;
    /// both must stay black.
    /// </summary>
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
            // The blue quad lies outside the inner clip but inside the outer one, so it shows only
            // if the pop restored the outer clip. The red quad lies outside both and needs both
            // pops.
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
                // The right edge from InkColumns is exclusive, so it compares directly with the
                // start plus the measured width. At size 40 the tolerance is 6: ink must start
                // between 9 and 16, and end at most 6 before or 1 after the measured end.
                Assert.InRange(left, TextLeft - 1, TextLeft + tolerance);
                Assert.InRange(right, TextLeft + measured - tolerance, TextLeft + measured + 1);
            }
        });
    }

    /// <summary>
    /// The order of scales matters. Up to 1 each step needs a finer texture than the last; the
    /// final 0.25 then samples the full-size texture just as the reference does, which is why its
    /// tolerance is 0 where the first 0.25 allows Rounding.
    /// </summary>
    [DisplayFact]
    public void A_part_drawn_small_looks_as_at_full_size_and_drawn_larger_again_is_exact()
    {
        var pixels = PartPixels();
        var part = PngCodec.Decode("part", PngCodec.EncodeRgba(pixels, Part, Part))!;
        var reference = new Sprite("reference", Part, Part, pixels);
        var whole = new RectF(0, 0, Part, Part);
        var rightHalf = new RectF(Part / 2, 0, Part / 2, Part);
        WithRenderer(renderer =>
        {
            // Growing uploads finer levels from pixels decoded again; shrinking afterwards keeps the finest.
            foreach (var (scale, tolerance) in new[] { (0.25f, Rounding), (0.5f, Rounding), (1f, 0), (0.25f, 0) })
            {
                var list = new DrawList { ClearColor = Color.Black };
                foreach (var (sprite, left) in new[] { (part, 0), (reference, ReferenceOffset) })
                {
                    list.Add(DrawCommand.Quad(sprite, whole, new RectF(left, 0, Part * scale, Part * scale), Color.White));
                    // Source rectangles are in full-size sprite pixels, so this quad shows whether
                    // they still select the right half once the texture is smaller.
                    list.Add(DrawCommand.Quad(sprite, rightHalf, new RectF(left + Part + 4, 0, Part / 2 * scale, Part * scale), Color.White));
                }
                var rgb = renderer.Capture(list, new RectI(0, 0, Width, Height))!;
                // Drawing must leave no decoded pixels held by the sprite, so the next larger
                // scale cannot be served from leftovers.
                Assert.False(part.IsDecoded);
                AssertLikeReference(rgb, new RectI(0, 0, ReferenceOffset, Part), tolerance, $"at scale {scale}");
            }
        });
    }

    /// <summary>
    /// Each slice is drawn at half size: the 16-pixel corners become 8 and the 64-pixel middle
    /// becomes 32, together filling the 48-pixel square.
    /// </summary>
    [DisplayFact]
    public void A_nine_slice_frame_drawn_small_still_lands_on_its_rect()
    {
        var pixels = FramePixels();
        var frame = PngCodec.Decode("frame", PngCodec.EncodeRgba(pixels, Part, Part))!;
        var reference = new Sprite("reference", Part, Part, pixels);
        const int left = 40, top = 40, size = 48, border = Frame / 2;
        WithRenderer(renderer =>
        {
            var list = new DrawList { ClearColor = Color.Black };
            foreach (var (sprite, offset) in new[] { (frame, 0), (reference, ReferenceOffset) })
                foreach (var (source, dest) in NineSlices(left + offset, top, size, border))
                    list.Add(DrawCommand.Quad(sprite, source, dest, Color.White));

            var rgb = renderer.Capture(list, new RectI(0, 0, Width, Height))!;

            AssertLikeReference(rgb, new RectI(0, 0, ReferenceOffset, Height), Rounding, "nine-slice");
            var middle = top + size / 2;
            // The square covers x from 40 to 87, so 39 and 88 are the nearest pixels that must
            // stay black, and 40 and 87 the outermost that must be red.
            Assert.Equal((0, 0, 0), Rgb(rgb, Width, left - 1, middle));
            Assert.Equal((255, 0, 0), Rgb(rgb, Width, left, middle));
            Assert.Equal((0, 255, 0), Rgb(rgb, Width, left + size / 2, middle));
            Assert.Equal((255, 0, 0), Rgb(rgb, Width, left + size - 1, middle));
            Assert.Equal((0, 0, 0), Rgb(rgb, Width, left + size, middle));
        });
    }

    /// <summary>Opaque gradients under a checker whose squares fall on the reduced texels' edges.</summary>
    private static byte[] PartPixels()
    {
        var rgba = new byte[Part * Part * 4];
        for (var y = 0; y < Part; y++)
            for (var x = 0; x < Part; x++)
            {
                var i = (y * Part + x) * 4;
                // Dividing by Part - 1 makes the gradient span the full range: 0 at x = 0 and 255
                // at x = 95.
                rgba[i] = (byte)(x * 255 / (Part - 1));
                rgba[i + 1] = (byte)(y * 255 / (Part - 1));
                // Squares alternate between 0 and 255: (8, 0) gives 1 % 2 * 255 = 255, and (8, 8)
                // gives 2 % 2 * 255 = 0.
                rgba[i + 2] = (byte)((x / Checker + y / Checker) % 2 * 255);
                rgba[i + 3] = 255;
            }
        return rgba;
    }

    /// <summary>A red frame <see cref="Frame"/> pixels wide around green.</summary>
    private static byte[] FramePixels()
    {
        var rgba = new byte[Part * Part * 4];
        for (var y = 0; y < Part; y++)
            for (var x = 0; x < Part; x++)
            {
                // Green covers 16 to 79 on both axes. Blue is not written and keeps the array's
                // initial 0.
                var inside = x >= Frame && y >= Frame && x < Part - Frame && y < Part - Frame;
                var i = (y * Part + x) * 4;
                rgba[i] = inside ? (byte)0 : (byte)255;
                rgba[i + 1] = inside ? (byte)255 : (byte)0;
                rgba[i + 3] = 255;
            }
        return rgba;
    }

    /// <summary>The nine pieces of a square sprite with <see cref="Frame"/>-pixel insets, drawn into a square with the given border.</summary>
    private static IEnumerable<(RectF Source, RectF Dest)> NineSlices(int left, int top, int size, int border)
    {
        (float Start, float Length)[] sourceSpans = [(0, Frame), (Frame, Part - 2 * Frame), (Part - Frame, Frame)];
        (float Start, float Length)[] destSpans = [(0, border), (border, size - 2 * border), (size - border, border)];
        // For size 48 and border 8 the destination spans start at 0, 8 and 40, so neighbouring
        // pieces meet without gap or overlap.
        for (var row = 0; row < 3; row++)
            for (var column = 0; column < 3; column++)
                yield return (
                    new RectF(sourceSpans[column].Start, sourceSpans[row].Start, sourceSpans[column].Length, sourceSpans[row].Length),
                    new RectF(left + destSpans[column].Start, top + destSpans[row].Start, destSpans[column].Length, destSpans[row].Length));
    }

    /// <summary>Every pixel of <paramref name="area"/> against the one <see cref="ReferenceOffset"/> to its right.</summary>
    private static void AssertLikeReference(byte[] rgb, RectI area, int tolerance, string what)
    {
        // Keeps the largest difference in a single channel, so the message reports the worst
        // pixel. The area must end at or before ReferenceOffset, otherwise the reference x would
        // pass the row's end and read from the next row.
        var worst = 0;
        for (var y = area.Y; y < area.Y + area.Height; y++)
            for (var x = area.X; x < area.X + area.Width; x++)
            {
                var (r, g, b) = Rgb(rgb, Width, x, y);
                var (rr, rg, rb) = Rgb(rgb, Width, x + ReferenceOffset, y);
                worst = Math.Max(worst, Math.Max(Math.Abs(r - rr), Math.Max(Math.Abs(g - rg), Math.Abs(b - rb))));
            }
        Assert.True(worst <= tolerance, $"{what}: a pixel differs from the full-size texture's by {worst}");
    }

    /// <summary>
    /// Runs the test body with a fresh window and renderer. DISPLAY must be set before the window
    /// opens, because it selects the X server to connect to.
    /// </summary>
    private void WithRenderer(Action<SdlRenderer> test)
    {
        NativeEnvironment.Set("DISPLAY", fixture.Display.Name);
        // The window, its renderer and its GL context belong to the thread that made them: open, test and close on one.
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                using var window = new SdlWindow(Width, Height, "renderer test");
                using var renderer = new SdlRenderer(window);
                test(renderer);
            }
            catch (Exception ex)
            {
                // An exception left unhandled on this thread would end the whole test process, so
                // it is kept and thrown again after the join, with its stack trace preserved.
                failure = ex;
            }
        });
        thread.Start();
        Assert.True(thread.Join(TimeSpan.FromSeconds(60)), "the renderer test hung");
        if (failure is not null) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(failure);
    }

    /// <summary>
    /// Three bytes per pixel, rows without padding. The width is that of the captured area, which
    /// sets the row length: (5, 239) in a 320-wide capture starts at byte (239 * 320 + 5) * 3 =
    /// 229455.
    /// </summary>
    private static (int R, int G, int B) Rgb(byte[] rgb, int width, int x, int y)
    {
        var i = (y * width + x) * 3;
        return (rgb[i], rgb[i + 1], rgb[i + 2]);
    }

    /// <summary>
    /// Finds the first lit column and the one just past the last. Red alone is enough for white
    /// text on black. With nothing lit, left stays above right and the assertion fails.
    /// </summary>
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
