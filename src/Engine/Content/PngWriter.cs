using System.Buffers.Binary;
using System.IO.Compression;

namespace DressUp.Engine;

/// <summary>
/// Writes 8-bit RGB or RGBA pixels as a PNG: each row with the "Sub" filter (a pixel less its left neighbour, which
/// makes the flat colours of cartoon art compress well), deflated with the system's zlib at its fastest level, so a
/// picture of several megapixels is written in a small part of a second.
/// </summary>
internal static class PngWriter
{
    private const byte SubFilter = 1;
    private const byte BitDepth = 8;
    private const byte ColourRgb = 2;
    private const byte ColourRgba = 6;
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    private static readonly uint[] CrcTable = MakeCrcTable();

    public static byte[] Write(ReadOnlySpan<byte> pixels, int width, int height, int channels)
    {
        using var png = new MemoryStream();
        png.Write(Signature);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = BitDepth;
        header[9] = channels == 4 ? ColourRgba : ColourRgb;
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", Deflate(pixels, width, height, channels));
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static byte[] Deflate(ReadOnlySpan<byte> pixels, int width, int height, int channels)
    {
        var stride = width * channels;
        var row = new byte[stride + 1];
        row[0] = SubFilter;
        using var compressed = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
        {
            for (var y = 0; y < height; y++)
            {
                var source = pixels.Slice(y * stride, stride);
                source[..channels].CopyTo(row.AsSpan(1));
                for (var i = channels; i < stride; i++) row[i + 1] = (byte)(source[i] - source[i - channels]);
                zlib.Write(row);
            }
        }
        return compressed.ToArray();
    }

    private static void Chunk(Stream png, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        png.Write(word);
        Span<byte> name = stackalloc byte[4];
        for (var i = 0; i < 4; i++) name[i] = (byte)type[i];
        png.Write(name);
        png.Write(data);
        var crc = Crc(Crc(0xFFFFFFFFu, name), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        png.Write(word);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
