namespace DressUp.Engine;

/// <summary>
/// Reduces straight-alpha RGBA by a whole factor, each output texel the average of its block of source pixels.
/// Colours are weighted by their alpha, so transparent pixels (whose colour is often black) do not darken the
/// edges of what they border; a block that is wholly transparent keeps the plain average of its colours.
/// </summary>
public static class BoxDownscale
{
    private const int Channels = 4;
    private const int Alpha = 3;

    /// <returns><see cref="TextureLevel.ReducedSide"/> of each side, row 0 at the top like the input; blocks cut
    /// by the right or bottom edge average the pixels they have.</returns>
    public static byte[] Rgba(ReadOnlySpan<byte> rgba, int width, int height, int divisor)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(divisor, 1);
        if (rgba.Length != width * height * Channels)
            throw new ArgumentException($"expected {width * height * Channels} bytes, got {rgba.Length}", nameof(rgba));

        var outWidth = TextureLevel.ReducedSide(width, divisor);
        var outHeight = TextureLevel.ReducedSide(height, divisor);
        var result = new byte[outWidth * outHeight * Channels];
        // Per output column of the row being built: alpha-weighted colour, plain colour, alpha.
        var weighted = new long[outWidth * 3];
        var plain = new long[outWidth * 3];
        var alpha = new long[outWidth];

        for (var outY = 0; outY < outHeight; outY++)
        {
            Array.Clear(weighted);
            Array.Clear(plain);
            Array.Clear(alpha);
            var yEnd = Math.Min(height, (outY + 1) * divisor);
            for (var y = outY * divisor; y < yEnd; y++)
            {
                var row = y * width * Channels;
                for (var x = 0; x < width; x++)
                {
                    var p = row + x * Channels;
                    var a = rgba[p + Alpha];
                    var column = x / divisor;
                    alpha[column] += a;
                    for (var c = 0; c < 3; c++)
                    {
                        weighted[column * 3 + c] += rgba[p + c] * a;
                        plain[column * 3 + c] += rgba[p + c];
                    }
                }
            }

            var rows = yEnd - outY * divisor;
            for (var outX = 0; outX < outWidth; outX++)
            {
                var count = (long)rows * (Math.Min(width, (outX + 1) * divisor) - outX * divisor);
                var sumAlpha = alpha[outX];
                var o = (outY * outWidth + outX) * Channels;
                for (var c = 0; c < 3; c++)
                    result[o + c] = sumAlpha > 0
                        ? RoundedQuotient(weighted[outX * 3 + c], sumAlpha)
                        : RoundedQuotient(plain[outX * 3 + c], count);
                result[o + Alpha] = RoundedQuotient(sumAlpha, count);
            }
        }
        return result;
    }

    private static byte RoundedQuotient(long sum, long count) => (byte)((sum + count / 2) / count);
}
