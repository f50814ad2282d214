/*
 * Paints one face accessory per call: the variant selects a case, and each case places its shapes
 * from the face anchors, so the items follow the face if the anatomy changes. Stickers mostly sit
 * around one shared point on the right cheek, while mirrored items loop over side, -1 for left and
 * 1 for right. Cases are independent and keep no state; within a case, later shapes cover earlier
 * ones.
 */
using DressUp.ContentGen.Drawing;
using SkiaSharp;
using static DressUp.ContentGen.Parts.Anatomy;

namespace DressUp.ContentGen.Parts;

/// <summary>Things stuck on or worn over the face: plasters, stickers, a mask, whiskers.</summary>
public sealed class FaceaccPainter : IPartPainter
{
    /// <summary>
    /// Must equal the number of cases including default: 0 to 13 plus the default, which takes 14.
    /// If a case is added without raising this, the remainder below never reaches it.
    /// </summary>
    private const int Looks = 15;

    public int Category => Categories.Faceacc;

    public void Paint(SKCanvas c, int variant, Layer layer)
    {
        // The right cheek, moved 6 units outward.
        var cheekX = CenterX + CheekDx + 6;
        // Variants count from 1 and wrap, so 16 shows the plaster of variant 1 again.
        switch ((variant - 1) % Looks)
        {
            case 0:
                c.Save();
                // The pivot is the shared centre of plaster and pad, so both tilt in place as one
                // piece. Restore undoes the turn before anything else is painted.
                c.RotateDegrees(-25, cheekX, CheekY - 6);
                using (var plaster = Paths.Round(cheekX - 26, CheekY - 16, 52, 20, 10)) Pen.Shape(c, plaster, new SKColor(0xFF, 0xD6, 0xB0), Ink.FineLineWidth);
                using (var pad = Paths.Round(cheekX - 9, CheekY - 14, 18, 16, 4)) Pen.Flat(c, pad, new SKColor(0xF2, 0xB8, 0x8E));
                c.Restore();
                break;
            case 1:
                using (var star = Paths.SoftStar(cheekX, CheekY - 8, 20, 9)) Pen.Shape(c, star, Ink.Gold, Ink.FineLineWidth);
                break;
            case 2:
                using (var heart = Paths.Heart(CenterX - CheekDx - 6, CheekY - 8, 16)) Pen.Shape(c, heart, new SKColor(0xFF, 0x6F, 0x9A), Ink.FineLineWidth);
                break;
            case 3:
                using (var mask = new SKPath())
                {
                    mask.MoveTo(CenterX - 76, NoseY - 2);
                    mask.CubicTo(CenterX - 30, NoseY - 14, CenterX + 30, NoseY - 14, CenterX + 76, NoseY - 2);
                    // The controls sit near the chin, but the curve goes just three quarters of
                    // the way there, so the mask's lower edge stays above it.
                    mask.CubicTo(CenterX + 70, ChinY - 2, CenterX - 70, ChinY - 2, CenterX - 76, NoseY - 2);
                    mask.Close();
                    Pen.Shape(c, mask, new SKColor(0xE6, 0xF4, 0xFF));
                    for (var i = 0; i < 2; i++) Pen.Line(c, CenterX - 50, NoseY + 18 + i * 16, CenterX + 50, NoseY + 18 + i * 16, 2.5f, new SKColor(0xB5, 0xCC, 0xE0));
                }
                break;
            case 4:
                foreach (var side in new[] { -1, 1 })
                    for (var i = -1; i <= 1; i++)
                        Pen.Line(c, CenterX + side * 46, MouthY - 10 + i * 10, CenterX + side * 100, MouthY - 16 + i * 16, 3.5f);
                break;
            case 5:
                // Three sparkles of different size, two by the right cheek and one above the left;
                // the second radius scales with the first, so 12 gives 4.8.
                foreach (var (x, y, r) in new[] { (cheekX, CheekY - 18f, 12f), (cheekX + 16, CheekY + 4, 7f), (CenterX - CheekDx - 14, EyeY - 34, 9f) })
                    using (var s = Paths.SoftStar(x, y, r, r * 0.4f, 4)) Pen.Shape(c, s, new SKColor(0xB8, 0xE6, 0xFF), 2.5f);
                break;
            case 6:
                using (var drop = new SKPath())
                {
                    var x = CenterX - EyeDx - 20;
                    drop.MoveTo(x, EyeY + 28);
                    // The drop starts and ends at the same point and hangs from EyeY + 28 to EyeY
                    // + 46.
                    drop.CubicTo(x - 14, EyeY + 52, x + 14, EyeY + 52, x, EyeY + 28);
                    Pen.Shape(c, drop, new SKColor(0x9F, 0xD8, 0xFF), Ink.FineLineWidth);
                }
                break;
            case 7:
                Pen.Line(c, CenterX - HeadRx + 34, EyeY - 44, CenterX + HeadRx - 34, EyeY - 20, 5);
                // Painted after the strap so that the patch covers the part running beneath it.
                using (var patch = Paths.Oval(CenterX + EyeDx, EyeY, 34, 30)) Pen.Shape(c, patch, new SKColor(0x2B, 0x2B, 0x33));
                break;
            case 8:
                using (var nose = Paths.Oval(CenterX, NoseY, 14, 14)) Pen.Shape(c, nose, new SKColor(0xE8, 0x2E, 0x3C));
                Pen.Gloss(c, CenterX - 4, NoseY - 5, 4, 3, 230);
                break;
            case 9:
                using (var band = Paths.Round(CenterX - 30, NoseY - 16, 60, 16, 8)) Pen.Shape(c, band, Ink.White, Ink.FineLineWidth);
                // Both strokes centre on NoseY - 8, the middle of the 16-high band, and form a
                // cross.
                Pen.Line(c, CenterX - 10, NoseY - 8, CenterX + 10, NoseY - 8, 2.5f, new SKColor(0xE8, 0x4A, 0x4A));
                Pen.Line(c, CenterX, NoseY - 14, CenterX, NoseY - 2, 2.5f, new SKColor(0xE8, 0x4A, 0x4A));
                break;
            case 10:
                foreach (var side in new[] { -1, 1 })
                    using (var wing = Paths.Oval(cheekX + side * 12, CheekY - 8, 12, 15)) Pen.Shape(c, wing, new SKColor(0xB4, 0x8C, 0xFF), 2.5f);
                Pen.Line(c, cheekX, CheekY - 22, cheekX, CheekY + 6, 3);
                break;
            case 11:
                foreach (var side in new[] { -1, 1 })
                for (var i = 0; i < 3; i++)
                    using (var gem = Paths.Poly(new(CenterX + side * (EyeDx - 14 + i * 14), EyeY + 34), new(CenterX + side * (EyeDx - 10 + i * 14), EyeY + 40),
                               new(CenterX + side * (EyeDx - 14 + i * 14), EyeY + 46), new(CenterX + side * (EyeDx - 18 + i * 14), EyeY + 40)))
                        Pen.Shape(c, gem, new SKColor(0x8F, 0xD8, 0xFF), 1.5f);
                break;
            case 12:
                Pen.Line(c, cheekX - 22, CheekY - 2, cheekX + 22, CheekY - 10, 3.5f);
                // Each stitch moves up 3 for 14 to the right, close to the long line's slope of 8
                // in 44, so the stitches stay centred on it.
                for (var i = -1; i <= 1; i++) Pen.Line(c, cheekX + i * 14 - 4, CheekY - 16 - i * 3, cheekX + i * 14 + 4, CheekY + 4 - i * 3, 3);
                break;
            case 13:
                using (var cloth = new SKPath())
                {
                    cloth.MoveTo(CenterX - HeadRx + 34, NoseY - 6);
                    cloth.LineTo(CenterX + HeadRx - 34, NoseY - 6);
                    // As with the mask, controls at ChinY leave the cloth's lowest point a quarter
                    // of the way short of the chin.
                    cloth.CubicTo(CenterX + HeadRx - 40, ChinY, CenterX - HeadRx + 40, ChinY, CenterX - HeadRx + 34, NoseY - 6);
                    cloth.Close();
                    Pen.Shape(c, cloth, new SKColor(0x3A, 0x3F, 0x5A));
                }
                break;
            // Remainder 14: two parallel stripes on each cheek, 14 apart, with the outer end 6
            // units higher than the inner.
            default:
                foreach (var side in new[] { -1, 1 })
                for (var i = 0; i < 2; i++)
                    Pen.Line(c, CenterX + side * (CheekDx - 20), CheekY - 10 + i * 14, CenterX + side * (CheekDx + 22), CheekY - 16 + i * 14, 5, new SKColor(0xE8, 0x3A, 0x4A));
                break;
        }
    }
}
