/*
 * Cross-checks sprite names against the generated bundles. Names come from the item catalogue, the
 * shop table, the prefab and scene templates, and a hand-kept list of those used by the game's
 * code. The avatar template supplies the frame sizes that item sprites must match, and its node
 * names must agree with the category paths. Bundles are read through ContentFiles, whose cache
 * keeps the many repeated lookups cheap.
 */
using System.Text.Json;

namespace DressUp.Game.Tests.Content;

/// <summary>Every sprite a table or a template names is in its bundle, and item sprites fit their avatar frames.</summary>
public class SpriteContentTests
{
    private const int Delete = 1;
    /// <summary>
    /// Items of bangs, backhair and hands consist of two sprites, "down" and "up"; other categories
    /// have one sprite named by the id alone.
    /// </summary>
    private static readonly int[] TwoLayer = [2, 3, 21];
    private static readonly Dictionary<int, string> Paths =
        ContentFiles.Records("filepath").ToDictionary(p => p.Int("ID"), p => p.Str("path"));
    private static readonly List<JsonElement> Items = ContentFiles.Records("deploy_dressup");

    [Fact]
    public void Every_item_has_its_thumbnail_and_avatar_sprites_sized_to_its_node()
    {
        var frames = AvatarFrames();
        // Missing sprites are gathered so that one run lists them together, while a wrong size
        // stops the test at once.
        var missing = new List<string>();
        foreach (var item in Items.Where(i => i.Int("dressModel") != Delete))
        {
            var id = item.Int("ID").ToString(System.Globalization.CultureInfo.InvariantCulture);
            var path = Paths[item.Int("BigEquipTypeID")];
            // The thumbnail bundle is named after the category's path, and the sprite in it after
            // the item id.
            if (!ContentFiles.HasSprite(path, id)) missing.Add($"thumb {path}/{id}");
            // Item 2101 is in category 21, so it needs "2101down" and "2101up"; an item of
            // category 16 needs only its id.
            var names = TwoLayer.Contains(item.Int("BigEquipTypeID")) ? new[] { id + "down", id + "up" } : [id];
            foreach (var name in names)
            {
                // Each avatar sprite has a bundle to itself, and bundle and sprite carry the same
                // name.
                var bundle = ContentFiles.Bundle("item/" + name);
                // A missing bundle gives null and a missing sprite gives false; neither equals
                // true, so both end up in the list and the size check is skipped.
                if (bundle?.TryGetValue(name, out var size) != true) { missing.Add($"item/{name}"); continue; }
                // Sprites take their natural size at their node, so a sprite drawn to another size would not line up.
                Assert.Equal(frames[path], size);
            }
        }
        Assert.Empty(missing);
    }

    /// <summary>
    /// Apart from the shop pictures, which come from their table, these names are kept by hand: a
    /// sprite newly named in code is checked only after it is added here.
    /// </summary>
    public static TheoryData<string, string> NamedSprites()
    {
        var data = new TheoryData<string, string>();
        for (var c = 1; c <= 21; c++) data.Add("DressType", $"edit_icon_{c}");
        foreach (var n in new[] { "edit_icon_sel", "edit_radio", "edit_radio_sel", "edit_icon_AD", "edit_icon_new", "edit_radio_blank" }) data.Add("DressUI", n);
        data.Add("MainUI", "home_btn_voice_poen");
        data.Add("MainUI", "home_btn_voice_close");
        foreach (var n in new[] { "SignHead2", "SignHead6", "SignHead13" }) data.Add("SignUI", n);
        data.Add("Public", "assess_star1");
        foreach (var n in new[] { "star", "button", "cell", "panel" }) data.Add("Demo", n);
        foreach (var bundle in ContentFiles.Records("deploy_shop")) data.Add("ShopUI", bundle.Str("itemPic"));
        return data;
    }

    [Theory, MemberData(nameof(NamedSprites))]
    public void Sprites_the_game_names_exist(string group, string name) => Assert.True(ContentFiles.HasSprite(group, name), $"{group}/{name}");

