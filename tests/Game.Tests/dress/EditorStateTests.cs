/*
 * Checks the state the dress model keeps for the editor: the worn part map, the history of earlier
 * ids, the colours and the registered cells. The constructor writes small item and setting tables,
 * and each test then calls Load to read them into the shared model. SetInitialBodyData fills the
 * map and empties the history, CleanDressData ends an editing session, and the two select methods
 * pass a refresh on to the cells.
 */
using DressUp.Engine;

namespace DressUp.Game.Tests.dress;

public sealed class EditorStateTests : IDisposable
{
    private readonly DressFixture fixture = new();

    public EditorStateTests()
    {
        fixture.Tables[DressData.DressTablePath] = DressFixture.Table(
            DressFixture.Item(101, BigEquipType.Body),
            DressFixture.Item(102, BigEquipType.Body),
            DressFixture.Item(501, BigEquipType.Eyes),
            DressFixture.Item(502, BigEquipType.Eyes),
            DressFixture.Item(1601, BigEquipType.Clothes));
        // An initial set is a list of item ids joined by '#'. Each id's category comes from its
        // row in the dress table, so 1601 lands in Clothes because its row says so.
        fixture.Tables[DressData.GlobalTablePath] = DressFixture.Table(
            DressFixture.Setting("initialmale", "101#501"),
            DressFixture.Setting("initialfemale", "102#501#1601#502#999"),
            DressFixture.Setting("initialskintone", "FCD9C4"),
            DressFixture.Setting("initialhaircolor", "brown"));
    }

    public void Dispose() => fixture.Dispose();

    [Theory]
    [InlineData(AvatarType.Boy, 101, 501, -1)]
    // The girl's set names two eyes: the later one wins. Its unknown id 999 is skipped.
    [InlineData(AvatarType.Girl, 102, 502, 1601)]
    public void The_initial_set_of_the_avatar_type_fills_the_part_map(AvatarType type, int body, int eyes, int clothes)
    {
        var dress = fixture.Load();
        dress.DressAvatarType = type;
        // A leftover hat and a leftover history entry are planted first, to show that the initial
        // set clears what it does not mention instead of only writing over it.
        dress.DressBodyDataDic[BigEquipType.Hat] = 1701;
        dress.OldDressIDDic[BigEquipType.Eyes].Push(503);

        dress.SetInitialBodyData();

        Assert.Equal(DressCategories.All, dress.DressBodyDataDic.Keys);
        Assert.Equal(body, dress.DressBodyDataDic[BigEquipType.Body]);
        Assert.Equal(eyes, dress.DressBodyDataDic[BigEquipType.Eyes]);
        Assert.Equal(clothes, dress.DressBodyDataDic[BigEquipType.Clothes]);
        Assert.Equal(-1, dress.DressBodyDataDic[BigEquipType.Hat]);
        // The history keeps a stack for every category, in catalogue order, and only the contents
        // go; code that pushes to a category can rely on finding its stack.
        Assert.Equal(DressCategories.All, dress.OldDressIDDic.Keys);
        Assert.All(dress.OldDressIDDic.Values, Assert.Empty);
        Assert.Equal(type == AvatarType.Girl, fixture.Lines.Has(LogLevel.Error, "item 999"));
    }

    [Fact]
    public void The_part_map_is_reset_in_place_so_holders_of_it_stay_current()
    {
        var dress = fixture.Load();
        // The reference is taken before the reset, so building a new dictionary with the right
        // contents would still fail.
        var held = dress.DressBodyDataDic;

        dress.SetInitialBodyData();

        Assert.Same(held, dress.DressBodyDataDic);
    }

    [Fact]
    public void Closing_the_editor_drops_its_cells_and_resets_colours_but_keeps_the_avatar()
    {
        var dress = fixture.Load();
        dress.SetInitialBodyData();
        dress.isEdit = true;
        dress.currentOpenGroup = BigEquipType.Hat;
        // One cell stands in both the item and the colour lists, since closing has to empty both.
        var cell = new RecordingCell();
        dress.DressItemDic[BigEquipType.Body] = new() { [0] = cell };
        dress.DressColorDic[BigEquipType.Body] = new() { [0] = cell };

        dress.CleanDressData();

        Assert.False(dress.isEdit);
        Assert.Equal(BigEquipType.Body, dress.currentOpenGroup);
        Assert.Empty(dress.DressItemDic);
        Assert.Empty(dress.DressColorDic);
        Assert.Equal(new Color32(0xFC, 0xD9, 0xC4), dress.BodyColor);
        // "brown" is not hex digits: the hair keeps the documented white, and one line says why.
        Assert.Equal(Color32.White, dress.HairColor);
        Assert.Single(fixture.Lines.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("initialhaircolor"));
        // 101 is the body of the boy's set, which applies because the test sets no avatar type;
        // closing must leave it in the map.
        Assert.Equal(101, dress.DressBodyDataDic[BigEquipType.Body]);
    }

    [Fact]
    public void Selection_refresh_asks_the_cells_of_one_category_from_position_zero_up()
    {
        var dress = fixture.Load();
        var calls = new List<string>();
        // The positions are entered as 2, 0, 1 so that walking the dictionary as it was filled
        // would give the wrong order.
        dress.DressItemDic[BigEquipType.Eyes] = new()
        {
            [2] = new RecordingCell("eye2", calls),
            [0] = new RecordingCell("eye0", calls),
            [1] = new RecordingCell("eye1", calls),
        };
        dress.DressItemDic[BigEquipType.Body] = new() { [0] = new RecordingCell("body0", calls) };
        dress.DressColorDic[BigEquipType.Bangs] = new()
        {
            [1] = new RecordingCell("hair1", calls),
            [0] = new RecordingCell("hair0", calls),
        };

        dress.UpdateDressItemSelect((int)BigEquipType.Eyes);
        // Hat and 0 have no cells and must pass quietly. The last call asks for colour cells of
        // Body, which has only an item cell, so "body0" must not show up in the result.
        dress.UpdateDressItemSelect((int)BigEquipType.Hat);
        dress.UpdateDressItemSelect(0);
        dress.UpdateColorItemSelect((int)BigEquipType.Bangs);
        dress.UpdateColorItemSelect((int)BigEquipType.Body);

        Assert.Equal(new[] { "eye0 select", "eye1 select", "eye2 select", "hair0 check", "hair1 check" }, calls);
    }

    /// <summary>
    /// Serves as both kinds of cell and writes a different word for each callback, so the shared
    /// list shows which method ran, on which cell and in what order. Without a list it records
    /// nothing.
    /// </summary>
    private sealed class RecordingCell(string name = "", List<string>? calls = null) : IDressItemCell, IColorItemCell
    {
        public void OnSelect() => calls?.Add(name + " select");

        public void checkImage() => calls?.Add(name + " check");
    }
}
