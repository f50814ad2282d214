/*
 * Draws the nose of a face as one of twelve looks, placed around (CenterX, NoseY). Paint reduces
 * the variant to a look and draws it at once, either through the shared face features or from its
 * own paths. The layer is not consulted, since the drawing is the same for each. Soften serves the
 * two triangular looks, which need rounded corners before they are filled.
 */
using DressUp.ContentGen.Drawing;
using SkiaSharp;
using static DressUp.ContentGen.Parts.Anatomy;

namespace DressUp.ContentGen.Parts;

public sealed class NosePainter : IPartPainter
{
    /// <summary>
    /// Must match the switch below: cases 0 to 10 plus the default. A higher number would only
    /// repeat the heart until cases are added.
    /// </summary>
    private const int Looks = 12;

    public int Category => Categories.Nose;

    public void Paint(SKCanvas c, int variant, Layer layer)
    {
        // Variant 1 gives look 0, variant 12 gives 11 and so the default, and variant 13 starts
        // again at 0.
        switch ((variant - 1) % Looks)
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
            case 5:
                Pen.Dot(c, CenterX - 5, NoseY + 1, 2.5f, Ink.Line);
                Pen.Dot(c, CenterX + 5, NoseY + 1, 2.5f, Ink.Line);
                break;
            case 6:
                using (var snout = Paths.Oval(CenterX, NoseY + 1, 13, 9)) Pen.Shape(c, snout, new SKColor(0xFF, 0xB8, 0xC0), Ink.FineLineWidth);
                foreach (var side in new[] { -1, 1 })
                    using (var hole = Paths.Oval(CenterX + side * 5, NoseY + 1, 2.2f, 3.5f)) Pen.Flat(c, hole, Ink.Line);
                break;
            case 7:
                // The path stays open, so only the bridge and the base are stroked and the right
                // side has no line.
                using (var l = new SKPath())
                {
                    l.MoveTo(CenterX + 2, NoseY - 12);
                    l.LineTo(CenterX - 7, NoseY + 5);
                    l.LineTo(CenterX + 6, NoseY + 5);
                    Pen.Stroke(c, l, Ink.Line, 3.5f);
                }
                break;
            case 8:
                using (var cat = Paths.Poly(new(CenterX - 8, NoseY - 4), new(CenterX + 8, NoseY - 4), new(CenterX, NoseY + 4)))
                using (var soft = Soften(cat)) Pen.Shape(c, soft, Ink.Line, 2);
                Pen.Line(c, CenterX, NoseY + 4, CenterX, NoseY + 11, 2.5f);
                break;
            case 9:
                using (var shade = new SKPath())
                {
                    // Two curves joined at the lower right make one open stroke: down the side of
                    // the nose, then round under the tip.
                    shade.MoveTo(CenterX + 4, NoseY - 14);
                    shade.QuadTo(CenterX + 10, NoseY + 2, CenterX + 2, NoseY + 6);
                    shade.QuadTo(CenterX - 6, NoseY + 8, CenterX - 8, NoseY + 3);
                    Pen.Stroke(c, shade, new SKColor(0xC8, 0x8A, 0x7A), 3);
                }
                break;
            case 10:
                using (var star = Paths.SoftStar(CenterX, NoseY, 9, 4)) Pen.Shape(c, star, Ink.Gold, 2);
                break;
            default:
                using (var heart = Paths.Heart(CenterX, NoseY, 8)) Pen.Shape(c, heart, new SKColor(0xFF, 0x7A, 0x9A), 2);
                break;
        }
    }

    /// <summary>
    /// Returns a new path that the caller must dispose; the path passed in is left as it was.
    /// </summary>
    private static SKPath Soften(SKPath p)
    {
        using var effect = SKPathEffect.CreateCorner(4);
        using var paint = new SKPaint { PathEffect = effect };
        var result = new SKPath();
        // The corner effect only acts when a paint is applied, so the rounded outline is taken
        // from the paint as a path. That lets Pen.Shape fill and outline it like any other.
        paint.GetFillPath(p, result);
        return result;
    }
}
