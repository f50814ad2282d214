/*
 * Builds extra pieces of back hair as closed paths, placed in avatar pixels around the head. Each
 * public method returns a new path that its caller owns; BackhairPainter.Shape joins it to the
 * crown and then disposes it. In the loops over sides, -1 is left and 1 is right, and the methods
 * that take ties append to the caller's list without clearing it. Several builders that stack
 * ovals end in Simple, which merges them, while the jagged ones end in Paths.Rounded.
 */
using DressUp.ContentGen.Drawing;
using SkiaSharp;
using static DressUp.ContentGen.Parts.Anatomy;

namespace DressUp.ContentGen.Parts;

/// <summary>
/// Silhouettes of back hair added to the first fifteen: each joins the crown, and notes where its ties go.
/// <c>size</c> scales the volume or length of one style, so one style gives looks apart at a glance.
/// </summary>
public static class BackhairShapes
{
    // The back hair's frame ends here; nothing may be cut off by it.
    private const float FrameBottom = 636;

    /// <summary>
    /// One pointed lock beside each cheek; size moves only the tip, out and down. At 1 the tip is
    /// 158 from the middle at y = 382, at 2.2 it is 170 out at y = 406.
    /// </summary>
    public static SKPath Pixie(float size)
    {
        var p = new SKPath();
        foreach (var side in new[] { -1, 1 })
            p.AddPoly([new(CenterX + side * (HeadRx - 10), HeadY + 30), new(CenterX + side * (HeadRx + 10 * size), HeadY + 70 + 20 * size), new(CenterX + side * (HeadRx - 40), HeadY + 60)], true);
        return Paths.Rounded(p, 8);
    }

    public static SKPath Afro(float size)
    {
        var p = new SKPath();
        // Sized to stay inside the back hair's frame (230 either side of the middle) at the largest size.
        var r = (HeadRx + 34) * size;
        // Sixteen lobes, 22.5 degrees apart, ring the central disc. At size 1 they reach 182 + 40
        // = 222 sideways, so there is little room for a larger size.
        for (var i = 0; i < 16; i++)
        {
            var a = i * MathF.PI / 8;
            p.AddCircle(CenterX + r * MathF.Cos(a), HeadY - 6 + r * 0.92f * MathF.Sin(a), 40 * size);
        }
        p.AddCircle(CenterX, HeadY - 6, r);
        return Simple(p);
    }

    public static SKPath Puffs(List<SKPoint> ties, float size)
    {
        var p = new SKPath();
        foreach (var side in new[] { -1, 1 })
        {
            var x = CenterX + side * (HeadRx - 8);
            var y = HeadTop + 30;
            for (var i = 0; i < 8; i++)
            {
                var a = i * MathF.PI / 4;
                p.AddCircle(x + 52 * size * MathF.Cos(a), y + 52 * size * MathF.Sin(a), 26 * size);
            }
            p.AddCircle(x, y, 56 * size);
            // The tie ignores size: it marks the root of the puff near the head, not its edge.
            ties.Add(new SKPoint(CenterX + side * (HeadRx - 30), HeadTop + 50));
        }
        return Simple(p);
    }

    /// <summary>
    /// The knots are a count, not a factor, and nothing clamps them: 8 end at 332 + 7 * 34 + 46 =
    /// 616, while 9 would end at 650, past FrameBottom.
    /// </summary>
    public static SKPath SideBraid(List<SKPoint> ties, int side, int knots)
    {
        var p = new SKPath();
        var x = CenterX + side * (HeadRx - 6);
        for (var i = 0; i < knots; i++)
            p.AddOval(SKRect.Create(x - 24 + side * i * 4, HeadY + 40 + i * 34, 48, 46));
        // The 12 is a knot's height less the step, 46 - 34, so the tie lands at the bottom of the
        // last knot: y = 548 for six knots.
        ties.Add(new SKPoint(x + side * (knots * 4 - 2), HeadY + 40 + knots * 34 + 12));
        return p;
    }

    public static SKPath LowTails(List<SKPoint> ties, float size)
    {
        var p = new SKPath();
        // Size 1 gives 600 and 0.2 gives 536; from 1.45 upwards the frame's limit takes over.
        var bottom = Math.Min(FrameBottom, 520 + 80 * size);
        foreach (var side in new[] { -1, 1 })
        {
            var x = CenterX + side * (HeadRx - 20);
            using var tail = new SKPath();
            tail.MoveTo(x - 26, HeadY + 70);
            tail.CubicTo(x - 40 + side * 20, HeadY + 170, x - 30 + side * 30, bottom - 60, x + side * 26, bottom);
            tail.CubicTo(x + 30 + side * 20, bottom - 80, x + 36, HeadY + 170, x + 26, HeadY + 70);
            tail.Close();
            p.AddPath(tail);
            ties.Add(new SKPoint(x, HeadY + 76));
        }
        return p;
    }

