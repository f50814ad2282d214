/*
 * Draws facial hair straight onto the canvas, one of ten looks chosen by variant, with the layer
 * ignored. Looks are combined from three helpers, Full, Stubble and Moustache, plus small shapes
 * built in place. Where a look has several pieces, the moustache comes last so that it lies over
 * the beard.
 */
using DressUp.ContentGen.Drawing;
using SkiaSharp;
using static DressUp.ContentGen.Parts.Anatomy;

namespace DressUp.ContentGen.Parts;

public sealed class BeardPainter : IPartPainter
{
    private static readonly SKColor Hair = new(0x6B, 0x45, 0x30);

    private const int Looks = 10;

    public int Category => Categories.Beard;

    public void Paint(SKCanvas c, int variant, Layer layer)
    {
        // Variants count from 1 and repeat after ten; the default branch takes remainder 9.
        switch ((variant - 1) % Looks)
        {
            case 0: Moustache(c, false); break;
            case 1:
                using (var beard = Full()) Pen.Shape(c, beard, Hair);
                break;
            case 2:
                using (var goatee = Paths.Round(CenterX - 16, MouthY + 18, 32, 30, 14)) Pen.Shape(c, goatee, Hair, Ink.FineLineWidth);
                Moustache(c, false);
                break;
            case 3: Moustache(c, true); break;
            case 4: Stubble(c, Hair); break;
            case 5:
                using (var strap = new SKPath())
                {
                    // Angles run clockwise from the right, so 10 to 170 degrees follows the jaw
                    // under the chin from one side to the other.
                    strap.AddArc(new SKRect(CenterX - 92, MouthY - 90, CenterX + 92, ChinY + 8), 10, 160);
                    // The wider dark stroke goes first; the 10 wide one over it leaves a 3 wide
                    // edge on each side.
                    Pen.Stroke(c, strap, Ink.Line, 16);
                    Pen.Stroke(c, strap, Hair, 10);
                }
                break;
            case 6:
                using (var patch = Paths.Poly(new(CenterX - 8, MouthY + 16), new(CenterX + 8, MouthY + 16), new(CenterX, MouthY + 30))) Pen.Shape(c, patch, Hair, 2.5f);
                break;
            case 7:
                using (var beard = Full()) Pen.Shape(c, beard, Ink.White, new SKColor(0xE0, 0xE0, 0xE8));
                Moustache(c, true, Ink.White);
                break;
            case 8:
                Stubble(c, Ink.Lighter(Hair, 0.2f));
                Moustache(c, false);
                break;
            default:
                // The block reaching below the chin is merged with the beard before drawing, so no
                // line crosses the join.
                using (var beard = Full())
                using (var longer = Paths.Round(CenterX - 50, ChinY - 30, 100, 52, 26))
                using (var all = Paths.Union(beard, longer))
                    Pen.Shape(c, all, new SKColor(0xB8, 0x6A, 0x3A));
                Moustache(c, true, new SKColor(0xB8, 0x6A, 0x3A));
                break;
        }
    }

    private static void Stubble(SKCanvas c, SKColor color)
    {
        for (var i = 0; i < 26; i++)
        {
            // The 26 dots run from 20 to 157.5 degrees along the lower part of an ellipse, and odd
            // ones sit 6 lower to break up the row.
            var a = (20 + i * 5.5f) * MathF.PI / 180;
            Pen.Dot(c, CenterX + 92 * MathF.Cos(a), MouthY - 24 + 48 * MathF.Sin(a) + (i % 2) * 6, 2.2f, Ink.Darker(color, 0.1f));
        }
    }

    private static void Moustache(SKCanvas c, bool curly) => Moustache(c, curly, Hair);

    private static void Moustache(SKCanvas c, bool curly, SKColor color)
    {
        // Each half is mirrored by the sign of side and closed along the centre line. The curly
        // version adds a tip that turns up from MouthY - 4 to MouthY - 22.
        foreach (var side in new[] { -1, 1 })
        {
            using var p = new SKPath();
            p.MoveTo(CenterX, MouthY - 10);
            p.CubicTo(CenterX + side * 12, MouthY - 20, CenterX + side * 30, MouthY - 16, CenterX + side * 36, MouthY - 4);
            if (curly) p.QuadTo(CenterX + side * 48, MouthY - 12, CenterX + side * 44, MouthY - 22);
            p.CubicTo(CenterX + side * 26, MouthY - 2, CenterX + side * 12, MouthY - 2, CenterX, MouthY - 6);
            p.Close();
            Pen.Shape(c, p, color, Ink.FineLineWidth);
        }
    }

    /// <summary>
    /// The upper edge dips from the cheeks to MouthY + 26 at the centre, which keeps the mouth
    /// clear. The caller disposes the path.
    /// </summary>
    private static SKPath Full()
    {
        var p = new SKPath();
        p.MoveTo(CenterX - 80, MouthY - 30);
        p.CubicTo(CenterX - 70, ChinY + 20, CenterX + 70, ChinY + 20, CenterX + 80, MouthY - 30);
        p.CubicTo(CenterX + 40, MouthY - 4, CenterX + 20, MouthY + 28, CenterX, MouthY + 26);
        p.CubicTo(CenterX - 20, MouthY + 28, CenterX - 40, MouthY - 4, CenterX - 80, MouthY - 30);
        p.Close();
        return p;
    }
}
