using DressUp.ContentGen.Drawing;
using SkiaSharp;
using static DressUp.ContentGen.Parts.Anatomy;

namespace DressUp.ContentGen.Parts;

public sealed class NosePainter : IPartPainter
{
    public int Category => Categories.Nose;

    public void Paint(SKCanvas c, int variant, Layer layer)
    {
        switch ((variant - 1) % 6)
        {
            case 0: FaceFeatures.Nose(c); break;
            case 1: Pen.Dot(c, CenterX, NoseY, 3.5f, Ink.Line); break;
            case 2:
                using (var o = Paths.Oval(CenterX, NoseY, 9, 6)) Pen.Shape(c, o, new SKColor(0xFF, 0xB3, 0xA8), Ink.FineLineWidth);
                Pen.Gloss(c, CenterX - 3, NoseY - 2, 3, 2, 220);
                break;
            case 3:
                using (var t = Paths.Poly(new(CenterX - 9, NoseY - 5), new(CenterX + 9, NoseY - 5), new(CenterX, NoseY + 5)))
                using (var soft = Soften(t)) Pen.Shape(c, soft, new SKColor(0xF2, 0x7A, 0x9B), Ink.FineLineWidth);
                break;
            case 4: FaceFeatures.Arc(c, CenterX, NoseY + 2, 7, 3, 3.5f); break;
            default:
                Pen.Dot(c, CenterX - 5, NoseY + 1, 2.5f, Ink.Line);
                Pen.Dot(c, CenterX + 5, NoseY + 1, 2.5f, Ink.Line);
                break;
        }
    }

    private static SKPath Soften(SKPath p)
    {
        using var effect = SKPathEffect.CreateCorner(4);
        using var paint = new SKPaint { PathEffect = effect };
        var result = new SKPath();
        paint.GetFillPath(p, result);
        return result;
    }
}
