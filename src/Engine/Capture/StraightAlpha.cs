namespace DressUp.Engine;

/// <summary>
/// Blending over a target that starts transparent leaves each pixel's colour multiplied by its coverage; dividing
/// by the alpha gives back the colour a picture file stores, so soft edges keep their colour instead of darkening.
/// </summary>
public static class StraightAlpha
{
    /// <summary>Turns premultiplied RGBA pixels into straight-alpha ones, in place.</summary>
    public static void FromPremultiplied(Span<byte> rgba)
    {
        for (var i = 0; i + 3 < rgba.Length; i += 4)
        {
            var a = rgba[i + 3];
            if (a is 0 or 255) continue;
            rgba[i] = Divide(rgba[i], a);
            rgba[i + 1] = Divide(rgba[i + 1], a);
            rgba[i + 2] = Divide(rgba[i + 2], a);
        }
    }

    private static byte Divide(byte channel, byte alpha) => (byte)Math.Min(255, (channel * 255 + alpha / 2) / alpha);
}
