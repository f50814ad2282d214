using System.IO.Compression;
using System.Text.Json;

namespace DressUp.ContentGen.Packing;

/// <summary>Nine-slice insets of a sprite, in pixels: left, bottom, right, top.</summary>
public sealed record Border(int Left, int Bottom, int Right, int Top);

public sealed record PackedSprite(string Name, byte[] Png, Border? Border = null);

/// <summary>Writes a sprite bundle: a zip of <c>name.png</c> entries plus <c>meta.json</c> for the nine-slice borders.</summary>
public static class BundleWriter
{
    public static void Write(string file, IEnumerable<PackedSprite> sprites)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var temp = file + ".tmp";
        var borders = new SortedDictionary<string, object>(StringComparer.Ordinal);
        using (var stream = File.Create(temp))
        using (var zip = new ZipArchive(stream, ZipArchiveMode.Create))
        {
            foreach (var sprite in sprites.OrderBy(s => s.Name, StringComparer.Ordinal))
            {
                // PNG is compressed already; storing keeps the bundle quick to read.
                var entry = zip.CreateEntry(sprite.Name + ".png", CompressionLevel.NoCompression);
                entry.LastWriteTime = FixedTime;
                using (var s = entry.Open()) s.Write(sprite.Png);
                if (sprite.Border is { } b) borders[sprite.Name] = new { border = new[] { b.Left, b.Bottom, b.Right, b.Top } };
            }
            if (borders.Count > 0)
            {
                var meta = zip.CreateEntry("meta.json", CompressionLevel.Optimal);
                meta.LastWriteTime = FixedTime;
                using var s = meta.Open();
                JsonSerializer.Serialize(s, borders);
            }
        }
        File.Move(temp, file, overwrite: true);
    }

    // A fixed entry time keeps the bundles byte-for-byte the same from one run to the next.
    private static readonly DateTimeOffset FixedTime = new(2024, 1, 1, 0, 0, 0, TimeSpan.Zero);
}
