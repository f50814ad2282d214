using SkiaSharp;
using static DressUp.ContentGen.Parts.FaceFeatures;

namespace DressUp.ContentGen.Parts;

public sealed class EyesPainter : IPartPainter
{
    private static readonly (EyeStyle Style, string Iris)[] Looks =
    [
        (EyeStyle.Sparkle, "7A4A2E"), (EyeStyle.Lashes, "3F8FD8"), (EyeStyle.Sparkle, "3FA86B"), (EyeStyle.Happy, "000000"),
        (EyeStyle.Lashes, "9B59D0"), (EyeStyle.Wink, "D9577F"), (EyeStyle.Star, "F2A93B"), (EyeStyle.Heart, "E04D7A"),
        (EyeStyle.Sleepy, "000000"), (EyeStyle.Cat, "7FBF3F"), (EyeStyle.Tearful, "4A7FC8"), (EyeStyle.Dot, "000000"),
        (EyeStyle.Sparkle, "8A8FA8"), (EyeStyle.Swirl, "6A5ACD"), (EyeStyle.Cross, "000000"), (EyeStyle.Lashes, "C0392B"),
        (EyeStyle.Star, "38B2C8"), (EyeStyle.Cat, "E0A020"),
    ];

    public int Category => Categories.Eyes;

    public void Paint(SKCanvas canvas, int variant, Layer layer)
    {
        var look = Looks[(variant - 1) % Looks.Length];
        Eyes(canvas, look.Style, SKColor.Parse(look.Iris));
    }
}
