using QF;

/// <summary>One category of "Table/filepath", keyed by the category value.</summary>
public class FilePathJsonObject : JsonBase
{
    /// <summary>The category's node in the avatar template, and the sprite group of its thumbnails.</summary>
    public string? path;
    /// <summary>The key under which a part's position and scale are saved.</summary>
    public BigEquipType typeID;
    public bool isChangeColor;
    public bool ismovezoom;
}
