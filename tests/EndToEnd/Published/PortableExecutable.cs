/*
 * Opens a Windows program with PEReader and copies out its subsystem and its resources, so the
 * result stays usable after the file is closed. Read walks the resource tree through Entries,
 * which decodes one directory at a time, and groups the leaf data by type id. VersionString then
 * searches the version resource gathered there. A program without a resource table gives an empty
 * dictionary, and so null for every version string.
 */
using System.Buffers.Binary;
using System.Reflection.PortableExecutable;
using System.Text;

namespace DressUp.EndToEnd.Published;

/// <summary>What a Windows program's header and resource section say about it, read from the file.</summary>
public sealed class PortableExecutable
{
    public const int IconType = 3;
    public const int IconGroupType = 14;
    public const int VersionType = 16;
    private const int DirectoryHeaderSize = 16;
    private const int EntrySize = 8;
    private const uint SubdirectoryBit = 0x8000_0000;

    private PortableExecutable(Subsystem subsystem, Dictionary<int, List<byte[]>> resources)
    {
        Subsystem = subsystem;
        Resources = resources;
    }

    public Subsystem Subsystem { get; }

    /// <summary>The data of every resource, by resource type (every name and language of it).</summary>
    public IReadOnlyDictionary<int, List<byte[]>> Resources { get; }

    public static PortableExecutable Read(string file)
    {
        using var reader = new PEReader(File.OpenRead(file));
        var headers = reader.PEHeaders;
        var table = headers.PEHeader!.ResourceTableDirectory;
        var resources = new Dictionary<int, List<byte[]>>();
        if (table.Size > 0)
        {
            // The bytes start at the resource table itself, because directory offsets are counted
            // from there.
            var section = reader.GetSectionData(table.RelativeVirtualAddress).GetContent().AsSpan().ToArray();
            var sectionRva = table.RelativeVirtualAddress;
            // The tree has three levels, type, name and language, and the offset at the third
            // leads to a data entry, not to another directory.
            foreach (var (type, typeOffset) in Entries(section, 0))
                foreach (var (_, nameOffset) in Entries(section, typeOffset))
                    foreach (var (_, leaf) in Entries(section, nameOffset))
                    {
                        var rva = BinaryPrimitives.ReadInt32LittleEndian(section.AsSpan(leaf));
                        var size = BinaryPrimitives.ReadInt32LittleEndian(section.AsSpan(leaf + 4));
                        // A data entry holds an address in the loaded image, not an offset in the
                        // table: with the table at 0x5000, data at 0x5120 starts at index 0x120.
                        var data = section.AsSpan(rva - sectionRva, size).ToArray();
                        (resources.TryGetValue(type, out var list) ? list : resources[type] = []).Add(data);
                    }
        }
        return new PortableExecutable(headers.PEHeader.Subsystem, resources);
    }

    /// <summary>The value of a string of the version resource, such as ProductName; null when it has none.</summary>
    public string? VersionString(string key)
    {
        if (!Resources.TryGetValue(VersionType, out var versions)) return null;
        var text = Encoding.Unicode.GetString(versions[0]);
        // The terminator is part of the search so that a key does not match the start of a longer
        // one: "Product" passes over "ProductName".
        var at = text.IndexOf(key + "\0", StringComparison.Ordinal);
        if (at < 0) return null;
        // Zeros after the key are its terminator and any padding that aligns the value.
        var value = text[(at + key.Length)..].TrimStart('\0');
        return value[..value.IndexOf('\0', StringComparison.Ordinal)];
    }

    /// <summary>The (id, offset) entries of the resource directory at <paramref name="offset"/>; a subdirectory's offset is its own.</summary>
    private static IEnumerable<(int Id, int Offset)> Entries(byte[] section, int offset)
    {
        // Named entries come before those with numeric ids in one array, so the two counts are
        // added.
        var named = BinaryPrimitives.ReadUInt16LittleEndian(section.AsSpan(offset + 12));
        var ids = BinaryPrimitives.ReadUInt16LittleEndian(section.AsSpan(offset + 14));
        for (var i = 0; i < named + ids; i++)
        {
            var entry = offset + DirectoryHeaderSize + i * EntrySize;
            var id = BinaryPrimitives.ReadInt32LittleEndian(section.AsSpan(entry));
            var target = BinaryPrimitives.ReadUInt32LittleEndian(section.AsSpan(entry + 4));
            // The top bit only marks a subdirectory; cleared, 0x80000030 becomes offset 0x30,
            // while a leaf's offset is unchanged.
            yield return (id, (int)(target & ~SubdirectoryBit));
        }
    }
}
