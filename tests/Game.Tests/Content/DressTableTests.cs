/*
 * Checks the dress catalogue and the small tables around it against the rules the game depends on,
 * using records loaded once into static fields. Items keeps the order of the table, which matters
 * because the first record of a category supplies its layer and must be its none item. Settings
 * maps each setting name to its raw text, and the tests split the "#" lists themselves. Most
 * category numbers are named by constants so that the stacking and completeness rules can be read
 * as such.
 */
using System.Text.Json;

namespace DressUp.Game.Tests.Content;

/// <summary>The rules the game states for the dress catalogue, the category table, the palettes and the settings.</summary>
public class DressTableTests
{
    private const int Categories = 21;
    private const int Delete = 1;
    /// <summary>
    /// These are category ids as they stand in BigEquipTypeID. Categories without a constant are
    /// written as plain numbers where a test needs them.
    /// </summary>
    private const int Body = 1, Bangs = 2, Backhair = 3, Brow = 4, Mouth = 8, Clothes = 16, Hat = 17, Wings = 18, Background = 19, Dialog = 20, Hands = 21;

    private static readonly List<JsonElement> Items = ContentFiles.Records("deploy_dressup");
    /// <summary>
    /// A setting name that occurs twice makes ToDictionary throw, so the tests of this class would
    /// fail at type initialisation.
    /// </summary>
    private static readonly Dictionary<string, string> Settings =
        ContentFiles.Records("global").ToDictionary(r => r.Str("stringID"), r => r.Str("param1"));

    /// <summary>
    /// Single fails on an unknown id as well as on a duplicated one, so a setting that names a
    /// missing item stops the test here.
    /// </summary>
    private static JsonElement Item(int id) => Items.Single(i => i.Int("ID") == id);

    /// <summary>
    /// Takes the layer of the category's first record; the test of the none items makes sure the
    /// other records of the category agree with it.
    /// </summary>
    private static int Layer(int category) => Items.First(i => i.Int("BigEquipTypeID") == category).Int("layerIndex");

    [Fact]
    public void Category_table_has_each_category_once_with_the_fixed_node_names()
    {
        var paths = ContentFiles.Records("filepath");
        // Comparing the sorted ids with 1 to 21 catches a gap, a duplicate and an extra id in one
        // step.
        Assert.Equal(Enumerable.Range(1, Categories), paths.Select(p => p.Int("ID")).Order());
        Assert.All(paths, p => Assert.Equal(p.Int("ID"), p.Int("typeID")));
        Assert.Equal(Categories, paths.Select(p => p.Str("path")).Distinct().Count());
        var fixedNames = new Dictionary<int, string>
        {
            [1] = "1_body", [2] = "2_bangs", [3] = "3_backhair", [4] = "4_brow", [5] = "5_eyes", [6] = "6_eyebrows",
            [7] = "7_nose", [8] = "8_mouth", [10] = "10_ears", [20] = "20_dialog", [21] = "21_hands",
        };
        // Categories left out of this dictionary may be renamed, as long as their paths stay
        // distinct.
        foreach (var (id, name) in fixedNames) Assert.Equal(name, paths.Single(p => p.Int("ID") == id).Str("path"));
    }

    [Fact]
    public void Every_category_has_items_and_all_but_body_start_with_their_none_item()
    {
        Assert.All(Items, i => Assert.InRange(i.Int("BigEquipTypeID"), 1, Categories));
        Assert.All(Items, i => Assert.InRange(i.Int("dressModel"), 0, 2));
        Assert.All(Items, i => Assert.InRange(i.Int("unlockType"), 0, 1));
        for (var c = 1; c <= Categories; c++)
        {
            // Where keeps the table's order, so index 0 below is the first record of the category
            // in the file.
            var ofCategory = Items.Where(i => i.Int("BigEquipTypeID") == c).ToList();
            Assert.Contains(ofCategory, i => i.Int("dressModel") != Delete);
            var deletes = ofCategory.Count(i => i.Int("dressModel") == Delete);
            // Body must have no none item, since an avatar cannot go without one; each other
            // category has exactly one, placed first, free and active.
            if (c == Body) Assert.Equal(0, deletes);
            else
            {
                Assert.Equal(1, deletes);
                Assert.Equal(Delete, ofCategory[0].Int("dressModel"));
                Assert.Equal(0, ofCategory[0].Int("unlockType"));
                Assert.True(ofCategory[0].Bool("isActive"));
            }
            // Only the first record's layer counts; differing ones would be a silent trap for whoever edits the table.
            Assert.Single(ofCategory.Select(i => i.Int("layerIndex")).Distinct());
        }
    }

    /// <summary>
    /// Counts leave out the none items. Both minimums are needed, as 21 categories of 10 items make
    /// only 210 of the 400 wanted. The locked share is taken over active and inactive items
    /// together. The upper bound for inactive items uses integer division, so 455 real items would
    /// allow 45, and fewer than 120 real items could not satisfy the range at all.
    /// </summary>
    [Fact]
    public void Catalogue_is_big_enough_and_about_a_third_is_locked_by_video()
    {
        const int PerCategory = 10, InEditor = 400;
        var real = Items.Where(i => i.Int("dressModel") != Delete).ToList();
        var shown = real.Where(i => i.Bool("isActive")).ToList();
        for (var c = 1; c <= Categories; c++)
            Assert.True(shown.Count(i => i.Int("BigEquipTypeID") == c) >= PerCategory, $"category {c} shows fewer than {PerCategory} items");
        Assert.True(shown.Count >= InEditor, $"the editor shows {shown.Count} items, fewer than {InEditor}");
        // The cast forces a fractional division; with two integers the share would be cut to 0.
        var locked = real.Count(i => i.Int("unlockType") == 1) / (double)real.Count;
        Assert.InRange(locked, 0.25, 0.42);
        // Some items are kept for the sign-in days, the shop and the rating reward only.
        Assert.InRange(real.Count(i => !i.Bool("isActive")), 12, real.Count / 10);
    }

