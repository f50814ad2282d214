using DressUp.ContentGen.Drawing;
using SkiaSharp;
using static DressUp.ContentGen.Parts.FaceFeatures;

namespace DressUp.ContentGen.Parts;

/// <summary>Whole faces: eyes, brows, nose and mouth drawn as one expression that replaces the separate features.</summary>
public sealed class BrowPainter : IPartPainter
{
    private static readonly (EyeStyle Eyes, string Iris, MouthStyle Mouth, float BrowAngle, float BrowLift, bool Blush)[] Faces =
    [
        (EyeStyle.Happy, "000000", MouthStyle.Laugh, -3, 6, true),
        (EyeStyle.Tearful, "4A7FC8", MouthStyle.Frown, -8, 4, false),
        (EyeStyle.Heart, "E04D7A", MouthStyle.OpenSmile, -2, 8, true),
        (EyeStyle.Sleepy, "000000", MouthStyle.Wavy, 0, 0, false),
        (EyeStyle.Cross, "000000", MouthStyle.Tongue, 6, 0, true),
        (EyeStyle.Star, "F2A93B", MouthStyle.Grin, -4, 8, true),
    ];

    public int Category => Categories.Brow;

    public void Paint(SKCanvas canvas, int variant, Layer layer)
    {
        var f = Faces[(variant - 1) % Faces.Length];
        if (f.Blush) FaceFeatures.Blush(canvas, new SKColor(0xFF, 0x8F, 0xA8, 160));
        Eyes(canvas, f.Eyes, SKColor.Parse(f.Iris));
        Brows(canvas, f.BrowAngle, f.BrowLift, 6, 36, true, Ink.Brown);
        FaceFeatures.Nose(canvas);
        Mouth(canvas, f.Mouth);
    }
}
