/*
 * Draws the mouth of a face by turning the item's variant number into a style and handing that to
 * the shared face drawing, whichever layer is asked for.
 */
using SkiaSharp;
using static DressUp.ContentGen.Parts.FaceFeatures;

namespace DressUp.ContentGen.Parts;

public sealed class MouthPainter : IPartPainter
{
    /// <summary>
    /// The position is the variant less one, so reordering entries changes what existing variants
    /// look like.
    /// </summary>
    private static readonly MouthStyle[] Styles =
    [
        MouthStyle.Smile, MouthStyle.OpenSmile, MouthStyle.Cat, MouthStyle.Small, MouthStyle.Grin, MouthStyle.Oh, MouthStyle.Tongue,
        MouthStyle.Pout, MouthStyle.Lips, MouthStyle.Fang, MouthStyle.Frown, MouthStyle.Laugh, MouthStyle.Kiss, MouthStyle.Wavy,
        MouthStyle.Smirk, MouthStyle.Beam, MouthStyle.Gasp, MouthStyle.Shout, MouthStyle.Clench, MouthStyle.CatOpen, MouthStyle.Bleh,
        MouthStyle.Bunny, MouthStyle.Zigzag, MouthStyle.Sulky, MouthStyle.Whistle, MouthStyle.Rosy, MouthStyle.Bite, MouthStyle.Gape,
        MouthStyle.Blep, MouthStyle.Drool, MouthStyle.Dot,
    ];

    public int Category => Categories.Mouth;

    /// <summary>
    /// With 31 styles, variant 32 wraps round to Smile; variants must start at 1.
    /// </summary>
    public void Paint(SKCanvas canvas, int variant, Layer layer) => Mouth(canvas, Styles[(variant - 1) % Styles.Length]);
}
