/*
 * Draws cheek decoration, one of twelve looks chosen by variant, with the layer ignored. Most
 * looks place a mark at CheekDx on either side of CenterX by looping over the signs -1 and 1.
 * Where a soft blush is combined with lines, stars or flowers, the blush is painted first so that
 * the marks stay crisp on top.
 */
using DressUp.ContentGen.Drawing;
using SkiaSharp;
using static DressUp.ContentGen.Parts.Anatomy;

namespace DressUp.ContentGen.Parts;

public sealed class BlushPainter : IPartPainter
{
    private const int Looks = 12;

    public int Category => Categories.Blush;

    public void Paint(SKCanvas c, int variant, Layer layer)
    {
        // Variants count from 1 and repeat after twelve; the default branch takes remainder 11.
        switch ((variant - 1) % Looks)
        {
            // The fourth colour value is alpha: 170 of 255 lets about a third of the skin show
            // through.
            case 0: FaceFeatures.Blush(c, new SKColor(0xFF, 0x8F, 0xA8, 170)); break;
            case 1: FaceFeatures.Blush(c, new SKColor(0xFF, 0x7A, 0x8A, 200), 30, 16); break;
            case 2: FaceFeatures.Blush(c, new SKColor(0xFF, 0xA8, 0x6A, 170)); break;
            case 3:
                FaceFeatures.Blush(c, new SKColor(0xFF, 0x9F, 0xB5, 130));
                foreach (var side in new[] { -1, 1 })
                    for (var i = -1; i <= 1; i++)
                    {
                        // Three strokes per cheek at offsets -10, 0 and 10. The offset to x is not
                        // mirrored, so both cheeks lean the same way, with the top to the right.
                        var x = CenterX + side * CheekDx + i * 10;
                        Pen.Line(c, x + 4, CheekY - 7, x - 4, CheekY + 7, 3, new SKColor(0xE0, 0x5A, 0x78));
                    }
                break;
            case 4:
                foreach (var side in new[] { -1, 1 })
                    using (var h = Paths.Heart(CenterX + side * CheekDx, CheekY, 11)) Pen.Shape(c, h, new SKColor(0xFF, 0x7A, 0x9A), 2.5f);
                break;
            case 5:
                FaceFeatures.Blush(c, new SKColor(0xD9, 0x8F, 0xFF, 140));
                // The sparkle sits 12 further out and 12 higher than the cheek's centre, off the
                // middle of the blush.
                foreach (var side in new[] { -1, 1 })
                    using (var s = Paths.SoftStar(CenterX + side * (CheekDx + 12), CheekY - 12, 8, 3.5f, 4)) Pen.Flat(c, s, Ink.White);
                break;
            case 6:
                foreach (var side in new[] { -1, 1 })
                    using (var disc = Paths.Oval(CenterX + side * CheekDx, CheekY, 16, 16)) Pen.Flat(c, disc, new SKColor(0xFF, 0x6F, 0x8F, 200));
                break;
            case 7:
                // Sunburn: one band across the nose from cheek to cheek.
                Pen.Soft(c, CenterX, CheekY - 6, CheekDx + 16, 12, new SKColor(0xFF, 0x80, 0x80, 150), 8);
                break;
            case 8:
                foreach (var side in new[] { -1, 1 })
                    using (var swirl = new SKPath())
                    {
                        for (var i = 0; i < 40; i++)
                        {
                            // Angle and radius grow together, which makes a spiral: the last
                            // point, i = 39, is at 15.6 radians, about two and a half turns, with
                            // radius 16.6.
                            var a = i * 0.4f;
                            var pt = new SKPoint(CenterX + side * CheekDx + (1 + i * 0.4f) * MathF.Cos(a), CheekY + (1 + i * 0.4f) * MathF.Sin(a));
                            // The first point must open the path; the rest are joined by short
                            // straight segments that read as a curve.
                            if (i == 0) swirl.MoveTo(pt); else swirl.LineTo(pt);
                        }
                        Pen.Stroke(c, swirl, new SKColor(0xFF, 0x5C, 0x8A), 3);
                    }
                break;
            case 9:
                FaceFeatures.Blush(c, new SKColor(0xFF, 0xB0, 0x6A, 150), 26, 14);
                // Three level bars per cheek, each 32 long and 8 apart, centred on the cheek.
                foreach (var side in new[] { -1, 1 })
                    for (var i = -1; i <= 1; i++) Pen.Line(c, CenterX + side * CheekDx - 16, CheekY + i * 8, CenterX + side * CheekDx + 16, CheekY + i * 8, 3, new SKColor(0xE0, 0x6A, 0x50));
                break;
            case 10:
                foreach (var side in new[] { -1, 1 })
                    using (var s = Paths.SoftStar(CenterX + side * CheekDx, CheekY, 15, 7)) Pen.Shape(c, s, new SKColor(0xFF, 0xD5, 0x4A), 2.5f);
                break;
            default:
                FaceFeatures.Blush(c, new SKColor(0xFF, 0x9F, 0xB5, 120), 34, 18);
                // Flowers sit 6 outward and 4 above the cheek's centre, over the wide, faint
                // blush.
                foreach (var side in new[] { -1, 1 }) HairAccents.Flower(c, CenterX + side * (CheekDx + 6), CheekY - 4, 9, Ink.White);
                break;
        }
    }
}
