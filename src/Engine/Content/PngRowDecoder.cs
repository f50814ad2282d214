using System.Buffers;
using System.Buffers.Binary;
using System.IO.Compression;

namespace DressUp.Engine;

/// <summary>
/// Decodes the common kind of PNG (8 bits a channel, not interlaced: grey, grey and alpha, RGB, RGBA or a palette)
/// one row at a time, inflated by the system's zlib, and reduces each band of rows as soon as it is complete. A
/// decode then holds two rows and one band besides its result, where a whole-image decoder holds the inflated
/// image and the full picture at once: on the decode workers of a gallery page those were megabytes a worker.
/// Other kinds of PNG give null, for the whole-image decoder.
/// </summary>
internal static class PngRowDecoder
{
    private const int SignatureLength = 8;
    private const int ChunkOverhead = 12;
    private const int Channels = 4;
    private const int BitDepth = 8;
    private const int Grey = 0, Rgb = 2, Palette = 3, GreyAlpha = 4, Rgba = 6;

    private readonly record struct Header(int Width, int Height, int ColourType, int Channels);

    /// <summary>
    /// The pixels reduced by <paramref name="divisor"/> as <see cref="BoxDownscale"/> reduces them; null when the
    /// image is not of the kind this decoder reads or its header does not say <paramref name="width"/> × <paramref name="height"/>.
    /// </summary>
    /// <exception cref="InvalidDataException">The image data is damaged.</exception>
    public static byte[]? Decode(byte[] png, int width, int height, int divisor)
    {
        if (Read(png) is not var (header, palette, compressed) || header.Width != width || header.Height != height) return null;
        var stride = width * header.Channels;
        var outWidth = TextureLevel.ReducedSide(width, divisor);
        var result = new byte[outWidth * TextureLevel.ReducedSide(height, divisor) * Channels];
        var band = divisor > 1 ? new BoxDownscale.Band(width, divisor) : null;
        var rowBytes = width * Channels;
        var pool = ArrayPool<byte>.Shared;
        byte[] previous = pool.Rent(stride + 1), current = pool.Rent(stride + 1), bandRows = pool.Rent(divisor * rowBytes);
        try
        {
            previous.AsSpan(0, stride + 1).Clear();
            using var zlib = new ZLibStream(compressed, CompressionMode.Decompress);
            for (var y = 0; y < height; y++)
            {
                zlib.ReadExactly(current, 0, stride + 1);
                Unfilter(current[0], current.AsSpan(1, stride), previous.AsSpan(1, stride), header.Channels);
                var inBand = y % divisor;
                var target = band is null ? result.AsSpan(y * rowBytes, rowBytes) : bandRows.AsSpan(inBand * rowBytes, rowBytes);
                ToRgba(current.AsSpan(1, stride), header, palette, target);
                if (band is not null && (inBand == divisor - 1 || y == height - 1))
                    band.Reduce(bandRows.AsSpan(0, (inBand + 1) * rowBytes), inBand + 1, result.AsSpan(y / divisor * outWidth * Channels, outWidth * Channels));
                (previous, current) = (current, previous);
            }
        }
        catch (EndOfStreamException ex)
        {
            throw new InvalidDataException("the image data ends early", ex);
        }
        finally
        {
            pool.Return(previous);
            pool.Return(current);
            pool.Return(bandRows);
        }
        return result;
    }

    /// <summary>The header, the palette as RGBA (empty without one) and the joined image data; null for a kind not read here.</summary>
    private static (Header Header, byte[] Palette, MemoryStream Compressed)? Read(byte[] png)
    {
        Header? header = null;
        byte[]? palette = null;
        var compressed = new MemoryStream();
        for (var at = SignatureLength; at + ChunkOverhead <= png.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            if (length < 0 || at + ChunkOverhead + (long)length > png.Length) return null;
            var type = png.AsSpan(at + 4, 4);
            var data = png.AsSpan(at + 8, length);
            at += ChunkOverhead + length;
            if (type.SequenceEqual("IHDR"u8)) header = ReadHeader(data);
            else if (type.SequenceEqual("PLTE"u8)) palette = ReadPalette(data);
            else if (type.SequenceEqual("tRNS"u8))
            {
                // A transparent colour key for grey or RGB images is left to the whole-image decoder.
                if (header is not { ColourType: Palette } || palette is null) return null;
                for (var i = 0; i < data.Length && i * Channels < palette.Length; i++) palette[i * Channels + 3] = data[i];
            }
            else if (type.SequenceEqual("IDAT"u8)) compressed.Write(data);
            else if (type.SequenceEqual("IEND"u8)) break;
        }
        if (header is not { } h || compressed.Length == 0 || (h.ColourType == Palette && palette is null)) return null;
        compressed.Position = 0;
        return (h, palette ?? [], compressed);
    }

