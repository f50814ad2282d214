/*
 * Draws one cartoon mouth per call onto the caller's canvas, placed relative to the face's mouth
 * anchor. FaceFeatures.Mouth hands over the styles from Smirk onward, and Draw picks the strokes
 * in a switch, borrowing Arc and the mouth and tongue colours from FaceFeatures in return. Beam
 * and Gape share the Open helper, while Smirk and Rosy take their line from Curve. Nothing is kept
 * between calls, so what matters inside a case is paint order: later strokes cover earlier ones.
 */
using DressUp.ContentGen.Drawing;
using SkiaSharp;
using static DressUp.ContentGen.Parts.Anatomy;
using static DressUp.ContentGen.Parts.FaceFeatures;

namespace DressUp.ContentGen.Parts;

/// <summary>Mouths for expressions beyond the first fifteen: smirks, shouts, teeth and tongues.</summary>
public static class ExpressionMouths
{
    private const float X = CenterX, Y = MouthY, Stroke = 4.5f;
    private static readonly SKColor Lipstick = new(0xE8, 0x3A, 0x5C);

    public static void Draw(SKCanvas c, MouthStyle style)
    {
        switch (style)
        {
            case MouthStyle.Smirk:
                using (var p = Curve(new(X - 16, Y + 4), new(X + 6, Y + 10), new(X + 20, Y - 6))) Pen.Stroke(c, p, Ink.Line, Stroke);
                // The tick passes through (X + 20, Y - 6), the exact end of the curve above, and
                // so forms a crease at the raised corner. Move both together.
                Pen.Line(c, X + 18, Y - 8, X + 24, Y - 2, 3);
                break;
            case MouthStyle.Beam: Open(c, 30, 28, teeth: true, tongue: true); break;
            case MouthStyle.Gasp:
                using (var o = Paths.Oval(X, Y + 10, 16, 20)) { Pen.Shape(c, o, MouthInside, Stroke); }
                Pen.Dot(c, X, Y + 20, 8, Tongue);
                break;
            case MouthStyle.Shout:
                using (var soft = Paths.Rounded(Paths.Poly(new(X - 24, Y - 6), new(X + 24, Y - 6), new(X + 10, Y + 28), new(X - 10, Y + 28)), 6))
                {
                    Pen.Fill(c, soft, MouthInside, Ink.Darker(MouthInside, 0.2f));
                    // The tongue's centre at Y + 30 lies below the mouth's bottom edge at Y + 28,
                    // so just the top of the dot shows, and that depends on drawing through
                    // Within. The outline comes last because the fill and tongue would otherwise
                    // cover its inner half.
                    Pen.Within(c, soft, () => Pen.Dot(c, X, Y + 30, 14, Tongue));
                    Pen.Outline(c, soft, Stroke);
                }
                break;
            case MouthStyle.Clench:
                using (var r = Paths.Round(X - 22, Y - 6, 44, 20, 8))
                {
                    Pen.Shape(c, r, Ink.White, Stroke);
                    Pen.Line(c, X - 20, Y + 4, X + 20, Y + 4, 2.5f);
                    // Lines at X - 11, X and X + 11 cut the 44-wide block into four equal columns.
                    for (var i = -1; i <= 1; i++) Pen.Line(c, X + i * 11, Y - 4, X + i * 11, Y + 12, 2.5f);
                }
                break;
            case MouthStyle.CatOpen:
                using (var p = new SKPath())
                {
                    p.MoveTo(X - 22, Y - 2);
                    // The contour runs left to right along the double-sagging upper lip, then back
                    // along the jaw to its start, so one closed path serves the fill, the clip and
                    // the outline.
                    p.QuadTo(X - 11, Y + 12, X, Y);
                    p.QuadTo(X + 11, Y + 12, X + 22, Y - 2);
                    p.QuadTo(X + 12, Y + 30, X, Y + 26);
                    p.QuadTo(X - 12, Y + 30, X - 22, Y - 2);
                    p.Close();
                    Pen.Fill(c, p, MouthInside, Ink.Darker(MouthInside, 0.2f));
                    Pen.Within(c, p, () => Pen.Dot(c, X, Y + 26, 10, Tongue));
                    Pen.Outline(c, p, Stroke);
                }
                break;
            case MouthStyle.Bleh:
                Pen.Line(c, X - 18, Y + 2, X + 18, Y - 2, Stroke);
                // Painted after the mouth line so that the tongue hangs over it; the crease below
                // runs down the tongue's middle, X + 2 plus half of 18.
                using (var t = Paths.Round(X + 2, Y - 1, 18, 22, 9)) Pen.Shape(c, t, Tongue, 3.5f);
                Pen.Line(c, X + 11, Y + 4, X + 11, Y + 14, 2, Ink.Darker(Tongue, 0.3f));
                break;
            case MouthStyle.Bunny:
                Arc(c, X, Y, 16, 7, Stroke);
                using (var teeth = Paths.Round(X - 8, Y + 6, 16, 13, 3)) Pen.Shape(c, teeth, Ink.White, 3);
                Pen.Line(c, X, Y + 7, X, Y + 18, 2);
                break;
            case MouthStyle.Zigzag:
                using (var p = new SKPath())
                {
                    p.MoveTo(X - 22, Y + 4);
                    // Six steps of 44 / 6, about 7.33, end at X + 22. Odd points sit at Y - 4 and
                    // even ones at Y + 4, so the line finishes level with its start. The f in 44f
                    // prevents integer division, which would shorten the steps.
                    for (var i = 1; i <= 6; i++) p.LineTo(X - 22 + i * 44f / 6, Y + (i % 2 == 0 ? 4 : -4));
                    Pen.Stroke(c, p, Ink.Line, Stroke);
                }
                break;
            case MouthStyle.Sulky:
                // The negative bend lifts the middle from Y + 8 to Y + 3, which turns the corners
                // down.
                Arc(c, X, Y + 8, 10, -5, Stroke);
                foreach (var side in new[] { -1, 1 }) Pen.Soft(c, X + side * 26, Y + 2, 10, 8, new SKColor(0xFF, 0xB0, 0xB8, 150), 3);
                break;
            case MouthStyle.Whistle:
                using (var o = Paths.Oval(X + 10, Y + 4, 7, 7)) Pen.Shape(c, o, MouthInside, 3.5f);
                Pen.Line(c, X + 22, Y - 6, X + 30, Y - 12, 2.5f);
                break;
            case MouthStyle.Rosy:
                using (var lips = Curve(new(X - 20, Y - 2), new(X, Y + 22), new(X + 20, Y - 2)))
                {
                    // The same path is stroked twice: 6 units of lipstick over 10 of dark line
                    // leave a 2-unit rim on either side. Swapping the strokes would hide the
                    // lipstick.
                    Pen.Stroke(c, lips, Ink.Line, 10);
                    Pen.Stroke(c, lips, Lipstick, 6);
                }
                Pen.Gloss(c, X + 6, Y + 8, 3, 2, 220);
                break;
            case MouthStyle.Bite:
                Arc(c, X, Y, 18, 3, Stroke);
                using (var tooth = Paths.Poly(new(X - 10, Y + 2), new(X - 2, Y + 2), new(X - 6, Y + 10))) Pen.Shape(c, tooth, Ink.White, 2.5f);
                using (var tooth = Paths.Poly(new(X + 2, Y + 2), new(X + 10, Y + 2), new(X + 6, Y + 10))) Pen.Shape(c, tooth, Ink.White, 2.5f);
                break;
            case MouthStyle.Gape: Open(c, 22, 34, teeth: false, tongue: false); break;
            case MouthStyle.Blep:
                // The two arcs span X - 18 to X and X to X + 18, so they meet in a point right
                // above the tongue.
                Arc(c, X - 9, Y, 9, 4, Stroke);
                Arc(c, X + 9, Y, 9, 4, Stroke);
                using (var t = Paths.Oval(X, Y + 12, 7, 8)) Pen.Shape(c, t, Tongue, 3);
                break;
            case MouthStyle.Drool:
                Arc(c, X, Y, 16, 6, Stroke);
                using (var drop = new SKPath())
                {
                    drop.MoveTo(X + 12, Y + 4);
                    // The curve returns to its own start, so no Close is needed. Its control
                    // points at Y + 22 pull the drop down to just Y + 17.5.
                    drop.CubicTo(X + 4, Y + 22, X + 20, Y + 22, X + 12, Y + 4);
                    Pen.Shape(c, drop, new SKColor(0xAE, 0xDD, 0xFF), 3);
                }
                break;
            // Dot is drawn here, and so is any style that has no case above.
            default:
                Pen.Dot(c, X, Y + 4, 4, Ink.Line);
                break;
        }
    }

