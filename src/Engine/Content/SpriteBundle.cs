using System.IO.Compression;
using System.Text.Json;

namespace DressUp.Engine;

/// <summary>
/// A zip of PNG entries named <c>&lt;asset&gt;.png</c>, with optional nine-slice borders in <c>meta.json</c>
/// (<c>{ "name": { "border": [left, bottom, right, top] } }</c>) and optional stored reductions: an entry
/// <c>&lt;asset&gt;@4.png</c> holds the asset reduced by <see cref="StoredDivisor"/> on each side, which a sprite
/// drawn that small (or smaller) decodes instead of the full image. Sprites decode on first use, once. The file stays
/// open until every sprite in it is loaded or the bundle is closed.
/// </summary>
public sealed class SpriteBundle
{
    private const string PngExtension = ".png";
    private const string MetaEntry = "meta.json";

    /// <summary>Entries that would inflate beyond this are refused, so a crafted zip cannot exhaust memory.</summary>
    public const long MaxEntryBytes = 64L * 1024 * 1024;

    /// <summary>The reduction an asset's stored smaller image has, and the suffix of its entry's name.</summary>
    public const int StoredDivisor = 4;
    public const string StoredSuffix = "@4";

    /// <summary>Enough of a PNG to hold its signature and header chunk, which is all a load reads.</summary>
    private const int HeaderBytes = 64;

    private readonly string file;
    // Names and sizes only: an entry object refers back to its archive, and would keep the closed archive's buffers alive.
    private readonly Dictionary<string, EntryInfo> entries;
    private readonly Dictionary<string, EntryInfo> stored;
    private readonly Dictionary<string, Border> borders;
    private readonly Dictionary<string, Sprite?> loaded = new(StringComparer.Ordinal);
    // Decodes read entries on worker threads while the main thread may load or close; the archive is not thread-safe.
    private readonly object gate = new();
    private ZipArchive? archive;

    private readonly record struct EntryInfo(string FullName, long Length);

    private SpriteBundle(string file, ZipArchive archive, Dictionary<string, EntryInfo> entries, Dictionary<string, EntryInfo> stored,
        Dictionary<string, Border> borders)
    {
        this.file = file;
        this.archive = archive;
        this.entries = entries;
        this.stored = stored;
        this.borders = borders;
    }

    /// <summary>Null when the file is missing or is not a readable bundle.</summary>
    public static SpriteBundle? Open(string file)
    {
        if (!File.Exists(file))
        {
            Log.Error($"sprite bundle not found: {file}");
            return null;
        }
        ZipArchive? archive = null;
        try
        {
            archive = ZipFile.OpenRead(file);
            var entries = new Dictionary<string, EntryInfo>(StringComparer.Ordinal);
            var stored = new Dictionary<string, EntryInfo>(StringComparer.Ordinal);
            foreach (var entry in archive.Entries)
            {
                if (!entry.FullName.EndsWith(PngExtension, StringComparison.OrdinalIgnoreCase)) continue;
                var name = entry.FullName[..^PngExtension.Length];
                var info = new EntryInfo(entry.FullName, entry.Length);
                if (name.EndsWith(StoredSuffix, StringComparison.Ordinal)) stored[name[..^StoredSuffix.Length]] = info;
                else entries[name] = info;
            }
            return new SpriteBundle(file, archive, entries, stored, ReadBorders(file, archive));
        }
        catch (Exception ex) when (ex is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            archive?.Dispose();
            Log.Error($"sprite bundle unreadable: {file}: {ex.Message}");
            return null;
        }
    }

    /// <summary>The names of the sprites in the bundle (entry names without ".png").</summary>
    public IReadOnlyCollection<string> Names => entries.Keys;

    public bool IsOpen => archive is not null;

    /// <summary>
    /// The sprite, cached per bundle; null when the bundle has no such asset, when its header does not decode, or
    /// after <see cref="Close"/>. Its pixels are read from the bundle when first needed, from the file again after
    /// the bundle was closed, so no sprite holds a copy of its compressed bytes.
    /// </summary>
    public Sprite? Load(string name)
    {
        if (loaded.TryGetValue(name, out var cached)) return cached;
        if (archive is null || !entries.TryGetValue(name, out var entry)) return null;
        // A broken entry is remembered as null too, so it is not decoded again every time it is asked for.
        var sprite = Decode(name, entry);
        loaded[name] = sprite;
        // An item's bundle holds one sprite: once every sprite is loaded, the open file is only a handle and buffers
        // held for nothing, and pixels needed later are read from the file again.
        if (loaded.Count == entries.Count) Close(unloadAll: false);
        return sprite;
    }

