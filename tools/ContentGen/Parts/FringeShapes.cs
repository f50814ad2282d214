/*
 * Builds the outline of front hair as a single closed path, which the caller fills and strokes.
 * Shape picks the cut; most cuts pass Cap a lambda that draws the lower edge, and Cap supplies the
 * crown above it. Undercut, Quiff, Wispy and Braid then merge extra pieces into that cap, while
 * Curly and Bowl build their own outline. Shape hands over a new path that the caller must
 * dispose, and StrandEnd gives the matching height for strand lines.
 */
using DressUp.ContentGen.Drawing;
using SkiaSharp;
using static DressUp.ContentGen.Parts.Anatomy;

namespace DressUp.ContentGen.Parts;

/// <summary>The silhouettes of front hair other than a row of locks: each a cap over the crown cut its own way.</summary>
public static class FringeShapes
{
    /// <summary>
    /// Locks has no silhouette here: passing it to Shape throws.
    /// </summary>
    public enum Fringe { Locks, Blunt, Hime, Parted, Swept, Curly, Undercut, Quiff, Wispy, Bowl, Veil, Braid }

    /// <summary>
    /// The hair's side limits, 12 units outside the head on either side.
    /// </summary>
    private const float Left = CenterX - HeadRx - 12, Right = CenterX + HeadRx + 12;

    /// <summary>
    /// The hair of one cut. <paramref name="y"/> is where the fringe ends over the forehead, <paramref name="sideY"/>
    /// where the side locks end, <paramref name="lean"/> (−1..1) which way a one-sided cut falls.
    /// </summary>
    public static SKPath Shape(Fringe fringe, float y, float sideY, float lean)
    {
        return fringe switch
        {
            Fringe.Blunt => Cap(sideY, p =>
            {
                // From here to the end of the lambda the edge runs up the right lock, round a
                // small corner into the straight fringe at y, and down the left lock in mirror
                // image.
                p.QuadTo(Right - 30, sideY - 40, Right - 34, y + 10);
                p.QuadTo(Right - 40, y, CenterX + HeadRx - 50, y);
                p.LineTo(CenterX - HeadRx + 50, y);
                p.QuadTo(Left + 40, y, Left + 34, y + 10);
                p.QuadTo(Left + 30, sideY - 40, Left + 8, sideY);
            }),
            Fringe.Hime => Cap(sideY, p =>
            {
                // Straight lines give square locks 36 wide, from Right - 44 to Right - 8, below a
                // level fringe at y + 4.
                p.LineTo(Right - 44, sideY);
                p.LineTo(Right - 44, y + 4);
                p.LineTo(Left + 44, y + 4);
                p.LineTo(Left + 44, sideY);
                p.LineTo(Left + 8, sideY);
            }),
            Fringe.Parted => Cap(sideY, p =>
            {
                // The parting moves up to 50 units from the centre: a lean of 0.5 puts it 25 to
                // the right. The fringe rises there to HeadTop + 36 and comes down to y 80 units
                // to either side.
                var part = CenterX + lean * 50;
                p.QuadTo(Right - 30, sideY - 60, part + 80, y);
                p.QuadTo(part + 24, y - 14, part, HeadTop + 36);
                p.QuadTo(part - 24, y - 14, part - 80, y);
                p.QuadTo(Left + 30, sideY - 60, Left + 8, sideY);
            }),
            Fringe.Swept => Cap(sideY, p =>
            {
                var high = y - 46;
                // A lean of zero or more leaves the right end 46 higher and lets the hair fall to
                // the left; a negative lean mirrors it. With y = 200 and lean 1, the right end is
                // at 154 and the left at 200.
                var (rightY, leftY) = lean >= 0 ? (high, y) : (y, high);
                p.QuadTo(Right - 26, sideY - 50, Right - 40, rightY);
                // The larger control offset, 30, goes with the low end, so the sweep looks fullest
                // where it falls.
                p.CubicTo(CenterX + 60, rightY + (lean >= 0 ? 6 : 30), CenterX - 60, leftY + (lean >= 0 ? 30 : 6), Left + 40, leftY);
                p.QuadTo(Left + 26, sideY - 50, Left + 8, sideY);
            }),
            Fringe.Undercut => Undercut(y, lean),
            Fringe.Quiff => Quiff(y, sideY),
            Fringe.Curly => Curly(y, sideY),
            Fringe.Wispy => Wispy(y, sideY),
            Fringe.Bowl => Bowl(y),
            Fringe.Veil => Cap(sideY, p =>
            {
                // One long lock falls across an eye; the other side is swept back.
                var s = lean >= 0 ? 1 : -1;
                // Here a lean of zero or more puts the long lock on the right, while Swept and
                // Undercut drop theirs on the left. Both branches still draw from right to left,
                // as Cap expects.
                if (s > 0)
                {
                    p.QuadTo(Right - 16, sideY - 10, CenterX + 96, y);
                    p.CubicTo(CenterX + 40, y - 70, CenterX - 50, HeadTop + 70, Left + 36, HeadTop + 84);
                    p.QuadTo(Left + 20, sideY - 60, Left + 8, sideY);
                }
                else
                {
                    p.QuadTo(Right - 20, sideY - 60, Right - 36, HeadTop + 84);
                    p.CubicTo(CenterX + 50, HeadTop + 70, CenterX - 40, y - 70, CenterX - 96, y);
                    p.QuadTo(Left + 16, sideY - 10, Left + 8, sideY);
                }
            }),
            Fringe.Braid => Braid(y, sideY),
            _ => throw new ArgumentOutOfRangeException(nameof(fringe), fringe, "row-of-locks cuts are drawn by the bangs painter"),
        };
    }