    public static SKPath Drills(List<SKPoint> ties, float size)
    {
        var p = new SKPath();
        // Cut to whole turns: size 1 gives 5 and 0.6 gives 3. Below 0.2 there are none, and only
        // the ties are added.
        var turns = (int)(5 * size);
        foreach (var side in new[] { -1, 1 })
        {
            var x = CenterX + side * (HeadRx + 14);
            for (var i = 0; i < turns; i++)
            {
                // Dividing by the number of turns makes a drill of any length taper: with five
                // turns the radius falls from 40 to 22.4.
                var r = 40 - i * 22f / turns;
                p.AddOval(SKRect.Create(x - r, HeadY - 20 + i * 52, r * 2, 60));
            }
            ties.Add(new SKPoint(x, HeadY - 30));
        }
        return Simple(p);
    }

    public static SKPath HalfUp(List<SKPoint> ties, float size)
    {
        var p = Curtain(500 + 60 * size, 30, false, true);
        p.AddOval(SKRect.Create(CenterX - 44, HeadTop - 56, 88, 80));
        ties.Add(new SKPoint(CenterX + 36, HeadTop + 4));
        return Simple(p);
    }

    public static SKPath Wolf(float size)
    {
        // Two tiers of jagged layers: short ones round the face, long ones behind.
        var p = new SKPath();
        var bottom = 470 + 50 * size;
        p.MoveTo(CenterX - HeadRx - 12, HeadY - 20);
        var points = new List<SKPoint>();
        for (var i = 0; i <= 12; i++)
        {
            var t = i / 12f;
            var x = CenterX - HeadRx - 40 + t * (2 * HeadRx + 80);
            // The three points at either end stop 90 higher than the middle ones, and odd points
            // are raised by 34 to cut notches. At size 1 the heights run 430, 396, 430, 486, 520,
            // 486 and so on.
            var tier = i is <= 2 or >= 10 ? bottom - 90 : bottom;
            points.Add(new SKPoint(x, tier - (i % 2) * 34));
        }
        p.LineTo(points[0]);
        foreach (var pt in points.Skip(1)) p.LineTo(pt);
        p.LineTo(CenterX + HeadRx + 12, HeadY - 20);
        p.Close();
        return Paths.Rounded(p, 10);
    }

    public static SKPath Mullet(float size)
    {
        var p = new SKPath();
        p.MoveTo(CenterX - 100, HeadY + 60);
        p.CubicTo(CenterX - 120, HeadY + 140, CenterX - 110, 440 + 40 * size, CenterX - 70, 470 + 40 * size);
        p.LineTo(CenterX + 70, 470 + 40 * size);
        p.CubicTo(CenterX + 110, 440 + 40 * size, CenterX + 120, HeadY + 140, CenterX + 100, HeadY + 60);
        p.Close();
        return p;
    }

    public static SKPath CurlyLong(float size)
    {
        var p = new SKPath();
        var bottom = Math.Min(FrameBottom - 30, 480 + 110 * size);
        foreach (var side in new[] { -1, 1 })
        for (var y = HeadY - 60; y <= bottom; y += 42)
        {
            var spread = HeadRx + 6 + (y - HeadY) * 0.12f;
            p.AddCircle(CenterX + side * spread, y, 34);
            p.AddCircle(CenterX + side * (spread - 44), y + 20, 30);
        }
        for (var x = -HeadRx; x <= HeadRx; x += 44) p.AddCircle(CenterX + x, bottom + 6, 30);
        // Fills the space between the two columns of curls, which would otherwise leave a hole.
        p.AddRect(new SKRect(CenterX - HeadRx, HeadY - 40, CenterX + HeadRx, bottom));
        return Simple(p);
    }

    public static SKPath Chignon(List<SKPoint> ties, float size)
    {
        var p = new SKPath();
        // Only the width scales. The top, at y = 388, lies above the crown's lower edge at 414, so
        // the two join.
        p.AddOval(SKRect.Create(CenterX - 120 * size, ChinY - 40, 240 * size, 110));
        ties.Add(new SKPoint(CenterX + 100 * size, ChinY - 10));
        return p;
    }