    [Fact]
    public void Nine_slice_borders_leave_a_centre_in_their_sprite()
    {
        foreach (var file in Directory.GetFiles(Path.Combine(ContentFiles.Streaming, "thumb"), "*.bytes"))
        {
            // Bundle adds the folder and the extension itself, so it is given the bare file name.
            var sprites = ContentFiles.Bundle("thumb/" + Path.GetFileNameWithoutExtension(file))!;
            foreach (var (name, b) in ContentFiles.Borders(file))
            {
                // Metadata can outlast its sprite, so a border whose sprite is gone is reported
                // before its size is used.
                Assert.True(sprites.TryGetValue(name, out var size), $"{Path.GetFileName(file)}: border for missing sprite {name}");
                // Borders that meet or overlap would stretch nothing, or be refused by the engine.
                Assert.True(b[0] + b[2] < size.W && b[1] + b[3] < size.H, $"{name}: border [{string.Join(", ", b)}] in {size.W} x {size.H}");
            }
        }
    }

    [Fact]
    public void Every_sprite_a_template_names_exists()
    {
        var missing = new List<string>();
        // Takes JSON files under the prefab folder and those with "Scenes" in their path; tables
        // are left out because their sprite names are covered by the other tests.
        foreach (var file in Directory.GetFiles(ContentFiles.Root, "*.json", SearchOption.AllDirectories)
                     .Where(f => f.StartsWith(ContentFiles.Prefabs, StringComparison.Ordinal) || f.Contains("Scenes", StringComparison.Ordinal)))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            // SpriteRefs yields lazily and reads from the document as it goes, so it has to be
            // consumed before the document is disposed.
            foreach (var (group, name) in SpriteRefs(doc.RootElement))
                if (!ContentFiles.HasSprite(group, name)) missing.Add($"{Path.GetFileName(file)}: {group}/{name}");
        }
        Assert.Empty(missing);
    }

    [Fact]
    public void Avatar_template_has_a_node_per_category_and_the_children_the_game_looks_up()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentFiles.Prefabs, "Dress", "BodyItem.json")));
        var nodes = doc.RootElement.GetProperty("children").EnumerateArray().ToDictionary(n => n.Str("name"));
        // Sorted equality allows no extra node and no category without one. Two nodes of the same
        // name would already have thrown in ToDictionary.
        Assert.Equal(Paths.Values.Order(), nodes.Keys.Order());
        // Two-layer categories need a child named "Image" under their node, which gives the second
        // sprite a place.
        foreach (var c in TwoLayer)
            Assert.Contains(nodes[Paths[c]].GetProperty("children").EnumerateArray(), n => n.Str("name") == "Image");
        Assert.Contains(nodes["20_dialog"].GetProperty("children").EnumerateArray(), n => n.Str("name") == "InputField");
    }

    private static Dictionary<string, (int, int)> AvatarFrames()
    {
        // Maps node names to width and height in whole pixels, in the same tuple order as PngSize,
        // so that the two can be compared directly. A fractional size in the template would throw.
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentFiles.Prefabs, "Dress", "BodyItem.json")));
        return doc.RootElement.GetProperty("children").EnumerateArray().ToDictionary(n => n.Str("name"),
            n => (n.GetProperty("size")[0].GetInt32(), n.GetProperty("size")[1].GetInt32()));
    }

    /// <summary>
    /// Walks the whole JSON tree and yields group and name of each "sprite" object at any depth. A
    /// "sprite" that is not an object, or lacks either field, is passed over without a report.
    /// </summary>
    private static IEnumerable<(string, string)> SpriteRefs(JsonElement e)
    {
        if (e.ValueKind == JsonValueKind.Object)
        {
            if (e.TryGetProperty("sprite", out var s) && s.ValueKind == JsonValueKind.Object
                && s.TryGetProperty("group", out var g) && s.TryGetProperty("name", out var n))
                yield return (g.GetString()!, n.GetString()!);
            // The walk goes on below an object that has a sprite of its own, because its children
            // may name more.
            foreach (var p in e.EnumerateObject())
            foreach (var r in SpriteRefs(p.Value)) yield return r;
        }
        else if (e.ValueKind == JsonValueKind.Array)
            foreach (var x in e.EnumerateArray())
            foreach (var r in SpriteRefs(x)) yield return r;
    }
}
