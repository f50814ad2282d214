using System.Buffers.Binary;

namespace DressUp.Engine;

/// <summary>Whether a PNG is opaque in every pixel, told from the first bytes of its file, before decoding.</summary>
public static class PngOpacity
{
    private const int SignatureBytes = 8;
    private const int ChunkHeaderBytes = 8;
    private const int ChunkCrcBytes = 4;
    private const int ColourTypeOffset = SignatureBytes + ChunkHeaderBytes + 9;
    private const byte Grey = 0;
    private const byte Rgb = 2;
    private const byte Palette = 3;

    /// <summary>
    /// True for a grey, RGB or palette image with no transparent colour (no <c>tRNS</c> chunk before its first
    /// <c>IDAT</c>). False whenever that cannot be told from <paramref name="start"/>: an alpha channel, a transparent
    /// colour, or chunks that run past the bytes at hand.
    /// </summary>
    public static bool IsOpaque(ReadOnlySpan<byte> start)
    {
        if (start.Length <= ColourTypeOffset || start[ColourTypeOffset] is not (Grey or Rgb or Palette)) return false;
        long at = SignatureBytes;
        while (at + ChunkHeaderBytes <= start.Length)
        {
            var chunk = start.Slice((int)at, ChunkHeaderBytes);
            var type = chunk[4..];
            if (type.SequenceEqual("IDAT"u8)) return true;
            if (type.SequenceEqual("tRNS"u8)) return false;
            at += ChunkHeaderBytes + BinaryPrimitives.ReadUInt32BigEndian(chunk) + ChunkCrcBytes;
        }
        return false;
    }
}
