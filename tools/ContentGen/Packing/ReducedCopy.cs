using SkiaSharp;

namespace DressUp.ContentGen.Packing;

/// <summary>
/// An item's art stored a second time at a quarter of its size on each side (the entry <c>&lt;name&gt;@4.png</c>), so
/// the game's gallery cells, which draw avatars at about a fifth of their art, decode a sixteenth of the pixels. The
/// sides are rounded up, as the game's own reductions round them, and the filter averages premultiplied pixels, as
/// the game averages colours weighted by their alpha.
/// </summary>
public static class ReducedCopy
{
    public const int Divisor = 4;
    public const string Suffix = "@4";

    private static readonly SKSamplingOptions Box = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    public static PackedSprite Of(string name, SKBitmap art)
    {
        var info = new SKImageInfo((art.Width + Divisor - 1) / Divisor, (art.Height + Divisor - 1) / Divisor, art.ColorType, art.AlphaType);
        using var small = art.Resize(info, Box)
            ?? throw new InvalidOperationException($"the reduced copy of {name} could not be made");
        return new PackedSprite(name + Suffix, Png.Encode(small));
    }
}
