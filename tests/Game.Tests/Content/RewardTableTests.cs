/*
 * Checks the tables that give items away: sign-in days, shop bundles and the rating reward. Each
 * source is reduced to lists of item ids, which are then looked up in a catalogue keyed by id.
 * Together the last two tests tie both ends: what is given must exist and be wearable, and what
 * the editor hides must be given somewhere.
 */
namespace DressUp.Game.Tests.Content;

/// <summary>Sign-in days, shop bundles and the rating reward give real items, and they are the only way to inactive ones.</summary>
public class RewardTableTests
{
    private const int Delete = 1;
    /// <summary>
    /// Building the dictionary throws on a repeated id, so each lookup below has one possible
    /// answer.
    /// </summary>
    private static readonly Dictionary<int, System.Text.Json.JsonElement> Items =
        ContentFiles.Records("deploy_dressup").ToDictionary(i => i.Int("ID"));

    /// <summary>
    /// The field must be a JSON array of integers; a missing field or another type throws.
    /// </summary>
    private static List<int> Ids(System.Text.Json.JsonElement record, string field) =>
        record.GetProperty(field).EnumerateArray().Select(e => e.GetInt32()).ToList();

    private static readonly List<System.Text.Json.JsonElement> Days = ContentFiles.Records("attendance");
    private static readonly List<System.Text.Json.JsonElement> Shop = ContentFiles.Records("deploy_shop");
    /// <summary>
    /// The rating reward is no table of its own but a "#" list of item ids in the global settings.
    /// </summary>
    private static readonly List<int> Rating = ContentFiles.Records("global").Single(r => r.Str("stringID") == "Praiseandreward")
        .Str("param1").Split('#').Select(int.Parse).ToList();

    [Fact]
    public void Sign_in_has_fourteen_days_with_bigger_gifts_on_days_three_seven_and_fourteen()
    {
        // Day ids count from 0, so fourteen days are 0 to 13.
        Assert.Equal(Enumerable.Range(0, 14), Days.Select(d => d.Int("ID")).Order());
        var counts = Days.ToDictionary(d => d.Int("ID"), d => Ids(d, "awardId").Count);
        // Zero-based indexes of days three, seven and fourteen.
        int[] big = [2, 6, 13];
        // The largest ordinary day sets the bar, and each big day must exceed it: if some ordinary
        // day gives 2 items, the big ones need at least 3.
        var smallMax = counts.Where(kv => !big.Contains(kv.Key)).Max(kv => kv.Value);
        Assert.All(big, d => Assert.True(counts[d] > smallMax, $"day index {d} is not a bigger gift"));
        Assert.All(counts.Values, n => Assert.True(n >= 1));
    }

    [Fact]
    public void Shop_has_at_least_eight_bundles_of_three_to_six_items_one_per_category()
    {
        Assert.True(Shop.Count >= 8);
        foreach (var bundle in Shop)
        {
            // An id that is not in the catalogue throws at the lookup below, before the categories
            // are compared.
            var ids = Ids(bundle, "suitGroup");
            Assert.InRange(ids.Count, 3, 6);
            // Two items of one category would replace each other on the avatar.
            Assert.Equal(ids.Count, ids.Select(id => Items[id].Int("BigEquipTypeID")).Distinct().Count());
        }
    }

    [Fact]
    public void Every_given_item_exists_and_is_wearable()
    {
        var given = Days.SelectMany(d => Ids(d, "awardId")).Concat(Shop.SelectMany(s => Ids(s, "suitGroup"))).Concat(Rating).ToList();
        Assert.All(given, id => Assert.True(Items.ContainsKey(id), $"item {id} is not in the catalogue"));
        // The assertion above has to come first, since it reports unknown ids by name where this
        // lookup would only throw.
        Assert.All(given, id => Assert.NotEqual(Delete, Items[id].Int("dressModel")));
    }

    [Fact]
    public void Inactive_items_are_reachable_only_through_rewards()
    {
        var given = Days.SelectMany(d => Ids(d, "awardId")).Concat(Shop.SelectMany(s => Ids(s, "suitGroup"))).Concat(Rating).ToHashSet();
        var inactive = Items.Values.Where(i => !i.Bool("isActive")).Select(i => i.Int("ID")).ToList();
        // Without an inactive item the check below would pass without testing anything. The rule
        // runs one way only: active items may be given as rewards too.
        Assert.NotEmpty(inactive);
        Assert.All(inactive, id => Assert.Contains(id, given));
    }
}
