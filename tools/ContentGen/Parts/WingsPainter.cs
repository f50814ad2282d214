/*
 * Draws a pair of wings in one of several styles. Paint picks a row of Looks, then for each side
 * gets an outline from Wing, fills it, has Decorate add the inner marks and strokes the outline
 * last. Wing works in left-hand coordinates and Paint mirrors the result for the right, whereas
 * Decorate places its marks directly on either side by the sign of side. The marks are positioned
 * by hand to suit the outlines, so a change to a shape in Wing usually needs a matching look at
 * Decorate.
 */
using DressUp.ContentGen.Drawing;
using SkiaSharp;
using static DressUp.ContentGen.Parts.Anatomy;

namespace DressUp.ContentGen.Parts;

/// <summary>Wings spreading from between the shoulders, drawn behind the body.</summary>
public sealed class WingsPainter : IPartPainter
{
    /// <summary>
    /// A kind without its own case still draws: Wing falls back to the star outline and Decorate to
    /// three ribs. Star relies on the first fallback, Bat and Dragon on the second.
    /// </summary>
    private enum Kind { Angel, Fairy, Butterfly, Bat, Star, Dragon, Bee, Heart, Leaf, Ice, Phoenix, Moth, Cloud }

    /// <summary>
    /// Row order decides which variant gets which look: variant 1 is the first row, and 14 wraps to
    /// it again. Inserting a row in the middle shifts the variants after it, so append instead. The
    /// colours are hex text that SKColor.Parse must accept, or it throws.
    /// </summary>
    private static readonly (Kind Kind, string Color, string Accent)[] Looks =
    [
        (Kind.Angel, "FFFFFF", "E6ECFF"), (Kind.Fairy, "BFF0FF", "FFFFFF"), (Kind.Butterfly, "FFB36B", "FF6F9A"),
        (Kind.Bat, "5A4A6A", "8A6A9A"), (Kind.Star, "FFE28A", "FFFFFF"), (Kind.Dragon, "6FC88A", "B8F0A0"),
        (Kind.Bee, "E6F8FF", "FFD54A"), (Kind.Heart, "FF8FB5", "FFFFFF"), (Kind.Leaf, "8FD07A", "5A9A4A"), (Kind.Ice, "CDEBFF", "FFFFFF"),
        (Kind.Phoenix, "FF8A4A", "FFD54A"), (Kind.Moth, "C8A888", "6A4A3A"), (Kind.Cloud, "FFFFFF", "E6F0FF"),
    ];

    /// <summary>
    /// Height at which the wings join the back. Shapes and marks are offsets from it, and y grows
    /// downwards, so RootY - 100 is above the joint.
    /// </summary>
    private const float RootY = 500;

    public int Category => Categories.Wings;

    /// <summary>
    /// The variant must be at least 1: 0 would give index -1 and throw. The layer is not read.
    /// </summary>
    public void Paint(SKCanvas c, int variant, Layer layer)
    {
        var (kind, hex, accentHex) = Looks[(variant - 1) % Looks.Length];
        var color = SKColor.Parse(hex);
        var accent = SKColor.Parse(accentHex);
        foreach (var side in new[] { -1, 1 })
        {
            using var left = Wing(kind);
            // The left side takes a copy so that both using variables own a separate path,
            // whichever side is drawn.
            using var wing = side < 0 ? new SKPath(left) : Paths.Mirrored(left, CenterX);
            var fill = kind is Kind.Fairy or Kind.Bee or Kind.Ice ? color.WithAlpha(200) : color;
            // The order matters: the fill would hide marks drawn before it, and the outline comes
            // last so that the marks do not cover its line.
            Pen.Shape(c, wing, fill, Ink.Darker(fill, 0.14f));
            Pen.Within(c, wing, () => Decorate(c, kind, side, accent));
            Pen.Outline(c, wing);
        }
    }

