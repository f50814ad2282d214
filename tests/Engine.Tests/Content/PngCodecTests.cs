/*
 * Checks PngCodec by encoding small pixel buffers and decoding them again, and by feeding it input
 * it must refuse. Bad bytes end in null plus a logged error, while a bad encode call throws.
 */
namespace DressUp.Engine.Tests.Content;

public class PngCodecTests
{
    [Fact]
    public void Rgba_round_trip_keeps_every_pixel_and_the_size()
    {
        var pixels = Fixtures.Pixels(5, 3);

        var sprite = PngCodec.Decode("round", PngCodec.EncodeRgba(pixels, 5, 3));

        Assert.NotNull(sprite);
        Assert.Equal((5, 3), (sprite.Width, sprite.Height));
        Assert.Equal(pixels, sprite.Rgba);
    }

    [Fact]
    public void Rgb_round_trip_decodes_opaque()
    {
        byte[] rgb = [255, 0, 0, 0, 255, 0, 0, 0, 255, 10, 20, 30];

        var sprite = PngCodec.Decode("rgb", PngCodec.EncodeRgb(rgb, 2, 2))!;

        Assert.Equal(new byte[] { 255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 10, 20, 30, 255 }, sprite.Rgba);
    }

    [Fact]
    public void Bytes_that_are_not_a_png_give_null_and_a_log_line()
    {
        using var log = new LogCapture();
        // Signature and header chunk take 33 bytes, so a cut at 40 falls inside the next chunk's
        // own header.
        var truncated = Fixtures.Png(4, 4)[..40];

        Assert.Null(PngCodec.Decode("garbage-7f3a", Fixtures.Text("not a png at all")));
        Assert.Null(PngCodec.Decode("truncated-7f3a", truncated));
        Assert.True(log.HasError("garbage-7f3a"));
        Assert.True(log.HasError("truncated-7f3a"));
    }

    /// <summary>
    /// 2 × 2 RGBA needs 16 bytes, so 15 is one short; 0 × 2 matches its empty buffer and must still
    /// throw.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 15)]
    [InlineData(0, 2, 0)]
    public void Encoding_a_buffer_that_does_not_match_the_size_throws(int width, int height, int length)
    {
        Assert.Throws<ArgumentException>(() => PngCodec.EncodeRgba(new byte[length], width, height));
    }
}
