using DressUp.ContentGen.Drawing;
using SkiaSharp;
using static DressUp.ContentGen.Parts.Anatomy;

namespace DressUp.ContentGen.Parts;

/// <summary>Earrings hanging just under both ear lobes.</summary>
public sealed class EarringPainter : IPartPainter
{
    private const float LobeDx = CenterX - EarX + 2, LobeY = EarY + 34;

    public int Category => Categories.Earring;

    public void Paint(SKCanvas c, int variant, Layer layer)
    {
        foreach (var side in new[] { -1, 1 })
            Drop(c, (variant - 1) % 7, CenterX + side * LobeDx, LobeY);
    }

    private static void Drop(SKCanvas c, int kind, float x, float y)
    {
        switch (kind)
        {
            case 0:
                using (var s = Paths.Oval(x, y, 7, 7)) Pen.Shape(c, s, Ink.Gold, 2.5f);
                break;
            case 1:
                using (var ring = Paths.Oval(x, y + 16, 14, 16)) Pen.Stroke(c, ring, Ink.Line, 7);
                using (var ring = Paths.Oval(x, y + 16, 14, 16)) Pen.Stroke(c, ring, Ink.Gold, 3.5f);
                break;
            case 2:
                Pen.Line(c, x, y - 4, x, y + 10, 2.5f);
                using (var pearl = Paths.Oval(x, y + 18, 9, 10)) Pen.Shape(c, pearl, new SKColor(0xF6, 0xF0, 0xF8), 2.5f);
                Pen.Gloss(c, x - 3, y + 15, 3, 3, 255);
                break;
            case 3:
                Pen.Line(c, x, y - 4, x, y + 12, 2.5f);
                using (var star = Paths.SoftStar(x, y + 24, 13, 6)) Pen.Shape(c, star, Ink.Gold, 2.5f);
                break;
            case 4:
                Pen.Line(c, x, y - 4, x, y + 10, 2.5f);
                using (var heart = Paths.Heart(x, y + 22, 11)) Pen.Shape(c, heart, new SKColor(0xFF, 0x5C, 0x8A), 2.5f);
                break;
            case 5:
                Pen.Line(c, x, y - 4, x, y + 8, 2.5f);
                using (var gem = Paths.Poly(new(x, y + 6), new(x + 9, y + 20), new(x, y + 42), new(x - 9, y + 20)))
                    Pen.Shape(c, gem, new SKColor(0x8F, 0xD8, 0xFF), 2.5f);
                break;
            default:
                Pen.Line(c, x, y - 4, x + 4, y + 10, 2.5f, new SKColor(0x4C, 0x9A, 0x3C));
                using (var cherry = Paths.Oval(x - 3, y + 20, 9, 9)) Pen.Shape(c, cherry, new SKColor(0xE0, 0x2E, 0x4C), 2.5f);
                using (var cherry = Paths.Oval(x + 10, y + 22, 9, 9)) Pen.Shape(c, cherry, new SKColor(0xE0, 0x2E, 0x4C), 2.5f);
                break;
        }
    }
}