    /// <summary>The crown from one side lock's end over the top to the other's; <paramref name="inner"/> draws back from right to left.</summary>
    private static SKPath Cap(float sideY, Action<SKPath> inner, float lift = 22)
    {
        // The path reaches the lambda at (Right - 8, sideY), and the lambda must end at (Left + 8,
        // sideY); otherwise Close adds a straight edge across the gap. Both crown curves have
        // level controls at the top, so they join there without a kink.
        var p = new SKPath();
        p.MoveTo(Left + 8, sideY);
        p.CubicTo(Left - 14, 210, CenterX - 120, HeadTop - lift, CenterX, HeadTop - lift);
        p.CubicTo(CenterX + 120, HeadTop - lift, Right + 14, 210, Right - 8, sideY);
        inner(p);
        p.Close();
        return p;
    }

    private static SKPath Undercut(float y, float lean)
    {
        // Short sides and one long swoop over the forehead.
        var s = lean >= 0 ? 1 : -1;
        // The short cap ends at a fixed canvas height of 236 and does not follow y; its lower edge
        // arches up to 221 in the middle.
        using var top = Cap(236, p => p.QuadTo(CenterX, 206, Left + 8, 236), 26);
        using var swoop = new SKPath();
        swoop.MoveTo(CenterX + s * 120, HeadTop + 20);
        // The swoop starts on the side given by s and comes to its tip at height y, 90 units
        // across the centre.
        swoop.CubicTo(CenterX + s * 40, HeadTop + 10, CenterX - s * 60, y - 30, CenterX - s * 90, y);
        swoop.CubicTo(CenterX - s * 40, y - 16, CenterX + s * 40, 226, CenterX + s * 132, 236);
        swoop.Close();
        return Paths.Union(top, swoop);
    }

    private static SKPath Quiff(float y, float sideY)
    {
        using var cap = Cap(sideY, p =>
        {
            p.QuadTo(Right - 22, sideY - 30, Right - 34, y);
            p.LineTo(Left + 34, y);
            p.QuadTo(Left + 22, sideY - 30, Left + 8, sideY);
        }, 14);
        using var wave = new SKPath();
        wave.MoveTo(CenterX - 120, HeadTop + 30);
        // The wave climbs to roughly HeadTop - 59, well over the cap's top at HeadTop - 14, so it
        // stands up from the crown after the union.
        wave.CubicTo(CenterX - 140, HeadTop - 70, CenterX + 60, HeadTop - 90, CenterX + 110, HeadTop - 20);
        wave.CubicTo(CenterX + 40, HeadTop - 40, CenterX - 40, HeadTop - 30, CenterX - 60, HeadTop + 30);
        wave.Close();
        return Paths.Union(cap, wave);
    }

