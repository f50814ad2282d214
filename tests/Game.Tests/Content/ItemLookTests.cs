using System.Text.Json;
using DressUp.Engine;

namespace DressUp.Game.Tests.Content;

/// <summary>Every item looks like its own in its cell, every tab icon is its own, and arms end in hands without a Hands item.</summary>
public class ItemLookTests
{
    private const int Delete = 1;
    private const int Body = 1;
    private static readonly int[] TwoLayer = [2, 3, 21];
    // Pictures are compared on a coarse grid, laid on the cell's cream, so that edge smoothing alone never counts as a difference.
    private const int Block = 4;
    private static readonly (byte R, byte G, byte B) Cream = (0xFF, 0xF8, 0xEE);
    // Two pictures look the same at a glance when fewer than this many blocks differ plainly, by more than
    // PlainChange in some channel (0..255): a few blocks are a mark of about a dozen pixels across.
    private const int SameLook = 8;
    private const double PlainChange = 24;

    private static readonly Dictionary<int, string> Paths =
        ContentFiles.Records("filepath").ToDictionary(p => p.Int("ID"), p => p.Str("path"));
    private static readonly List<JsonElement> Items = ContentFiles.Records("deploy_dressup");

    public static TheoryData<int> CategoryIds()
    {
        var data = new TheoryData<int>();
        foreach (var c in Paths.Keys.Order()) data.Add(c);
        return data;
    }

    [Theory, MemberData(nameof(CategoryIds))]
    public void No_two_cells_of_a_category_look_the_same(int category)
    {
        var ids = Items.Where(i => i.Int("BigEquipTypeID") == category && i.Int("dressModel") != Delete).Select(i => i.Int("ID").ToString()).ToList();
        var cells = Pictures("thumb/" + Paths[category], ids);
        AssertAllApart(cells);
    }

    [Fact]
    public void Tab_icons_are_all_different()
    {
        var icons = Pictures("thumb/DressType", Paths.Keys.Order().Select(c => $"edit_icon_{c}").ToList());
        AssertAllApart(icons);
    }

    [Fact]
    public void Every_body_ends_its_arms_in_hands_where_the_hands_items_sit()
    {
        // The plain hands item marks where hands go; each body must be solid there itself, for a Hands choice of "none".
        var (handsLeft, handsTop) = FrameOrigin(Paths[21]);
        var hands = Decoded("item/2101down", ["2101down"])["2101down"];
        var (bodyLeft, bodyTop) = FrameOrigin(Paths[Body]);
        var centres = HandCentres(hands).Select(p => (p.X + handsLeft, p.Y + handsTop)).ToList();
        Assert.Equal(2, centres.Count);
        foreach (var body in Items.Where(i => i.Int("BigEquipTypeID") == Body).Select(i => i.Int("ID").ToString()))
        {
            var sprite = Decoded("item/" + body, [body])[body];
            foreach (var (x, y) in centres)
                Assert.True(Alpha(sprite, x - bodyLeft, y - bodyTop) > 200, $"body {body} has no hand at ({x}, {y})");
        }
    }

    [Fact]
    public void No_item_is_cut_off_by_the_edge_of_its_frame()
    {
        // A shape that runs into its frame's edge ends there in a straight cut on the avatar; an outline grazing the
        // edge for a few pixels does not show. Backgrounds fill their frame.
        const int Background = 19, Solid = 128, Graze = 8;
        var cut = new List<string>();
        foreach (var item in Items.Where(i => i.Int("dressModel") != Delete && i.Int("BigEquipTypeID") != Background))
        {
            var id = item.Int("ID").ToString();
            var names = TwoLayer.Contains(item.Int("BigEquipTypeID")) ? new[] { id + "down", id + "up" } : [id];
            foreach (var name in names)
            {
                var s = Decoded("item/" + name, [name])[name];
                var edge = Enumerable.Range(0, s.Width).SelectMany(x => new[] { (x, 0), (x, s.Height - 1) })
                    .Concat(Enumerable.Range(0, s.Height).SelectMany(y => new[] { (0, y), (s.Width - 1, y) }));
                if (edge.Count(p => Alpha(s, p.Item1, p.Item2) > Solid) > Graze) cut.Add(name);
            }
        }
        Assert.True(cut.Count == 0, "cut off by their frames: " + string.Join(", ", cut));
    }

