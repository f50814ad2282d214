/*
 * Draws front hair in two passes over one silhouette. Paint picks a Cut by variant and builds its
 * outline, either lock by lock in the local Shape or through FringeShapes for the other
 * silhouettes. The Up layer gets just the shine and the ornament; any other layer gets the tinted
 * fill, strand lines and outline. FringeAt gives the slanted fringe height to both Shape and the
 * strand lines, so the two stay aligned.
 */
using DressUp.ContentGen.Drawing;
using SkiaSharp;
using static DressUp.ContentGen.Parts.Anatomy;
using static DressUp.ContentGen.Parts.FringeShapes;
using static DressUp.ContentGen.Parts.HairAccents;

namespace DressUp.ContentGen.Parts;

/// <summary>Front hair: a cap over the crown ending in a fringe of locks. The lower layer takes the hair tint.</summary>
public sealed class BangsPainter : IPartPainter
{
    /// <summary>
    /// FringeY and SideY are canvas heights, so a larger value hangs lower. Locks, Depth, Spiky and
    /// Antenna are read just for Fringe.Locks, which is why the other silhouettes leave them at
    /// zero or false.
    /// </summary>
    private readonly record struct Cut(int Locks, float FringeY, float Depth, float Tilt, bool Spiky, float SideY, bool Antenna,
        Ornament Ornament, string OrnamentColor, Fringe Fringe = Fringe.Locks);

    // Fringes end above the brow line (tips at most about y 268), so eyebrows show under every cut.
    private static readonly Cut[] Cuts =
    [
        new(5, 228, 22, 0, false, 330, false, Ornament.None, "FFFFFF"),
        new(7, 244, 18, 0, false, 360, false, Ornament.HeartClip, "FF6F9A"),
        new(6, 222, 24, 0, true, 320, false, Ornament.None, "FFFFFF"),
        new(4, 236, 24, 36, false, 350, false, Ornament.StarClip, "FFD54A"),
        new(9, 244, 14, 0, false, 380, false, Ornament.Bow, "FF7FA8"),
        new(5, 230, 20, -30, false, 340, true, Ornament.None, "FFFFFF"),
        new(7, 240, 24, 0, true, 335, true, Ornament.None, "FFFFFF"),
        new(3, 215, 24, 0, false, 318, false, Ornament.Pins, "7FC8FF"),
        new(8, 244, 16, 10, false, 395, false, Ornament.Flower, "FFFFFF"),
        new(6, 244, 22, -44, false, 360, false, Ornament.Bobbles, "B48CFF"),
        new(10, 244, 12, 0, true, 350, false, Ornament.None, "FFFFFF"),
        new(5, 238, 24, 20, false, 370, true, Ornament.HeartClip, "FFB347"),
        new(4, 205, 20, 0, true, 310, false, Ornament.None, "FFFFFF"),
        new(7, 244, 24, 0, false, 400, false, Ornament.Bow, "7FD8B0"),
        new(6, 232, 18, 50, false, 345, false, Ornament.StarClip, "9FD8FF"),
        new(8, 244, 20, -16, true, 365, true, Ornament.Flower, "FF9FC8"),
        new(5, 244, 24, 0, false, 420, false, Ornament.Bow, "E8C15A"),
        // Silhouettes other than a row of locks; Tilt leans one-sided cuts (−1 left, 1 right).
        new(0, 250, 0, 0, false, 330, false, Ornament.None, "FFFFFF", Fringe.Blunt),
        new(0, 228, 0, 0, false, 300, false, Ornament.HeartClip, "FF6F9A", Fringe.Blunt),
        new(0, 254, 0, 0, false, 422, false, Ornament.None, "FFFFFF", Fringe.Hime),
        new(0, 236, 0, 0, false, 400, false, Ornament.Flower, "FFFFFF", Fringe.Hime),
        new(0, 262, 0, 0, false, 380, false, Ornament.None, "FFFFFF", Fringe.Parted),
        new(0, 252, 0, 1, false, 340, false, Ornament.StarClip, "FFD54A", Fringe.Parted),
        new(0, 262, 0, 1, false, 350, false, Ornament.None, "FFFFFF", Fringe.Swept),
        new(0, 258, 0, -1, false, 330, false, Ornament.Pins, "FF7FA8", Fringe.Swept),
        new(0, 248, 0, 0, false, 360, false, Ornament.None, "FFFFFF", Fringe.Curly),
        new(0, 236, 0, 0, false, 290, false, Ornament.Bow, "7FC8FF", Fringe.Curly),
        new(0, 262, 0, 1, false, 236, false, Ornament.None, "FFFFFF", Fringe.Undercut),
        new(0, 250, 0, -1, false, 236, false, Ornament.None, "FFFFFF", Fringe.Undercut),
        new(0, 214, 0, 0, false, 285, false, Ornament.None, "FFFFFF", Fringe.Quiff),
        new(0, 220, 0, 0, false, 330, false, Ornament.StarClip, "9FD8FF", Fringe.Quiff),
        new(0, 264, 0, 0, false, 340, false, Ornament.None, "FFFFFF", Fringe.Wispy),
        new(0, 244, 0, 0, false, 400, false, Ornament.Bobbles, "FF9FC0", Fringe.Wispy),
        new(0, 252, 0, 0, false, 0, false, Ornament.None, "FFFFFF", Fringe.Bowl),
        new(0, 236, 0, 0, false, 0, false, Ornament.Flower, "FFB347", Fringe.Bowl),
        new(0, 366, 0, 1, false, 360, false, Ornament.None, "FFFFFF", Fringe.Veil),
        new(0, 350, 0, -1, false, 420, false, Ornament.HeartClip, "B48CFF", Fringe.Veil),
        new(0, 226, 0, 0, false, 330, false, Ornament.None, "FFFFFF", Fringe.Braid),
        new(0, 240, 0, 0, false, 380, false, Ornament.Flower, "FF9FC8", Fringe.Braid),
        new(2, 250, 34, 0, false, 360, false, Ornament.None, "FFFFFF"),
        new(12, 236, 14, 0, true, 330, true, Ornament.None, "FFFFFF"),
        new(3, 258, 30, -40, true, 380, false, Ornament.Bow, "E84A6F"),
    ];

