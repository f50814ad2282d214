/*
 * Draws a pair of matching ears in neutral tones that are tinted to the skin colour later. Ear
 * builds the left ear for one of ten shapes, and Paint uses it as it is on the left and mirrored
 * across the centre line on the right, so a shape is designed only once.
 */
using DressUp.ContentGen.Drawing;
using SkiaSharp;
using static DressUp.ContentGen.Parts.Anatomy;

namespace DressUp.ContentGen.Parts;

/// <summary>Ears at both sides of the head, in white and greys for the skin tint.</summary>
public sealed class EarsPainter : IPartPainter
{
    /// <summary>
    /// Ear handles 0 to 8 by case and 9 by default, so this has to grow together with the cases.
    /// </summary>
    private const int Looks = 10;

    public int Category => Categories.Ears;

    public void Paint(SKCanvas c, int variant, Layer layer)
    {
        foreach (var side in new[] { -1, 1 })
        {
            using var left = Ear((variant - 1) % Looks);
            // The left side takes a copy, so that left and ear are separate objects and each using
            // frees its own path.
            using var ear = side < 0 ? new SKPath(left) : Paths.Mirrored(left, CenterX);
            Pen.Shape(c, ear, Ink.TintBase, Ink.TintShade);
            // For the left side this is EarX - 4, for the right its mirror image. The fold line is
            // the same for all ten shapes.
            var inner = CenterX + side * (CenterX - EarX + 4);
            Pen.Line(c, inner, EarY - 10, inner + side * 2, EarY + 10, 3, Ink.TintDeep);
        }
    }

    /// <summary>
    /// Returns a new path for the left ear, which the caller disposes. Smaller x is farther from
    /// the head; the open shapes begin and end near x + 6, the side next to the head, and Close
    /// joins them there.
    /// </summary>
    private static SKPath Ear(int shape)
    {
        var p = new SKPath();
        var x = EarX + 10;
        switch (shape)
        {
            case 0: p.AddOval(SKRect.Create(x - 30, EarY - 28, 40, 56)); break;
            case 1: p.AddOval(SKRect.Create(x - 24, EarY - 20, 32, 42)); break;
            case 2:
                p.MoveTo(x + 6, EarY - 22);
                // The tip is at x - 48; the next case uses the same build with a longer tip at x -
                // 74.
                p.CubicTo(x - 20, EarY - 30, x - 40, EarY - 40, x - 48, EarY - 46);
                p.CubicTo(x - 40, EarY - 10, x - 34, EarY + 24, x + 6, EarY + 24);
                p.Close();
                break;
            case 3:
                p.MoveTo(x + 6, EarY - 16);
                p.CubicTo(x - 30, EarY - 20, x - 60, EarY - 30, x - 74, EarY - 38);
                p.CubicTo(x - 60, EarY - 4, x - 34, EarY + 22, x + 6, EarY + 20);
                p.Close();
                break;
            case 4: p.AddOval(SKRect.Create(x - 40, EarY - 36, 54, 66)); break;
            case 5:
                // Round animal ear high on the head side.
                p.AddOval(SKRect.Create(x - 44, EarY - 50, 56, 56));
                break;
            case 6:
                // A fin, three ribs fanning out.
                p.MoveTo(x + 6, EarY - 24);
                p.LineTo(x - 50, EarY - 40);
                p.QuadTo(x - 36, EarY - 20, x - 56, EarY - 4);
                p.QuadTo(x - 34, EarY + 4, x - 50, EarY + 24);
                p.LineTo(x + 6, EarY + 22);
                p.Close();
                break;
            case 7:
                // Drooping ear hanging down the cheek.
                p.MoveTo(x + 6, EarY - 26);
                p.CubicTo(x - 40, EarY - 30, x - 46, EarY + 30, x - 22, EarY + 46);
                p.CubicTo(x - 2, EarY + 52, x + 8, EarY + 26, x + 6, EarY + 10);
                p.Close();
                break;
            case 8:
                // Tiny, close to the head.
                p.AddOval(SKRect.Create(x - 16, EarY - 12, 24, 28));
                break;
            default:
                // Pointed, swept up and back.
                p.MoveTo(x + 6, EarY - 14);
                p.CubicTo(x - 16, EarY - 30, x - 24, EarY - 44, x - 20, EarY - 52);
                p.CubicTo(x - 50, EarY - 30, x - 44, EarY + 20, x + 6, EarY + 22);
                p.Close();
                break;
        }
        return p;
    }
}
