/*
 * Draws the separate features of a face as cartoon strokes, each placed from shared anatomy
 * anchors on a canvas where y grows downward. Eyes handles the closed and simple shapes itself and
 * passes the rest to OpenEye; Mouth does the same with OpenMouth, and sends the later styles to
 * ExpressionMouths, which calls back into Arc and the shared colours. Paired features loop over
 * side, -1 for the left of the picture and 1 for the right, and multiply offsets by it to mirror
 * them. The methods hold no state and leave the canvas transform as they found it.
 */
using DressUp.ContentGen.Drawing;
using SkiaSharp;
using static DressUp.ContentGen.Parts.Anatomy;

namespace DressUp.ContentGen.Parts;

/// <summary>The strokes of eyes, brows and mouths, shared by the feature categories and the whole faces.</summary>
public static class FaceFeatures
{
    /// <summary>
    /// Happy, Sleepy, Dot, Cross and Swirl have cases of their own in Eyes. The others end up in
    /// OpenEye, where a style without special treatment gets the default oval, pupil and lid, so a
    /// new value draws a plain open eye until cases are added.
    /// </summary>
    public enum EyeStyle { Sparkle, Lashes, Happy, Wink, Star, Heart, Sleepy, Cat, Tearful, Dot, Swirl, Cross, Round, Droopy, Sharp, Calm, Gleam, Doe }

    /// <summary>How far the eye shapes that lean turn about their centre, outer corner down (droopy) or up (sharp).</summary>
    private const float DroopDegrees = 14, SharpDegrees = -16;

    public static void Eyes(SKCanvas c, EyeStyle style, SKColor iris)
    {
        foreach (var side in new[] { -1, 1 })
        {
            var x = CenterX + side * EyeDx;
            // A wink closes just the right-hand eye, by borrowing the Happy arc. The left one
            // keeps the style Wink, which falls through to an ordinary open eye.
            var wink = style == EyeStyle.Wink && side == 1;
            switch (wink ? EyeStyle.Happy : style)
            {
                case EyeStyle.Happy: Arc(c, x, EyeY + 6, 24, -14); break;
                case EyeStyle.Sleepy: Arc(c, x, EyeY + 2, 24, 8); Pen.Line(c, x - 20, EyeY + 10, x - 26, EyeY + 16, Ink.FineLineWidth); break;
                case EyeStyle.Dot: Pen.Dot(c, x, EyeY + 4, 9, Ink.Line); Pen.Gloss(c, x - 3, EyeY + 1, 3, 3, 230); break;
                case EyeStyle.Cross:
                    Pen.Line(c, x - 16, EyeY - 10, x + 16, EyeY + 2, Ink.LineWidth);
                    Pen.Line(c, x - 16, EyeY + 14, x + 16, EyeY + 2, Ink.LineWidth);
                    break;
                case EyeStyle.Swirl:
                {
                    using var white = Paths.Oval(x, EyeY, 24, 26);
                    Pen.Shape(c, white, Ink.White, new SKColor(0xE8, 0xE4, 0xF0));
                    using var swirl = new SKPath();
                    // The radius grows from 2 to 19.7 over the 60 points, which keeps the spiral
                    // inside the 24 by 26 white. At 0.35 radians a step it makes about 3.3 turns.
                    for (var i = 0; i < 60; i++)
                    {
                        var a = i * 0.35f;
                        var r = 2 + i * 0.3f;
                        var pt = new SKPoint(x + r * MathF.Cos(a * side), EyeY + r * MathF.Sin(a));
                        if (i == 0) swirl.MoveTo(pt); else swirl.LineTo(pt);
                    }
                    Pen.Stroke(c, swirl, iris, 3.5f);
                    break;
                }
                case EyeStyle.Droopy or EyeStyle.Sharp:
                    c.Save();
                    // Positive degrees turn clockwise, so multiplying by side makes the two eyes
                    // lean in mirror image: at 14 degrees the right eye's outer end drops, and -14
                    // does the same for the left. Save and Restore stop the turn from carrying
                    // over to the next eye and to later features.
                    c.RotateDegrees(side * (style == EyeStyle.Droopy ? DroopDegrees : SharpDegrees), x, EyeY);
                    OpenEye(c, x, side, style, iris);
                    c.Restore();
                    break;
                default: OpenEye(c, x, side, style, iris); break;
            }
        }
    }

