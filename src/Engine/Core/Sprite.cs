namespace DressUp.Engine;

/// <summary>
/// RGBA pixels (row 0 at the top) with the sprite's natural size. <see cref="Border"/> gives the
/// nine-slice insets in pixels (left, bottom, right, top); zero when the sprite does not stretch in slices.
/// The backend uploads a texture for a sprite the first time it draws it. A sprite made from a decoder
/// decodes its pixels only when they are first read, so sprites that are loaded but never drawn (cells
/// scrolled out of view, hidden lists) cost neither the decoding nor the memory of their pixels. Once its
/// texture is uploaded the backend lets such a sprite drop its pixels again (<see cref="ReleasePixels"/>), so a
/// drawn sprite is held once, as the texture, rather than twice. <see cref="Prefetch"/> decodes on a worker
/// thread ahead of the first draw; everything else about a sprite stays on the main thread.
/// </summary>
public sealed class Sprite
{
    private readonly object gate = new();
    private byte[]? rgba;
    private Func<byte[]>? decode;
    private Task<byte[]>? decoding;

    public Sprite(string name, int width, int height, byte[] rgba, Border border = default)
    {
        CheckLength(name, width, height, rgba);
        Name = name;
        Width = width;
        Height = height;
        this.rgba = rgba;
        Border = border;
    }

    /// <param name="decode">Returns the pixels, exactly <paramref name="width"/> × <paramref name="height"/> × 4 bytes; called on
    /// the first read, and again after <see cref="ReleasePixels"/>.</param>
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
            lock (gate)
            {
                if (rgba is not null) return rgba;
                // A prefetch still running is waited for rather than decoded a second time.
                var pixels = decoding?.GetAwaiter().GetResult() ?? decode!();
                decoding = null;
                CheckLength(Name, Width, Height, pixels);
                rgba = pixels;
                return rgba;
            }
        }
    }

    /// <summary>
    /// Starts decoding on a worker thread when the pixels are not in memory yet, so a sprite about to be drawn
    /// (a cell scrolling into view) does not stall the frame that first draws it.
    /// </summary>
    public void Prefetch()
    {
        lock (gate)
        {
            if (rgba is not null || decode is null || decoding is not null) return;
            decoding = Task.Run(decode);
        }
    }

    /// <summary>True when the pixels can be dropped and read again: the sprite came from a decoder.</summary>
    public bool CanReleasePixels => decode is not null;

    /// <summary>Forgets decoded pixels that can be decoded again; the next read of <see cref="Rgba"/> decodes anew.</summary>
    public void ReleasePixels()
    {
        lock (gate)
            if (decode is not null) rgba = null;
    }

    /// <summary>The same pixels with nine-slice insets; a sprite not yet decoded stays so.</summary>
    public Sprite WithBorder(Border border) =>
        decode is not null ? new Sprite(Name, Width, Height, decode, border) { rgba = rgba } : new Sprite(Name, Width, Height, rgba!, border);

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
