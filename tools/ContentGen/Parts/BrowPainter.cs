/*
 * Paints a complete expression in one call: a row of Faces chosen by variant supplies the styles,
 * and the FaceFeatures helpers draw them. The layer is ignored.
 */
using DressUp.ContentGen.Drawing;
using SkiaSharp;
using static DressUp.ContentGen.Parts.FaceFeatures;

namespace DressUp.ContentGen.Parts;

/// <summary>Whole faces: eyes, brows, nose and mouth drawn as one expression that replaces the separate features.</summary>
public sealed class BrowPainter : IPartPainter
{
    /// <summary>
    /// Iris must be parseable hex in every row, since Paint parses it whatever the eye style.
    /// </summary>
    private static readonly (EyeStyle Eyes, string Iris, MouthStyle Mouth, float BrowAngle, float BrowLift, bool Blush)[] Faces =
    [
        (EyeStyle.Happy, "000000", MouthStyle.Laugh, -3, 6, true),
        (EyeStyle.Tearful, "4A7FC8", MouthStyle.Frown, -8, 4, false),
        (EyeStyle.Heart, "E04D7A", MouthStyle.OpenSmile, -2, 8, true),
        (EyeStyle.Sleepy, "000000", MouthStyle.Wavy, 0, 0, false),
        (EyeStyle.Cross, "000000", MouthStyle.Tongue, 6, 0, true),
        (EyeStyle.Star, "F2A93B", MouthStyle.Grin, -4, 8, true),
        (EyeStyle.Calm, "707888", MouthStyle.Smirk, 6, -2, false),
        (EyeStyle.Gleam, "B04AD0", MouthStyle.Beam, -4, 10, true),
        (EyeStyle.Droopy, "3FBFA0", MouthStyle.Sulky, -10, 6, true),
        (EyeStyle.Sharp, "C03030", MouthStyle.Shout, 10, -4, false),
        (EyeStyle.Doe, "5A3A2E", MouthStyle.Gasp, -6, 12, false),
        (EyeStyle.Wink, "E85A8A", MouthStyle.Bleh, -2, 6, true),
    ];

    public int Category => Categories.Brow;

    public void Paint(SKCanvas canvas, int variant, Layer layer)
    {
        // Variants count from 1 and wrap, so reordering rows changes existing faces.
        var f = Faces[(variant - 1) % Faces.Length];
        // Blush goes down first so that the features are drawn over it.
        if (f.Blush) FaceFeatures.Blush(canvas, new SKColor(0xFF, 0x8F, 0xA8, 160));
        Eyes(canvas, f.Eyes, SKColor.Parse(f.Iris));
        // Just angle and lift vary by face; the other brow settings are shared.
        Brows(canvas, f.BrowAngle, f.BrowLift, 6, 36, true, Ink.Brown);
        FaceFeatures.Nose(canvas);
        Mouth(canvas, f.Mouth);
    }
}
