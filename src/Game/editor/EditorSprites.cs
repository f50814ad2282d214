using DressUp.Engine;
using QF;

/// <summary>The sprites of the editor's cells: UI art of the dress groups and the items' thumbnails.</summary>
public static class EditorSprites
{
    public const string TabIconPrefix = "edit_icon_";
    public const string TabSelected = "edit_icon_sel";
    public const string CellBackground = "edit_radio";
    public const string CellSelected = "edit_radio_sel";
    public const string VideoLock = "edit_icon_AD";
    public const string NewMark = "edit_icon_new";
    public const string EmptyThumbnail = "edit_radio_blank";

    /// <summary>A sprite of a named group; null, with an error line, when the group or the sprite is missing.</summary>
    public static Sprite? Get(string group, string name)
    {
        var sprite = LoaderManager.Instance.loader?.GetGroupAssetsFromAB<Sprite>(group, name);
        if (sprite is null) Log.Error($"sprite '{name}' of group '{group}' is missing; its image stays empty");
        return sprite;
    }

    /// <summary>What an item's cell shows: the blank mark for a "none" item, else the thumbnail in its category's group.</summary>
    public static Sprite? Thumbnail(DressUpJsonObject item)
    {
        if (item.dressModel == DressModel.Delete) return Get(AssetPath.DressUI, EmptyThumbnail);
        var group = DressData.Instance.GetFilePathType((int)item.BigEquipTypeID)?.path;
        if (string.IsNullOrEmpty(group))
        {
            Log.Error($"item {item.ID} has no thumbnail group: category {(int)item.BigEquipTypeID} has no path");
            return null;
        }
        return Get(group, item.ID.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
