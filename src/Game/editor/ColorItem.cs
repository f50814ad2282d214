using DressUp.Engine;

/// <summary>A colour swatch of the skin or the hair palette: tapping it recolours that part of the live avatar.</summary>
public class ColorItem : IColorItemCell
{
    public const string CheckPath = "check";
    public const string SwatchPath = "spr";

    public Node check;
    public Image spr;
    /// <summary>The palette's category: <see cref="BigEquipType.Body"/> for skin, <see cref="BigEquipType.Bangs"/> for hair.</summary>
    public BigEquipType index;
    public Node transform;
    public ColorJsonObject data;

    private readonly Color32 colour;

    public ColorItem(Node transform, int index, ColorJsonObject data)
    {
        this.index = (BigEquipType)index;
        this.transform = transform;
        this.data = data;
        check = UiBind.Child(transform, CheckPath);
        spr = UiBind.Get<Image>(transform, SwatchPath);
        UiBind.Own<Button>(transform).OnClick.AddListener(ClickCallBack);
        colour = data.ReadColor();
        spr.Color = colour.ToColor();
        checkImage();
    }

    private static DressData Dress => DressData.Instance;

    public Color32 Colour => colour;

    /// <summary>
    /// Marks the swatch when it is its own palette's current colour. Comparing with the palette of the open
    /// category instead would mark a hair swatch for matching the skin.
    /// </summary>
    public void checkImage() => check.SetActive(PaletteColour() == colour);

    public void ClickCallBack() => Dress.Worn?.SetColour(index, colour);

    private Color32? PaletteColour() => index switch
    {
        BigEquipType.Body => Dress.BodyColor,
        BigEquipType.Bangs => Dress.HairColor,
        _ => null,
    };
}
