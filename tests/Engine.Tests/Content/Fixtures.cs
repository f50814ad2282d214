using System.IO.Compression;

namespace DressUp.Engine.Tests.Content;

/// <summary>Small images, bundles and sounds built in memory for content tests.</summary>
internal static class Fixtures
{
    /// <summary>A w x h RGBA image whose every pixel differs, with varied alpha, so that a swapped channel or row shows.</summary>
    public static byte[] Pixels(int width, int height)
    {
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < width * height; i++)
        {
            rgba[i * 4] = (byte)(i * 7);
            rgba[i * 4 + 1] = (byte)(i * 13 + 5);
            rgba[i * 4 + 2] = (byte)(255 - i * 3);
            rgba[i * 4 + 3] = (byte)(i * 29 + 1);
        }
        return rgba;
    }

    public static byte[] Png(int width, int height) => PngCodec.EncodeRgba(Pixels(width, height), width, height);

    /// <summary>A zip with the given entries (name → bytes).</summary>
    public static byte[] Zip(params (string Name, byte[] Bytes)[] entries)
    {
        using var buffer = new MemoryStream();
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, bytes) in entries)
            {
                using var stream = zip.CreateEntry(name).Open();
                stream.Write(bytes);
            }
        }
        return buffer.ToArray();
    }

    public static byte[] Text(string text) => System.Text.Encoding.UTF8.GetBytes(text);

    /// <summary>A RIFF/WAVE file from a format chunk and sample bytes; extra chunks go between them.</summary>
    public static byte[] Wav(ushort format, ushort channels, int rate, ushort bits, byte[] data, params (string Id, byte[] Body)[] extraChunks)
    {
        using var buffer = new MemoryStream();
        using var w = new BinaryWriter(buffer);
        w.Write("RIFF"u8);
        w.Write(0); // patched below
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write(format);
        w.Write(channels);
        w.Write(rate);
        w.Write(rate * channels * bits / 8);
        w.Write((ushort)(channels * bits / 8));
        w.Write(bits);
        foreach (var (id, body) in extraChunks)
        {
            w.Write(System.Text.Encoding.ASCII.GetBytes(id));
            w.Write(body.Length);
            w.Write(body);
            if (body.Length % 2 == 1) w.Write((byte)0);
        }
        w.Write("data"u8);
        w.Write(data.Length);
        w.Write(data);
        w.Flush();
        var bytes = buffer.ToArray();
        BitConverter.GetBytes(bytes.Length - 8).CopyTo(bytes, 4);
        return bytes;
    }

    public static byte[] Samples(params short[] samples) =>
        samples.SelectMany(BitConverter.GetBytes).ToArray();
}
