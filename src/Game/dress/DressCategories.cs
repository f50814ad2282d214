/// <summary>The worn categories, 1 to 21, in their numeric order.</summary>
public static class DressCategories
{
    public const int First = (int)BigEquipType.Body;
    public const int Last = (int)BigEquipType.Hands;
    public const int Count = Last - First + 1;

    /// <summary>A part map with nothing worn.</summary>
    public const int None = -1;

    public static IEnumerable<BigEquipType> All => Enumerable.Range(First, Count).Select(value => (BigEquipType)value);

    public static bool IsWorn(BigEquipType category) => category is >= (BigEquipType)First and <= (BigEquipType)Last;
}
