namespace DressUp.Game.Tests.dress;

public sealed class DrawingOrderTests : IDisposable
{
    private readonly DressFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Theory]
    // Equal layers are never exchanged, yet ties still move when a lower layer is swapped past them.
    [InlineData(new[] { 2, 2, 1 }, "CBA")]
    [InlineData(new[] { 1, 2, 3 }, "ABC")]
    [InlineData(new[] { 3, 1, 2, 1 }, "BDCA")]
    [InlineData(new[] { 5, 5, 5 }, "ABC")]
    public void Exchange_sort_orders_by_layer_with_ties_as_the_exchanges_leave_them(int[] layers, string expected)
    {
        var names = "ABCD"[..layers.Length].ToCharArray();

        var sorted = DrawingOrder.Sort(names, name => layers[name - 'A']);

        Assert.Equal(expected, new string(sorted.ToArray()));
    }

    [Fact]
    public void A_category_takes_the_layer_of_its_first_item_in_table_order()
    {
        var items = DressCategories.All.Select(category => category == BigEquipType.Backhair
            ? DressFixture.Item(301, category, layer: 1)
            : DressFixture.Item((int)category * 100 + 1, category, layer: 10)).ToList();
        // A later record of the same category with a higher layer does not count.
        items.Add(DressFixture.Item(302, BigEquipType.Backhair, layer: 99));
        fixture.Tables[DressData.DressTablePath] = DressFixture.Table(items.ToArray());

        var order = fixture.Load().SortingDressItem();

        // Backhair goes first; the exchange leaves Bangs before Body, unlike a stable sort.
        var expected = new[] { BigEquipType.Backhair, BigEquipType.Bangs, BigEquipType.Body }
            .Concat(DressCategories.All.Skip(3));
        Assert.Equal(expected, order);
    }

    [Fact]
    public void A_category_without_items_is_drawn_lowest_and_logged()
    {
        fixture.Tables[DressData.DressTablePath] = DressFixture.Table(
            DressCategories.All.Where(category => category != BigEquipType.Wings)
                .Select(category => DressFixture.Item((int)category * 100 + 1, category, layer: 10)).ToArray());

        var order = fixture.Load().SortingDressItem();

        Assert.Equal(BigEquipType.Wings, order[0]);
        Assert.Equal(DressCategories.Count, order.Distinct().Count());
        Assert.True(fixture.Lines.Has(DressUp.Engine.LogLevel.Error, "category 18 has no item"));
    }
}
