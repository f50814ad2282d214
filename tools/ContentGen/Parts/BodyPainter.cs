using DressUp.ContentGen.Drawing;
using SkiaSharp;
using static DressUp.ContentGen.Parts.Anatomy;

namespace DressUp.ContentGen.Parts;

/// <summary>The skin figure: head, neck, arms ending in hands, and legs, in white and greys for the skin tint.</summary>
public sealed class BodyPainter : IPartPainter
{
    /// <summary>Grey marks on the skin that give a figure its character; the tint shades them with the skin.</summary>
    [Flags]
    private enum Marks { None = 0, Belly = 1, Freckles = 2, Knees = 4, Muscles = 8, Cheeks = 16 }

    /// <summary>
    /// One figure. Widths are offsets from the standard build; clothes are cut to the standard build 6 to 7 pixels
    /// wide, so limbs and torso grow by at most that much and slim figures simply wear their clothes loose. The
    /// wrists stay where the standard arm ends, so hands and what they hold line up with every pose.
    /// </summary>
    private readonly record struct Build(float ShoulderDx, float HipDx, float HeadRx, float HeadRy, float ChinPoint,
        float Limb = 0, float Leg = 0, float Elbow = 0, float Jaw = 0, float HeadDy = 0, Marks Marks = Marks.None);

    private static readonly Build[] Builds =
    [
        new(ShoulderDx, HipDx, HeadRx, HeadRy, 0.10f),
        new(ShoulderDx - 8, HipDx - 4, HeadRx - 8, HeadRy + 4, 0.26f),
        new(ShoulderDx + 4, HipDx + 6, HeadRx + 9, HeadRy - 8, -0.05f),
        new(ShoulderDx - 2, HipDx, HeadRx + 4, HeadRy + 8, 0.18f),
        // Toddler: a big round head, a round tummy and short, soft limbs.
        new(ShoulderDx - 10, HipDx + 2, HeadRx + 8, HeadRy + 2, -0.20f, Limb: 3, Leg: 5, Marks: Marks.Belly | Marks.Knees | Marks.Cheeks),
        // Willowy: a small oval head with a pointed chin, narrow shoulders, thin arms and legs.
        new(ShoulderDx - 16, HipDx - 14, HeadRx - 26, HeadRy - 6, 0.42f, Limb: -5, Leg: -7, HeadDy: 8),
        // Sporty: a square jaw, broad shoulders, elbows out and muscle lines.
        new(ShoulderDx + 6, HipDx - 6, HeadRx - 4, HeadRy - 4, -0.30f, Limb: 4, Leg: 3, Elbow: 8, Jaw: 0.25f, Marks: Marks.Muscles | Marks.Knees),
        // Freckled: a long face with a soft square jaw, freckles on the shoulders and knees.
        new(ShoulderDx, HipDx + 4, HeadRx - 16, HeadRy + 4, 0.0f, Leg: 2, Jaw: 0.2f, Marks: Marks.Freckles | Marks.Cheeks),
        // Little: a small head low on the neck, a slim body and arms held close.
        new(ShoulderDx - 14, HipDx - 8, HeadRx - 28, HeadRy - 22, 0.20f, Limb: -3, Leg: -4, Elbow: -6, HeadDy: 14, Marks: Marks.Knees | Marks.Cheeks),
        // Heart face: wide temples and a sharp chin, hips wider than the shoulders.
        new(ShoulderDx - 6, HipDx + 6, HeadRx + 2, HeadRy + 6, 0.55f, Leg: 4, Marks: Marks.Belly),
    ];

    public int Category => Categories.Body;

    // Clothes are cut to the standard build; the others differ by a few pixels, within the clothes' margin.
    public static SKPath StandardTorso() => Torso(Builds[0]);
    public static SKPath StandardArm(int side) => side < 0 ? Arm(Builds[0]) : Paths.Mirrored(Arm(Builds[0]), CenterX);
    public static SKPath StandardLeg(int side) => side < 0 ? Leg(Builds[0]) : Paths.Mirrored(Leg(Builds[0]), CenterX);

