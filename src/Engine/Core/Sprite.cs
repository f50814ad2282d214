namespace DressUp.Engine;

/// <summary>
/// Decoded RGBA pixels (row 0 at the top) with the sprite's natural size. <see cref="Border"/> gives the
/// nine-slice insets in pixels (left, bottom, right, top); zero when the sprite does not stretch in slices.
/// The backend uploads a texture for a sprite the first time it draws it.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, int width, int height, byte[] rgba, Border border = default)
    {
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"sprite '{name}': expected {width * height * 4} bytes, got {rgba.Length}");
        Name = name;
        Width = width;
        Height = height;
        Rgba = rgba;
        Border = border;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }
    public Border Border { get; }
}

/// <summary>Nine-slice insets in pixels.</summary>
public readonly record struct Border(float Left, float Bottom, float Right, float Top)
{
    public bool IsZero => Left == 0 && Bottom == 0 && Right == 0 && Top == 0;
}
