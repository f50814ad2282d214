using DressUp.ContentGen.Drawing;
using SkiaSharp;
using static DressUp.ContentGen.Parts.Anatomy;

namespace DressUp.ContentGen.Parts;

/// <summary>Things stuck on or worn over the face: plasters, stickers, a mask, whiskers.</summary>
public sealed class FaceaccPainter : IPartPainter
{
    public int Category => Categories.Faceacc;

    public void Paint(SKCanvas c, int variant, Layer layer)
    {
        var cheekX = CenterX + CheekDx + 6;
        switch ((variant - 1) % 7)
        {
            case 0:
                c.Save();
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
                foreach (var (x, y, r) in new[] { (cheekX, CheekY - 18f, 12f), (cheekX + 16, CheekY + 4, 7f), (CenterX - CheekDx - 14, EyeY - 34, 9f) })
                    using (var s = Paths.SoftStar(x, y, r, r * 0.4f, 4)) Pen.Shape(c, s, new SKColor(0xB8, 0xE6, 0xFF), 2.5f);
                break;
            default:
                using (var drop = new SKPath())
                {
                    var x = CenterX - EyeDx - 20;
                    drop.MoveTo(x, EyeY + 28);
                    drop.CubicTo(x - 14, EyeY + 52, x + 14, EyeY + 52, x, EyeY + 28);
                    Pen.Shape(c, drop, new SKColor(0x9F, 0xD8, 0xFF), Ink.FineLineWidth);
                }
                break;
        }
    }
}