    /// <summary>The centres of the opaque blobs in the left and right halves of a hands sprite.</summary>
    private static IEnumerable<(int X, int Y)> HandCentres(Sprite hands)
    {
        foreach (var (from, to) in new[] { (0, hands.Width / 2), (hands.Width / 2, hands.Width) })
        {
            long sx = 0, sy = 0, n = 0;
            for (var y = 0; y < hands.Height; y++)
            for (var x = from; x < to; x++)
                if (Alpha(hands, x, y) > 200) { sx += x; sy += y; n++; }
            if (n > 0) yield return ((int)(sx / n), (int)(sy / n));
        }
    }

    private static int Alpha(Sprite s, int x, int y) => x < 0 || y < 0 || x >= s.Width || y >= s.Height ? 0 : s.Rgba[(y * s.Width + x) * 4 + 3];

    private static (int Left, int Top) FrameOrigin(string node)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentFiles.Prefabs, "Dress", "BodyItem.json")));
        var root = doc.RootElement;
        var n = root.GetProperty("children").EnumerateArray().Single(c => c.Str("name") == node);
        float W(JsonElement e, int i) => e[i].GetSingle();
        var size = root.GetProperty("size");
        var pos = n.GetProperty("pos");
        var nodeSize = n.GetProperty("size");
        // Centred anchors and pivots, y up: pos is the centre's offset from the avatar's centre.
        return ((int)MathF.Round(W(size, 0) / 2 + W(pos, 0) - W(nodeSize, 0) / 2), (int)MathF.Round(W(size, 1) / 2 - W(pos, 1) - W(nodeSize, 1) / 2));
    }

    private static Dictionary<string, double[]> Pictures(string bundleName, List<string> names) =>
        Decoded(bundleName, names).ToDictionary(kv => kv.Key, kv => Coarse(kv.Value));

    /// <summary>The named sprites of a bundle, decoded before the bundle is closed.</summary>
    private static Dictionary<string, Sprite> Decoded(string bundleName, List<string> names)
    {
        var bundle = SpriteBundle.Open(Path.Combine(ContentFiles.Streaming, bundleName.ToLowerInvariant() + ".bytes"));
        Assert.True(bundle is not null, $"bundle {bundleName} is missing");
        try
        {
            var result = new Dictionary<string, Sprite>();
            foreach (var name in names)
            {
                var sprite = bundle!.Load(name);
                Assert.True(sprite is not null, $"{bundleName}: {name} is missing");
                _ = sprite!.Rgba;
                result[name] = sprite;
            }
            return result;
        }
        finally
        {
            bundle!.Close(unloadAll: false);
        }
    }

    /// <summary>The picture laid on cream and averaged over blocks of <see cref="Block"/> pixels: three channels a block.</summary>
    private static double[] Coarse(Sprite s)
    {
        int w = s.Width / Block, h = s.Height / Block;
        var grid = new double[w * h * 3];
        var px = s.Rgba;
        for (var y = 0; y < h * Block; y++)
        for (var x = 0; x < w * Block; x++)
        {
            var i = (y * s.Width + x) * 4;
            var a = px[i + 3] / 255.0;
            var g = ((y / Block) * w + x / Block) * 3;
            grid[g] += px[i] * a + Cream.R * (1 - a);
            grid[g + 1] += px[i + 1] * a + Cream.G * (1 - a);
            grid[g + 2] += px[i + 2] * a + Cream.B * (1 - a);
        }
        for (var i = 0; i < grid.Length; i++) grid[i] /= Block * Block;
        return grid;
    }

    private static void AssertAllApart(Dictionary<string, double[]> pictures)
    {
        var names = pictures.Keys.ToList();
        var alike = new List<string>();
        for (var a = 0; a < names.Count; a++)
        for (var b = a + 1; b < names.Count; b++)
        {
            var d = Difference(pictures[names[a]], pictures[names[b]]);
            if (d < SameLook) alike.Add($"{names[a]} ~ {names[b]} ({d} blocks)");
        }
        Assert.True(alike.Count == 0, "cells that look the same: " + string.Join(", ", alike));
    }

    /// <summary>How many blocks differ plainly between two coarse pictures of one size.</summary>
    private static int Difference(double[] a, double[] b)
    {
        if (a.Length != b.Length) return int.MaxValue;
        var blocks = 0;
        for (var i = 0; i < a.Length; i += 3)
            if (Math.Abs(a[i] - b[i]) > PlainChange || Math.Abs(a[i + 1] - b[i + 1]) > PlainChange || Math.Abs(a[i + 2] - b[i + 2]) > PlainChange)
                blocks++;
        return blocks;
    }
}
