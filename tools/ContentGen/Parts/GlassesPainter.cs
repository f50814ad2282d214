/*
 * Draws one pair of glasses over the eyes, chosen by variant number from a table of shape, frame
 * colour, glass colour and glass opacity. Paint parses the row and works from back to front:
 * strap, tinted glass, glint, dark contour, coloured frame, then side arm and bridge. LensPath
 * turns the shape into a path placed around one eye, and Paint disposes that path after use. The
 * visor and the monocle return early because they have no bridge.
 */
using DressUp.ContentGen.Drawing;
using SkiaSharp;
using static DressUp.ContentGen.Parts.Anatomy;

namespace DressUp.ContentGen.Parts;

public sealed class GlassesPainter : IPartPainter
{
    private enum Lens { Round, Square, CatEye, Heart, Star, Shades, Half, Goggles, Oval, Aviator, Monocle, Hexagon, Visor, Flower, Tiny }

    /// <summary>
    /// Row order decides which variant shows which look, so inserting a row renumbers those after
    /// it, while appending only moves the point where variants wrap. GlassAlpha runs from 0 (clear)
    /// to 255 (solid): 70 leaves the eye showing, 240 nearly hides it.
    /// </summary>
    private static readonly (Lens Lens, string Frame, string Glass, byte GlassAlpha)[] Looks =
    [
        (Lens.Round, "5A3A2E", "DDF0FF", 90), (Lens.Square, "2E3550", "DDF0FF", 80), (Lens.CatEye, "E84A6F", "FFE0EC", 90),
        (Lens.Heart, "FF5C8A", "FF9FC0", 200), (Lens.Star, "F2A93B", "FFE28A", 190), (Lens.Shades, "2B2B2B", "30343C", 235),
        (Lens.Half, "8A5A3A", "E8F4FF", 70), (Lens.Goggles, "4A9A7A", "BFF0E0", 150),
        (Lens.Oval, "D8A020", "FFF6D8", 70), (Lens.Aviator, "B8B8C8", "6A4A3A", 200), (Lens.Monocle, "D8A020", "E8F4FF", 90),
        (Lens.Hexagon, "3A8AD8", "D8F0FF", 90), (Lens.Visor, "E84A8A", "9FE0FF", 190), (Lens.Flower, "FF9FC0", "FFF0F6", 120),
        (Lens.Tiny, "2B2B2B", "2B2B33", 240),
    ];

    public int Category => Categories.Glasses;

    public void Paint(SKCanvas c, int variant, Layer layer)
    {
        // Variants count from 1 and wrap round the fifteen rows: 1 and 16 both give Round, 15
        // gives Tiny. A variant of 0 would give index -1 and throw.
        var look = Looks[(variant - 1) % Looks.Length];
        var frame = SKColor.Parse(look.Frame);
        var glass = SKColor.Parse(look.Glass).WithAlpha(look.GlassAlpha);
        // The strap goes down first so that the lenses are painted over it.
        if (look.Lens == Lens.Goggles)
            Pen.Line(c, CenterX - HeadRx + 6, EyeY - 4, CenterX + HeadRx - 6, EyeY - 4, 12, frame);
        // A single band spans both eyes, so this shape skips the per-eye loop altogether.
        if (look.Lens == Lens.Visor)
        {
            using var band = Paths.Round(CenterX - HeadRx + 4, EyeY - 26, 2 * HeadRx - 8, 50, 24);
            Pen.Flat(c, band, glass);
            Pen.Within(c, band, () => Pen.Line(c, CenterX - 80, EyeY + 20, CenterX - 40, EyeY - 30, 10, new SKColor(255, 255, 255, 150)));
            Pen.Stroke(c, band, Ink.Line, 8);
            Pen.Stroke(c, band, frame, 4.5f);
            return;
        }
        foreach (var side in new[] { -1, 1 })
        {
            if (look.Lens == Lens.Monocle && side < 0) continue;
            var x = CenterX + side * EyeDx;
            using var lens = LensPath(look.Lens, x, side);
            Pen.Flat(c, lens, glass);
            Pen.Within(c, lens, () => Pen.Line(c, x - 18, EyeY + 10, x + 4, EyeY - 18, 6, new SKColor(255, 255, 255, 150)));
            // Both strokes follow the same path, so the wider dark one shows (8 - 4.5) / 2 = 1.75
            // units on each side of the frame colour. In the other order it would bury the frame.
            Pen.Stroke(c, lens, Ink.Line, 8);
            Pen.Stroke(c, lens, frame, 4.5f);
            Pen.Line(c, x + side * 34, EyeY - 8, CenterX + side * (HeadRx - 8), EyeY - 12, 4.5f, frame);
        }
        if (look.Lens == Lens.Monocle)
        {
            // The chain starts 33 below the eye centre, one unit inside the lens radius of 34, so
            // it joins the rim.
            Pen.Line(c, CenterX + EyeDx, EyeY + 33, CenterX + EyeDx - 20, EyeY + 60, 2.5f, Ink.Gold);
            return;
        }
        Pen.Line(c, CenterX - 16, EyeY - 6, CenterX + 16, EyeY - 6, 4.5f, frame);
    }

