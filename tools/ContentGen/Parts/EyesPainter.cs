/*
 * Paints the eye category: the variant number selects a pair of eye shape and iris colour, and
 * FaceFeatures.Eyes draws both eyes from it.
 */
using SkiaSharp;
using static DressUp.ContentGen.Parts.FaceFeatures;

namespace DressUp.ContentGen.Parts;

public sealed class EyesPainter : IPartPainter
{
    /// <summary>
    /// A row's position is its variant number less one, so inserting or reordering rows changes
    /// what existing variants look like, while appending leaves variants 1 to 42 as they are. Eyes
    /// does not read the iris colour for Happy, Sleepy, Dot and Cross, so the hex value has no
    /// effect in those rows.
    /// </summary>
    private static readonly (EyeStyle Style, string Iris)[] Looks =
    [
        (EyeStyle.Sparkle, "7A4A2E"), (EyeStyle.Lashes, "3F8FD8"), (EyeStyle.Sparkle, "3FA86B"), (EyeStyle.Happy, "000000"),
        (EyeStyle.Lashes, "9B59D0"), (EyeStyle.Wink, "D9577F"), (EyeStyle.Star, "F2A93B"), (EyeStyle.Heart, "E04D7A"),
        (EyeStyle.Sleepy, "000000"), (EyeStyle.Cat, "7FBF3F"), (EyeStyle.Tearful, "4A7FC8"), (EyeStyle.Dot, "000000"),
        (EyeStyle.Sparkle, "8A8FA8"), (EyeStyle.Swirl, "6A5ACD"), (EyeStyle.Cross, "000000"), (EyeStyle.Lashes, "C0392B"),
        (EyeStyle.Star, "38B2C8"), (EyeStyle.Cat, "E0A020"),
        // Shapes and iris colours are separate items: each new shape in three colours, then old shapes in new ones.
        (EyeStyle.Round, "5AA0E8"), (EyeStyle.Round, "8A5A3A"), (EyeStyle.Round, "E85A8A"),
        (EyeStyle.Droopy, "3FBFA0"), (EyeStyle.Droopy, "6A4A9A"), (EyeStyle.Droopy, "D8A020"),
        (EyeStyle.Sharp, "C03030"), (EyeStyle.Sharp, "2E8A4A"), (EyeStyle.Sharp, "4A3AC0"),
        (EyeStyle.Calm, "707888"), (EyeStyle.Calm, "8A5A3A"), (EyeStyle.Calm, "3F8FD8"),
        (EyeStyle.Gleam, "B04AD0"), (EyeStyle.Gleam, "38B2C8"), (EyeStyle.Gleam, "F2A93B"),
        (EyeStyle.Doe, "5A3A2E"), (EyeStyle.Doe, "7FBF3F"), (EyeStyle.Doe, "E04D7A"),
        (EyeStyle.Sparkle, "E85A8A"), (EyeStyle.Lashes, "3FBFA0"), (EyeStyle.Cat, "B04AD0"),
        (EyeStyle.Heart, "5AA0E8"), (EyeStyle.Star, "E85A8A"), (EyeStyle.Tearful, "2E8A4A"),
    ];

    public int Category => Categories.Eyes;

    public void Paint(SKCanvas canvas, int variant, Layer layer)
    {
        // Variants start at 1 and wrap past the end of the table: with 42 rows, variant 43 shows
        // the first look again.
        var look = Looks[(variant - 1) % Looks.Length];
        // Six hex digits carry no alpha, so the parsed iris is opaque.
        Eyes(canvas, look.Style, SKColor.Parse(look.Iris));
    }
}
