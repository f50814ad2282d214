using SkiaSharp;
using static DressUp.ContentGen.Parts.Anatomy;

namespace DressUp.ContentGen.Parts;

/// <summary>
/// The outline of a head: an oval crown above the widest line, at the ears, and a jaw below it from that line down
/// to the chin. <c>Temple</c> is the half width at the widest line; <c>Taper</c> narrows (below 1) or widens (above 1)
/// the jaw, more the nearer the chin, so that the cheeks keep room for blush; <c>Roundness</c> is the exponent of the
/// jaw's curve (2 round, higher square, lower pointed); <c>Puff</c> swells the cheeks; <c>Crown</c> is the height
/// above the widest line, hidden under most hair.
/// </summary>
public readonly record struct HeadShape(float Temple, float Chin, float Taper, float Roundness, float Puff = 0, float Crown = HeadRy + 4)
{
    // The widest line sits a little below the centre, as on the standard head, whose crown is its HeadRy above the centre.
    private const float WidestY = HeadY + 4;
    private const int Steps = 48;

    public static readonly HeadShape Standard = new(HeadRx, ChinY, 0.95f, 2.3f);

    public SKPath Outline()
    {
        var right = new List<SKPoint>();
        for (var i = 0; i <= Steps; i++)
        {
            var a = i * MathF.PI / 2 / Steps;
            right.Add(new SKPoint(CenterX + Temple * MathF.Sin(a), WidestY - Crown * MathF.Cos(a)));
        }
        var e = 2 / Roundness;
        for (var i = 1; i <= Steps; i++)
        {
            var a = i * MathF.PI / 2 / Steps;
            var t = MathF.Pow(Math.Clamp(MathF.Sin(a), 0, 1), e);
            var width = Temple * MathF.Pow(Math.Max(MathF.Cos(a), 0), e) * (1 + (Taper - 1) * t * t) * (1 + Puff * MathF.Sin(MathF.PI * t));
            right.Add(new SKPoint(CenterX + width, WidestY + t * (Chin - WidestY)));
        }
        var p = new SKPath();
        p.MoveTo(right[0]);
        foreach (var pt in right.Skip(1)) p.LineTo(pt);
        for (var i = right.Count - 2; i > 0; i--) p.LineTo(2 * CenterX - right[i].X, right[i].Y);
        p.Close();
        return p;
    }
}
