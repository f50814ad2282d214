/*
 * Checks the stored set of unlocked items per category: its shape after loading, when it is
 * written, and what it refuses. Restart drops the running state, so a Load after it shows what had
 * reached the disk.
 */
using QF;

namespace DressUp.Game.Tests.dress;

public sealed class UnlockSetTests : IDisposable
{
    private readonly DressFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void A_fresh_install_has_every_category_with_nothing_unlocked()
    {
        var unlocked = fixture.Load().AllUnlockItem;

        Assert.Equal(DressCategories.All, unlocked.Keys);
        Assert.All(unlocked.Values, Assert.Empty);
    }

    [Fact]
    public void A_stored_set_missing_categories_is_completed()
    {
        // The stored set holds Hat alone; without completion on load, the unlock in Wings below
        // would find no list to add to.
        LocalDataManager.Instance.SaveGlobleData(ConstClass.UnLockDressData,
            new Dictionary<BigEquipType, List<int>> { [BigEquipType.Hat] = new() { 1701 } });

        var dress = fixture.Load();
        dress.SaveAllUnlockItem((int)BigEquipType.Wings, 1801);

        Assert.Equal(new[] { 1701 }, dress.AllUnlockItem[BigEquipType.Hat]);
        Assert.Equal(new[] { 1801 }, dress.AllUnlockItem[BigEquipType.Wings]);
    }

    [Fact]
    public void An_unlock_is_written_to_disk_at_once_and_only_when_new()
    {
        var dress = fixture.Load();
        // No sync is called before the restart, so the unlock must have written the file itself.
        dress.SaveAllUnlockItem((int)BigEquipType.Hat, 1701);

        fixture.Restart();
        Assert.Equal(new[] { 1701 }, fixture.Load().AllUnlockItem[BigEquipType.Hat]);

        // With the file gone, a repeated unlock must not write: the file stays absent.
        File.Delete(fixture.Folder.File(DressFixture.GlobalFile));
        DressData.Instance.SaveAllUnlockItem((int)BigEquipType.Hat, 1701);
        Assert.False(File.Exists(fixture.Folder.File(DressFixture.GlobalFile)));

        // A new id brings the deleted file back with the whole set, 1701 included, not just the
        // latest unlock.
        DressData.Instance.SaveAllUnlockItem((int)BigEquipType.Hat, 1702);
        fixture.Restart();
        Assert.Equal(new[] { 1701, 1702 }, fixture.Load().AllUnlockItem[BigEquipType.Hat]);
    }

    [Fact]
    public void An_unlock_of_a_category_avatars_lack_is_refused_with_a_line()
    {
        var dress = fixture.Load();

        // The call must not throw; it logs the category number and leaves the set without an Anim
        // key.
        dress.SaveAllUnlockItem(0, 5);

        Assert.DoesNotContain(BigEquipType.Anim, dress.AllUnlockItem.Keys);
        Assert.True(fixture.Lines.Has(DressUp.Engine.LogLevel.Error, "category 0"));
    }
}