    /// <summary>Closes the file; <paramref name="unloadAll"/> also forgets the sprites already loaded.</summary>
    public void Close(bool unloadAll)
    {
        lock (gate)
        {
            archive?.Dispose();
            archive = null;
        }
        if (unloadAll) loaded.Clear();
    }

    private Sprite? Decode(string name, EntryInfo entry)
    {
        if (entry.Length > MaxEntryBytes)
        {
            Log.Error($"sprite '{name}' in {file} refused: {entry.Length} bytes inflated");
            return null;
        }
        byte[] start;
        try
        {
            lock (gate)
                start = archive?.GetEntry(entry.FullName) is { } open ? Read(open, HeaderBytes) : throw new IOException("the bundle was closed");
        }
        catch (Exception ex) when (ex is InvalidDataException or IOException)
        {
            Log.Error($"sprite '{name}' in {file} unreadable: {ex.Message}");
            return null;
        }
        var smaller = stored.TryGetValue(name, out var level) && level.Length <= MaxEntryBytes
            ? new StoredReduction(StoredDivisor, () => ReadAgain(name, level.FullName))
            : (StoredReduction?)null;
        var sprite = PngCodec.Decode(name, start, () => ReadAgain(name, entry.FullName), smaller);
        if (sprite is null || !borders.TryGetValue(name, out var border)) return sprite;
        if (border.Left + border.Right > sprite.Width || border.Bottom + border.Top > sprite.Height)
        {
            // Slices that overlap would draw the centre inside out; the sprite is still fine drawn whole.
            Log.Error($"sprite '{name}' in {file}: border {border} does not fit {sprite.Width} x {sprite.Height}; ignored");
            return sprite;
        }
        return sprite.WithBorder(border);
    }

    /// <summary>The whole of an entry, from the open archive or, once it is closed, from the file opened anew; null, with a log line, when it cannot be read.</summary>
    private byte[]? ReadAgain(string name, string entryName)
    {
        try
        {
            lock (gate)
            {
                if (archive is not null) return archive.GetEntry(entryName) is { } open ? ReadWhole(open) : null;
            }
            using var reopened = ZipFile.OpenRead(file);
            return reopened.GetEntry(entryName) is { } entry ? ReadWhole(entry) : null;
        }
        catch (Exception ex) when (ex is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"sprite '{name}' in {file} could not be read again: {ex.Message}");
            return null;
        }
    }

    private static byte[] ReadWhole(ZipArchiveEntry entry) =>
        entry.Length > MaxEntryBytes ? throw new InvalidDataException($"{entry.Length} bytes inflated") : Read(entry, (int)entry.Length);

    private static byte[] Read(ZipArchiveEntry entry, int most)
    {
        using var stream = entry.Open();
        var bytes = new byte[Math.Min(most, (int)entry.Length)];
        stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: true);
        return bytes;
    }

    private static Dictionary<string, Border> ReadBorders(string file, ZipArchive archive)
    {
        var borders = new Dictionary<string, Border>(StringComparer.Ordinal);
        var meta = archive.GetEntry(MetaEntry);
        if (meta is null) return borders;
        try
        {
            using var stream = meta.Open();
            using var doc = JsonDocument.Parse(stream);
            foreach (var sprite in doc.RootElement.EnumerateObject())
                if (sprite.Value.ValueKind == JsonValueKind.Object && sprite.Value.TryGetProperty("border", out var border))
                    borders[sprite.Name] = ReadBorder(border);
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or FormatException or InvalidDataException or IOException)
        {
            // Borders only refine how sprites stretch; a broken meta file leaves them plain rather than losing the bundle.
            Log.Error($"sprite bundle {file}: {MetaEntry} ignored: {ex.Message}");
            borders.Clear();
        }
        return borders;
    }

    private static Border ReadBorder(JsonElement border)
    {
        const int Sides = 4;
        if (border.ValueKind != JsonValueKind.Array || border.GetArrayLength() != Sides)
            throw new FormatException("a border is an array [left, bottom, right, top]");
        var v = border.EnumerateArray().Select(e => e.GetSingle()).ToArray();
        if (v.Any(x => x < 0 || !float.IsFinite(x)))
            throw new FormatException("border insets must be finite and not negative");
        return new Border(v[0], v[1], v[2], v[3]);
    }
}