    public static SKPath OdangoTails(List<SKPoint> ties, float size)
    {
        var p = new SKPath();
        foreach (var side in new[] { -1, 1 })
        {
            var x = CenterX + side * 112;
            p.AddOval(SKRect.Create(x - 44, HeadTop - 30, 88, 84));
            using var tail = new SKPath();
            var bottom = Math.Min(FrameBottom, 480 + 120 * size);
            tail.MoveTo(x - 16, HeadTop + 30);
            tail.CubicTo(x + side * 60, HeadTop + 120, x + side * 70, bottom - 100, x + side * 40, bottom);
            tail.CubicTo(x + side * 30, bottom - 120, x + side * 6, HeadTop + 140, x + 16, HeadTop + 30);
            tail.Close();
            p.AddPath(tail);
            ties.Add(new SKPoint(x, HeadTop + 44));
        }
        return Simple(p);
    }

    public static SKPath FlickBob(float size)
    {
        var p = new SKPath();
        var bottom = 420 + 30 * size;
        var l = CenterX - HeadRx - 10;
        var r = CenterX + HeadRx + 10;
        p.MoveTo(l, HeadY - 20);
        p.CubicTo(l - 20, bottom - 100, l - 10, bottom - 30, l - 50, bottom - 10);
        p.QuadTo(l - 20, bottom + 14, l + 30, bottom);
        p.LineTo(r - 30, bottom);
        p.QuadTo(r + 20, bottom + 14, r + 50, bottom - 10);
        p.CubicTo(r + 10, bottom - 30, r + 20, bottom - 100, r, HeadY - 20);
        p.Close();
        return p;
    }

    public static SKPath Mane(float size)
    {
        var p = new SKPath();
        var pts = new List<SKPoint>();
        const int Spikes = 18;
        for (var i = 0; i < Spikes * 2; i++)
        {
            // Subtracting 90 starts at the top. Points come every 10 degrees, even ones tips and
            // odd ones valleys; their even total keeps the pattern unbroken where the polygon
            // closes.
            var a = (i * 180f / Spikes - 90) * MathF.PI / 180;
            var r = i % 2 == 0 ? HeadRx + 70 * size : HeadRx + 20;
            pts.Add(new SKPoint(CenterX + r * MathF.Cos(a), HeadY + 20 + r * 1.05f * MathF.Sin(a)));
        }
        p.AddPoly([.. pts], true);
        return Paths.Rounded(p, 12);
    }

    /// <summary>
    /// The hem is not clamped here, so callers must pass a bottom that leaves room for the waves
    /// above FrameBottom.
    /// </summary>
    public static SKPath Curtain(float bottom, float flare, bool straightCut, bool wavy = false)
    {
        var p = new SKPath();
        var l = CenterX - HeadRx - 10;
        var r = CenterX + HeadRx + 10;
        p.MoveTo(l, HeadY - 20);
        p.CubicTo(l - flare, bottom - 160, l - flare, bottom - 40, l - flare * 0.4f, bottom);
        if (straightCut) p.LineTo(r + flare * 0.4f, bottom);
        else
        {
            const int Waves = 6;
            // The hem runs from l - 0.4 * flare to r + 0.4 * flare, so six waves end just where
            // the right side begins. With flare 34, w = (316 + 27.2) / 6 = 57.2.
            var w = (r - l + flare * 0.8f) / Waves;
            for (var i = 0; i < Waves; i++)
            {
                var x0 = l - flare * 0.4f + i * w;
                // A wavy hem lifts the joins after waves 0, 2 and 4 by 12. The last wave, i = 5,
                // is odd and ends at bottom, level with the left corner; an odd number of waves
                // would leave the right corner 12 higher.
                p.QuadTo(x0 + w / 2, bottom + (wavy ? 22 : 14), x0 + w, bottom - (wavy && i % 2 == 0 ? 12 : 0));
            }
        }
        p.CubicTo(r + flare, bottom - 40, r + flare, bottom - 160, r, HeadY - 20);
        p.Close();
        return p;
    }

    /// <summary>
    /// Takes over p: it is disposed here and must not be used afterwards. If Simplify returns null
    /// the result is a copy, as p itself would reach the caller disposed.
    /// </summary>
    private static SKPath Simple(SKPath p)
    {
        var simple = p.Simplify() ?? new SKPath(p);
        p.Dispose();
        return simple;
    }
}