    /// <summary>A wide open mouth; <paramref name="teeth"/> adds a top row, <paramref name="tongue"/> a tongue.</summary>
    private static void Open(SKCanvas c, float half, float depth, bool teeth, bool tongue)
    {
        using var mouth = new SKPath();
        mouth.MoveTo(X - half, Y - 6);
        mouth.QuadTo(X, Y, X + half, Y - 6);
        // The depth is where the control points sit, not where the mouth ends: Beam's 28 gives a
        // lowest point of Y + 19.5, Gape's 34 gives Y + 24.
        mouth.CubicTo(X + half * 0.9f, Y + depth, X - half * 0.9f, Y + depth, X - half, Y - 6);
        mouth.Close();
        Pen.Fill(c, mouth, MouthInside, Ink.Darker(MouthInside, 0.2f));
        Pen.Within(c, mouth, () =>
        {
            if (tongue) Pen.Dot(c, X, Y + depth - 2, half * 0.55f, Tongue);
            // The row starts at Y - 12, above the lip, and relies on the clip to give its top the
            // lip's curve; its lower edge shows at Y + 4.
            if (teeth) using (var row = Paths.Round(X - half, Y - 12, half * 2, 16, 4)) Pen.Flat(c, row, Ink.White);
        });
        Pen.Outline(c, mouth, Stroke);
    }

    /// <summary>
    /// The caller owns the returned path and must dispose it.
    /// </summary>
    private static SKPath Curve(SKPoint from, SKPoint control, SKPoint to)
    {
        var p = new SKPath();
        p.MoveTo(from);
        p.QuadTo(control, to);
        return p;
    }
}
