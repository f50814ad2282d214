using System.IO.Compression;
using System.Text;

namespace DressUp.Game.Tests.Reliability;

/// <summary>
/// A zip whose entries each inflate far beyond any sprite. The entries share one deflated block of zeros, so the
/// file stays small; the header may state the real inflated size or lie about it.
/// </summary>
internal static class ZipBomb
{
    public const int InflatedBytes = 256 * 1024 * 1024;
    private const uint LocalHeaderSignature = 0x04034b50;
    private const uint CentralHeaderSignature = 0x02014b50;
    private const uint EndSignature = 0x06054b50;
    private const ushort Deflate = 8;
    private const ushort Version = 20;

    /// <param name="names">The entry names, e.g. those of a real bundle, so the game asks for them.</param>
    /// <param name="statedSize">The inflated size written in the headers.</param>
    public static byte[] Build(IEnumerable<string> names, uint statedSize)
    {
        var block = DeflatedZeros();
        using var zip = new MemoryStream();
        using var writer = new BinaryWriter(zip);
        var central = new List<(byte[] Name, uint Offset)>();
        foreach (var name in names.Select(Encoding.UTF8.GetBytes))
        {
            central.Add((name, (uint)zip.Position));
            writer.Write(LocalHeaderSignature);
            WriteCommon(writer, name, block.Length, statedSize);
            writer.Write((ushort)0);
            writer.Write(name);
            writer.Write(block);
        }
        var directoryStart = (uint)zip.Position;
        foreach (var (name, offset) in central)
        {
            writer.Write(CentralHeaderSignature);
            writer.Write(Version);
            WriteCommon(writer, name, block.Length, statedSize);
            writer.Write((ushort)0); // extra
            writer.Write((ushort)0); // comment
            writer.Write((ushort)0); // disk
            writer.Write((ushort)0); // internal attributes
            writer.Write(0u); // external attributes
            writer.Write(offset);
            writer.Write(name);
        }
        var directorySize = (uint)zip.Position - directoryStart;
        writer.Write(EndSignature);
        writer.Write((ushort)0);
        writer.Write((ushort)0);
        writer.Write((ushort)central.Count);
        writer.Write((ushort)central.Count);
        writer.Write(directorySize);
        writer.Write(directoryStart);
        writer.Write((ushort)0);
        writer.Flush();
        return zip.ToArray();
    }

    /// <summary>Version, flags, method, time, date, crc, sizes and name length: the part both headers share.</summary>
    private static void WriteCommon(BinaryWriter writer, byte[] name, int compressedSize, uint statedSize)
    {
        writer.Write(Version);
        writer.Write((ushort)0);
        writer.Write(Deflate);
        writer.Write((ushort)0);
        writer.Write((ushort)0x21);
        writer.Write(0u); // the crc is never reached: the entry is refused before or while it inflates
        writer.Write((uint)compressedSize);
        writer.Write(statedSize);
        writer.Write((ushort)name.Length);
    }

    private static byte[] DeflatedZeros()
    {
        using var output = new MemoryStream();
        using (var deflate = new DeflateStream(output, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            var zeros = new byte[1024 * 1024];
            for (var written = 0; written < InflatedBytes; written += zeros.Length) deflate.Write(zeros);
        }
        return output.ToArray();
    }
}