    /// <summary>
    /// Only the cat-eye shape uses side, as the others are the same for both eyes. A Lens value
    /// without an arm here falls through to CatEye; Visor never gets this far.
    /// </summary>
    private static SKPath LensPath(Lens lens, float x, int side) => lens switch
    {
        Lens.Round or Lens.Goggles => Paths.Oval(x, EyeY, 33, 31),
        Lens.Square => Paths.Round(x - 34, EyeY - 26, 68, 52, 10),
        Lens.Half => Paths.Round(x - 34, EyeY - 8, 68, 34, 14),
        Lens.Heart => Paths.Heart(x, EyeY, 30),
        Lens.Star => Paths.SoftStar(x, EyeY, 38, 20),
        Lens.Shades => Paths.Round(x - 36, EyeY - 22, 72, 46, 20),
        Lens.Oval => Paths.Oval(x, EyeY + 2, 36, 22),
        Lens.Aviator => Paths.Round(x - 32, EyeY - 20, 64, 52, 24),
        Lens.Monocle => Paths.Oval(x, EyeY, 34, 34),
        Lens.Hexagon => Paths.Star(x, EyeY, 34, 34, 3, 0),
        Lens.Flower => FlowerLens(x),
        Lens.Tiny => Paths.Oval(x, EyeY + 4, 20, 14),
        _ => CatEye(x, side),
    };

    /// <summary>
    /// Six petals of radius 15 sit 60 degrees apart, 18 from the centre, so the flower reaches 33
    /// units out.
    /// </summary>
    private static SKPath FlowerLens(float x)
    {
        var p = new SKPath();
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.PI / 3;
            p.AddCircle(x + 18 * MathF.Cos(a), EyeY + 18 * MathF.Sin(a), 15);
        }
        p.AddCircle(x, EyeY, 20);
        // Simplify merges the overlapping circles, so that stroking follows the outer edge and not
        // each circle. It returns null on failure; the copy then stands in, since p is disposed
        // next.
        var simple = p.Simplify() ?? new SKPath(p);
        p.Dispose();
        return simple;
    }

    /// <summary>
    /// Multiplying the x offsets by side mirrors the lens: the outer corner, 40 from the eye
    /// centre, is 16 units higher than the inner one on both eyes.
    /// </summary>
    private static SKPath CatEye(float x, int side)
    {
        var p = new SKPath();
        p.MoveTo(x - side * 32, EyeY - 12);
        p.QuadTo(x, EyeY - 26, x + side * 40, EyeY - 28);
        p.QuadTo(x + side * 34, EyeY + 28, x, EyeY + 24);
        p.QuadTo(x - side * 34, EyeY + 20, x - side * 32, EyeY - 12);
        p.Close();
        return p;
    }
}
