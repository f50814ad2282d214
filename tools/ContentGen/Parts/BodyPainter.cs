using DressUp.ContentGen.Drawing;
using SkiaSharp;
using static DressUp.ContentGen.Parts.Anatomy;

namespace DressUp.ContentGen.Parts;

/// <summary>The skin figure: head, neck, arms ending in hands, and legs, in white and greys for the skin tint.</summary>
public sealed class BodyPainter : IPartPainter
{
    /// <summary>Marks on the skin that give a figure its character; the tint shades them with the skin.</summary>
    [Flags]
    private enum Marks { None = 0, Belly = 1, Freckles = 2, Knees = 4, Muscles = 8, Rosy = 16, Dimples = 32 }

    /// <summary>
    /// One figure. Clothes, hair and face parts are fixed sprites drawn to the standard figure, so a figure differs
    /// where they leave skin in sight: the outline of the face below the hair, the neck between chin and collar,
    /// the forearms below short sleeves, the hands and the legs below skirts and shorts.
    /// <para>
    /// The head (<see cref="HeadShape"/>) keeps its widest line where the ears sit. Limbs and torso grow by at
    /// most <see cref="ClothesMargin"/> past the standard build, the margin clothes are cut with; slim ones lean
    /// within that margin, so arms held out or in and legs apart or together still fit every sleeve and trouser
    /// leg. The wrists stay inside the hands the Hands items draw, and the ankles inside the shoes.
    /// </para>
    /// </summary>
    private readonly record struct Build(HeadShape Head, float Neck = StandardNeck, float Arm = 0, float Sway = 0,
        float Leg = 0, float Stance = 0, float Hand = 1, Marks Marks = Marks.None);

    private const float StandardNeck = 18;
    private const float ClothesMargin = 6;
    // The standard wrist's half width; a wrist is at most this share of its hand's radius wide and ends this share
    // of the radius above the hand's centre, where the hand is still wide enough to hide it.
    private const float StandardWrist = 14, WristInHand = 0.75f, WristDepth = 0.6f;

    private static readonly Build[] Builds =
    [
        // Standard: the figure the clothes are cut to.
        new(HeadShape.Standard),
        // Chubby little one: full round cheeks, a short chin over a thick neck, plump arms and legs, small hands.
        new(new(Temple: 152, Chin: 420, Taper: 1.0f, Roundness: 2.4f, Puff: 0.06f, Crown: 132),
            Neck: 25, Arm: 6, Leg: 6, Hand: 0.82f, Marks: Marks.Belly | Marks.Knees | Marks.Rosy),
        // Heart face: wide cheekbones narrowing to a pointed chin, a slender neck, slender limbs with elbows out.
        new(new(Temple: 154, Chin: 444, Taper: 0.25f, Roundness: 3.0f),
            Neck: 12, Arm: -6, Sway: 4, Leg: -6),
        // Square jaw, sporty: straight cheeks and a flat chin on a broad neck, strong arms and legs, muscle lines.
        new(new(Temple: 150, Chin: 434, Taper: 0.92f, Roundness: 4.5f),
            Neck: 27, Arm: ClothesMargin, Leg: 5, Marks: Marks.Muscles | Marks.Knees),
        // Long face: a narrow oval with a low chin.
        new(new(Temple: 140, Chin: 450, Taper: 0.6f, Roundness: 2.6f, Crown: 146),
            Neck: 15, Arm: -2, Leg: -2),
        // Long-necked and willowy: a short oval face above a thin neck, thin arms close in, thin legs.
        new(new(Temple: 140, Chin: 418, Taper: 0.9f, Roundness: 2.8f, Crown: 128),
            Neck: 11, Arm: -10, Sway: -6, Leg: -10),
        // Freckled: a soft oval face with freckles over the nose, thin legs standing apart.
        new(new(Temple: 146, Chin: 432, Taper: 0.8f, Roundness: 2.4f),
            Arm: -3, Sway: 2, Leg: -8, Stance: 12, Marks: Marks.Freckles | Marks.Knees),
        // Pear face: narrow temples, a wide soft jaw and a thick neck, sturdy arms and legs.
        new(new(Temple: 140, Chin: 434, Taper: 1.25f, Roundness: 3.2f, Puff: 0.03f),
            Neck: 24, Arm: 4, Leg: 4, Marks: Marks.Rosy),
        // Moon face: a wide round face with dimples on a thin neck, thin arms close in, knock knees, small hands.
        new(new(Temple: 150, Chin: 422, Taper: 1.08f, Roundness: 2.2f, Puff: 0.05f, Crown: 126),
            Neck: 13, Arm: -8, Sway: -5, Leg: -9, Stance: -9, Hand: 0.8f, Marks: Marks.Knees | Marks.Dimples),
        // Pointed: a long face ending in a sharp chin, lean arms bowed out and legs apart.
        new(new(Temple: 150, Chin: 450, Taper: 0.45f, Roundness: 1.8f),
            Neck: 14, Arm: -5, Sway: 8, Leg: -5, Stance: 8),
    ];

