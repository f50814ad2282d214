/*
 * Checks when a Sprite decodes its pixels, how often, and when it lets them go. Sprites come from
 * PngCodec.Decode or from a counting function, and are read through Rgba at full size or Pixels at
 * a reduced one. Prefetch does the decoding ahead of a read, and ReleasePixels drops the result so
 * that the next read decodes again. The expected pixels come from Fixtures.Pixels, reduced by
 * BoxDownscale where a divisor is used.
 */
namespace DressUp.Engine.Tests.Content;

/// <summary>Loading a sprite reads only its header; its pixels are decoded the first time they are read.</summary>
public class LazyDecodeTests
{
    private const int Width = 4;
    private const int Height = 3;
    private static readonly byte[] ImageDataChunk = "IDAT"u8.ToArray();

    [Fact]
    public void A_loaded_sprite_knows_its_size_and_decodes_its_pixels_once_when_first_read()
    {
        var sprite = PngCodec.Decode("s", Fixtures.Png(Width, Height))!;
        Assert.Equal((Width, Height), (sprite.Width, sprite.Height));
        Assert.False(sprite.IsDecoded);

        // Adding a border gives a sprite that still shares the lazy decoding, so it must not force
        // the pixels to be read.
        var bordered = sprite.WithBorder(new Border(1, 1, 1, 1));
        Assert.False(bordered.IsDecoded);

        Assert.Equal(Fixtures.Pixels(Width, Height), bordered.Rgba);
        Assert.Same(bordered.Rgba, bordered.Rgba);
    }

    [Fact]
    public void Released_pixels_of_a_decoded_sprite_decode_again_and_pixels_given_outright_are_kept()
    {
        var decoded = PngCodec.Decode("s", Fixtures.Png(Width, Height))!;
        _ = decoded.Rgba;
        decoded.ReleasePixels();
        Assert.False(decoded.IsDecoded);
        Assert.Equal(Fixtures.Pixels(Width, Height), decoded.Rgba);

        var given = new Sprite("g", Width, Height, Fixtures.Pixels(Width, Height));
        // Pixels given as an array have no source to decode them from again, so releasing them
        // must do nothing.
        Assert.False(given.CanReleasePixels);
        given.ReleasePixels();
        Assert.True(given.IsDecoded);
    }

    [Fact]
    public void A_prefetched_sprite_decodes_once_and_hands_the_same_pixels_to_the_first_read()
    {
        var decodes = 0;
        var sprite = new Sprite("p", Width, Height, () =>
        {
            // Counted atomically because a prefetch may decode on another thread.
            Interlocked.Increment(ref decodes);
            return Fixtures.Pixels(Width, Height);
        });

        sprite.Prefetch();
        sprite.Prefetch();

        Assert.Equal(Fixtures.Pixels(Width, Height), sprite.Rgba);
        Assert.Equal(1, decodes);
        // The pixels are already held by now, so a further prefetch has nothing to do.
        sprite.Prefetch();
        Assert.Equal(1, decodes);
    }

    [Fact]
    public void A_reduced_prefetch_serves_its_level_and_coarser_ones_as_reducing_the_original_would()
    {
        const int Side = 8;
        var original = Fixtures.Pixels(Side, Side);
        var decodes = 0;
        Sprite Counting() => new("r", Side, Side, () =>
        {
            Interlocked.Increment(ref decodes);
            // Hands out a copy, so nothing done to the decoded array can change the original that
            // the results are compared with.
            return (byte[])original.Clone();
        });

        var sprite = Counting();
        sprite.Prefetch(2);
        Assert.Equal(BoxDownscale.Rgba(original, Side, Side, 2), sprite.Pixels(2));

        sprite = Counting();
        sprite.Prefetch(2);
        // Asking for divisor 4 after a prefetch at 2 must give exactly what reducing the original
        // by 4 gives, without another decode: the count of 2 is one for each of the two sprites so
        // far.
        Assert.Equal(BoxDownscale.Rgba(original, Side, Side, 4), sprite.Pixels(4));
        Assert.Equal(2, decodes);

        // While the backend holds a texture, a prefetch would decode for nothing.
        sprite = Counting();
        sprite.HasTexture = true;
        sprite.Prefetch(2);
        // Still 2, so the third sprite was not decoded at all.
        Assert.Equal(2, decodes);
        Assert.False(sprite.IsDecoded);
    }

    [Fact]
    public void A_sound_header_over_a_spoilt_body_draws_transparent_with_a_log_line()
    {
        using var log = new LogCapture();
        var png = Fixtures.Png(Width, Height);
        // Only the compressed image data is spoilt; the header before it still reads.
        var data = png.AsSpan().IndexOf(ImageDataChunk) + ImageDataChunk.Length;
        // Overwrites the first four bytes after the chunk's name, where the compressed data
        // starts, so decoding fails only when the pixels are read.
        png.AsSpan(data, 4).Fill(0xAB);

        var sprite = PngCodec.Decode("spoilt", png)!;

        Assert.All(sprite.Rgba, b => Assert.Equal(0, b));
        Assert.Equal(Width * Height * 4, sprite.Rgba.Length);
        Assert.True(log.HasError("spoilt"));
        // Reduced, it is as transparent, at the reduced size.
        sprite.ReleasePixels();
        // Sides round up when reduced: 4 by 3 at divisor 2 becomes 2 by 2, four pixels of four
        // zero bytes.
        Assert.Equal(new byte[2 * 2 * 4], sprite.Pixels(2));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void A_decoded_sprite_reduced_without_its_full_pixels_matches_reducing_them(int divisor)
    {
        // 9 divides evenly by 3 but not by 2, so the two cases cover whole blocks and blocks cut
        // at the edge, where 9 pixels become 5.
        const int Side = 9;
        var reduced = PngCodec.Decode("r", Fixtures.Png(Side, Side))!;
        var prefetched = PngCodec.Decode("p", Fixtures.Png(Side, Side))!;
        prefetched.Prefetch(divisor);

        var expected = BoxDownscale.Rgba(Fixtures.Pixels(Side, Side), Side, Side, divisor);
        Assert.Equal(expected, reduced.Pixels(divisor));
        // Reading a reduced level must not leave the full-size pixels in memory.
        Assert.False(reduced.IsDecoded);
        Assert.Equal(expected, prefetched.Pixels(divisor));
    }
}
