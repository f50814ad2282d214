using QF;

namespace DressUp.Game.Tests.dress;

public sealed class RandomDressTests : IDisposable
{
    private readonly DressFixture fixture = new();

    public RandomDressTests()
    {
        fixture.Tables[DressData.DressTablePath] = DressFixture.Table(
            DressFixture.Item(500, BigEquipType.Eyes, model: DressModel.Delete),
            DressFixture.Item(501, BigEquipType.Eyes),
            DressFixture.Item(502, BigEquipType.Eyes, unlockType: 1, isActive: false),
            DressFixture.Item(503, BigEquipType.Eyes, unlockType: 1),
            DressFixture.Item(504, BigEquipType.Eyes, isActive: false),
            DressFixture.Item(505, BigEquipType.Eyes, model: DressModel.Dialog),
            DressFixture.Item(601, BigEquipType.Eyebrows, unlockType: 1),
            DressFixture.Item(701, BigEquipType.Nose, model: DressModel.Delete));
        // Unlocked in an earlier run: the set comes from the save data.
        LocalDataManager.Instance.SaveGlobleData(ConstClass.UnLockDressData,
            new Dictionary<BigEquipType, List<int>> { [BigEquipType.Eyes] = new() { 502 } });
    }

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void Candidates_are_free_listed_items_and_unlocked_ones_in_table_order()
    {
        var dress = fixture.Load();
        var draws = new ScriptedRandom();
        dress.RandomSource = draws;

        var picks = Enumerable.Range(0, 3).Select(pick =>
        {
            draws.Pick = pick;
            return dress.GetRandomDressUpID((int)BigEquipType.Eyes);
        }).ToList();

        // 500 is a free "none" entry, 503 locked, 504 unlisted; 502 is unlisted but unlocked.
        Assert.Equal(new[] { 501, 502, 505 }, picks);
        Assert.All(draws.Bounds, bound => Assert.Equal(3, bound));
    }

    [Theory]
    [InlineData(BigEquipType.Eyebrows)] // only a locked item
    [InlineData(BigEquipType.Nose)]     // only the free "none" entry
    [InlineData(BigEquipType.Hat)]      // no item at all
    public void A_category_without_candidates_gives_minus_one_after_drawing_all_the_same(BigEquipType category)
    {
        var dress = fixture.Load();
        var draws = new ScriptedRandom();
        dress.RandomSource = draws;

        Assert.Equal(-1, dress.GetRandomDressUpID((int)category));
        Assert.Equal(new[] { 0 }, draws.Bounds);
    }

    /// <summary>Gives the index a test asks for and records the bound of every draw.</summary>
    private sealed class ScriptedRandom : Random
    {
        public int Pick { get; set; }

        public List<int> Bounds { get; } = new();

        public override int Next(int maxValue)
        {
            Bounds.Add(maxValue);
            return Pick;
        }
    }
}