    public int Category => Categories.Body;

    // Clothes are cut to the standard build.
    public static SKPath StandardTorso() => Torso(Builds[0]);
    public static SKPath StandardArm(int side) => side < 0 ? Arm(Builds[0]) : Paths.Mirrored(Arm(Builds[0]), CenterX);
    public static SKPath StandardLeg(int side) => side < 0 ? Leg(Builds[0]) : Paths.Mirrored(Leg(Builds[0]), CenterX);

    public void Paint(SKCanvas canvas, int variant, Layer layer)
    {
        var b = Builds[(variant - 1) % Builds.Length];
        using var figure = Figure(b);
        Pen.Shape(canvas, figure, Ink.TintBase, Ink.TintShade);
        Pen.Within(canvas, figure, () =>
        {
            Pen.Soft(canvas, CenterX, b.Head.Chin + 12, b.Neck * 2, 12, Ink.TintDeep, 6);
            DrawMarks(canvas, b);
        });
        foreach (var side in new[] { -1, 1 })
        {
            var r = HandR * b.Hand;
            Pen.Line(canvas, CenterX + side * HandDx - r * 0.36f, HandY + r * 0.36f, CenterX + side * HandDx + r * 0.36f, HandY + r * 0.36f, 2.5f, Ink.TintDeep);
        }
        using var head = b.Head.Outline();
        Pen.Shape(canvas, head, Ink.TintBase, Ink.TintShade);
        Pen.Within(canvas, head, () =>
        {
            Pen.Soft(canvas, CenterX - 60, HeadY - 70, 50, 30, new SKColor(255, 255, 255, 200), 14);
            DrawFaceMarks(canvas, b);
        });
    }

    // A pink that stays rosy once the skin tint multiplies it, and a brown that reads as freckles on any skin.
    private static readonly SKColor Rose = new(0xFF, 0xB4, 0xB8, 0xB0);
    private static readonly SKColor Freckle = new(0xB0, 0x8C, 0x80);

    private static void DrawFaceMarks(SKCanvas c, Build b)
    {
        if (b.Marks.HasFlag(Marks.Rosy))
            foreach (var side in new[] { -1, 1 })
                Pen.Soft(c, CenterX + side * CheekDx, CheekY + 6, 30, 20, Rose, 10);
        if (b.Marks.HasFlag(Marks.Freckles))
            foreach (var side in new[] { -1, 1 })
            for (var i = 0; i < 7; i++)
                Pen.Dot(c, CenterX + side * (24 + i * 9), NoseY + 8 + (i % 3) * 6 - i, 3.2f, Freckle);
        if (b.Marks.HasFlag(Marks.Dimples))
            foreach (var side in new[] { -1, 1 })
            {
                using var dimple = new SKPath();
                dimple.AddArc(SKRect.Create(CenterX + side * 58 - 8, MouthY - 10, 16, 22), side < 0 ? 110 : -70, 140);
                Pen.Stroke(c, dimple, Ink.TintDeep, 3);
            }
    }

    private static void DrawMarks(SKCanvas c, Build b)
    {
        if (b.Marks.HasFlag(Marks.Belly))
        {
            using var tummy = new SKPath();
            tummy.AddArc(new SKRect(CenterX - HipDx + 10, HipY - 110, CenterX + HipDx - 10, HipY - 10), 20, 140);
            Pen.Stroke(c, tummy, Ink.TintDeep, 3);
            Pen.Dot(c, CenterX, HipY - 50, 3, Ink.TintDeep);
        }
        if (b.Marks.HasFlag(Marks.Knees))
            foreach (var side in new[] { -1, 1 })
            {
                using var knee = new SKPath();
                knee.AddArc(SKRect.Create(CenterX + side * (LegDx + b.Stance) - 12, 690, 24, 14), 20, 140);
                Pen.Stroke(c, knee, Ink.TintDeep, 3);
            }
        if (b.Marks.HasFlag(Marks.Muscles))
            foreach (var side in new[] { -1, 1 })
            {
                Pen.Line(c, CenterX + side * 12, ShoulderY + 30, CenterX + side * 30, ShoulderY + 40, 3, Ink.TintDeep);
                using var forearm = new SKPath();
                forearm.AddArc(SKRect.Create(CenterX + side * (WristDx + 2) - 12, WristY - 70, 24, 50), side < 0 ? 110 : -70, 140);
                Pen.Stroke(c, forearm, Ink.TintDeep, 3);
            }
        if (b.Marks.HasFlag(Marks.Freckles))
            foreach (var side in new[] { -1, 1 })
            for (var i = 0; i < 6; i++)
            {
                Pen.Dot(c, CenterX + side * (ShoulderDx - 6 + i % 3 * 7), ShoulderY + 6 + i / 3 * 9 + i % 2 * 3, 2.4f, Ink.TintDeep);
                Pen.Dot(c, CenterX + side * (LegDx + b.Stance - 8 + i % 3 * 8), 700 + i / 3 * 9, 2.2f, Ink.TintDeep);
            }
    }

