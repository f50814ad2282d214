/*
 * Draws a frame's command list on the CPU into a float buffer. Capture and RenderOffscreen both go
 * through Rasterise, which fills the clear colour, then walks the commands in order, keeping a
 * clip stack and passing each quad to Fill, which takes its colours from Sample. Capture then cuts
 * out an RGB area, while RenderOffscreen converts the whole buffer to straight-alpha RGBA. Each
 * call builds its own buffer, so no pixels carry over between calls.
 */
using DressUp.Engine.Backend;

namespace DressUp.Engine;

/// <summary>
/// A renderer without a window, for tests and tools: <see cref="Render"/> keeps nothing, <see cref="Capture"/>
/// rasterises the list's quads (sprites sampled nearest, tints multiplied, alpha blended, clips applied,
/// rotation ignored) into an RGB buffer of the screen's size, and <see cref="RenderOffscreen"/> into an RGBA
/// buffer of any size. Text is not drawn.
/// </summary>
public sealed class SoftwareRenderer(Func<(int Width, int Height)> screenSize) : IRenderer
{
    // The raster is premultiplied RGBA, top row first: blending a quad is the same lerp for colour and coverage.
    private const int Channels = 4;

    private readonly ApproximateTextMeasurer measurer = new();

    /// <summary>
    /// Counts Render calls only; Capture and RenderOffscreen leave it unchanged.
    /// </summary>
    public int RenderCount { get; private set; }

    public System.Numerics.Vector2 MeasureText(string text, float fontSize) => measurer.MeasureText(text, fontSize);

    public void Render(DrawList list) => RenderCount++;

    public void ReleaseUnused(Func<Sprite, bool> isInUse) { }

    public byte[]? Capture(DrawList list, RectI area)
    {
        var (width, height) = screenSize();
        // An area reaching even one pixel outside the screen gives null rather than a cropped
        // picture.
        if (area.Width <= 0 || area.Height <= 0 || area.X < 0 || area.Y < 0 || area.X + area.Width > width || area.Y + area.Height > height)
            return null;
        var pixels = Rasterise(list, width, height);
        var result = new byte[area.Width * area.Height * 3];
        // The area's origin is bottom-left; the rows come out top row first.
        var topRow = height - (area.Y + area.Height);
        for (var row = 0; row < area.Height; row++)
            for (var col = 0; col < area.Width; col++)
            {
                var src = ((topRow + row) * width + area.X + col) * Channels;
                var dst = (row * area.Width + col) * 3;
                result[dst] = ToByte(pixels[src]);
                result[dst + 1] = ToByte(pixels[src + 1]);
                result[dst + 2] = ToByte(pixels[src + 2]);
            }
        return result;
    }

    public byte[]? RenderOffscreen(DrawList list, int width, int height)
    {
        if (width <= 0 || height <= 0) return null;
        var pixels = Rasterise(list, width, height);
        var result = new byte[pixels.Length];
        for (var i = 0; i < pixels.Length; i++) result[i] = ToByte(pixels[i]);
        // Runs after rounding to bytes: colour 128 at alpha 128 becomes 255.
        StraightAlpha.FromPremultiplied(result);
        return result;
    }

    private static float[] Rasterise(DrawList list, int width, int height)
    {
        var pixels = new float[width * height * Channels];
        var clear = list.ClearColor;
        for (var i = 0; i < width * height; i++)
        {
            // Colour is multiplied by alpha to match the premultiplied buffer; a clear alpha of 0
            // starts every channel at 0.
            pixels[i * Channels] = clear.R * clear.A;
            pixels[i * Channels + 1] = clear.G * clear.A;
            pixels[i * Channels + 2] = clear.B * clear.A;
            pixels[i * Channels + 3] = clear.A;
        }
        var clips = new Stack<RectF>();
        // The whole buffer is the bottom clip. A surplus PopClip leaves it in place, so Peek
        // always has an entry and quads stay limited to the buffer.
        clips.Push(new RectF(0, 0, width, height));
        foreach (var c in list.Commands)
        {
            switch (c.Kind)
            {
                case DrawKind.PushClip: clips.Push(clips.Peek().Intersect(c.Dest)); break;
                case DrawKind.PopClip: if (clips.Count > 1) clips.Pop(); break;
                case DrawKind.Quad: Fill(pixels, width, c, clips.Peek()); break;
            }
        }
        return pixels;
    }

    private static void Fill(float[] pixels, int width, in DrawCommand c, RectF clip)
    {
        var area = c.Dest.Intersect(clip);
        // A pixel is drawn when its centre lies inside: edges 10.5 to 12.5 cover pixels 10 and 11.
        // The end is exclusive, so quads sharing an edge do not both blend the same pixel.
        int x0 = (int)MathF.Ceiling(area.X - 0.5f), x1 = (int)MathF.Ceiling(area.XMax - 0.5f);
        int y0 = (int)MathF.Ceiling(area.Y - 0.5f), y1 = (int)MathF.Ceiling(area.YMax - 0.5f);
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
            {
                var (r, g, b, a) = Sample(c, x + 0.5f, y + 0.5f);
                a *= c.Tint.A;
                var i = (y * width + x) * Channels;
                // Equals source × a + old × (1 − a). White at alpha 0.5 over transparent leaves
                // 0.5 in all four channels.
                pixels[i] += (r * c.Tint.R - pixels[i]) * a;
                pixels[i + 1] += (g * c.Tint.G - pixels[i + 1]) * a;
                pixels[i + 2] += (b * c.Tint.B - pixels[i + 2]) * a;
                pixels[i + 3] += (1f - pixels[i + 3]) * a;
            }
    }

    private static (float R, float G, float B, float A) Sample(in DrawCommand c, float x, float y)
    {
        // White leaves the tint as the final colour of a quad without a sprite.
        if (c.Sprite is not { } s || c.Dest.Width <= 0 || c.Dest.Height <= 0) return (1f, 1f, 1f, 1f);
        // Measured from the unclipped Dest, so clipping crops the sprite instead of squeezing it.
        // A source 2 wide drawn 4 wide maps centre 2.5 to 1.25, texel 1.
        var u = c.Source.X + (x - c.Dest.X) / c.Dest.Width * c.Source.Width;
        var v = c.Source.Y + (y - c.Dest.Y) / c.Dest.Height * c.Source.Height;
        // The clamp repeats the edge texel where the source rectangle reaches past the sprite.
        var px = Math.Clamp((int)u, 0, s.Width - 1);
        var py = Math.Clamp((int)v, 0, s.Height - 1);
        var i = (py * s.Width + px) * 4;
        return (s.Rgba[i] / 255f, s.Rgba[i + 1] / 255f, s.Rgba[i + 2] / 255f, s.Rgba[i + 3] / 255f);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
