using System.Buffers.Binary;
using System.Text;

namespace DressUp.ContentGen.Packing;

/// <summary>
/// The icon containers of Windows (.ico) and macOS (.icns), each holding PNG images of several sizes: both systems
/// read PNG entries, so each size is drawn once and stored as it is.
/// </summary>
public static class IconFiles
{
    private const int IcoHeaderSize = 6;
    private const int IcoEntrySize = 16;
    private const short IcoTypeIcon = 1;
    /// <summary>An .ico entry's width and height are one byte each; 0 stands for 256.</summary>
    private const int IcoLargestSide = 256;
    private const short IcoPlanes = 1;
    private const short IcoBitsPerPixel = 32;
    private const int IcnsHeaderSize = 8;

    /// <summary>The .icns types that hold a PNG of the given side (the retina types of half the side are the same pixels).</summary>
    public static readonly IReadOnlyDictionary<int, string> IcnsTypes = new Dictionary<int, string>
    {
        [16] = "icp4", [32] = "icp5", [64] = "icp6", [128] = "ic07", [256] = "ic08", [512] = "ic09", [1024] = "ic10",
    };

    /// <summary>An .ico file of the given (side, PNG) images, smallest first.</summary>
    public static byte[] Ico(IReadOnlyList<(int Side, byte[] Png)> images)
    {
        var size = IcoHeaderSize + IcoEntrySize * images.Count + images.Sum(i => i.Png.Length);
        var file = new byte[size];
        var span = file.AsSpan();
        BinaryPrimitives.WriteInt16LittleEndian(span[2..], IcoTypeIcon);
        BinaryPrimitives.WriteInt16LittleEndian(span[4..], (short)images.Count);
        var offset = IcoHeaderSize + IcoEntrySize * images.Count;
        for (var i = 0; i < images.Count; i++)
        {
            var (side, png) = images[i];
            if (side > IcoLargestSide) throw new ArgumentException($"an .ico holds images of at most {IcoLargestSide} px, not {side}");
            var entry = span[(IcoHeaderSize + IcoEntrySize * i)..];
            entry[0] = entry[1] = (byte)(side % IcoLargestSide);
            BinaryPrimitives.WriteInt16LittleEndian(entry[4..], IcoPlanes);
            BinaryPrimitives.WriteInt16LittleEndian(entry[6..], IcoBitsPerPixel);
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], png.Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            png.CopyTo(span[offset..]);
            offset += png.Length;
        }
        return file;
    }

    /// <summary>An .icns file of the given (side, PNG) images; each side must be one of <see cref="IcnsTypes"/>.</summary>
    public static byte[] Icns(IReadOnlyList<(int Side, byte[] Png)> images)
    {
        using var file = new MemoryStream();
        WriteIcnsHeader(file, "icns", IcnsHeaderSize + images.Sum(i => IcnsHeaderSize + i.Png.Length));
        foreach (var (side, png) in images)
        {
            WriteIcnsHeader(file, IcnsTypes[side], IcnsHeaderSize + png.Length);
            file.Write(png);
        }
        return file.ToArray();
    }

    /// <summary>An .icns block starts with its four-letter type and its length, header included, big-endian.</summary>
    private static void WriteIcnsHeader(Stream to, string type, int length)
    {
        Span<byte> header = stackalloc byte[IcnsHeaderSize];
        Encoding.ASCII.GetBytes(type, header);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], length);
        to.Write(header);
    }
}