    public void Paint(SKCanvas canvas, int variant, Layer layer)
    {
        var b = Builds[(variant - 1) % Builds.Length];
        using var figure = Figure(b);
        Pen.Shape(canvas, figure, Ink.TintBase, Ink.TintShade);
        using var head = Head(b);
        Pen.Within(canvas, figure, () =>
        {
            Pen.Soft(canvas, CenterX, HeadY + b.HeadDy + b.HeadRy + 12, 40, 12, Ink.TintDeep, 6);
            DrawMarks(canvas, b);
        });
        foreach (var side in new[] { -1, 1 })
            Pen.Line(canvas, CenterX + side * HandDx - 8, HandY + 8, CenterX + side * HandDx + 8, HandY + 8, 2.5f, Ink.TintDeep);
        Pen.Shape(canvas, head, Ink.TintBase, Ink.TintShade);
        Pen.Within(canvas, head, () =>
        {
            Pen.Soft(canvas, CenterX - 60, HeadY + b.HeadDy - 70, 50, 30, new SKColor(255, 255, 255, 200), 14);
            if (b.Marks.HasFlag(Marks.Cheeks))
                foreach (var side in new[] { -1, 1 })
                    Pen.Soft(canvas, CenterX + side * (b.HeadRx - 40), HeadY + b.HeadDy + b.HeadRy * 0.5f, 30, 18, Ink.TintShade, 10);
        });
    }

    private static void DrawMarks(SKCanvas c, Build b)
    {
        if (b.Marks.HasFlag(Marks.Belly))
        {
            using var tummy = new SKPath();
            tummy.AddArc(new SKRect(CenterX - b.HipDx + 10, HipY - 110, CenterX + b.HipDx - 10, HipY - 10), 20, 140);
            Pen.Stroke(c, tummy, Ink.TintDeep, 3);
            Pen.Dot(c, CenterX, HipY - 50, 3, Ink.TintDeep);
        }
        if (b.Marks.HasFlag(Marks.Knees))
            foreach (var side in new[] { -1, 1 })
            {
                using var knee = new SKPath();
                knee.AddArc(SKRect.Create(CenterX + side * LegDx - 12, 680, 24, 14), 20, 140);
                Pen.Stroke(c, knee, Ink.TintDeep, 3);
            }
        if (b.Marks.HasFlag(Marks.Muscles))
            foreach (var side in new[] { -1, 1 })
            {
                Pen.Line(c, CenterX + side * 12, ShoulderY + 30, CenterX + side * 30, ShoulderY + 40, 3, Ink.TintDeep);
                using var biceps = new SKPath();
                biceps.AddArc(SKRect.Create(CenterX + side * (b.ShoulderDx + 14) - 14, ShoulderY + 40, 28, 40), side < 0 ? 100 : -80, 160);
                Pen.Stroke(c, biceps, Ink.TintDeep, 3);
            }
        if (b.Marks.HasFlag(Marks.Freckles))
            foreach (var side in new[] { -1, 1 })
            for (var i = 0; i < 6; i++)
            {
                Pen.Dot(c, CenterX + side * (b.ShoulderDx - 6 + i % 3 * 7), ShoulderY + 6 + i / 3 * 9 + i % 2 * 3, 2.4f, Ink.TintDeep);
                Pen.Dot(c, CenterX + side * (LegDx - 8 + i % 3 * 8), 690 + i / 3 * 9, 2.2f, Ink.TintDeep);
            }
    }

