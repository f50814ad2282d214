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
        var band = new Band(width, divisor);
        var rowBytes = width * Channels;
        for (var outY = 0; outY < outHeight; outY++)
        {
            var rows = Math.Min(height, (outY + 1) * divisor) - outY * divisor;
            band.Reduce(rgba.Slice(outY * divisor * rowBytes, rows * rowBytes), rows, result.AsSpan(outY * outWidth * Channels, outWidth * Channels));
        }
        return result;
    }

    /// <summary>
    /// Reduces one band of up to <c>divisor</c> source rows to one output row, so a decoder that produces rows one at
    /// a time can reduce as it goes, holding a band rather than the whole image.
    /// </summary>
    public sealed class Band(int width, int divisor)
    {
        // Per output column of the row being built: alpha-weighted colour, plain colour, alpha.
        private readonly long[] weighted = new long[TextureLevel.ReducedSide(width, divisor) * 3];
        private readonly long[] plain = new long[TextureLevel.ReducedSide(width, divisor) * 3];
        private readonly long[] alpha = new long[TextureLevel.ReducedSide(width, divisor)];

        public int Width { get; } = width;
        public int Divisor { get; } = divisor;

        /// <param name="rows"><paramref name="rgba"/>'s row count: the divisor, or fewer for the last band.</param>
        public void Reduce(ReadOnlySpan<byte> rgba, int rows, Span<byte> output)
        {
            Array.Clear(weighted);
            Array.Clear(plain);
            Array.Clear(alpha);
            // A column's block of a row is summed in locals and added once: this runs for every pixel of every
            // reduced sprite, so it avoids a division and six array updates a pixel.
            for (var y = 0; y < rows; y++)
            {
                var row = rgba.Slice(y * Width * Channels, Width * Channels);
                for (int column = 0, x = 0; column < alpha.Length; column++)
                {
                    long a = 0, wr = 0, wg = 0, wb = 0, pr = 0, pg = 0, pb = 0;
                    for (var end = Math.Min(Width, x + Divisor); x < end; x++)
                    {
                        var pixel = row.Slice(x * Channels, Channels);
                        int r = pixel[0], g = pixel[1], b = pixel[2], pa = pixel[Alpha];
                        a += pa;
                        wr += r * pa;
                        wg += g * pa;
                        wb += b * pa;
                        pr += r;
                        pg += g;
                        pb += b;
                    }
                    alpha[column] += a;
                    var at = column * 3;
                    (weighted[at], weighted[at + 1], weighted[at + 2]) = (weighted[at] + wr, weighted[at + 1] + wg, weighted[at + 2] + wb);
                    (plain[at], plain[at + 1], plain[at + 2]) = (plain[at] + pr, plain[at + 1] + pg, plain[at + 2] + pb);
                }
            }

            for (var outX = 0; outX < alpha.Length; outX++)
            {
                var count = (long)rows * (Math.Min(Width, (outX + 1) * Divisor) - outX * Divisor);
                var sumAlpha = alpha[outX];
                var o = outX * Channels;
                for (var c = 0; c < 3; c++)
                    output[o + c] = sumAlpha > 0
                        ? RoundedQuotient(weighted[outX * 3 + c], sumAlpha)
                        : RoundedQuotient(plain[outX * 3 + c], count);
                output[o + Alpha] = RoundedQuotient(sumAlpha, count);
            }
        }
    }

    private static byte RoundedQuotient(long sum, long count) => (byte)((sum + count / 2) / count);
}
