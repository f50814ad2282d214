using System.Globalization;
using DressUp.Engine;
using QF;

/// <summary>The thumbnail of a dress item: named by its id, in the sprite group named by its category's path.</summary>
public static class DressPicture
{
    /// <summary>The item's record, or null with an error line when the catalogue lacks it.</summary>
    /// <remarks>The table's usual fallback (its first record) would show, and unlock, an unrelated item.</remarks>
    public static DressUpJsonObject? Find(int id)
    {
        if (DressData.Instance.DressUpTableDic.TryGetValue(id, out var item)) return item;
        Log.Error($"dress item {id} is not in the catalogue; it is not shown");
        return null;
    }

    /// <summary>The item's thumbnail, or null (an empty image) when its category or sprite is missing.</summary>
    public static Sprite? Of(DressUpJsonObject item)
    {
        if (!DressData.Instance.FilePathTableDic.TryGetValue((int)item.BigEquipTypeID, out var category) || category.path is null)
        {
            Log.Error($"dress item {item.ID} names category {(int)item.BigEquipTypeID}, which has no sprite group");
            return null;
        }
        var sprite = LoaderManager.Instance.loader?.GetGroupAssetsFromAB<Sprite>(category.path, item.ID.ToString(CultureInfo.InvariantCulture));
        if (sprite is null) Log.Error($"dress item {item.ID} has no thumbnail in group '{category.path}'");
        return sprite;
    }

    /// <summary>Shows the item's thumbnail on <paramref name="image"/> at its natural size.</summary>
    public static void Show(Image image, DressUpJsonObject item)
    {
        image.Sprite = Of(item);
        image.SetNativeSize();
    }
}
