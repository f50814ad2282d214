using DressUp.Engine;
using QF;

/// <summary>
/// The menu's boy and girl buttons each show the avatar that the player will start from, in the opening
/// colours, so the choice is a picture rather than a word.
/// </summary>
internal static class MenuPreviews
{
    public const string BoyPreviewPath = "middle/boyBtn/preview";
    public const string GirlPreviewPath = "middle/girlBtn/preview";

    /// <summary>Parts that belong to a finished picture, not to the character on a button.</summary>
    private static readonly BigEquipType[] LeftOut = [BigEquipType.Background, BigEquipType.Dialog];

    public static void Draw(Node menu)
    {
        var template = LoaderManager.Instance.loader?.LoadPrefab(AssetPath.BodyItem);
        if (template is null)
        {
            Log.Error($"the avatar template '{AssetPath.BodyItem}' is missing; the menu shows no previews");
            return;
        }
        Draw(menu, BoyPreviewPath, template, DressData.InitialMaleSetting);
        Draw(menu, GirlPreviewPath, template, DressData.InitialFemaleSetting);
    }

    private static void Draw(Node menu, string path, Template template, string setting)
    {
        if (menu.Find(path) is not { } holder)
        {
            Log.Error($"the main menu has no node '{path}' for its avatar preview");
            return;
        }
        var body = new BodyItem(menu.Scene!.Instantiate(template, holder));
        body.UpdateBodyData(InitialParts(setting));
        body.UpdateBodyColor(DressData.Instance.ReadColorSetting(DressData.InitialSkinToneSetting).ToColor());
        body.UpdateHairColor(DressData.Instance.ReadColorSetting(DressData.InitialHairColorSetting).ToColor());
    }

    /// <summary>The part set a setting names, read without touching the editor's own part map.</summary>
    private static Dictionary<BigEquipType, int> InitialParts(string setting)
    {
        var dress = DressData.Instance;
        var map = DressCategories.All.ToDictionary(category => category, _ => DressCategories.None);
        foreach (var id in HashList.ParseInts(dress.GetGlobalData(setting)?.param1, setting))
            if (dress.DressUpTableDic.TryGetValue(id, out var item) && map.ContainsKey(item.BigEquipTypeID) && !LeftOut.Contains(item.BigEquipTypeID))
                map[item.BigEquipTypeID] = id;
        return map;
    }
}
