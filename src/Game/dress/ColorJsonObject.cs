using QF;

/// <summary>One palette colour of "Table/total_color".</summary>
public class ColorJsonObject : JsonBase
{
    public int rowId;
    /// <summary>0: the skin palette, shown with <see cref="BigEquipType.Body"/>; 1: the hair palette, shown with <see cref="BigEquipType.Bangs"/>.</summary>
    public int type;
    /// <summary>RRGGBB hex digits without "#".</summary>
    public string? colorLabel;

    /// <summary>The swatch's colour; a label that does not parse leaves it all zeros, with an error line.</summary>
    public Color32 ReadColor() => Color32.FromHexDigits(colorLabel, default, $"palette colour {ID}");
}