    /// <summary>
    /// Side is -1 for the left wing and 1 for the right; multiplying horizontal offsets by it
    /// mirrors the marks about CenterX.
    /// </summary>
    private static void Decorate(SKCanvas c, Kind kind, int side, SKColor accent)
    {
        var x = CenterX + side * 160;
        switch (kind)
        {
            case Kind.Angel:
                for (var i = 0; i < 3; i++) Pen.Line(c, CenterX + side * 60, RootY + 20 + i * 26, CenterX + side * (200 + i * 20), RootY - 60 + i * 50, 3, Ink.TintDeep);
                break;
            case Kind.Fairy:
                Pen.Line(c, CenterX + side * 40, RootY, x + side * 60, RootY - 110, 3, accent);
                Pen.Gloss(c, x, RootY - 60, 30, 16, 120);
                break;
            case Kind.Butterfly:
                Pen.Dot(c, x, RootY - 50, 26, accent);
                Pen.Dot(c, x + side * 10, RootY + 80, 16, accent);
                // Drawn after the larger accent dot on the same centre, leaving a ring of accent
                // around the white.
                Pen.Dot(c, x, RootY - 50, 10, Ink.White);
                break;
            case Kind.Star:
                using (var s = Paths.SoftStar(x, RootY - 30, 26, 12)) Pen.Flat(c, s, accent);
                break;
            case Kind.Bee:
                Pen.Line(c, CenterX + side * 40, RootY, CenterX + side * 150, RootY - 80, 3, accent);
                Pen.Gloss(c, CenterX + side * 110, RootY - 70, 24, 12, 150);
                break;
            case Kind.Heart:
                using (var h = Paths.Heart(CenterX + side * 150, RootY - 10, 26)) Pen.Flat(c, h, accent);
                break;
            case Kind.Leaf or Kind.Moth:
                Pen.Line(c, CenterX + side * 40, RootY, CenterX + side * 230, RootY - 80, 3.5f, accent);
                // Side veins start 17 higher per 48 outwards, slightly flatter than the main
                // vein's 80 per 190. Each therefore begins just below that vein and crosses it: at
                // i = 3 it starts 51 up, where the main vein is about 61 up.
                for (var i = 1; i <= 3; i++) Pen.Line(c, CenterX + side * (40 + i * 48), RootY - i * 17, CenterX + side * (60 + i * 48), RootY - i * 17 - 40, 3, accent);
                if (kind == Kind.Moth) Pen.Dot(c, CenterX + side * 170, RootY + 40, 18, accent);
                break;
            case Kind.Ice:
                for (var i = 0; i < 3; i++) Pen.Line(c, CenterX + side * 40, RootY, CenterX + side * (180 + i * 30), RootY - 140 + i * 80, 3, accent);
                break;
            case Kind.Phoenix:
                for (var i = 0; i < 4; i++)
                    using (var flame = Paths.Oval(CenterX + side * (120 + i * 36), RootY - 60 + i * 30, 16, 30)) Pen.Flat(c, flame, accent);
                break;
            case Kind.Cloud:
                Pen.Gloss(c, CenterX + side * 140, RootY - 40, 40, 20, 160);
                break;
            default:
                for (var i = 0; i < 3; i++) Pen.Line(c, CenterX + side * 50, RootY, CenterX + side * (150 + i * 50), RootY - 100 + i * 40, 3.5f, accent);
                break;
        }
    }

    /// <summary>
    /// Merges overlapping contours so that the outline stroke does not run through the inside of
    /// the wing. It takes ownership of p and disposes it, so callers must use the returned path; if
    /// simplifying fails, that is a plain copy.
    /// </summary>
    private static SKPath Simple(SKPath p)
    {
        var simple = p.Simplify() ?? new SKPath(p);
        p.Dispose();
        return simple;
    }

