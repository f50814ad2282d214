/*
 * Draws small decorations at a given point, in colours passed by the caller, plus a highlight for
 * hair. Draw picks an ornament by enum value and centres it on x and y; Bow and Flower are also
 * called directly by the hat and hand drawing code, which sets their size. No state is kept
 * between calls, and the paths made here are disposed as soon as they are drawn.
 */
using DressUp.ContentGen.Drawing;
using SkiaSharp;

namespace DressUp.ContentGen.Parts;

/// <summary>The untinted bits on hair: ornaments and gloss, drawn on the upper layer so they keep their own colours.</summary>
public static class HairAccents
{
    public enum Ornament { None, Bow, StarClip, HeartClip, Flower, Bobbles, Pins }

    /// <summary>
    /// None has no case and there is no default, so it draws nothing, as would a new value until it
    /// gets a case.
    /// </summary>
    public static void Draw(SKCanvas c, Ornament ornament, float x, float y, SKColor color)
    {
        switch (ornament)
        {
            case Ornament.Bow: Bow(c, x, y, 1f, color); break;
            case Ornament.StarClip:
                using (var s = Paths.SoftStar(x, y, 20, 9)) Pen.Shape(c, s, color, Ink.FineLineWidth);
                break;
            case Ornament.HeartClip:
                using (var h = Paths.Heart(x, y, 16)) Pen.Shape(c, h, color, Ink.FineLineWidth);
                Pen.Gloss(c, x - 5, y - 4, 4, 3, 220);
                break;
            case Ornament.Flower: Flower(c, x, y, 14, color); break;
            case Ornament.Bobbles:
                foreach (var dx in new[] { -1, 1 })
                    using (var b = Paths.Oval(x + dx * 12, y, 10, 10)) Pen.Shape(c, b, color, Ink.FineLineWidth);
                break;
            case Ornament.Pins:
                // The pins are 7 high and 12 apart, which leaves a gap of 5 between them.
                for (var i = 0; i < 2; i++)
                    using (var p = Paths.Round(x - 22, y + i * 12 - 6, 44, 7, 3.5f)) Pen.Shape(c, p, color, 2.5f);
                break;
        }
    }

    /// <summary>
    /// Scale changes the shape but not the outline width, so a bow at 0.6 and one at 2.8 have
    /// equally thick lines. The curve stays well inside its control points: at scale 1 a loop
    /// reaches about 26 units sideways, not 40.
    /// </summary>
    public static void Bow(SKCanvas c, float x, float y, float scale, SKColor color)
    {
        foreach (var side in new[] { -1, 1 })
        {
            using var loop = new SKPath();
            loop.MoveTo(x, y);
            loop.CubicTo(x + side * 30 * scale, y - 26 * scale, x + side * 40 * scale, y + 22 * scale, x, y);
            loop.Close();
            Pen.Shape(c, loop, color, Ink.FineLineWidth);
        }
        // Both loops start and end at this point, so the knot comes last to cover the join.
        using var knot = Paths.Oval(x, y, 8 * scale, 9 * scale);
        Pen.Shape(c, knot, Ink.Darker(color, 0.1f), Ink.FineLineWidth);
    }

    /// <summary>
    /// Petal centres lie 0.8 r out with a radius of 0.62 r, so the flower reaches 1.42 r: about 20
    /// units for r = 14. Allow for that when placing it.
    /// </summary>
    public static void Flower(SKCanvas c, float x, float y, float r, SKColor color)
    {
        for (var i = 0; i < 5; i++)
        {
            // Taking off 90 degrees points the first petal straight up, since y grows downwards.
            var a = (i * 72 - 90) * MathF.PI / 180;
            using var petal = Paths.Oval(x + MathF.Cos(a) * r * 0.8f, y + MathF.Sin(a) * r * 0.8f, r * 0.62f, r * 0.62f);
            Pen.Shape(c, petal, color, 2.5f);
        }
        Pen.Dot(c, x, y, r * 0.42f, Ink.Gold);
    }

    /// <summary>The band of shine across the crown that makes hair read as glossy.</summary>
    public static void Shine(SKCanvas c, SKPath hair, float cx, float cy, float rx, float ry)
    {
        Pen.Within(c, hair, () =>
        {
            using var band = new SKPath();
            // Skia measures angles clockwise from the right, with 270 at the top. The arc from 200
            // to 290 therefore lies mostly on the left of the crown and ends just past its top.
            band.AddArc(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), 200, 90);
            using var paint = new SKPaint
            {
                IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 12, StrokeCap = SKStrokeCap.Round,
                Color = new SKColor(255, 255, 255, 120),
            };
            c.DrawPath(band, paint);
        });
    }
}
