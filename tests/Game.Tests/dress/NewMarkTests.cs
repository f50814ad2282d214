/*
 * Checks how a grant marks items and categories as new. Each test puts its own table into the
 * fixture before Load, because the category of a granted id is looked up in that table.
 */
using DressUp.Engine;

namespace DressUp.Game.Tests.dress;

public sealed class NewMarkTests : IDisposable
{
    private readonly DressFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void Each_grant_marks_the_item_again_and_its_category_once()
    {
        fixture.Tables[DressData.DressTablePath] = DressFixture.Table(
            DressFixture.Item(1701, BigEquipType.Hat),
            DressFixture.Item(1702, BigEquipType.Hat),
            DressFixture.Item(1801, BigEquipType.Wings));
        var dress = fixture.Load();

        dress.SaveDressNewID(1701);
        dress.SaveDressNewID(1702);
        dress.SaveDressNewID(1701);
        dress.SaveDressNewID(1801);

        // Item marks keep grant order and repeats, while the second hat adds no second Hat entry
        // to the category list.
        Assert.Equal(new[] { 1701, 1702, 1701, 1801 }, dress.DressNewList);
        Assert.Equal(new[] { BigEquipType.Hat, BigEquipType.Wings }, dress.DressTypeNewList);
        // A tap takes away one occurrence: an item granted twice is still new.
        dress.DressNewList.Remove(1701);
        Assert.Contains(1701, dress.DressNewList);
    }

    [Fact]
    public void A_grant_of_an_item_the_catalogue_lacks_marks_no_category()
    {
        fixture.Tables[DressData.DressTablePath] = DressFixture.Table(DressFixture.Item(101, BigEquipType.Body));
        var dress = fixture.Load();

        // The table holds just item 101, so 4242 has no category to mark, and the error line must
        // name the id.
        dress.SaveDressNewID(4242);

        Assert.Empty(dress.DressTypeNewList);
        Assert.True(fixture.Lines.Has(LogLevel.Error, "4242"));
    }
}
