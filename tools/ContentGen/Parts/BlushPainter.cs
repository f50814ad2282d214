using DressUp.ContentGen.Drawing;
using SkiaSharp;
using static DressUp.ContentGen.Parts.Anatomy;

namespace DressUp.ContentGen.Parts;

public sealed class BlushPainter : IPartPainter
{
    public int Category => Categories.Blush;

    public void Paint(SKCanvas c, int variant, Layer layer)
    {
        switch ((variant - 1) % 6)
        {
            case 0: FaceFeatures.Blush(c, new SKColor(0xFF, 0x8F, 0xA8, 170)); break;
            case 1: FaceFeatures.Blush(c, new SKColor(0xFF, 0x7A, 0x8A, 200), 30, 16); break;
            case 2: FaceFeatures.Blush(c, new SKColor(0xFF, 0xA8, 0x6A, 170)); break;
            case 3:
                FaceFeatures.Blush(c, new SKColor(0xFF, 0x9F, 0xB5, 130));
                foreach (var side in new[] { -1, 1 })
                    for (var i = -1; i <= 1; i++)
                    {
                        var x = CenterX + side * CheekDx + i * 10;
                        Pen.Line(c, x + 4, CheekY - 7, x - 4, CheekY + 7, 3, new SKColor(0xE0, 0x5A, 0x78));
                    }
                break;
            case 4:
                foreach (var side in new[] { -1, 1 })
                    using (var h = Paths.Heart(CenterX + side * CheekDx, CheekY, 11)) Pen.Shape(c, h, new SKColor(0xFF, 0x7A, 0x9A), 2.5f);
                break;
            default:
                FaceFeatures.Blush(c, new SKColor(0xD9, 0x8F, 0xFF, 140));
                foreach (var side in new[] { -1, 1 })
                    using (var s = Paths.SoftStar(CenterX + side * (CheekDx + 12), CheekY - 12, 8, 3.5f, 4)) Pen.Flat(c, s, Ink.White);
                break;
        }
    }
}
