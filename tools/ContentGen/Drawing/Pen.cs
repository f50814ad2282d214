/*
 * Wraps the canvas calls for filling, outlining and highlighting so that parts share one light
 * direction and one line style. Shape is the usual entry: it fills with a radial gradient and then
 * strokes the edge on top, while Flat, Stroke, Dot and the others do single steps. Nothing is kept
 * between calls; paints, shaders and filters are created and disposed inside each one. Paths
 * passed in stay the caller's to dispose.
 */
using SkiaSharp;

namespace DressUp.ContentGen.Drawing;

/// <summary>Fills with soft shading and dark outlines: the few strokes every part of the style is made of.</summary>
public static class Pen
{
    /// <summary>
    /// Fraction of the gradient radius that keeps the plain colour; from there it blends to the
    /// shade, which is reached at the full radius.
    /// </summary>
    private const float ShadeStart = 0.55f;
    private const float LightOffsetX = 0.35f;
    private const float LightOffsetY = 0.3f;
    private const float ShadeReach = 0.9f;
    private const float ShadeAmount = 0.16f;

    /// <summary>Fills a shape lit from the upper left, then outlines it.</summary>
    public static void Shape(SKCanvas canvas, SKPath path, SKColor color, float line = Ink.LineWidth) =>
        Shape(canvas, path, color, Ink.Darker(color, ShadeAmount), line);

    /// <summary>
    /// The fill goes first so that it can't cover the inner half of the outline. A line of zero or
    /// less gives a shape without an outline.
    /// </summary>
    public static void Shape(SKCanvas canvas, SKPath path, SKColor color, SKColor shade, float line = Ink.LineWidth)
    {
        Fill(canvas, path, color, shade);
        if (line > 0) Outline(canvas, path, line);
    }

    public static void Fill(SKCanvas canvas, SKPath path, SKColor color, SKColor shade)
    {
        // Light and radius follow the path's bounds, so shading scales with the shape. For a 100 ×
        // 200 box at the origin the light sits at (35, 60) and the radius is 180: plain colour up
        // to 99 pixels away, then darkening, and about 86% of the radius at the far corner.
        var b = path.Bounds;
        var light = new SKPoint(b.Left + b.Width * LightOffsetX, b.Top + b.Height * LightOffsetY);
        // The lower limit of 1 keeps the radius positive for an empty path.
        var radius = Math.Max(1f, Math.Max(b.Width, b.Height) * ShadeReach);
        using var shader = SKShader.CreateRadialGradient(light, radius, [color, color, shade], [0f, ShadeStart, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader, Style = SKPaintStyle.Fill };
        canvas.DrawPath(path, paint);
    }

    public static void Flat(SKCanvas canvas, SKPath path, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color, Style = SKPaintStyle.Fill };
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// The stroke is centred on the path, so half the width falls outside the shape: 2.5 pixels at
    /// the default of 5.
    /// </summary>
    public static void Outline(SKCanvas canvas, SKPath path, float width = Ink.LineWidth) => Stroke(canvas, path, Ink.Line, width);

    public static void Stroke(SKCanvas canvas, SKPath path, SKColor color, float width)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true, Color = color, Style = SKPaintStyle.Stroke, StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// The colour is nullable because Ink.Line is not a compile-time constant and can't be a
    /// default value; null means Ink.Line.
    /// </summary>
    public static void Line(SKCanvas canvas, float x0, float y0, float x1, float y1, float width = Ink.LineWidth, SKColor? color = null)
    {
        using var path = new SKPath();
        path.MoveTo(x0, y0);
        path.LineTo(x1, y1);
        Stroke(canvas, path, color ?? Ink.Line, width);
    }

    /// <summary>A soft translucent white spot, the gloss on hair, eyes and shiny things.</summary>
    public static void Gloss(SKCanvas canvas, float cx, float cy, float rx, float ry, byte alpha = 150)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, alpha) };
        canvas.DrawOval(cx, cy, rx, ry, paint);
    }

    public static void Dot(SKCanvas canvas, float cx, float cy, float r, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawCircle(cx, cy, r, paint);
    }

    /// <summary>A soft-edged dot (blurred), for blush and glows.</summary>
    public static void Soft(SKCanvas canvas, float cx, float cy, float rx, float ry, SKColor color, float blur)
    {
        // The blur spreads past rx and ry, so leave room around the spot or clip it.
        using var filter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        using var paint = new SKPaint { IsAntialias = true, Color = color, MaskFilter = filter };
        canvas.DrawOval(cx, cy, rx, ry, paint);
    }

    /// <summary>Draws <paramref name="inside"/> clipped to <paramref name="clip"/>, for patterns and shadows on a shape.</summary>
    public static void Within(SKCanvas canvas, SKPath clip, Action inside)
    {
        // Save and Restore confine the clip to the callback. The callback must balance its own
        // Save calls, or Restore would undo the wrong level and leave the clip on.
        canvas.Save();
        canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        inside();
        canvas.Restore();
    }
}
