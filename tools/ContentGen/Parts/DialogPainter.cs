/*
 * Draws a speech bubble in one of ten shapes. Paint looks up shape and colour, has Bubble build
 * the outline inside a fixed frame, merges it with a tail and fills the result, then adds the trim
 * that Comic and Scroll need. Bubble and ThoughtTail return new paths that Paint disposes.
 */
using DressUp.ContentGen.Drawing;
using SkiaSharp;

namespace DressUp.ContentGen.Parts;

/// <summary>Speech bubbles in the top right corner, their tail toward the head; the input text sits in the middle.</summary>
public sealed class DialogPainter : IPartPainter
{
    private enum Kind { Round, Cloud, Box, Shout, Heart, Thought, Star, Scroll, Comic, Scallop }

    /// <summary>
    /// The hex value is the bubble's fill, from which Paint derives the shade. Variant 1 is the
    /// first entry and variant 11 wraps back to it, so the order decides what a variant looks like.
    /// </summary>
    private static readonly (Kind Kind, string Border)[] Looks =
    [
        (Kind.Round, "FFFFFF"), (Kind.Cloud, "E6F4FF"), (Kind.Box, "FFF6D8"), (Kind.Shout, "FFE0E8"), (Kind.Heart, "FFE6F0"),
        (Kind.Thought, "F2ECFF"), (Kind.Star, "FFF3B8"), (Kind.Scroll, "F6E6C8"), (Kind.Comic, "FFFFFF"), (Kind.Scallop, "E6FFF2"),
    ];

    // The bubble's frame in avatar pixels; the tail points down left toward the face.
    private const float Left = 378, Top = 14, Right = 586, Bottom = 108;

    public int Category => Categories.Dialog;

    public void Paint(SKCanvas c, int variant, Layer layer)
    {
        var (kind, hex) = Looks[(variant - 1) % Looks.Length];
        var fill = SKColor.Parse(hex);
        using var bubble = Bubble(kind);
        // Two corners of the pointed tail lie above Bottom, inside the bubble, so the union
        // swallows them and no line separates tail and bubble. The tail of Thought stays apart as
        // loose puffs.
        using var tail = kind == Kind.Thought ? ThoughtTail() : Paths.Poly(new(Left + 40, Bottom - 16), new(Left + 8, Bottom + 18), new(Left + 76, Bottom - 12));
        using var all = Paths.Union(bubble, tail);
        Pen.Shape(c, all, fill, Ink.Darker(fill, 0.06f));
        Pen.Gloss(c, Left + 40, Top + 22, 18, 7, 200);
        if (kind == Kind.Comic)
        {
            using var inner = Paths.Rect(Left + 10, Top + 10, Right - 10, Bottom - 10);
            Pen.Outline(c, inner, 2.5f);
        }
        if (kind == Kind.Scroll)
            foreach (var x in new[] { Left + 8, Right - 8 })
                using (var roll = Paths.Round(x - 8, Top, 16, Bottom - Top, 8)) Pen.Shape(c, roll, Ink.Darker(fill, 0.1f), Ink.FineLineWidth);
    }

    private static SKPath ThoughtTail()
    {
        var p = new SKPath();
        p.AddCircle(Left + 30, Bottom + 6, 9);
        p.AddCircle(Left + 14, Bottom + 12, 5);
        return p;
    }

    /// <summary>
    /// Returns a path that the caller owns. Round has no case of its own and takes the default
    /// oval, as would a new kind without a case.
    /// </summary>
    private static SKPath Bubble(Kind kind)
    {
        var w = Right - Left;
        var h = Bottom - Top;
        switch (kind)
        {
            case Kind.Box: return Paths.Round(Left, Top, w, h, 16);
            case Kind.Cloud:
            {
                var p = new SKPath();
                p.AddRoundRect(new SKRect(Left + 10, Top + 14, Right - 10, Bottom - 8), 30, 30);
                for (var i = 0; i < 5; i++) p.AddOval(SKRect.Create(Left + i * (w - 50) / 4, Top + (i % 2) * 10, 50, 46));
                for (var i = 0; i < 4; i++) p.AddOval(SKRect.Create(Left + 20 + i * (w - 80) / 3, Bottom - 40, 46, 40));
                // Simplify merges the overlapping ovals into one contour; otherwise their inner
                // arcs would be outlined too. It returns null when it fails, and then a copy is
                // used, because p is disposed on the next line.
                var simple = p.Simplify() ?? new SKPath(p);
                p.Dispose();
                return simple;
            }
            case Kind.Shout:
            {
                var p = new SKPath();
                const int Spikes = 14;
                for (var i = 0; i < Spikes * 2; i++)
                {
                    var a = i * MathF.PI / Spikes;
                    // Even points lie on the full ellipse and odd ones at 82 percent of it. With a
                    // half width of 104 the spikes reach out to 104 and the notches to about 85.
                    var r = i % 2 == 0 ? 1f : 0.82f;
                    var pt = new SKPoint((Left + Right) / 2 + MathF.Cos(a) * w / 2 * r, (Top + Bottom) / 2 + MathF.Sin(a) * h / 2 * r);
                    if (i == 0) p.MoveTo(pt); else p.LineTo(pt);
                }
                p.Close();
                return p;
            }
            case Kind.Heart:
            {
                var p = Paths.Round(Left, Top, w, h, h / 2);
                using var h1 = Paths.Heart(Right - 14, Top + 12, 14);
                var joined = Paths.Union(p, h1);
                p.Dispose();
                return joined;
            }
            case Kind.Thought:
            {
                var p = new SKPath();
                for (var i = 0; i < 7; i++)
                {
                    var a = i * 2 * MathF.PI / 7;
                    p.AddCircle((Left + Right) / 2 + MathF.Cos(a) * (w / 2 - 32), (Top + Bottom) / 2 + MathF.Sin(a) * (h / 2 - 24), 24);
                }
                // The oval fills the middle that the ring of seven circles leaves open.
                p.AddOval(new SKRect(Left + 20, Top + 14, Right - 20, Bottom - 14));
                var simple = p.Simplify() ?? new SKPath(p);
                p.Dispose();
                return simple;
            }
            case Kind.Star:
            {
                // A burst as wide as the bubble and squashed to its height.
                var rx = w / 2 - 4;
                var star = Paths.SoftStar(0, 0, rx, rx * 0.72f, 10);
                // The star is built round the origin so that squashing it doesn't move its centre.
                // With rx 100 the vertical scale is (47 - 6) / 100 = 0.41, and the shift to the
                // middle of the frame comes after the scaling.
                star.Transform(SKMatrix.CreateScaleTranslation(1, (h / 2 - 6) / rx, (Left + Right) / 2, (Top + Bottom) / 2));
                return star;
            }
            case Kind.Scroll: return Paths.Rect(Left + 8, Top + 6, Right - 8, Bottom - 6);
            case Kind.Comic: return Paths.Rect(Left, Top, Right, Bottom);
            case Kind.Scallop:
            {
                var p = new SKPath();
                // Circles of radius 14 stand 26 apart, so neighbours overlap by 2 and the scallops
                // join up.
                for (var x = Left + 14; x <= Right - 14; x += 26)
                {
                    p.AddCircle(x, Top + 14, 14);
                    p.AddCircle(x, Bottom - 14, 14);
                }
                p.AddRect(new SKRect(Left + 2, Top + 14, Right - 2, Bottom - 14));
                var simple = p.Simplify() ?? new SKPath(p);
                p.Dispose();
                return simple;
            }
            default: return Paths.Oval((Left + Right) / 2, (Top + Bottom) / 2, w / 2, h / 2);
        }
    }
}
