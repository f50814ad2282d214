using DressUp.ContentGen.Drawing;
using SkiaSharp;
using static DressUp.ContentGen.Parts.Anatomy;

namespace DressUp.ContentGen.Parts;

/// <summary>The skin figure: head, neck, arms and legs, in white and greys for the skin tint.</summary>
public sealed class BodyPainter : IPartPainter
{
    private readonly record struct Build(float ShoulderDx, float HipDx, float HeadRx, float HeadRy, float ChinPoint);

    private static readonly Build[] Builds =
    [
        new(ShoulderDx, HipDx, HeadRx, HeadRy, 0.10f),
        new(ShoulderDx - 8, HipDx - 4, HeadRx - 8, HeadRy + 4, 0.26f),
        new(ShoulderDx + 4, HipDx + 6, HeadRx + 10, HeadRy - 8, -0.05f),
        new(ShoulderDx - 2, HipDx, HeadRx + 4, HeadRy + 8, 0.18f),
    ];

    public int Category => Categories.Body;

    // Clothes are cut to the standard build; the others differ by a few pixels, within the clothes' margin.
    public static SKPath StandardTorso() => Torso(Builds[0]);
    public static SKPath StandardArm(int side) => side < 0 ? Arm(Builds[0]) : Paths.Mirrored(Arm(Builds[0]), CenterX);
    public static SKPath StandardLeg(int side) => side < 0 ? Leg() : Paths.Mirrored(Leg(), CenterX);

    public void Paint(SKCanvas canvas, int variant, Layer layer)
    {
        var b = Builds[(variant - 1) % Builds.Length];
        using var figure = Figure(b);
        Pen.Shape(canvas, figure, Ink.TintBase, Ink.TintShade);
        // Knees and belly line: a hint of form that stays under clothes.
        using var head = Head(b);
        Pen.Within(canvas, figure, () => Pen.Soft(canvas, CenterX, ChinY + 12, 40, 12, Ink.TintDeep, 6));
        Pen.Shape(canvas, head, Ink.TintBase, Ink.TintShade);
        Pen.Within(canvas, head, () => Pen.Soft(canvas, CenterX - 60, HeadY - 70, 50, 30, new SKColor(255, 255, 255, 200), 14));
    }

    private static SKPath Head(Build b)
    {
        var p = new SKPath();
        var top = HeadY - b.HeadRy;
        var chin = HeadY + b.HeadRy;
        p.MoveTo(CenterX, top);
        p.CubicTo(CenterX + b.HeadRx * 0.62f, top, CenterX + b.HeadRx, HeadY - b.HeadRy * 0.55f, CenterX + b.HeadRx, HeadY + 4);
        p.CubicTo(CenterX + b.HeadRx, HeadY + b.HeadRy * 0.62f, CenterX + b.HeadRx * (0.5f - b.ChinPoint), chin, CenterX, chin);
        p.CubicTo(CenterX - b.HeadRx * (0.5f - b.ChinPoint), chin, CenterX - b.HeadRx, HeadY + b.HeadRy * 0.62f, CenterX - b.HeadRx, HeadY + 4);
        p.CubicTo(CenterX - b.HeadRx, HeadY - b.HeadRy * 0.55f, CenterX - b.HeadRx * 0.62f, top, CenterX, top);
        p.Close();
        return p;
    }

    private static SKPath Figure(Build b)
    {
        using var torso = Torso(b);
        using var arm = Arm(b);
        using var armR = Paths.Mirrored(arm, CenterX);
        using var leg = Leg();
        using var legR = Paths.Mirrored(leg, CenterX);
        var all = new SKPath(torso);
        foreach (var piece in new[] { arm, armR, leg, legR })
        {
            var next = Paths.Union(all, piece);
            all.Dispose();
            all = next;
        }
        return all;
    }

    private static SKPath Torso(Build b)
    {
        var torso = new SKPath();
        torso.MoveTo(CenterX - 18, ChinY - 10);
        torso.LineTo(CenterX - 18, ShoulderY - 14);
        torso.CubicTo(CenterX - b.ShoulderDx + 10, ShoulderY - 12, CenterX - b.ShoulderDx, ShoulderY - 4, CenterX - b.ShoulderDx, ShoulderY + 20);
        torso.LineTo(CenterX - b.HipDx, HipY);
        torso.CubicTo(CenterX - b.HipDx, HipY + 10, CenterX + b.HipDx, HipY + 10, CenterX + b.HipDx, HipY);
        torso.LineTo(CenterX + b.ShoulderDx, ShoulderY + 20);
        torso.CubicTo(CenterX + b.ShoulderDx, ShoulderY - 4, CenterX + b.ShoulderDx - 10, ShoulderY - 12, CenterX + 18, ShoulderY - 14);
        torso.LineTo(CenterX + 18, ChinY - 10);
        torso.Close();
        return torso;
    }

    private static SKPath Arm(Build b)
    {
        var p = new SKPath();
        var sx = CenterX - b.ShoulderDx + 6;
        p.MoveTo(sx + 4, ShoulderY - 6);
        p.CubicTo(sx - 24, ShoulderY, CenterX - WristDx - 16, WristY - 60, CenterX - WristDx - 14, WristY + 6);
        p.LineTo(CenterX - WristDx + 14, WristY + 8);
        p.CubicTo(CenterX - WristDx + 14, WristY - 40, sx + 6, ShoulderY + 60, sx + 14, ShoulderY + 40);
        p.Close();
        return p;
    }

    private static SKPath Leg()
    {
        var p = new SKPath();
        var x = CenterX - LegDx;
        p.MoveTo(x - LegHalf, HipY - 20);
        p.LineTo(x - LegHalf + 2, FootY - 12);
        p.CubicTo(x - LegHalf - 12, FootY - 4, x - LegHalf - 10, FootY + 16, x, FootY + 14);
        p.CubicTo(x + LegHalf + 4, FootY + 14, x + LegHalf + 2, FootY, x + LegHalf - 2, FootY - 12);
        p.LineTo(x + LegHalf, HipY - 20);
        p.Close();
        return p;
    }
}