    private static SKPath Figure(Build b)
    {
        using var torso = Torso(b);
        using var arm = Arm(b);
        using var armR = Paths.Mirrored(arm, CenterX);
        using var leg = Leg(b);
        using var legR = Paths.Mirrored(leg, CenterX);
        using var hand = Hand(-1, b.Hand);
        using var handR = Hand(1, b.Hand);
        var all = new SKPath(torso);
        foreach (var piece in new[] { arm, armR, leg, legR, hand, handR })
        {
            var next = Paths.Union(all, piece);
            all.Dispose();
            all = next;
        }
        return all;
    }

    /// <summary>The closed hand, scaled about its centre; at full size it is the one the Hands items draw.</summary>
    private static SKPath Hand(int side, float scale)
    {
        var hand = HandsPainter.Fist(side);
        var x = CenterX + side * HandDx;
        hand.Transform(SKMatrix.CreateScale(scale, scale, x, HandY));
        return hand;
    }

    private static SKPath Torso(Build b)
    {
        var torso = new SKPath();
        // The neck starts inside the head, so that it meets every chin.
        var neckTop = b.Head.Chin - 24;
        var shoulderDx = ShoulderDx + Math.Clamp(b.Arm, 0, ClothesMargin);
        torso.MoveTo(CenterX - b.Neck, neckTop);
        torso.LineTo(CenterX - b.Neck, ShoulderY - 14);
        torso.CubicTo(CenterX - shoulderDx + 10, ShoulderY - 12, CenterX - shoulderDx, ShoulderY - 4, CenterX - shoulderDx, ShoulderY + 20);
        torso.LineTo(CenterX - HipDx, HipY);
        torso.CubicTo(CenterX - HipDx, HipY + 10, CenterX + HipDx, HipY + 10, CenterX + HipDx, HipY);
        torso.LineTo(CenterX + shoulderDx, ShoulderY + 20);
        torso.CubicTo(CenterX + shoulderDx, ShoulderY - 4, CenterX + shoulderDx - 10, ShoulderY - 12, CenterX + b.Neck, ShoulderY - 14);
        torso.LineTo(CenterX + b.Neck, neckTop);
        torso.Close();
        return torso;
    }

    /// <summary>
    /// The left arm. <c>Arm</c> thickens (or thins) it, half on each side; <c>Sway</c> bows it out (or in) at the
    /// elbow, bounded so that neither edge passes the clothes' margin around the standard arm. The wrist narrows to
    /// fit inside its hand, however small.
    /// </summary>
    private static SKPath Arm(Build b)
    {
        var p = new SKPath();
        var sx = CenterX - ShoulderDx + 6;
        var w = b.Arm / 2;
        var room = ClothesMargin - w;
        var sway = Math.Clamp(b.Sway, -room, room);
        var hand = HandR * b.Hand;
        var wrist = Math.Min(StandardWrist + w, hand * WristInHand);
        var wristY = HandY - hand * WristDepth;
        p.MoveTo(sx + 4, ShoulderY - 6);
        p.CubicTo(sx - 24 - w - sway / 2, ShoulderY, CenterX - WristDx - 16 - w - sway, WristY - 60, CenterX - WristDx - wrist, wristY);
        p.LineTo(CenterX - WristDx + wrist, wristY + 2);
        p.CubicTo(CenterX - WristDx + 14 + w - sway, WristY - 40, sx + 6 + w - sway / 2, ShoulderY + 60, sx + 14 + w, ShoulderY + 40);
        p.Close();
        return p;
    }

    /// <summary>
    /// The left leg. <c>Leg</c> thickens (or thins) it on each side; <c>Stance</c> moves it out (or in), within the
    /// trousers' margin. The foot keeps near the standard so that shoes still cover it.
    /// </summary>
    private static SKPath Leg(Build b)
    {
        var p = new SKPath();
        var half = LegHalf + Math.Min(b.Leg, ClothesMargin);
        var room = LegHalf + ClothesMargin - half;
        var x = CenterX - LegDx - Math.Clamp(b.Stance, -room, room);
        var ankle = LegHalf + Math.Min(b.Leg, 0) / 2;
        var foot = CenterX - LegDx - Math.Clamp(b.Stance, -room, room) / 2;
        p.MoveTo(x - half, HipY - 20);
        p.LineTo(x - ankle + 2 + (foot - x) * 0.6f, FootY - 12);
        p.CubicTo(foot - LegHalf - 12, FootY - 4, foot - LegHalf - 10, FootY + 16, foot, FootY + 14);
        p.CubicTo(foot + LegHalf + 4, FootY + 14, foot + LegHalf + 2, FootY, x + ankle - 2 + (foot - x) * 0.6f, FootY - 12);
        p.LineTo(x + half, HipY - 20);
        p.Close();
        return p;
    }
}
