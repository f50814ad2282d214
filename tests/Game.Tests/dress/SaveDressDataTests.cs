/*
 * Checks how SaveDressData builds a record from the dressed avatar and which number it is stored
 * under. The constructor loads the dress data, binds a work store that keeps records in memory and
 * fills in a fake avatar, colours and one worn item. A test then sets the number counter or the
 * edit state, saves, and reads back what reached the store.
 */
using QF;

namespace DressUp.Game.Tests.dress;

public sealed class SaveDressDataTests : IDisposable
{
    private readonly DressFixture fixture = new();
    private readonly FakeWorks works = new();
    private readonly DressData dress;

    public SaveDressDataTests()
    {
        dress = fixture.Load();
        dress.BindWorks(works);
        dress.DressBodyItem = new FakeAvatar();
        // The alpha of 0x80 is there to be dropped: the record must hold FCD9C4, six digits
        // without alpha.
        dress.BodyColor = new Color32(0xFC, 0xD9, 0xC4, 0x80);
        dress.HairColor = new Color32(0x0A, 0x0B, 0x0C);
        dress.DressBodyDataDic[BigEquipType.Bangs] = 205;
    }

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void A_new_avatar_takes_the_next_number_and_an_empty_name_is_replaced()
    {
        // With 4 as the highest number taken, the save reserves 5, and the same 5 goes into the
        // default name.
        works.Numbers.MarkTaken(4);

        Assert.Equal(SaveResult.OnDisk, dress.SaveDressData(""));

        var (number, record) = Assert.Single(works.Saved);
        Assert.Equal((5, 5), (works.Numbers.Highest, number));
        Assert.Same(dress.MyAvararDressData, record);
        Assert.Equal((5, "Unnamed-5"), (record.roleID, record.roleName));
        Assert.Equal(("FCD9C4", "0A0B0C"), (record.BodyColor, record.HairColor));
        Assert.Equal(205, record.BodyDataDic[BigEquipType.Bangs]);
        // The record needs its own dictionary, or dressing on after a save would change the saved
        // record as well.
        Assert.NotSame(dress.DressBodyDataDic, record.BodyDataDic);
        Assert.Equal(("bubble", true), (record.Text, record.isBrowShow));
        Assert.Equal(new AvatarVec2(1, 2), record.BodyVecDic[BigEquipType.Hat]);
        Assert.Equal(new AvatarScale(0.5f, 0.5f), record.BodyScaleDic[BigEquipType.Hat]);
    }

    [Fact]
    public void An_edited_work_overwrites_its_own_file_and_leaves_the_counter()
    {
        // A counter of 9 against a work numbered 3 tells the two paths apart: a new save would
        // have used 10.
        works.Numbers.MarkTaken(9);
        dress.isEdit = true;
        dress.MyAvararDressData = new AvatarDressData { roleID = 3, roleName = "old" };

        dress.SaveDressData("Mia");

        var (number, record) = Assert.Single(works.Saved);
        Assert.Equal((9, 3), (works.Numbers.Highest, number));
        Assert.Equal((3, "Mia"), (record.roleID, record.roleName));
    }

    [Fact]
    public void A_new_avatar_is_refused_when_the_top_number_is_taken_and_nothing_is_written()
    {
        works.Numbers.MarkTaken(WorkNumbers.Top);

        Assert.Equal(SaveResult.NoNumber, dress.SaveDressData("Mia"));
        // The refusal must come with and without a name, before the store is called and without
        // moving the counter.
        Assert.Equal(SaveResult.NoNumber, dress.SaveDressData(""));

        Assert.Empty(works.Saved);
        Assert.Equal(WorkNumbers.Top, works.Numbers.Highest);
    }

    /// <summary>
    /// Numbers come from the real WorkNumbers, so its reservation rules apply here; just the
    /// writing is replaced by a list.
    /// </summary>
    private sealed class FakeWorks : IWorkStore
    {
        public WorkNumbers Numbers { get; } = new();

        public List<(int Number, AvatarDressData Record)> Saved { get; } = new();

        public int LatestNumber => Numbers.Highest;

        public int? ReserveNumber() => Numbers.Reserve();

        public SaveResult SaveAvatarDressData(int avatarID, AvatarDressData data)
        {
            Saved.Add((avatarID, data));
            return SaveResult.OnDisk;
        }
    }

    private sealed class FakeAvatar : IAvatarView
    {
        public bool isBrowShow => true;

        public string GetDialogText() => "bubble";

        public Dictionary<BigEquipType, AvatarVec2> GetBodyPos() => new() { [BigEquipType.Hat] = new AvatarVec2(1, 2) };

        public Dictionary<BigEquipType, AvatarScale> GetBodyScale() => new() { [BigEquipType.Hat] = new AvatarScale(0.5f, 0.5f) };
    }
}