    /// <summary>
    /// Returns a new path on the left of CenterX, which the caller must dispose. Cases that break
    /// share the Close at the end; those that return early must hand back a closed shape and
    /// dispose p themselves if they return another path.
    /// </summary>
    private static SKPath Wing(Kind kind)
    {
        var p = new SKPath();
        var root = new SKPoint(CenterX - 30, RootY);
        switch (kind)
        {
            case Kind.Angel:
                p.MoveTo(root);
                p.CubicTo(CenterX - 120, RootY - 170, CenterX - 260, RootY - 150, CenterX - 272, RootY - 110);
                // Four feather tips, ending at 240, 200, 160 and 120 left of centre and 52 lower
                // each time. Each control point lies further out than its end point, which makes
                // the edge bulge.
                for (var i = 0; i < 4; i++)
                    p.QuadTo(CenterX - 270 + i * 20, RootY - 60 + i * 48, CenterX - 240 + i * 40, RootY - 40 + i * 52);
                p.CubicTo(CenterX - 110, RootY + 150, CenterX - 60, RootY + 60, root.X, root.Y);
                break;
            case Kind.Fairy or Kind.Butterfly:
                p.MoveTo(root);
                p.CubicTo(CenterX - 140, RootY - 190, CenterX - 270, RootY - 150, CenterX - 240, RootY - 40);
                // Ends the upper lobe back at the root, so the lower lobe starts there and the
                // wing is pinched at the body.
                p.CubicTo(CenterX - 230, RootY + 10, CenterX - 150, RootY + 10, root.X, root.Y);
                p.CubicTo(CenterX - 180, RootY + 40, CenterX - 220, RootY + 150, CenterX - 130, RootY + 150);
                p.CubicTo(CenterX - 80, RootY + 150, CenterX - 50, RootY + 60, root.X, root.Y);
                break;
            case Kind.Bat or Kind.Dragon:
                p.MoveTo(root);
                p.LineTo(CenterX - 150, RootY - 140);
                p.LineTo(CenterX - 270, RootY - 110);
                // The control points sit above the points they lead to, so the lower edge is
                // scalloped between hanging tips.
                p.QuadTo(CenterX - 240, RootY - 40, CenterX - 250, RootY + 20);
                p.QuadTo(CenterX - 200, RootY - 10, CenterX - 180, RootY + 50);
                p.QuadTo(CenterX - 140, RootY + 20, CenterX - 110, RootY + 70);
                p.QuadTo(CenterX - 80, RootY + 20, root.X, root.Y);
                break;
            case Kind.Bee:
                p.AddOval(SKRect.Create(CenterX - 190, RootY - 130, 160, 110));
                p.AddOval(SKRect.Create(CenterX - 150, RootY - 20, 110, 80));
                return Simple(p);
            case Kind.Heart:
            {
                // This shape is built from other paths, so the empty p is released before
                // returning.
                p.Dispose();
                using var heart = Paths.Heart(CenterX - 150, RootY - 20, 100);
                using var arm = Paths.Round(CenterX - 120, RootY - 10, 100, 24, 12);
                return Paths.Union(heart, arm);
            }
            case Kind.Leaf:
                p.MoveTo(root);
                p.CubicTo(CenterX - 100, RootY - 190, CenterX - 240, RootY - 190, CenterX - 280, RootY - 100);
                p.CubicTo(CenterX - 220, RootY + 30, CenterX - 100, RootY + 40, root.X, root.Y);
                break;
            case Kind.Ice:
                // Points alternate between tips and notches in order around the edge. The final
                // true closes the polygon, so this case can return at once.
                p.AddPoly([root, new(CenterX - 120, RootY - 170), new(CenterX - 170, RootY - 110), new(CenterX - 250, RootY - 150), new(CenterX - 220, RootY - 40),
                    new(CenterX - 270, RootY + 30), new(CenterX - 160, RootY + 40), new(CenterX - 120, RootY + 120)], true);
                return p;
            case Kind.Phoenix:
                p.MoveTo(root);
                p.CubicTo(CenterX - 100, RootY - 160, CenterX - 250, RootY - 176, CenterX - 280, RootY - 150);
                for (var i = 0; i < 5; i++)
                    p.QuadTo(CenterX - 250 + i * 18, RootY - 120 + i * 56, CenterX - 270 + i * 40, RootY - 90 + i * 62);
                p.CubicTo(CenterX - 100, RootY + 190, CenterX - 50, RootY + 60, root.X, root.Y);
                break;
            case Kind.Moth:
                p.MoveTo(root);
                p.CubicTo(CenterX - 120, RootY - 150, CenterX - 250, RootY - 120, CenterX - 250, RootY - 20);
                p.CubicTo(CenterX - 240, RootY + 100, CenterX - 140, RootY + 150, root.X, root.Y);
                break;
            case Kind.Cloud:
                // Each circle overlaps the next, so Simple can merge them into a single puffy
                // outline.
                foreach (var (dx, dy, r) in new[] { (-90f, -70f, 60f), (-170f, -40f, 62f), (-230f, 20f, 50f), (-150f, 40f, 56f), (-80f, 20f, 50f) })
                    p.AddCircle(CenterX + dx, RootY + dy, r);
                return Simple(p);
            default:
                using (var star = Paths.SoftStar(CenterX - 170, RootY - 20, 120, 56))
                using (var arm = Paths.Round(CenterX - 120, RootY - 10, 100, 24, 12))
                {
                    // The union gives star and arm one common outline, with no line where they
                    // meet.
                    var joined = Paths.Union(star, arm);
                    p.Dispose();
                    return joined;
                }
        }
        // The curves already end at the root; closing makes the stroke join there instead of
        // leaving two loose ends.
        p.Close();
        return p;
    }
}
