/*
 * Tests the random-dress button: how its free uses count down, how a watched video refills them,
 * and which categories a draw fills or empties. Clicks go to a real ToolsGame whose ads are a
 * stub, so a test decides with EarnLast when the reward arrives. Where the outcome must be known,
 * the game is given a Random with fixed draws, and the result is compared with the first or last
 * entry of Candidates. The counter is in GameData and the worn ids are in the dress data, both
 * reached through statics.
 */
using DressUp.Engine;
using QF;

namespace DressUp.Game.Tests.editor.tools;

/// <summary>The random-dress button on the real content: its free uses, its video refill and its category rules.</summary>
public class RandomDressTests
{
    [Fact]
    public void Three_free_dresses_then_a_video_refills_to_three_without_dressing()
    {
        using var game = new ToolsGame();
        var bar = game.MiddleBar;
        var counts = new List<(string Text, bool Badge, bool Video)>();
        // Starting from three free uses, the number falls to 2, 1 and 0. At 0 the badge gives way
        // to the video icon.
        for (var tap = 0; tap < 3; tap++)
        {
            game.Click(ToolsGame.RandomBtn);
            counts.Add((bar.randomText.Value, bar.randomPoint.ActiveSelf, bar.randomAD.ActiveSelf));
        }
        Assert.Equal([("2", true, false), ("1", true, false), ("0", false, true)], counts);
        Assert.Equal(Enumerable.Repeat(ToolClicks.Random, 3), game.Clicks());

        // A copy, because the dictionary itself is live and would always equal itself in the check
        // below.
        var dressed = new Dictionary<BigEquipType, int>(ToolsGame.Dress.DressBodyDataDic);
        // The fourth tap finds no free use left, so it asks for a video instead of dressing.
        game.Click(ToolsGame.RandomBtn);
        Assert.Equal(AdPlacement.RewardRandom, game.Ads.Videos.Single().Placement);
        game.Ads.EarnLast();
        game.Headless.StepFrames(1);

        Assert.Equal(GameData.DefaultRandomNum, GameData.Instance.RandomNum);
        Assert.Equal(("3", true, false), (bar.randomText.Value, bar.randomPoint.ActiveSelf, bar.randomAD.ActiveSelf));
        Assert.Equal(dressed, ToolsGame.Dress.DressBodyDataDic);
        // The log still has three entries: a tap that leads to a video is not counted as a random
        // dress.
        Assert.Equal(3, game.Clicks().Count);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_refill_reaches_the_disk_as_soon_as_it_is_earned()
    {
        using var game = new ToolsGame();
        // With no free uses left, the first tap goes straight to the video.
        GameData.Instance.RandomNum = 0;
        game.Click(ToolsGame.RandomBtn);
        game.Ads.EarnLast();

        // Read from the file alone, as the next launch would after a crash.
        using var saved = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(game.Game.DataDir, "GlobleData", "GlobleData.mirl")));
        Assert.Equal(GameData.DefaultRandomNum, saved.RootElement.GetProperty(ConstClass.RandomDressNum).GetProperty("value").GetInt32());
    }

    [Fact]
    public void A_refill_earned_after_the_editor_closed_is_kept()
    {
        using var game = new ToolsGame();
        GameData.Instance.RandomNum = 0;
        game.Click(ToolsGame.RandomBtn);
        // The editor is closed between the request and the reward, so the reward must not depend
        // on the bar that asked for it.
        PanelController.Instance.Close(typeof(DressPanel).FullName!);
        game.Headless.Step(1f);

        game.Ads.EarnLast();
        game.Headless.StepFrames(1);

        Assert.Equal(GameData.DefaultRandomNum, GameData.Instance.RandomNum);
        Assert.Empty(game.Errors);
    }

    /// <summary>Every draw gives its lowest value: heads for every coin, the first candidate of every category.</summary>
    private sealed class LowestDraws : Random
    {
        /// <summary>
        /// Only this overload is fixed; the other methods of Random would still draw freely.
        /// </summary>
        public override int Next(int maxValue) => 0;
    }

    /// <summary>Every draw gives its highest value: tails for every coin, the last candidate of every category.</summary>
    private sealed class HighestDraws : Random
    {
        /// <summary>
        /// For five candidates this gives 4, the last index. The Max keeps an upper limit of 0 from
        /// turning into -1.
        /// </summary>
        public override int Next(int maxValue) => Math.Max(0, maxValue - 1);
    }

    public static TheoryData<bool> Coins => new() { true, false };

    [Theory]
    [MemberData(nameof(Coins))]
    public void Must_have_categories_are_always_filled_maybe_ones_on_heads_and_the_rest_emptied(bool heads)
    {
        using var game = new ToolsGame(heads ? new LowestDraws() : new HighestDraws());
        var bar = game.MiddleBar;
        // A category in both lists counts as a must-have one.
        bar.allList.Add((int)BigEquipType.Clothes);
        // Taken before the click, to show afterwards that a random dress adds nothing to the
        // stacks of old ids and removes nothing.
        var before = CopyStacks();

        game.Click(ToolsGame.RandomBtn);

        var map = ToolsGame.Dress.DressBodyDataDic;
        foreach (var category in DressCategories.All)
        {
            var candidates = Candidates(category);
            var value = (int)category;
            // A must-have category is filled whatever the coin says, and one that is just in
            // allList only on heads. The must-have list is asked first, so being in both lists
            // changes nothing.
            var filled = bar.haveList.Contains(value) || (heads && bar.allList.Contains(value));
            // A category that is not filled, or has no candidates, ends up as None. Otherwise the
            // fixed draws pick the first candidate on heads and the last on tails.
            var expected = !filled || candidates.Count == 0 ? DressCategories.None : heads ? candidates[0] : candidates[^1];
            // Uses a message in place of a plain comparison, so a failure names the category.
            Assert.True(expected == map[category], $"category {category}: expected {expected}, got {map[category]}");
        }
        Assert.Equal(before, CopyStacks());
    }

    [Fact]
    public void A_random_dress_always_keeps_the_body_with_its_ears_and_hands()
    {
        // These draws are tails for each coin, the case that empties the most, and the skin must
        // still be there.
        using var game = new ToolsGame(new HighestDraws());
        game.Click(ToolsGame.RandomBtn);

        BigEquipType[] skin = [BigEquipType.Body, BigEquipType.Ears, BigEquipType.Hands];
        Assert.All(skin, category => Assert.NotEqual(DressCategories.None, ToolsGame.Dress.DressBodyDataDic[category]));
        Assert.All(skin, category => Assert.True(game.Part(category).ActiveSelf));
    }

    [Fact]
    public void The_avatar_and_the_open_list_follow_while_the_drag_area_keeps_its_part()
    {
        using var game = new ToolsGame(new HighestDraws());
        game.OpenTab(BigEquipType.Bangs);
        var bound = game.Touch.m_Rect;
        // The part is shifted by 15 first, so a random dress that put it back in its default place
        // would be noticed.
        var moved = game.Part(BigEquipType.Bangs).LocalPosition + new System.Numerics.Vector2(15f, 0f);
        game.Part(BigEquipType.Bangs).LocalPosition = moved;

        game.Click(ToolsGame.RandomBtn);

        var bangs = ToolsGame.Dress.DressBodyDataDic[BigEquipType.Bangs];
        var cell = ToolsGame.Dress.DressItemDic[BigEquipType.Bangs].Values.OfType<DressItem>().Single(c => c.dressid == bangs);
        Assert.Equal(Candidates(BigEquipType.Bangs)[^1], bangs);
        Assert.True(cell.IsOn);
        Assert.Equal(bangs + BodyItem.LowerLayerSuffix, game.Part(BigEquipType.Bangs).GetComponent<Image>()!.Sprite!.Name);
        // The drag area must stay bound to the same node, and the player's shift must survive the
        // new sprite.
        Assert.Same(bound, game.Touch.m_Rect);
        Assert.Equal(moved, game.Part(BigEquipType.Bangs).LocalPosition);
    }

    /// <summary>
    /// Lists the ids a draw may choose from, leaving out the Delete entry, inactive rows and rows
    /// with another unlockType. They stay in the table's order, which matters because the tests
    /// compare the first and the last.
    /// </summary>
    private static List<int> Candidates(BigEquipType category) =>
        ToolsGame.Dress.DressUpTableDic.Values
            .Where(r => r.BigEquipTypeID == category && r.unlockType == 0 && r.isActive && r.dressModel != DressModel.Delete)
            .Select(r => r.ID).ToList();

    /// <summary>
    /// Copies each stack into an array, so that later changes to the live stacks cannot alter the
    /// copy.
    /// </summary>
    private static Dictionary<BigEquipType, int[]> CopyStacks() =>
        ToolsGame.Dress.OldDressIDDic.ToDictionary(e => e.Key, e => e.Value.ToArray());
}
