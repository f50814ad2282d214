namespace DressUp.Engine;

/// <summary>
/// RGBA pixels (row 0 at the top) with the sprite's natural size. <see cref="Border"/> gives the
/// nine-slice insets in pixels (left, bottom, right, top); zero when the sprite does not stretch in slices.
/// The backend uploads a texture for a sprite the first time it draws it. A sprite made from a decoder
/// decodes its pixels only when they are first read, so sprites that are loaded but never drawn (cells
/// scrolled out of view, hidden lists) cost neither the decoding nor the memory of their pixels.
/// </summary>
public sealed class Sprite
{
    private byte[]? rgba;
    private Func<byte[]>? decode;

    public Sprite(string name, int width, int height, byte[] rgba, Border border = default)
    {
        CheckLength(name, width, height, rgba);
        Name = name;
        Width = width;
        Height = height;
        this.rgba = rgba;
        Border = border;
    }

    /// <param name="decode">Returns the pixels, exactly <paramref name="width"/> × <paramref name="height"/> × 4 bytes; called once.</param>
    public Sprite(string name, int width, int height, Func<byte[]> decode, Border border = default)
    {
        Name = name;
        Width = width;
        Height = height;
        this.decode = decode;
        Border = border;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public Border Border { get; }

    /// <summary>True once the pixels are in memory.</summary>
    public bool IsDecoded => rgba is not null;

    public byte[] Rgba
    {
        get
        {
            if (rgba is not null) return rgba;
            var pixels = decode!();
            CheckLength(Name, Width, Height, pixels);
            rgba = pixels;
            decode = null;
            return rgba;
        }
    }

    /// <summary>The same pixels with nine-slice insets; a sprite not yet decoded stays so.</summary>
    public Sprite WithBorder(Border border) =>
        rgba is not null ? new Sprite(Name, Width, Height, rgba, border) : new Sprite(Name, Width, Height, decode!, border);

    private static void CheckLength(string name, int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"sprite '{name}': expected {width * height * 4} bytes, got {rgba.Length}");
    }
}

/// <summary>Nine-slice insets in pixels.</summary>
public readonly record struct Border(float Left, float Bottom, float Right, float Top)
{
    public bool IsZero => Left == 0 && Bottom == 0 && Right == 0 && Top == 0;
}
