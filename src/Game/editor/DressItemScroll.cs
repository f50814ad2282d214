using DressUp.Engine;

/// <summary>The item list of one category; the first list made for a category is the one the editor uses.</summary>
public class DressItemScroll : CellListView
{
    public DressItemScroll(Node transform, int index) : base(transform)
    {
        DressData.Instance.DressScrollDic.TryAdd((BigEquipType)index, this);
    }
}
