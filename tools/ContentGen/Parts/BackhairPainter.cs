/*
 * Turns a variant number into a back hair style and paints it on two layers. Paint picks a row of
 * Looks, and Shape builds one silhouette from an oval crown plus the style's own piece; both
 * layers use that same silhouette, so they line up. Shape also reports tie points, which the style
 * builders append to a shared list, and Paint puts the look's ornament on them on the upper layer.
 * Some styles are built here, the others in BackhairShapes.
 */
using DressUp.ContentGen.Drawing;
using SkiaSharp;
using static DressUp.ContentGen.Parts.Anatomy;
using static DressUp.ContentGen.Parts.HairAccents;

namespace DressUp.ContentGen.Parts;

/// <summary>Hair behind the head and body. The lower layer takes the hair tint; ties and gloss sit on the upper one.</summary>
public sealed class BackhairPainter : IPartPainter
{
    private enum Style
    {
        Short, Bob, Long, TwinTails, Ponytail, Bun, Braids, Spiky, SidePony, Hime, Curly, TwinBuns, Wavy, Shaggy, VeryLong,
        Pixie, Afro, Puffs, BraidLeft, BraidRight, LowTails, Drills, HalfUp, Wolf, Mullet, CurlyLong, Chignon, OdangoTails,
        FlickBob, Mane, Lob, WavyLob, FloorLength, WideTails,
    }

    /// <summary>One look; <c>Size</c> scales the volume or length of the styles that take it.</summary>
    private readonly record struct Look(Style Style, Ornament Tie, string TieColor, float Size = 1);

    /// <summary>
    /// Position is the variant number less one, so new looks belong at the end. The first 34 rows
    /// take the styles in enum order; the last eight reuse styles at another size. Size means what
    /// the style's builder makes of it: the number of knots for BraidLeft and BraidRight, but extra
    /// length for HalfUp, where 0 is a valid, shorter look.
    /// </summary>
    private static readonly Look[] Looks =
    [
        new(Style.Short, Ornament.None, "FFFFFF"), new(Style.Bob, Ornament.None, "FFFFFF"), new(Style.Long, Ornament.None, "FFFFFF"),
        new(Style.TwinTails, Ornament.Bobbles, "FF6F9A"), new(Style.Ponytail, Ornament.Bow, "FF7FA8"), new(Style.Bun, Ornament.Flower, "FFFFFF"),
        new(Style.Braids, Ornament.Bobbles, "7FC8FF"), new(Style.Spiky, Ornament.None, "FFFFFF"), new(Style.SidePony, Ornament.StarClip, "FFD54A"),
        new(Style.Hime, Ornament.None, "FFFFFF"), new(Style.Curly, Ornament.None, "FFFFFF"), new(Style.TwinBuns, Ornament.Bobbles, "B48CFF"),
        new(Style.Wavy, Ornament.Bow, "7FD8B0"), new(Style.Shaggy, Ornament.None, "FFFFFF"), new(Style.VeryLong, Ornament.Bow, "E84A6F"),
        new(Style.Pixie, Ornament.None, "FFFFFF"), new(Style.Afro, Ornament.None, "FFFFFF"), new(Style.Puffs, Ornament.Bobbles, "FFD54A"),
        new(Style.BraidLeft, Ornament.Bobbles, "FF6F9A", 6), new(Style.BraidRight, Ornament.Bow, "7FC8FF", 7), new(Style.LowTails, Ornament.Bobbles, "7FD8B0"),
        new(Style.Drills, Ornament.Bow, "E84A6F"), new(Style.HalfUp, Ornament.Flower, "FFFFFF"), new(Style.Wolf, Ornament.None, "FFFFFF"),
        new(Style.Mullet, Ornament.None, "FFFFFF"), new(Style.CurlyLong, Ornament.None, "FFFFFF"), new(Style.Chignon, Ornament.Flower, "FF9FC8"),
        new(Style.OdangoTails, Ornament.Bobbles, "B48CFF"), new(Style.FlickBob, Ornament.None, "FFFFFF"), new(Style.Mane, Ornament.None, "FFFFFF"),
        new(Style.Lob, Ornament.None, "FFFFFF"), new(Style.WavyLob, Ornament.StarClip, "FFD54A"), new(Style.FloorLength, Ornament.None, "FFFFFF"),
        new(Style.WideTails, Ornament.Bow, "FF7FA8"), new(Style.Afro, Ornament.Flower, "FFB347", 0.8f), new(Style.Drills, Ornament.Bobbles, "FFD54A", 0.6f),
        new(Style.CurlyLong, Ornament.Bow, "7FD8B0", 0.4f), new(Style.HalfUp, Ornament.Bow, "E84A6F", 0), new(Style.Puffs, Ornament.None, "FFFFFF", 0.7f),
        new(Style.LowTails, Ornament.Bow, "FFD54A", 0.2f), new(Style.Pixie, Ornament.StarClip, "9FD8FF", 2.2f), new(Style.Mullet, Ornament.Pins, "FF7FA8", 2.6f),
    ];

