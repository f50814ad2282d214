using DressUp.ContentGen.Drawing;
using SkiaSharp;
using static DressUp.ContentGen.Parts.Anatomy;

namespace DressUp.ContentGen.Parts;

/// <summary>Face paint and freckles, flat and without outline so they read as drawn on the skin.</summary>
public sealed class TattooPainter : IPartPainter
{
    public int Category => Categories.Tattoo;

    public void Paint(SKCanvas c, int variant, Layer layer)
    {
        var x = CenterX + CheekDx;
        switch ((variant - 1) % 6)
        {
            case 0:
                using (var h = Paths.Heart(x, CheekY - 4, 12)) Pen.Flat(c, h, new SKColor(0xE8, 0x4A, 0x6F, 220));
                break;
            case 1:
                using (var s = Paths.Star(x, CheekY - 4, 14, 6)) Pen.Flat(c, s, new SKColor(0x4A, 0x7F, 0xD8, 220));
                break;
            case 2:
                foreach (var side in new[] { -1, 1 })
                    for (var i = 0; i < 5; i++)
                        Pen.Dot(c, CenterX + side * (CheekDx - 18 + (i * 9) % 30), CheekY - 12 + (i * 7) % 16, 2.6f, new SKColor(0xB8, 0x74, 0x50, 200));
                break;
            case 3:
                foreach (var side in new[] { -1, 1 })
                    for (var i = 0; i < 3; i++)
                        Pen.Line(c, CenterX + side * (CheekDx - 24), CheekY - 8 + i * 10, CenterX + side * (CheekDx + 20), CheekY - 14 + i * 10, 5, new SKColor(0x3A, 0xA8, 0xD8, 220));
                break;
            case 4:
                using (var moon = Paths.Oval(CenterX, HeadTop + 84, 16, 16))
                using (var bite = Paths.Oval(CenterX + 9, HeadTop + 78, 14, 14))
                using (var crescent = moon.Op(bite, SKPathOp.Difference))
                    Pen.Flat(c, crescent, new SKColor(0xF2, 0xB8, 0x2E, 230));
                break;
            default:
                for (var i = 0; i < 5; i++)
                {
                    var a = (i * 72 - 90) * MathF.PI / 180;
                    Pen.Dot(c, x + 8 * MathF.Cos(a), CheekY - 8 + 8 * MathF.Sin(a), 6, new SKColor(0xFF, 0x7F, 0xB0, 220));
                }
                Pen.Dot(c, x, CheekY - 8, 4, new SKColor(0xFF, 0xD5, 0x4A));
                break;
        }
    }
}
