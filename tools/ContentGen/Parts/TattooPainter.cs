/*
 * Draws one face mark per call, flat and without outline. Paint turns the variant into a case,
 * builds that case's shape from offsets around the anatomy constants and hands it to Pen.
 * One-cheek marks are placed around x, while two-cheek marks loop over side -1 and 1 and multiply
 * each horizontal offset by it, so the halves mirror about CenterX. No state is kept between
 * calls, and paths are disposed as soon as they are drawn.
 */
using DressUp.ContentGen.Drawing;
using SkiaSharp;
using static DressUp.ContentGen.Parts.Anatomy;

namespace DressUp.ContentGen.Parts;

/// <summary>Face paint and freckles, flat and without outline so they read as drawn on the skin.</summary>
public sealed class TattooPainter : IPartPainter
{
    /// <summary>
    /// Must match the number of cases, with default counted as the last (remainder 13). If it were
    /// raised without a new case, the extra variants would repeat the anchor.
    /// </summary>
    private const int Looks = 14;

    public int Category => Categories.Tattoo;

    /// <summary>
    /// Variants count from 1 and wrap: 1 gives case 0, 14 gives 13 and so the default, 15 gives
    /// case 0 again. The layer is not read.
    /// </summary>
    public void Paint(SKCanvas c, int variant, Layer layer)
    {
        var x = CenterX + CheekDx;
        switch ((variant - 1) % Looks)
        {
            case 0:
                using (var h = Paths.Heart(x, CheekY - 4, 12)) Pen.Flat(c, h, new SKColor(0xE8, 0x4A, 0x6F, 220));
                break;
            case 1:
                using (var s = Paths.Star(x, CheekY - 4, 14, 6)) Pen.Flat(c, s, new SKColor(0x4A, 0x7F, 0xD8, 220));
                break;
            case 2:
                // The remainders scatter the dots without randomness, so output is repeatable: i =
                // 0 to 4 gives 0, 9, 18, 27, 6 across and 0, 7, 14, 5, 12 down.
                foreach (var side in new[] { -1, 1 })
                    for (var i = 0; i < 5; i++)
                        Pen.Dot(c, CenterX + side * (CheekDx - 18 + (i * 9) % 30), CheekY - 12 + (i * 7) % 16, 2.6f, new SKColor(0xB8, 0x74, 0x50, 200));
                break;
            case 3:
                // Both ends are scaled by side and the outer end is 6 higher, so the stripes rise
                // outwards on both cheeks.
                foreach (var side in new[] { -1, 1 })
                    for (var i = 0; i < 3; i++)
                        Pen.Line(c, CenterX + side * (CheekDx - 24), CheekY - 8 + i * 10, CenterX + side * (CheekDx + 20), CheekY - 14 + i * 10, 5, new SKColor(0x3A, 0xA8, 0xD8, 220));
                break;
            case 4:
                // The bite is slightly smaller and sits 9 right and 6 up, so the difference leaves
                // a crescent open to the upper right.
                using (var moon = Paths.Oval(CenterX, HeadTop + 84, 16, 16))
                using (var bite = Paths.Oval(CenterX + 9, HeadTop + 78, 14, 14))
                using (var crescent = moon.Op(bite, SKPathOp.Difference))
                    Pen.Flat(c, crescent, new SKColor(0xF2, 0xB8, 0x2E, 230));
                break;
            case 5:
                for (var i = 0; i < 5; i++)
                {
                    // Petals are 72 degrees apart. As y grows downwards, -90 puts the first one
                    // straight above the middle.
                    var a = (i * 72 - 90) * MathF.PI / 180;
                    Pen.Dot(c, x + 8 * MathF.Cos(a), CheekY - 8 + 8 * MathF.Sin(a), 6, new SKColor(0xFF, 0x7F, 0xB0, 220));
                }
                Pen.Dot(c, x, CheekY - 8, 4, new SKColor(0xFF, 0xD5, 0x4A));
                break;
            case 6:
                using (var bolt = Paths.Poly(new(x + 4, CheekY - 26), new(x - 10, CheekY - 2), new(x, CheekY - 2), new(x - 6, CheekY + 16), new(x + 12, CheekY - 8), new(x + 2, CheekY - 8)))
                    Pen.Flat(c, bolt, new SKColor(0xF2, 0xB8, 0x2E, 230));
                break;
            case 7:
                foreach (var (dx, dy) in new[] { (0f, -8f), (-8f, 0f), (8f, 0f), (0f, 8f) }) Pen.Dot(c, x + dx, CheekY - 6 + dy, 6.5f, new SKColor(0x4C, 0xA8, 0x5C, 220));
                Pen.Line(c, x, CheekY, x + 4, CheekY + 14, 3, new SKColor(0x4C, 0xA8, 0x5C, 220));
                break;
            case 8:
                foreach (var side in new[] { -1, 1 })
                    using (var curl = new SKPath())
                    {
                        var cx = CenterX + side * CheekDx;
                        curl.MoveTo(cx - side * 24, CheekY + 10);
                        curl.QuadTo(cx, CheekY - 20, cx + side * 20, CheekY);
                        curl.QuadTo(cx + side * 6, CheekY + 10, cx + side * 2, CheekY - 2);
                        Pen.Stroke(c, curl, new SKColor(0x3A, 0x3A, 0x5A, 220), 4);
                    }
                break;
            case 9:
                foreach (var side in new[] { -1, 1 })
                    for (var i = 0; i < 4; i++) Pen.Dot(c, CenterX + side * (EyeDx - 12 + i * 9), EyeY + 38 + (i % 2) * 3, 2.6f, new SKColor(0x4A, 0x7F, 0xD8, 220));
                break;
            case 10:
                // The ovals are 9 wide each way and centred 9 from x, so they meet exactly at x.
                // The line drawn afterwards covers that seam over their full height.
                using (var wingL = Paths.Oval(x - 9, CheekY - 8, 9, 12))
                using (var wingR = Paths.Oval(x + 9, CheekY - 8, 9, 12))
                {
                    Pen.Flat(c, wingL, new SKColor(0xB0, 0x4A, 0xD0, 210));
                    Pen.Flat(c, wingR, new SKColor(0xB0, 0x4A, 0xD0, 210));
                }
                Pen.Line(c, x, CheekY - 20, x, CheekY + 4, 3, new SKColor(0x3A, 0x2A, 0x40, 220));
                break;
            case 11:
                var colors = new[] { "FF6F6F", "FFB347", "FFE26A", "7FD8B0", "7FB8FF" };
                for (var i = 0; i < colors.Length; i++)
                    using (var band = new SKPath())
                    {
                        // Each band's box shrinks by 4 on all sides, giving radii 22, 18, 14, 10
                        // and 6 about one centre, in step with the stroke of 4. Starting at 180
                        // and sweeping 180 draws the upper half.
                        band.AddArc(new SKRect(x - 22 + i * 4, CheekY - 20 + i * 4, x + 22 - i * 4, CheekY + 24 - i * 4), 180, 180);
                        Pen.Stroke(c, band, SKColor.Parse(colors[i]).WithAlpha(230), 4);
                    }
                break;
            case 12:
                // The circles overlap, so they share one path and are filled once; separate
                // translucent fills would show darker where they cross.
                using (var flower = new SKPath())
                {
                    for (var i = 0; i < 6; i++)
                    {
                        var a = i * MathF.PI / 3;
                        flower.AddCircle(x + 8 * MathF.Cos(a), CheekY - 6 + 8 * MathF.Sin(a), 6);
                    }
                    Pen.Flat(c, flower, new SKColor(0xE8, 0x4A, 0x6F, 200));
                }
                Pen.Dot(c, x, CheekY - 6, 4, new SKColor(0xFF, 0xF0, 0xA0));
                break;
            default:
                using (var anchor = new SKPath())
                {
                    anchor.MoveTo(x, CheekY - 22);
                    anchor.LineTo(x, CheekY + 10);
                    anchor.MoveTo(x - 9, CheekY - 14);
                    anchor.LineTo(x + 9, CheekY - 14);
                    // Angles run clockwise from the right, so 20 to 160 is the lower part of the
                    // oval: the anchor's arms.
                    anchor.AddArc(new SKRect(x - 14, CheekY - 8, x + 14, CheekY + 12), 20, 140);
                    Pen.Stroke(c, anchor, new SKColor(0x2E, 0x4A, 0x8A, 230), 3.5f);
                }
                break;
        }
    }
}