    private static void OpenEye(SKCanvas c, float x, int side, EyeStyle style, SKColor iris)
    {
        // Half width and half height of the white; the iris, lid and lash positions below are
        // worked out from them, so changing a pair reshapes the whole eye.
        var (rx, ry) = style switch
        {
            EyeStyle.Cat => (24f, 26f),
            EyeStyle.Round => (28f, 31f),
            EyeStyle.Sharp => (27f, 21f),
            EyeStyle.Calm => (26f, 24f),
            EyeStyle.Doe => (27f, 33f),
            _ => (25f, 30f),
        };
        using var full = Paths.Oval(x, EyeY, rx, ry);
        // A calm eye is half hidden under a flat lid.
        using var belowLid = Paths.Rect(x - rx - 2, EyeY - 6, x + rx + 2, EyeY + ry + 2);
        // The copy gives white a path of its own, so that both using declarations dispose separate
        // objects.
        using var white = style == EyeStyle.Calm ? Paths.Intersect(full, belowLid) : new SKPath(full);
        Pen.Fill(c, white, Ink.White, new SKColor(0xE6, 0xE2, 0xEE));
        Pen.Within(c, white, () =>
        {
            // The iris sits 4 units low and is nearly as large as the white, so the white shows
            // mostly above it. With ry = 30 it reaches EyeY + 32, past the white's edge at EyeY +
            // 30, and needs the surrounding clip.
            using var irisPath = Paths.Oval(x + side * 1, EyeY + 4, rx - 3, ry - 2);
            using var shader = SKShader.CreateLinearGradient(new SKPoint(x, EyeY - ry), new SKPoint(x, EyeY + ry),
                [Ink.Darker(iris, 0.45f), iris, Ink.Lighter(iris, 0.45f)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = shader };
            c.DrawPath(irisPath, paint);
            // This switch chooses the pupil alone. The star and slit replace the usual oval, and
            // the heart has a fixed pink whatever the iris colour is.
            switch (style)
            {
                case EyeStyle.Star:
                    using (var star = Paths.SoftStar(x, EyeY + 4, 15, 7)) Pen.Flat(c, star, Ink.Lighter(iris, 0.8f));
                    break;
                case EyeStyle.Heart:
                    using (var heart = Paths.Heart(x, EyeY + 4, 13)) Pen.Flat(c, heart, new SKColor(0xFF, 0x5C, 0x8A));
                    break;
                case EyeStyle.Cat:
                    using (var slit = Paths.Oval(x, EyeY + 4, 4, 18)) Pen.Flat(c, slit, Ink.Line);
                    break;
                case EyeStyle.Round:
                    Pen.Dot(c, x + side, EyeY + 5, 7, Ink.Darker(iris, 0.7f));
                    break;
                default:
                    using (var pupil = Paths.Oval(x + side, EyeY + 6, 10, 12)) Pen.Flat(c, pupil, Ink.Darker(iris, 0.7f));
                    break;
            }
            // Highlights come after the pupil so that they lie on top of it. Their offsets are not
            // multiplied by side: both eyes catch the light from the same direction.
            Pen.Gloss(c, x - 9, EyeY - 10, 8, 9, 245);
            Pen.Gloss(c, x + 9, EyeY + 14, 4, 4, 220);
            if (style == EyeStyle.Gleam)
            {
                using var spark = Paths.Star(x + 8, EyeY - 8, 9, 2.5f, 4);
                Pen.Flat(c, spark, Ink.White);
                Pen.Gloss(c, x - 6, EyeY + 16, 5, 3, 230);
            }
        });
        Pen.Outline(c, white, Ink.FineLineWidth);
        if (style == EyeStyle.Calm)
        {
            // The lid line lies exactly on the cut at EyeY - 6 and covers it. Returning here skips
            // the curved lid, which would draw a second lid above the half-closed eye.
            Pen.Line(c, x - rx - 5, EyeY - 6, x + rx + 5, EyeY - 6, 7);
            return;
        }
        // Upper lid: a thick dark arc that gives the eye its cartoon weight.
        using var lid = new SKPath();
        lid.MoveTo(x - rx - 4, EyeY - 4);
        // The controls at EyeY - ry - 6 bring the arc to about the top of the white: for ry = 30
        // it peaks at EyeY - 28, and the 7-wide stroke covers the white's edge at EyeY - 30.
        lid.CubicTo(x - rx + 2, EyeY - ry - 6, x + rx - 2, EyeY - ry - 6, x + rx + 4, EyeY - 4);
        Pen.Stroke(c, lid, Ink.Line, style == EyeStyle.Round ? 5 : 7);
        if (style == EyeStyle.Doe)
            for (var i = -1; i <= 1; i++)
                Pen.Line(c, x + side * (10 + i * 9), EyeY + ry - 2, x + side * (13 + i * 11), EyeY + ry + 7, 3);
        if (style is EyeStyle.Lashes or EyeStyle.Cat or EyeStyle.Doe or EyeStyle.Sharp)
        {
            // The outer corner, 2 units beyond the white. Both lashes are measured from it, and
            // for Sharp they turn with the eye because the canvas is still rotated.
            var outer = x + side * (rx + 2);
            Pen.Line(c, outer, EyeY - 10, outer + side * 10, EyeY - 20, 4.5f);
            Pen.Line(c, outer - side * 6, EyeY - 20, outer + side * 2, EyeY - 32, 4.5f);
        }
        if (style == EyeStyle.Tearful)
        {
            using var tear = new SKPath();
            tear.MoveTo(x + side * 14, EyeY + 26);
            // The tear closes on its own start; controls at EyeY + 42 carry it down to EyeY + 38.
            tear.CubicTo(x + side * 4, EyeY + 42, x + side * 24, EyeY + 42, x + side * 14, EyeY + 26);
            Pen.Shape(c, tear, new SKColor(0xAE, 0xDD, 0xFF), Ink.FineLineWidth);
        }
    }

    /// <summary>A curved line over the eye; positive bend curves down (a closed lid), negative up (a smile).</summary>
    public static void Arc(SKCanvas c, float x, float y, float halfWidth, float bend, float width = 6)
    {
        using var p = new SKPath();
        p.MoveTo(x - halfWidth, y);
        // The middle of a quadratic curve reaches half of its control point's offset, hence the
        // doubling: a bend of 8 puts the control at y + 16 and the lowest point at y + 8.
        p.QuadTo(x, y + bend * 2, x + halfWidth, y);
        Pen.Stroke(c, p, Ink.Line, width);
    }

    /// <summary>
    /// The order matters: Mouth sends Smirk and everything after it to ExpressionMouths. A style
    /// added before Smirk needs a case in Mouth or it becomes an OpenMouth shape; one added after
    /// it needs a case in ExpressionMouths.Draw or it becomes a dot.
    /// </summary>
    public enum MouthStyle
    {
        Smile, OpenSmile, Cat, Oh, Tongue, Small, Grin, Pout, Frown, Lips, Fang, Flat, Laugh, Kiss, Wavy,
        Smirk, Beam, Gasp, Shout, Clench, CatOpen, Bleh, Bunny, Zigzag, Sulky, Whistle, Rosy, Bite, Gape, Blep, Drool, Dot,
    }

    public static readonly SKColor MouthInside = new(0xB8, 0x3B, 0x57);
    public static readonly SKColor Tongue = new(0xFF, 0x8F, 0xA0);

    public static void Mouth(SKCanvas c, MouthStyle style)
    {
        const float x = CenterX, y = MouthY;
        switch (style)
        {
            case MouthStyle.Smile: Arc(c, x, y, 18, 8, 5); break;
            case MouthStyle.Small: Arc(c, x, y, 9, 4, 4.5f); break;
            case MouthStyle.Flat: Pen.Line(c, x - 12, y + 3, x + 12, y + 3, 4.5f); break;
            // The anchor moves down 8 because the arc bends up 6, which keeps the frown close to
            // the usual mouth height.
            case MouthStyle.Frown: Arc(c, x, y + 8, 15, -6, 5); break;
            case MouthStyle.Cat:
                using (var w = new SKPath())
                {
                    w.MoveTo(x - 22, y - 2);
                    w.QuadTo(x - 11, y + 14, x, y);
                    w.QuadTo(x + 11, y + 14, x + 22, y - 2);
                    Pen.Stroke(c, w, Ink.Line, 4.5f);
                }
                break;
            case MouthStyle.Wavy:
                using (var w = new SKPath())
                {
                    w.MoveTo(x - 20, y + 4);
                    w.QuadTo(x - 13, y - 4, x - 6, y + 4);
                    w.QuadTo(x, y + 10, x + 6, y + 4);
                    w.QuadTo(x + 13, y - 4, x + 20, y + 4);
                    Pen.Stroke(c, w, Ink.Line, 4.5f);
                }
                break;
            case MouthStyle.Oh:
                using (var o = Paths.Oval(x, y + 6, 10, 13)) { Pen.Shape(c, o, MouthInside, Ink.FineLineWidth); }
                break;
            case MouthStyle.Kiss:
                using (var h = Paths.Heart(x, y + 4, 11)) Pen.Shape(c, h, new SKColor(0xFF, 0x6F, 0x91), Ink.FineLineWidth);
                break;
            case MouthStyle.Pout:
                using (var p = new SKPath())
                {
                    p.MoveTo(x - 8, y - 4);
                    // Two bulges to the right, joined at (x - 6, y + 8), make the puckered lips
                    // seen from the side.
                    p.QuadTo(x + 6, y + 2, x - 6, y + 8);
                    p.QuadTo(x + 6, y + 12, x - 6, y + 18);
                    Pen.Stroke(c, p, Ink.Line, 4.5f);
                }
                break;
            case MouthStyle.Lips:
                using (var lips = new SKPath())
                {
                    lips.MoveTo(x - 20, y + 2);
                    lips.CubicTo(x - 10, y - 10, x - 4, y - 4, x, y - 2);
                    lips.CubicTo(x + 4, y - 4, x + 10, y - 10, x + 20, y + 2);
                    lips.CubicTo(x + 10, y + 18, x - 10, y + 18, x - 20, y + 2);
                    lips.Close();
                    Pen.Shape(c, lips, new SKColor(0xE8, 0x4A, 0x6F), Ink.FineLineWidth);
                    Pen.Line(c, x - 16, y + 3, x + 16, y + 3, 2.5f);
                    Pen.Gloss(c, x + 6, y + 9, 4, 2, 200);
                }
                break;
            // Compares enum positions rather than naming styles, so it depends on the order of
            // MouthStyle.
            case >= MouthStyle.Smirk:
                ExpressionMouths.Draw(c, style);
                break;
            // OpenSmile, Tongue, Grin, Fang and Laugh arrive here and share one open shape.
            default:
                OpenMouth(c, style);
                break;
        }
    }

    private static void OpenMouth(SKCanvas c, MouthStyle style)
    {
        const float x = CenterX, y = MouthY;
        var half = style == MouthStyle.Laugh ? 26f : 20f;
        var depth = style == MouthStyle.Laugh ? 30f : 22f;
        using var mouth = new SKPath();
        mouth.MoveTo(x - half, y - 4);
        mouth.QuadTo(x, y + 2, x + half, y - 4);
        // As the curve goes three quarters of the way to its controls, a depth of 22 ends at y +
        // 15.5 and Laugh's 30 at y + 21.5.
        mouth.CubicTo(x + half, y + depth, x - half, y + depth, x - half, y - 4);
        mouth.Close();
        Pen.Fill(c, mouth, MouthInside, Ink.Darker(MouthInside, 0.2f));
        Pen.Within(c, mouth, () =>
        {
            // The dot's centre is below the lower lip, so the clip leaves its upper part as the
            // tongue. The Tongue style shifts it 4 to the right, towards the tongue that hangs out
            // further down.
            if (style is MouthStyle.OpenSmile or MouthStyle.Laugh or MouthStyle.Tongue)
                Pen.Dot(c, x + (style == MouthStyle.Tongue ? 4 : 0), y + depth - 2, style == MouthStyle.Tongue ? 14 : 12, Tongue);
            if (style == MouthStyle.Grin)
                using (var teeth = Paths.Round(x - half, y - 10, half * 2, 14, 4)) Pen.Flat(c, teeth, Ink.White);
        });
        // The fang is drawn after the fill but before the outline, so the lip line covers its
        // root.
        if (style == MouthStyle.Fang)
            using (var fang = Paths.Poly(new(x + 6, y - 2), new(x + 14, y - 2), new(x + 10, y + 9))) Pen.Shape(c, fang, Ink.White, 2.5f);
        Pen.Outline(c, mouth, 4.5f);
        if (style == MouthStyle.Tongue)
        {
            // This must follow the outline: the tongue spans y + 10 to y + 30 and has to cover the
            // lower lip near y + 15.5.
            using var t = Paths.Round(x - 4, y + 10, 18, 20, 9);
            Pen.Shape(c, t, Tongue, Ink.FineLineWidth);
        }
    }

    /// <summary>
    /// A positive lift raises the brow. The angle is a vertical offset for each end, not degrees: 8
    /// puts the inner end 8 lower and the outer end 8 higher, a difference of 16, and a negative
    /// angle raises the inner ends.
    /// </summary>
    public static void Brows(SKCanvas c, float angle, float lift, float thick, float length, bool curved, SKColor color)
    {
        foreach (var side in new[] { -1, 1 })
        {
            var x = CenterX + side * EyeDx;
            var y = BrowY - lift;
            using var p = new SKPath();
            var dx = length / 2;
            var tilt = angle * side;
            p.MoveTo(x - dx, y + tilt);
            // The control point ignores the tilt, so the middle of a curved brow stays 5 units
            // above y at any angle.
            if (curved) p.QuadTo(x, y - 10, x + dx, y - tilt);
            else p.LineTo(x + dx, y - tilt);
            Pen.Stroke(c, p, color, thick);
        }
    }

    public static void Blush(SKCanvas c, SKColor color, float rx = 22, float ry = 12)
    {
        foreach (var side in new[] { -1, 1 })
            Pen.Soft(c, CenterX + side * CheekDx, CheekY, rx, ry, color, 6);
    }

    public static void Nose(SKCanvas c)
    {
        using var p = new SKPath();
        p.MoveTo(CenterX - 4, NoseY - 6);
        // The control lies right of both ends, so the nose is one small curve bulging to the
        // right.
        p.QuadTo(CenterX + 6, NoseY, CenterX - 3, NoseY + 5);
        Pen.Stroke(c, p, Ink.Line, 3.5f);
    }
}