    public int Category => Categories.Backhair;

    public void Paint(SKCanvas c, int variant, Layer layer)
    {
        // Variants count from 1: with 42 looks, variant 42 is the last and 43 starts again at
        // Short. Variant 0 would give index -1 and throw.
        var look = Looks[(variant - 1) % Looks.Length];
        using var hair = Shape(look, out var ties);
        if (layer == Layer.Up)
        {
            Shine(c, hair, CenterX, HeadY + 6, HeadRx + 6, HeadRy + 4);
            // One ornament goes on each tie point, so a pair of tails gets two and a style that
            // adds no point gets none.
            foreach (var t in ties) Draw(c, look.Tie, t.X, t.Y, SKColor.Parse(look.TieColor));
            return;
        }
        Pen.Fill(c, hair, Ink.TintBase, Ink.TintShade);
        Pen.Within(c, hair, () => Pen.Soft(c, CenterX, HeadY + 110, 150, 60, Ink.TintDeep, 30));
        // Comes last, so that the fill and the shade do not cover the line.
        Pen.Outline(c, hair);
    }

    /// <summary>
    /// Returns a new path that the caller must dispose. Where a style has a pair of ties, the left
    /// one comes first.
    /// </summary>
    private static SKPath Shape(Look look, out List<SKPoint> ties)
    {
        ties = [];
        var style = look.Style;
        var list = ties;
        // The crown stays above the jaw line, so short styles leave no line under the chin.
        var crown = Paths.Oval(CenterX, HeadY - 18, HeadRx + 14, HeadRy + 4);
        // Each arm makes a path this method owns, or null where the crown alone is the hair. For
        // Curtain the arguments are the hem's y, the sideways flare and whether the hem is cut
        // straight: Hime ends straight at 575, Long in scallops at 560.
        SKPath? extra = style switch
        {
            Style.Short => null,
            Style.Spiky => Spikes(),
            Style.Bob => BackhairShapes.Curtain(448, 26, false),
            Style.Long => BackhairShapes.Curtain(560, 34, false),
            Style.VeryLong => BackhairShapes.Curtain(595, 42, false),
            Style.Hime => BackhairShapes.Curtain(575, 30, true),
            Style.Wavy => BackhairShapes.Curtain(560, 38, false, wavy: true),
            Style.Curly => Curls(),
            Style.Shaggy => BackhairShapes.Curtain(470, 30, true, wavy: true),
            Style.TwinTails => Tails(ties, 150, 560),
            Style.Braids => Braids(ties),
            Style.Ponytail => Tails(ties, 0, 520, single: true),
            Style.SidePony => Tails(ties, 0, 540, single: true, side: true),
            Style.Bun => Bun(ties, false),
            Style.TwinBuns => Bun(ties, true),
            Style.Pixie => BackhairShapes.Pixie(look.Size),
            Style.Afro => BackhairShapes.Afro(look.Size),
            Style.Puffs => BackhairShapes.Puffs(list, look.Size),
            Style.BraidLeft => BackhairShapes.SideBraid(list, -1, (int)look.Size),
            Style.BraidRight => BackhairShapes.SideBraid(list, 1, (int)look.Size),
            Style.LowTails => BackhairShapes.LowTails(list, look.Size),
            Style.Drills => BackhairShapes.Drills(list, look.Size),
            Style.HalfUp => BackhairShapes.HalfUp(list, look.Size),
            Style.Wolf => BackhairShapes.Wolf(look.Size),
            Style.Mullet => BackhairShapes.Mullet(look.Size),
            Style.CurlyLong => BackhairShapes.CurlyLong(look.Size),
            Style.Chignon => BackhairShapes.Chignon(list, look.Size),
            Style.OdangoTails => BackhairShapes.OdangoTails(list, look.Size),
            Style.FlickBob => BackhairShapes.FlickBob(look.Size),
            Style.Mane => BackhairShapes.Mane(look.Size),
            Style.Lob => BackhairShapes.Curtain(500, 18, true, false),
            Style.WavyLob => BackhairShapes.Curtain(505, 30, false, true),
            Style.FloorLength => BackhairShapes.Curtain(610, 56, false, true),
            Style.WideTails => Tails(ties, 170, 610),
            _ => null,
        };
        if (extra is null) return crown;
        // The union leaves no line where the crown and the extra piece overlap. Both inputs are
        // disposed here, so only the joined path leaves the method.
        var joined = Paths.Union(crown, extra);
        crown.Dispose();
        extra.Dispose();
        return joined;
    }

