/*
 * Paints the eyebrow category by looking up a row of shape numbers for the variant and passing it
 * to FaceFeatures.Brows, in brown.
 */
using DressUp.ContentGen.Drawing;
using SkiaSharp;

namespace DressUp.ContentGen.Parts;

public sealed class EyebrowsPainter : IPartPainter
{
    /// <summary>
    /// Angle and Lift are offsets in canvas units, not degrees; Brows explains their signs. Row
    /// order decides which variant gets which brow.
    /// </summary>
    private static readonly (float Angle, float Lift, float Thick, float Length, bool Curved)[] Shapes =
    [
        (0, 0, 6, 40, true), (-2, 6, 5, 38, true), (8, 0, 7, 40, false), (-8, 2, 6, 38, false),
        (0, 0, 11, 44, false), (0, 4, 3.5f, 42, true), (0, 2, 9, 14, false), (4, 0, 8, 40, true), (-4, 8, 4.5f, 30, true),
        (12, 6, 8, 42, false), (-14, 6, 6, 40, false), (0, 0, 16, 34, true), (-12, 10, 3.5f, 46, true), (0, 4, 12, 6, false),
    ];

    public int Category => Categories.Eyebrows;

    public void Paint(SKCanvas canvas, int variant, Layer layer)
    {
        // Variants count from 1 and wrap: with 14 rows, variant 15 repeats the first.
        var s = Shapes[(variant - 1) % Shapes.Length];
        FaceFeatures.Brows(canvas, s.Angle, s.Lift, s.Thick, s.Length, s.Curved, Ink.Brown);
    }
}