    private static readonly SKColor Strand = Ink.TintDeep;
    /// <summary>
    /// Divides the width for silhouettes without locks; the loop starts at 1, so 6 gives five
    /// lines.
    /// </summary>
    private const int FreeStrands = 6;

    public int Category => Categories.Bangs;

    public void Paint(SKCanvas c, int variant, Layer layer)
    {
        // Variants count from 1 and wrap past the end of the table, so row order decides which cut
        // a variant shows. Variant 0 would give index -1 and throw.
        var cut = Cuts[(variant - 1) % Cuts.Length];
        using var hair = cut.Fringe == Fringe.Locks ? Shape(cut) : FringeShapes.Shape(cut.Fringe, cut.FringeY, cut.SideY, cut.Tilt);
        // Ornament colours are fixed per cut, so they belong here and not on the layer that takes
        // the hair tint.
        if (layer == Layer.Up)
        {
            Shine(c, hair, CenterX, HeadY + 10, HeadRx - 24, HeadRy - 8);
            Draw(c, cut.Ornament, CenterX + 88, HeadTop + 64, SKColor.Parse(cut.OrnamentColor));
            return;
        }
        Pen.Fill(c, hair, Ink.TintBase, Ink.TintShade);
        Pen.Within(c, hair, () =>
        {
            // Strand lines from the crown toward each lock give the fringe its flow.
            var left = CenterX - HeadRx + 10;
            var strands = cut.Fringe == Fringe.Locks ? cut.Locks : FreeStrands;
            var step = (2 * HeadRx - 20) / strands;
            for (var i = 1; i < strands; i++)
            {
                var x = left + i * step;
                var end = cut.Fringe == Fringe.Locks ? FringeAt(cut, x) - 4 : StrandEnd(cut.Fringe, cut.FringeY);
                // Starting at 0.4 of the end's distance from the centre makes the strands fan out:
                // one ending 100 to the right starts 40 to the right.
                Pen.Line(c, CenterX + (x - CenterX) * 0.4f, HeadTop + 24, x, end, 3, Strand);
            }
        });
        // Drawn last so that the outline lies over the strand lines.
        Pen.Outline(c, hair);
    }