    private static SKPath Curly(float y, float sideY)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(Left + 4, HeadTop - 30, Right - 4, y - 6));
        const int Across = 8;
        for (var i = 0; i <= Across; i++)
        {
            var x = Left + 26 + i * (Right - Left - 52) / Across;
            // Curls hang lower the further they are from the centre, by nearly 24 at the ends, so
            // the row follows the forehead; every second one drops another 8.
            var dip = MathF.Abs(x - CenterX) / HeadRx * 24;
            p.AddCircle(x, y - 18 + dip + (i % 2) * 8, 24);
        }
        // Side curls are 48 across but 38 apart, so neighbours overlap. With y = 200 and sideY =
        // 300 they centre on 200, 238 and 276; if sideY is not below y, there are none.
        for (var yy = y; yy < sideY; yy += 38)
        foreach (var side in new[] { -1, 1 })
            p.AddCircle(CenterX + side * (HeadRx - 4), yy, 24);
        // Simplify merges the overlapping circles into one outline; without it a stroke would show
        // each circle inside the hair. It returns null on failure, and the copy then keeps the
        // result valid after p is disposed.
        var joined = p.Simplify() ?? new SKPath(p);
        p.Dispose();
        return joined;
    }

    private static SKPath Wispy(float y, float sideY)
    {
        var top = Cap(sideY, p =>
        {
            p.QuadTo(Right - 26, sideY - 40, Right - 34, 210);
            p.QuadTo(CenterX, 188, Left + 34, 210);
            p.QuadTo(Left + 26, sideY - 40, Left + 8, sideY);
        });
        const int Strands = 7;
        for (var i = 0; i < Strands; i++)
        {
            // Seven strands, 36 apart, spread from CenterX - 108 to CenterX + 108.
            var x = CenterX - 108 + i * 216f / (Strands - 1);
            using var strand = new SKPath();
            // Roots start at 196, above the cap's lower edge, which is 199 at its highest, so each
            // strand overlaps the cap and joins it.
            strand.MoveTo(x - 11, 196);
            // Tips end 0, 6 or 12 below y in turn and bend 4 units to alternate sides, which keeps
            // the row uneven without randomness.
            strand.QuadTo(x - 6, (196 + y) / 2, x + (i % 2 == 0 ? 4 : -4), y + (i % 3) * 6);
            strand.QuadTo(x + 8, (196 + y) / 2, x + 11, 196);
            strand.Close();
            // Union yields a new path, so the previous one is disposed before top is replaced; the
            // last one goes to the caller undisposed.
            var next = Paths.Union(top, strand);
            top.Dispose();
            top = next;
        }
        return top;
    }

    private static SKPath Bowl(float y)
    {
        var p = new SKPath();
        // Starts 8 units outside Left, wider than Cap allows, so the bowl has its own crown. The
        // rim dips near the sides and rises to y - 8 in the middle.
        p.MoveTo(Left - 8, y + 6);
        p.CubicTo(Left - 24, 180, CenterX - 130, HeadTop - 30, CenterX, HeadTop - 30);
        p.CubicTo(CenterX + 130, HeadTop - 30, Right + 24, 180, Right + 8, y + 6);
        p.QuadTo(Right - 10, y + 14, Right - 30, y + 4);
        p.QuadTo(CenterX, y - 20, Left + 30, y + 4);
        p.QuadTo(Left + 10, y + 14, Left - 8, y + 6);
        p.Close();
        return p;
    }

    private static SKPath Braid(float y, float sideY)
    {
        var cap = Cap(sideY, p =>
        {
            p.QuadTo(Right - 26, sideY - 40, Right - 34, y + 8);
            p.QuadTo(CenterX, y - 22, Left + 34, y + 8);
            p.QuadTo(Left + 26, sideY - 40, Left + 8, sideY);
        });
        // A plait across the head like a headband, a little behind the hairline.
        const int Knots = 11;
        for (var i = 0; i < Knots; i++)
        {
            // Angles go from 200 to 340 degrees in steps of 14. As y grows downward, 270 is the
            // top of the head, so the knots pass over the crown from left to right.
            var a = (200 + i * 140f / (Knots - 1)) * MathF.PI / 180;
            using var knot = Paths.Oval(CenterX + (HeadRx - 6) * MathF.Cos(a), HeadY - 6 + (HeadRy - 4) * MathF.Sin(a), 20, 15);
            var next = Paths.Union(cap, knot);
            cap.Dispose();
            cap = next;
        }
        return cap;
    }

    /// <summary>Where a cut's strand lines end: at the plait for a braided cut, else just above the fringe.</summary>
    public static float StrandEnd(Fringe fringe, float y) => fringe switch
    {
        Fringe.Braid => HeadTop + 40,
        Fringe.Wispy or Fringe.Undercut => 206,
        _ => y - 6,
    };
}