    private static Header? ReadHeader(ReadOnlySpan<byte> data)
    {
        const int HeaderLength = 13;
        if (data.Length != HeaderLength) return null;
        int width = BinaryPrimitives.ReadInt32BigEndian(data), height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
        int depth = data[8], colour = data[9], compression = data[10], filter = data[11], interlace = data[12];
        if (width <= 0 || height <= 0 || depth != BitDepth || compression != 0 || filter != 0 || interlace != 0) return null;
        int? channels = colour switch { Grey => 1, Rgb => 3, Palette => 1, GreyAlpha => 2, Rgba => 4, _ => null };
        return channels is { } c ? new Header(width, height, colour, c) : null;
    }

    private static byte[] ReadPalette(ReadOnlySpan<byte> data)
    {
        var entries = data.Length / 3;
        var palette = new byte[entries * Channels];
        for (var i = 0; i < entries; i++)
        {
            data.Slice(i * 3, 3).CopyTo(palette.AsSpan(i * Channels));
            palette[i * Channels + 3] = byte.MaxValue;
        }
        return palette;
    }

    /// <summary>Undoes the row's filter in place, given the row above already unfiltered (zeros above the first).</summary>
    private static void Unfilter(byte filter, Span<byte> row, ReadOnlySpan<byte> above, int bpp)
    {
        // The first pixel has nothing to its left (taken as zero); the loops after it need no test for that.
        var first = Math.Min(bpp, row.Length);
        switch (filter)
        {
            case 0:
                return;
            case 1:
                for (var i = bpp; i < row.Length; i++) row[i] += row[i - bpp];
                return;
            case 2:
                for (var i = 0; i < row.Length; i++) row[i] += above[i];
                return;
            case 3:
                for (var i = 0; i < first; i++) row[i] += (byte)(above[i] / 2);
                for (var i = first; i < row.Length; i++) row[i] += (byte)((row[i - bpp] + above[i]) / 2);
                return;
            case 4:
                // Paeth with nothing to the left picks the byte above.
                for (var i = 0; i < first; i++) row[i] += above[i];
                for (var i = first; i < row.Length; i++) row[i] += Paeth(row[i - bpp], above[i], above[i - bpp]);
                return;
            default:
                throw new InvalidDataException($"row filter {filter} is not a PNG filter");
        }
    }

    private static byte Paeth(int left, int up, int upLeft)
    {
        int pa = Math.Abs(up - upLeft), pb = Math.Abs(left - upLeft), pc = Math.Abs(left + up - 2 * upLeft);
        return (byte)(pa <= pb && pa <= pc ? left : pb <= pc ? up : upLeft);
    }

    private static void ToRgba(ReadOnlySpan<byte> row, Header header, byte[] palette, Span<byte> rgba)
    {
        switch (header.ColourType)
        {
            case Rgba:
                row.CopyTo(rgba);
                return;
            case Rgb:
                for (int x = 0, s = 0, t = 0; x < header.Width; x++, s += 3, t += Channels)
                    (rgba[t], rgba[t + 1], rgba[t + 2], rgba[t + 3]) = (row[s], row[s + 1], row[s + 2], byte.MaxValue);
                return;
            case Grey:
                for (int x = 0, t = 0; x < header.Width; x++, t += Channels)
                    (rgba[t], rgba[t + 1], rgba[t + 2], rgba[t + 3]) = (row[x], row[x], row[x], byte.MaxValue);
                return;
            case GreyAlpha:
                for (int x = 0, s = 0, t = 0; x < header.Width; x++, s += 2, t += Channels)
                    (rgba[t], rgba[t + 1], rgba[t + 2], rgba[t + 3]) = (row[s], row[s], row[s], row[s + 1]);
                return;
            default:
                for (int x = 0, t = 0; x < header.Width; x++, t += Channels)
                {
                    var entry = row[x] * Channels;
                    // An index past the palette's end draws transparent black rather than failing the sprite.
                    if (entry + Channels <= palette.Length) palette.AsSpan(entry, Channels).CopyTo(rgba[t..]);
                    else rgba.Slice(t, Channels).Clear();
                }
                return;
        }
    }
}
