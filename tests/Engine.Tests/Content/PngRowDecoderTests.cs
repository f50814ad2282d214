/*
 * Checks PngRowDecoder, which decodes a PNG row by row and shrinks it on the way, against
 * StbImageSharp's whole-image decode reduced by BoxDownscale. Encode writes the test images by
 * hand, through Filter, Paeth and Chunk, so that colour type, row filter and missing rows are
 * under the test's control; PngOpacityTests uses it too. The decoder has two ways to say no: null
 * for an image it does not take on, and InvalidDataException for one whose data is damaged.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using StbImageSharp;

namespace DressUp.Engine.Tests.Content;

public class PngRowDecoderTests
{
    /// <summary>
    /// Nine rows take in all five filters, and 11 × 9 leaves cut blocks at the edges for divisors 2
    /// and 4; 16 is larger than both sides and gives a single texel.
    /// </summary>
    private const int Width = 11, Height = 9;

    /// <summary>PNG colour types with their channel counts; the palette image also carries a transparency table.</summary>
    public static TheoryData<int, int> ColourTypes => new() { { 0, 1 }, { 2, 3 }, { 3, 1 }, { 4, 2 }, { 6, 4 } };

    [Theory]
    [MemberData(nameof(ColourTypes))]
    public void Every_colour_type_and_row_filter_decodes_as_the_whole_image_decoder_does_at_every_reduction(int colourType, int channels)
    {
        var png = Encode(colourType, channels);
        var reference = ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha).Data;

        foreach (var divisor in new[] { 1, 2, 3, 4, 16 })
            Assert.Equal(BoxDownscale.Rgba(reference, Width, Height, divisor), PngRowDecoder.Decode(png, Width, Height, divisor));
    }

    [Fact]
    public void Kinds_it_does_not_read_and_headers_that_disagree_are_left_to_the_whole_image_decoder()
    {
        var png = Encode(6, 4);
        // The caller's size must match the header, so a width one too large gives null.
        Assert.Null(PngRowDecoder.Decode(png, Width + 1, Height, 1));
        Assert.Null(PngRowDecoder.Decode(WithHeaderByte(png, 12, 1), Width, Height, 1)); // interlaced
        Assert.Null(PngRowDecoder.Decode(WithHeaderByte(png, 8, 16), Width, Height, 1)); // 16 bits a channel
        // Twenty bytes end in the middle of the header chunk.
        Assert.Null(PngRowDecoder.Decode(png[..20], Width, Height, 1));
    }

    [Fact]
    public void Damaged_image_data_fails_the_decode_and_the_codec_draws_it_transparent()
    {
        var png = Encode(6, 4);
        // Cut the image data short but keep the chunks well formed: the rows run out.
        var cut = Encode(6, 4, rows: Height - 3);
        // Six rows are packed where the header promises nine, in a complete zlib stream, so the
        // shortage shows only when the seventh row is read.
        Assert.Throws<InvalidDataException>(() => PngRowDecoder.Decode(cut, Width, Height, 1));

        using var log = new LogCapture();
        var sprite = PngCodec.Decode("cut-4b1c", cut)!;
        // The codec turns the exception into a sprite of zero bytes and a logged error that names
        // the sprite.
        Assert.All(sprite.Rgba, b => Assert.Equal(0, b));
        Assert.True(log.HasError("cut-4b1c"));
        Assert.NotNull(PngCodec.Decode("whole", png));
    }

    /// <summary>
    /// An image of every colour type with distinct values everywhere, each row using the next of the five filters,
    /// so every filter meets every channel layout; <paramref name="rows"/> less than the height leaves the data short.
    /// A palette image carries a transparency table unless <paramref name="paletteTransparency"/> is false.
    /// </summary>
    internal static byte[] Encode(int colourType, int channels, int rows = Height, bool paletteTransparency = true)
    {
        var stride = Width * channels;
        var raw = new byte[Height * stride];
        // The row number times 11 is added, so neighbouring rows do not simply continue one
        // pattern; the cast wraps at 256.
        for (var i = 0; i < raw.Length; i++) raw[i] = (byte)(i * 37 + i / stride * 11 + 3);
        // Palette pixels are indices, and the palette below has 20 entries, so they must stay
        // within 0 to 19.
        if (colourType == 3)
            for (var i = 0; i < raw.Length; i++) raw[i] %= 20;

        using var data = new MemoryStream();
        using (var zlib = new ZLibStream(data, CompressionLevel.Optimal, leaveOpen: true))
        {
            // PNG filters treat the row above the first one as zeros.
            var above = new byte[stride];
            for (var y = 0; y < rows; y++)
            {
                var row = raw.AsSpan(y * stride, stride);
                var filter = (byte)(y % 5);
                zlib.WriteByte(filter);
                zlib.Write(Filter(filter, row, above, channels));
                // Keeps the unfiltered row, because the filters predict from real pixel bytes, not
                // from filtered ones.
                row.CopyTo(above);
            }
        }

        using var png = new MemoryStream();
        png.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        // Compression, filter method and interlacing stay 0; eight bits a channel is what makes
        // the channel count equal the bytes per pixel in Filter.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), Height);
        (header[8], header[9]) = (8, (byte)colourType);
        Chunk(png, "IHDR", header);
        if (colourType == 3)
        {
            Chunk(png, "PLTE", Enumerable.Range(0, 20 * 3).Select(i => (byte)(i * 13)).ToArray());
            // Twelve alphas for twenty colours, 0 to 220 in steps of 20; PNG counts the entries
            // beyond the table as opaque. The table must come after the palette and before the
            // image data.
            if (paletteTransparency) Chunk(png, "tRNS", Enumerable.Range(0, 12).Select(i => (byte)(i * 20)).ToArray());
        }
        Chunk(png, "IDAT", data.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static byte[] Filter(byte filter, ReadOnlySpan<byte> row, ReadOnlySpan<byte> above, int bpp)
    {
        var filtered = new byte[row.Length];
        for (var i = 0; i < row.Length; i++)
        {
            int left = i >= bpp ? row[i - bpp] : 0, up = above[i], upLeft = i >= bpp ? above[i - bpp] : 0;
            var predictor = filter switch
            {
                1 => left,
                2 => up,
                3 => (left + up) / 2,
                4 => Paeth(left, up, upLeft),
                _ => 0,
            };
            // The difference wraps at 256, and the decoder's addition wraps back: 3 - 10 is stored
            // as 249, and 249 + 10 gives 3 again.
            filtered[i] = (byte)(row[i] - predictor);
        }
        return filtered;
    }

    /// <summary>
    /// Picks the neighbour closest to left + up - upLeft, with ties going to left, then up. For 10,
    /// 20 and 12 the estimate is 18, the distances are 8, 2 and 6, and up wins.
    /// </summary>
    private static int Paeth(int left, int up, int upLeft)
    {
        int p = left + up - upLeft, pa = Math.Abs(p - left), pb = Math.Abs(p - up), pc = Math.Abs(p - upLeft);
        return pa <= pb && pa <= pc ? left : pb <= pc ? up : upLeft;
    }

    // The decoders read no checksums, so the chunks carry none worth computing.
    private static void Chunk(Stream png, string type, byte[] data)
    {
        var word = new byte[4];
        // The length is big-endian and counts the data alone, not the type or the checksum.
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        png.Write(word);
        png.Write(type.Select(c => (byte)c).ToArray());
        png.Write(data);
        png.Write(new byte[4]);
    }

    private static byte[] WithHeaderByte(byte[] png, int offset, byte value)
    {
        var copy = (byte[])png.Clone();
        // Skips the 8-byte signature and the header chunk's length and type, so the offset counts
        // within the header's data: 8 is the bit depth, 12 the interlacing.
        copy[8 + 8 + offset] = value;
        return copy;
    }
}