    private static SKPath Head(Build b)
    {
        var p = new SKPath();
        var cy = HeadY + b.HeadDy;
        var top = cy - b.HeadRy;
        var chin = cy + b.HeadRy;
        // A jaw above 0 keeps the sides straight further down, for square and soft wide faces.
        var side = 0.62f + b.Jaw;
        p.MoveTo(CenterX, top);
        p.CubicTo(CenterX + b.HeadRx * 0.62f, top, CenterX + b.HeadRx, cy - b.HeadRy * 0.55f, CenterX + b.HeadRx, cy + 4);
        p.CubicTo(CenterX + b.HeadRx, cy + b.HeadRy * side, CenterX + b.HeadRx * (0.5f - b.ChinPoint), chin, CenterX, chin);
        p.CubicTo(CenterX - b.HeadRx * (0.5f - b.ChinPoint), chin, CenterX - b.HeadRx, cy + b.HeadRy * side, CenterX - b.HeadRx, cy + 4);
        p.CubicTo(CenterX - b.HeadRx, cy - b.HeadRy * 0.55f, CenterX - b.HeadRx * 0.62f, top, CenterX, top);
        p.Close();
        return p;
    }

    private static SKPath Figure(Build b)
    {
        using var torso = Torso(b);
        using var arm = Arm(b);
        using var armR = Paths.Mirrored(arm, CenterX);
        using var leg = Leg(b);
        using var legR = Paths.Mirrored(leg, CenterX);
        using var hand = HandsPainter.Fist(-1);
        using var handR = HandsPainter.Fist(1);
        var all = new SKPath(torso);
        foreach (var piece in new[] { arm, armR, leg, legR, hand, handR })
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
        var neckTop = HeadY + b.HeadDy + b.HeadRy - 10;
        torso.MoveTo(CenterX - 18, neckTop);
        torso.LineTo(CenterX - 18, ShoulderY - 14);
        torso.CubicTo(CenterX - b.ShoulderDx + 10, ShoulderY - 12, CenterX - b.ShoulderDx, ShoulderY - 4, CenterX - b.ShoulderDx, ShoulderY + 20);
        torso.LineTo(CenterX - b.HipDx, HipY);
        torso.CubicTo(CenterX - b.HipDx, HipY + 10, CenterX + b.HipDx, HipY + 10, CenterX + b.HipDx, HipY);
        torso.LineTo(CenterX + b.ShoulderDx, ShoulderY + 20);
        torso.CubicTo(CenterX + b.ShoulderDx, ShoulderY - 4, CenterX + b.ShoulderDx - 10, ShoulderY - 12, CenterX + 18, ShoulderY - 14);
        torso.LineTo(CenterX + 18, neckTop);
        torso.Close();
        return torso;
    }

    private static SKPath Arm(Build b)
    {
        var p = new SKPath();
        var sx = CenterX - b.ShoulderDx + 6;
        var w = b.Limb;
        p.MoveTo(sx + 4, ShoulderY - 6);
        p.CubicTo(sx - 24 - w - b.Elbow, ShoulderY, CenterX - WristDx - 16 - w - b.Elbow, WristY - 60, CenterX - WristDx - 14 - w / 2, WristY + 6);
        p.LineTo(CenterX - WristDx + 14 + w / 2, WristY + 8);
        p.CubicTo(CenterX - WristDx + 14 + w - b.Elbow, WristY - 40, sx + 6 + w, ShoulderY + 60, sx + 14 + w, ShoulderY + 40);
        p.Close();
        return p;
    }

    private static SKPath Leg(Build b)
    {
        var p = new SKPath();
        var x = CenterX - LegDx;
        var half = LegHalf + b.Leg;
        // Thighs take the extra width, ankles keep near the standard so shoes still fit.
        p.MoveTo(x - half, HipY - 20);
        p.LineTo(x - LegHalf - b.Leg / 3 + 2, FootY - 12);
        p.CubicTo(x - LegHalf - 12, FootY - 4, x - LegHalf - 10, FootY + 16, x, FootY + 14);
        p.CubicTo(x + LegHalf + 4, FootY + 14, x + LegHalf + 2, FootY, x + LegHalf + b.Leg / 3 - 2, FootY - 12);
        p.LineTo(x + half, HipY - 20);
        p.Close();
        return p;
    }
}