    [Fact]
    public void Item_ids_are_category_hundreds_and_unique()
    {
        // Saved works name items by id: an id must keep its category, and two records may never share one.
        Assert.Equal(Items.Count, Items.Select(i => i.Int("ID")).Distinct().Count());
        // Integer division drops the last two digits: 2101 / 100 is 21, the hands category. A
        // category therefore has room for 100 ids, and a new item must take one from its own
        // hundred.
        Assert.All(Items, i => Assert.Equal(i.Int("BigEquipTypeID"), i.Int("ID") / 100));
    }

    [Fact]
    public void Layers_stack_naturally()
    {
        // Range takes a start and a count, so this is 4 with 5 values: categories 4 to 8, from
        // brow to mouth.
        var faceFeatures = Enumerable.Range(Brow, Mouth - Brow + 1);
        var others = Enumerable.Range(1, Categories).Where(c => c != Background);
        Assert.All(others, c => Assert.True(Layer(Background) < Layer(c)));
        Assert.True(Layer(Wings) < Layer(Body));
        Assert.True(Layer(Backhair) < Layer(Body));
        Assert.True(Layer(Clothes) > Layer(Body));
        Assert.True(Layer(Hands) > Layer(Clothes));
        Assert.All(faceFeatures, c => Assert.True(Layer(Bangs) > Layer(c)));
        Assert.True(Layer(Hat) > Layer(Bangs));
        Assert.All(Enumerable.Range(1, Categories).Where(c => c != Dialog), c => Assert.True(Layer(Dialog) > Layer(c)));
        // No two categories may share a layer, because a tie would leave their drawing order
        // undecided by the table.
        Assert.Equal(Categories, Enumerable.Range(1, Categories).Select(Layer).Distinct().Count());
    }

    [Theory]
    [InlineData("initialmale"), InlineData("initialfemale"), InlineData("randomtype"), InlineData("randommusthave"), InlineData("Praiseandreward")]
    public void Hash_lists_hold_only_integers(string setting)
    {
        // An empty setting or a doubled "#" yields an empty piece, which fails to parse.
        // NumberStyles.None also refuses signs and spaces, so " 12" and "-1" fail.
        var pieces = Settings[setting].Split('#');
        Assert.All(pieces, p => Assert.True(int.TryParse(p, System.Globalization.NumberStyles.None, null, out _), $"'{p}' in {setting}"));
    }

    [Fact]
    public void Settings_hold_the_seven_values_the_game_reads()
    {
        string[] names = ["initialmale", "initialfemale", "initialskintone", "initialhaircolor", "randomtype", "randommusthave", "Praiseandreward"];
        // The comparison works both ways: a missing setting fails, and so does an added one until
        // it is listed here.
        Assert.Equal(names.Order(), Settings.Keys.Order());
        // Only these two lists hold category ids; the other "#" lists hold item ids and are
        // checked elsewhere.
        foreach (var c in new[] { "randomtype", "randommusthave" }.SelectMany(s => Settings[s].Split('#')).Select(int.Parse))
            Assert.InRange(c, 1, Categories);
    }

    [Theory, InlineData("initialmale"), InlineData("initialfemale")]
    public void Initial_sets_are_complete_free_and_one_item_a_category(string setting)
    {
        var ids = Settings[setting].Split('#').Select(int.Parse).ToList();
        var items = ids.Select(Item).ToList();
        // A starting avatar may not wear anything locked, hidden from the editor or standing for
        // "none".
        Assert.All(items, i => Assert.True(i.Int("unlockType") == 0 && i.Bool("isActive") && i.Int("dressModel") != Delete));
        var categories = items.Select(i => i.Int("BigEquipTypeID")).ToList();
        Assert.Equal(categories.Count, categories.Distinct().Count());
        // The first argument is the required subset. Numbers 5, 6 and 7 are the eyes, eyebrows and
        // nose; categories not listed, such as hat or wings, may be present but need not be.
        Assert.Superset(new HashSet<int> { Body, Bangs, Backhair, 5, 6, 7, Mouth, Clothes, Background, Hands }, categories.ToHashSet());
    }

    [Fact]
    public void Palettes_are_large_enough_and_hold_the_initial_colours()
    {
        var colors = ContentFiles.Records("total_color");
        // Labels are six upper-case hex digits without "#". The case matters because the initial
        // colours are looked up below by exact text.
        Assert.All(colors, c => Assert.Matches("^[0-9A-F]{6}$", c.Str("colorLabel")));
        var skins = colors.Where(c => c.Int("type") == 0).Select(c => c.Str("colorLabel")).ToList();
        var hairs = colors.Where(c => c.Int("type") == 1).Select(c => c.Str("colorLabel")).ToList();
        Assert.True(skins.Count >= 10 && hairs.Count >= 14);
        // Type 0 is skin and type 1 is hair; if the two lists do not add up to the whole table,
        // some record has another type and would belong to neither palette.
        Assert.Equal(colors.Count, skins.Count + hairs.Count);
        // The swatch of the colour the editor opens with shows its check mark only if the palette holds it.
        Assert.Contains(Settings["initialskintone"], skins);
        Assert.Contains(Settings["initialhaircolor"], hairs);
    }
}
