namespace DressUp.Engine;

public enum ImageType
{
    Simple,
    /// <summary>Nine-slice: corners keep their size, edges and centre stretch.</summary>
    Sliced,
    /// <summary>Shows the part <see cref="Image.FillAmount"/> of the sprite, horizontally.</summary>
    Filled,
}

public enum FillOrigin
{
    Left,
    Right,
}
