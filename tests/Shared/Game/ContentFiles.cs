/*
 * Finds the content folder once, by walking up from the test binaries to the solution file, and
 * resolves the table, prefab and bundle paths under it. Tables are read afresh on each call and
 * cut into one JSON element per line, which the small accessors then read by property name. Sprite
 * bundles are zip archives whose PNG sizes are read from the headers alone and cached for the life
 * of the process.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text.Json;

namespace DressUp.Game.Tests.Content;

/// <summary>Reads the real content folder: tables as the game splits them, and the generated sprite bundles.</summary>
internal static class ContentFiles
{
    public static string Root { get; } = FindContent();
    public static string Tables => Path.Combine(Root, "Resources", "Table");
    public static string Prefabs => Path.Combine(Root, "Resources", "Prefabs");
    public static string Streaming => Path.Combine(Root, "StreamingAssets");

    private static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "DressUp.slnx"))) return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("repository root (DressUp.slnx) not found above the test binaries");
    }

    /// <summary>The record lines of a table: every line between the first ("[") and the last ("]").</summary>
    public static string[] RecordLines(string table)
    {
        // The cut is by position, so "]" must be the last line with no newline after it; otherwise
        // it would come back as a record.
        var lines = File.ReadAllText(Path.Combine(Tables, table + ".json")).Split('\n');
        return lines[1..^1];
    }

    public static List<JsonElement> Records(string table) =>
        RecordLines(table).Select(line =>
        {
            // Without its line ending and separating comma, a line such as {"id":1}, parses as a
            // document of its own.
            using var doc = JsonDocument.Parse(line.TrimEnd('\r').TrimEnd().TrimEnd(','));
            // The clone outlives the document, which is disposed on return.
            return doc.RootElement.Clone();
        }).ToList();

    public static int Int(this JsonElement e, string name) => e.GetProperty(name).GetInt32();
    public static string Str(this JsonElement e, string name) => e.GetProperty(name).GetString()!;
    public static bool Bool(this JsonElement e, string name) => e.GetProperty(name).GetBoolean();

    /// <summary>
    /// Guarded by its own lock; a null value records that the bundle file was missing, so the disk
    /// is not asked again.
    /// </summary>
    private static readonly Dictionary<string, Dictionary<string, (int W, int H)>?> Bundles = new();

    /// <summary>The sprites of a bundle with their pixel sizes, or null when the bundle file is missing.</summary>
    public static Dictionary<string, (int W, int H)>? Bundle(string name)
    {
        lock (Bundles)
        {
            if (Bundles.TryGetValue(name, out var cached)) return cached;
            var file = Path.Combine(Streaming, name.ToLowerInvariant() + ".bytes");
            Dictionary<string, (int, int)>? sprites = null;
            if (File.Exists(file))
            {
                using var zip = ZipFile.OpenRead(file);
                sprites = zip.Entries.Where(e => e.FullName.EndsWith(".png", StringComparison.Ordinal))
                    .ToDictionary(e => e.FullName[..^4], PngSize);
            }
            Bundles[name] = sprites;
            return sprites;
        }
    }

    /// <summary>
    /// A PNG opens with an 8-byte signature, then the IHDR chunk's 4-byte length and 4-byte type,
    /// so width sits at offset 16 and height at 20, both big-endian.
    /// </summary>
    private static (int, int) PngSize(ZipArchiveEntry entry)
    {
        using var s = entry.Open();
        var header = new byte[24];
        s.ReadExactly(header);
        return (BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(20)));
    }

    /// <summary>The nine-slice borders [left, bottom, right, top] of a bundle's <c>meta.json</c>, by sprite name.</summary>
    public static Dictionary<string, int[]> Borders(string file)
    {
        using var zip = ZipFile.OpenRead(file);
        var meta = zip.GetEntry("meta.json");
        if (meta is null) return [];
        using var s = meta.Open();
        using var doc = JsonDocument.Parse(s);
        return doc.RootElement.EnumerateObject().ToDictionary(p => p.Name,
            p => p.Value.GetProperty("border").EnumerateArray().Select(e => e.GetInt32()).ToArray());
    }

    /// <summary>
    /// A missing bundle counts as not having the sprite.
    /// </summary>
    public static bool HasSprite(string group, string name) => Bundle("thumb/" + group)?.ContainsKey(name) == true;
}