    private static SKPath Spikes()
    {
        var p = new SKPath();
        var pts = new List<SKPoint>();
        for (var i = 0; i <= 10; i++)
        {
            // Eleven points, 22 degrees apart, run from 160 to 380 degrees; y points down, so that
            // is from the lower left over the top to the lower right. Odd points are tips, even
            // ones valleys: i = 5 lies at 270 degrees, straight up, at y = 286 - 176 = 110.
            var a = (160 + i * 22f) * MathF.PI / 180;
            var r = i % 2 == 0 ? HeadRx + 10 : HeadRx + 42;
            pts.Add(new SKPoint(CenterX + r * MathF.Cos(a), HeadY - 6 + (HeadRy + (i % 2 == 0 ? 10 : 40)) * MathF.Sin(a)));
        }
        pts.Add(new SKPoint(CenterX, HeadY + 40));
        p.AddPoly(pts.ToArray(), true);
        // Rounded tips keep the spikes in the soft style.
        using var effect = SKPathEffect.CreateCorner(10);
        using var paint = new SKPaint { PathEffect = effect };
        var soft = new SKPath();
        // GetFillPath turns the corner effect into plain geometry, so the rounding stays in the
        // path after the paint is disposed.
        paint.GetFillPath(p, soft);
        p.Dispose();
        return soft;
    }

    private static SKPath Curls()
    {
        var p = new SKPath();
        for (var i = 0; i < 12; i++)
        {
            var a = (150 + i * 22f) * MathF.PI / 180;
            p.AddOval(SKRect.Create(CenterX + (HeadRx + 8) * MathF.Cos(a) - 36, HeadY + 20 + (HeadRy + 30) * MathF.Sin(a) - 36, 72, 72));
        }
        // The circles form only a ring, open at the bottom. This oval fills the middle and closes
        // it, down to y = 332 + 176 = 508.
        using var fill = Paths.Oval(CenterX, HeadY + 40, HeadRx + 20, HeadRy + 40);
        var joined = Paths.Union(p, fill);
        p.Dispose();
        return joined;
    }

    /// <summary>
    /// The spread pushes a tail's tip outward, but has no effect on the high ponytail, whose tip is
    /// fixed. For TwinTails the tip is at x = 152 - 150 * 0.3 = 107, y = 560.
    /// </summary>
    private static SKPath Tails(List<SKPoint> ties, float spread, float bottom, bool single = false, bool side = false)
    {
        var p = new SKPath();
        // Each tail is drawn on the left and mirrored, so a pair is symmetric.
        var high = single && !side;
        var topX = high ? CenterX - HeadRx + 20 : CenterX - HeadRx + 4;
        var topY = high ? HeadTop + 30 : HeadY - 60;
        var tipX = high ? CenterX - HeadRx - 40 : CenterX - HeadRx - spread * 0.3f;
        using var tail = new SKPath();
        tail.MoveTo(topX + 24, topY);
        tail.CubicTo(topX - 70, topY - 10, tipX - 60, bottom - 170, tipX, bottom);
        tail.CubicTo(tipX + 50, bottom - 130, topX + 40, topY + 110, topX + 24, topY);
        tail.Close();
        // A lone tail uses side 1, the mirrored copy, so it hangs on the right.
        var sides = single ? new[] { 1 } : new[] { -1, 1 };
        foreach (var s in sides)
        {
            using var placed = s < 0 ? new SKPath(tail) : Paths.Mirrored(tail, CenterX);
            p.AddPath(placed);
            ties.Add(new SKPoint(s < 0 ? topX + 6 : 2 * CenterX - topX - 6, topY + 4));
        }
        return p;
    }

    private static SKPath Braids(List<SKPoint> ties)
    {
        var p = new SKPath();
        foreach (var s in new[] { -1, 1 })
        {
            var x = CenterX + s * (HeadRx - 14);
            // Six knots, 46 high and 36 apart, overlap by 10, each 3 pixels further out. The last
            // ends at 352 + 180 + 46 = 578, which is the height of the tie.
            for (var i = 0; i < 6; i++)
                p.AddOval(SKRect.Create(x - 22 + s * i * 3, HeadY + 60 + i * 36, 44, 46));
            ties.Add(new SKPoint(x + s * 18, HeadY + 60 + 6 * 36 + 10));
        }
        return p;
    }

    private static SKPath Bun(List<SKPoint> ties, bool twin)
    {
        var p = new SKPath();
        if (twin)
            foreach (var s in new[] { -1, 1 })
            {
                p.AddOval(SKRect.Create(CenterX + s * 118 - 46, HeadTop - 20, 92, 88));
                ties.Add(new SKPoint(CenterX + s * 100, HeadTop + 48));
            }
        else
        {
            // Spans y = 82 to 190, so its lower part runs into the crown, which starts at 134.
            p.AddOval(SKRect.Create(CenterX - 58, HeadTop - 74, 116, 108));
            ties.Add(new SKPoint(CenterX + 50, HeadTop - 2));
        }
        return p;
    }
}
