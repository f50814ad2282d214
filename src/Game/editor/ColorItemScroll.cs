using DressUp.Engine;

/// <summary>The palette list of a category that can be recoloured; the first one made for a category is the one the editor uses.</summary>
public class ColorItemScroll : CellListView
{
    public ColorItemScroll(Node transform, int index) : base(transform)
    {
        DressData.Instance.ColorScrollDic.TryAdd((BigEquipType)index, this);
    }
}
