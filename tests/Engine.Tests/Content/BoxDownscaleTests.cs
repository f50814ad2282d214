namespace DressUp.Engine.Tests.Content;

public class BoxDownscaleTests
{
    [Theory]
    [InlineData(new byte[] { 255, 0, 0, 255, 0, 0, 0, 0 }, new byte[] { 255, 0, 0, 128 })] // no dark fringe
    [InlineData(new byte[] { 255, 0, 0, 255, 0, 0, 255, 85 }, new byte[] { 191, 0, 64, 170 })] // weighted by alpha
    [InlineData(new byte[] { 200, 100, 0, 0, 0, 100, 200, 0 }, new byte[] { 100, 100, 100, 0 })] // hidden colours kept
    [InlineData(new byte[] { 10, 20, 30, 40, 10, 20, 30, 40 }, new byte[] { 10, 20, 30, 40 })]
    public void A_pair_of_pixels_averages_with_colour_weighted_by_alpha(byte[] pair, byte[] expected)
    {
        Assert.Equal(expected, BoxDownscale.Rgba(pair, 2, 1, 2));
    }

    [Theory]
    [InlineData(5, 3, 2)]
    [InlineData(9, 9, 4)]
    [InlineData(8, 4, 4)]
    public void Each_texel_is_its_own_block_and_cut_blocks_average_only_the_pixels_they_have(int width, int height, int divisor)
    {
        // Every block has its own opaque colour, so a swapped axis or a shifted block shows, and a cut block
        // that counted pixels past the edge would come out less than opaque.
        static byte[] Colour(int bx, int by) => [(byte)(40 * bx + 1), (byte)(60 * by + 2), (byte)(bx * 7 + by * 11), 255];
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                Colour(x / divisor, y / divisor).CopyTo(rgba, (y * width + x) * 4);

        var reduced = BoxDownscale.Rgba(rgba, width, height, divisor);

        var (outWidth, outHeight) = (TextureLevel.ReducedSide(width, divisor), TextureLevel.ReducedSide(height, divisor));
        Assert.Equal(outWidth * outHeight * 4, reduced.Length);
        for (var by = 0; by < outHeight; by++)
            for (var bx = 0; bx < outWidth; bx++)
                Assert.Equal(Colour(bx, by), reduced.AsSpan((by * outWidth + bx) * 4, 4).ToArray());
    }

    [Fact]
    public void Pixels_that_do_not_match_the_size_are_refused()
    {
        Assert.Throws<ArgumentException>(() => BoxDownscale.Rgba(new byte[15], 2, 2, 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => BoxDownscale.Rgba(new byte[16], 2, 2, 0));
    }
}
