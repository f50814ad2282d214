using System.Text.Json.Serialization;
using QF;

/// <summary>
/// A saved avatar, a "work": stored alone in its own file under its class name. The saved form keeps the fields in
/// declaration order, with the inherited <see cref="LocalData.SaveNameID"/> last.
/// </summary>
public class AvatarDressData : LocalData, IJsonOnDeserialized
{
    public const string DefaultColor = "FFFFFF";

    /// <summary>The worn <see cref="BigEquipType.Brow"/> part replaces the face features.</summary>
    public bool isBrowShow;
    /// <summary>Number of the work; it names the work's file.</summary>
    public int roleID;
    public string roleName = "";
    /// <summary>Skin colour as RRGGBB upper-case hex digits, no "#".</summary>
    public string BodyColor = DefaultColor;
    public string HairColor = DefaultColor;
    /// <summary>Text of the speech bubble.</summary>
    public string Text = "";
    /// <summary>Only movable categories that wear an item have a scale or a position.</summary>
    public Dictionary<BigEquipType, AvatarScale> BodyScaleDic = new();
    public Dictionary<BigEquipType, AvatarVec2> BodyVecDic = new();
    /// <summary>The part map: the item id of every category 1 to 21, -1 for none.</summary>
    public Dictionary<BigEquipType, int> BodyDataDic = EmptyPartMap();

    /// <summary>The skin colour to draw; digits that do not parse give the default white.</summary>
    public Color32 ReadBodyColor() => Color32.FromHexDigits(BodyColor, Color32.White, $"the skin of work {roleID}");

    /// <summary>The hair colour to draw; digits that do not parse give the default white.</summary>
    public Color32 ReadHairColor() => Color32.FromHexDigits(HairColor, Color32.White, $"the hair of work {roleID}");

    /// <summary>
    /// A file may lack properties, hold nulls or name categories outside 1 to 21. The record is completed here, so
    /// whoever draws or opens it finds every category (missing ones empty) and never a half-read record.
    /// </summary>
    void IJsonOnDeserialized.OnDeserialized()
    {
        roleName ??= "";
        BodyColor ??= DefaultColor;
        HairColor ??= DefaultColor;
        Text ??= "";
        BodyScaleDic = WornOnly(BodyScaleDic);
        BodyVecDic = WornOnly(BodyVecDic);
        var read = BodyDataDic ?? new Dictionary<BigEquipType, int>();
        BodyDataDic = DressCategories.All.ToDictionary(category => category, category => read.GetValueOrDefault(category, DressCategories.None));
    }

    private static Dictionary<BigEquipType, int> EmptyPartMap() =>
        DressCategories.All.ToDictionary(category => category, _ => DressCategories.None);

    private static Dictionary<BigEquipType, T> WornOnly<T>(Dictionary<BigEquipType, T>? map) =>
        map is null
            ? new Dictionary<BigEquipType, T>()
            : map.Where(entry => DressCategories.IsWorn(entry.Key)).ToDictionary(entry => entry.Key, entry => entry.Value);
}
