/*
 * Turns the JSON tables into one object that the drawing code reads. Load reads each table through
 * TableFile, maps its records to items, bundles, settings and palettes, and derives the drawing
 * order from the layer column. The properties are init-only and filled in one go, so a loaded
 * catalogue can be shared by parallel drawing loops. A missing column or a value of the wrong kind
 * throws during Load.
 */
using System.Text.Json;

namespace DressUp.ContentGen.Content;

/// <summary>
/// An item with IsDelete set stands for wearing nothing in its category: it is listed and labelled,
/// but the generator makes no sprite for it.
/// </summary>
public sealed record Item(int Id, int Category, bool IsDelete, bool IsActive = true, bool Locked = false)
{
    /// <summary>Items are numbered category × 100 + n; n picks the drawing of the category's painter.</summary>
    public int Variant => Id % 100;
}

public sealed record ShopBundle(int Id, string Picture, IReadOnlyList<int> Items);

/// <summary>What the generator needs from the tables: the items to draw, the groups, the shop pictures, the initial avatars.</summary>
public sealed class Catalogue
{
    /// <summary>
    /// The two constants belong to different columns, dressModel and unlockType, and only happen to
    /// share a value.
    /// </summary>
    private const int DeleteModel = 1, VideoLock = 1;

    public required IReadOnlyList<Item> Items { get; init; }
    public required IReadOnlyDictionary<int, string> CategoryPaths { get; init; }
    public required IReadOnlyList<ShopBundle> Shop { get; init; }
    public required IReadOnlyDictionary<string, string> Settings { get; init; }
    public required IReadOnlyList<string> SkinColors { get; init; }
    public required IReadOnlyList<string> HairColors { get; init; }

    /// <summary>Categories from lowest to highest drawing layer (the layer of a category is that of its first item).</summary>
    public required IReadOnlyList<int> DrawingOrder { get; init; }

    public static Catalogue Load(string tableDir)
    {
        string T(string name) => Path.Combine(tableDir, name + ".json");
        var items = TableFile.Read(T("deploy_dressup"))
            .Select(r => new Item(r.GetProperty("ID").GetInt32(), r.GetProperty("BigEquipTypeID").GetInt32(),
                r.GetProperty("dressModel").GetInt32() == DeleteModel, r.GetProperty("isActive").GetBoolean(),
                r.GetProperty("unlockType").GetInt32() == VideoLock))
            .ToList();
        // ToDictionary throws on a repeated ID, so a duplicate record stops the load.
        var paths = TableFile.Read(T("filepath")).ToDictionary(r => r.GetProperty("ID").GetInt32(), r => r.GetProperty("path").GetString()!);
        var shop = TableFile.Read(T("deploy_shop"))
            .Select(r => new ShopBundle(r.GetProperty("ID").GetInt32(), r.GetProperty("itemPic").GetString()!,
                r.GetProperty("suitGroup").EnumerateArray().Select(e => e.GetInt32()).ToList()))
            .ToList();
        var settings = TableFile.Read(T("global")).ToDictionary(r => r.GetProperty("stringID").GetString()!, r => r.GetProperty("param1").GetString()!);
        var colors = TableFile.Read(T("total_color"));
        // Keeps the table's order, since callers pick colours by index.
        List<string> Palette(int type) => colors.Where(c => c.GetProperty("type").GetInt32() == type)
            .Select(c => c.GetProperty("colorLabel").GetString()!).ToList();
        // GroupBy keeps the records in table order, so First is the category's earliest row;
        // layerIndex values on later rows are ignored.
        var layers = TableFile.Read(T("deploy_dressup"))
            .GroupBy(r => r.GetProperty("BigEquipTypeID").GetInt32())
            .ToDictionary(g => g.Key, g => g.First().GetProperty("layerIndex").GetInt32());
        return new Catalogue
        {
            DrawingOrder = layers.OrderBy(kv => kv.Value).ThenBy(kv => kv.Key).Select(kv => kv.Key).ToList(),
            Items = items, CategoryPaths = paths, Shop = shop, Settings = settings,
            SkinColors = Palette(0), HairColors = Palette(1),
        };
    }

    /// <summary>
    /// Scans the list on each call and throws if no item has the id; with duplicate ids the first
    /// one wins.
    /// </summary>
    public Item this[int id] => Items.First(i => i.Id == id);

    /// <summary>
    /// Splits on the hash sign, so "101#205" gives 101 and 205. An unknown setting or an empty
    /// piece throws.
    /// </summary>
    public IReadOnlyList<int> InitialSet(string setting) => Settings[setting].Split('#').Select(int.Parse).ToList();
}