    /// <summary>
    /// Tilt is the drop at one HeadRx right of centre, and the rise at the same distance left. With
    /// FringeY 236 and Tilt 36 the line runs from 200 on the left to 272 on the right.
    /// </summary>
    private static float FringeAt(Cut cut, float x) => cut.FringeY + cut.Tilt * (x - CenterX) / HeadRx;

    /// <summary>
    /// Traces the cap from the left side over the crown, down the right, then back along the fringe
    /// from right to left. Locks must be above zero because the step divides by it. The caller
    /// disposes the returned path.
    /// </summary>
    private static SKPath Shape(Cut cut)
    {
        var l = CenterX - HeadRx - 12;
        var r = CenterX + HeadRx + 12;
        var p = new SKPath();
        p.MoveTo(l + 8, cut.SideY);
        p.CubicTo(l - 14, 210, CenterX - 120, HeadTop - 22, CenterX, HeadTop - 22);
        p.CubicTo(CenterX + 120, HeadTop - 22, r + 14, 210, r - 8, cut.SideY);
        // Side lock on the right, back up to where the fringe begins.
        p.QuadTo(r - 30, cut.SideY - 40, r - 34, FringeAt(cut, r - 34) + 10);
        // Here inner is the right end of the fringe and outer the left, so step is positive and x
        // falls with each lock.
        var inner = CenterX + HeadRx - 34;
        var outer = CenterX - HeadRx + 34;
        var step = (inner - outer) / cut.Locks;
        for (var i = 0; i < cut.Locks; i++)
        {
            var x0 = inner - i * step;
            var x1 = x0 - step;
            var mid = (x0 + x1) / 2;
            // Every second lock is shorter: Depth 22 on a level fringe at 228 puts the tips at 250
            // and 243.4 in turn.
            var depth = cut.Depth * (i % 2 == 0 ? 1f : 0.7f);
            if (cut.Spiky)
            {
                // A straight spike down to the tip, then up to a notch above the fringe line;
                // FringeY 222 with depth 24 gives 246 and 214.8.
                p.LineTo(mid, FringeAt(cut, mid) + depth);
                p.LineTo(x1, FringeAt(cut, x1) - depth * 0.3f);
            }
            else
            {
                // The control point lies deeper than the tip, so the lock bulges round before
                // rising to a notch 4 above the fringe line.
                p.QuadTo(x0 - step * 0.15f, FringeAt(cut, mid) + depth * 1.6f, mid, FringeAt(cut, mid) + depth);
                p.QuadTo(x1 + step * 0.15f, FringeAt(cut, x1) + depth * 0.2f, x1, FringeAt(cut, x1) - 4);
            }
        }
        p.QuadTo(l + 30, cut.SideY - 40, l + 8, cut.SideY);
        p.Close();
        if (!cut.Antenna) return p;
        using var lockPath = new SKPath();
        lockPath.MoveTo(CenterX - 10, HeadTop - 18);
        lockPath.CubicTo(CenterX - 20, HeadTop - 70, CenterX + 40, HeadTop - 80, CenterX + 30, HeadTop - 50);
        lockPath.CubicTo(CenterX + 10, HeadTop - 60, CenterX + 6, HeadTop - 40, CenterX + 10, HeadTop - 18);
        lockPath.Close();
        // The antenna's base sits just inside the cap, so the union yields one outline with no
        // seam. The joined path replaces p, which is disposed here.
        var joined = Paths.Union(p, lockPath);
        p.Dispose();
        return joined;
    }
}
