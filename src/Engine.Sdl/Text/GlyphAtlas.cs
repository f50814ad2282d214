namespace DressUp.Engine.SdlBackend;

/// <summary>
/// One texture holding every glyph drawn so far, white with the coverage in alpha so a tint colours it.
/// Glyphs are rasterised on first use at the tier of their drawn size (<see cref="PixelHeightFor"/>) and drawn
/// scaled, so large text on a large or dense window stays sharp while body text shares one small copy. When a glyph does not fit the
/// texture doubles, keeping every glyph where it was; when it cannot grow any more it starts again empty.
/// Either way texture coordinates of quads not yet sent become wrong, so <paramref name="beforeChange"/> runs first.
/// </summary>
internal sealed class GlyphAtlas(ITextureDevice device, Action beforeChange) : IDisposable
{
    /// <summary>Rasterising size in pixels of text drawn at most this high, drawn smaller with linear filtering.</summary>
    public const int PixelHeight = 64;
    /// <summary>The largest rasterising size: text drawn larger than this is scaled up from it.</summary>
    public const int MaxPixelHeight = 256;
    /// <summary>Clear texels around each glyph, so linear filtering never blends a neighbour in.</summary>
    private const int Padding = 2;
    private const int InitialSide = 512;
    private const int BytesPerPixel = 4;
    private const byte White = 255;

    private readonly Dictionary<(int Face, int Glyph, int Height), AtlasGlyph> glyphs = new();
    private ShelfPacker packer = new(InitialSide, InitialSide);
    private byte[] coverage = [];

    /// <summary>The atlas texture; zero until the first glyph with texels arrives.</summary>
    public nint Texture { get; private set; }
    public int Width => packer.Width;
    public int Height => packer.Height;

    /// <summary>
    /// The rasterising size for text drawn <paramref name="drawnPixels"/> high: <see cref="PixelHeight"/>, or the power
    /// of two above it that covers the drawn size, up to <see cref="MaxPixelHeight"/>.
    /// </summary>
    public static int PixelHeightFor(float drawnPixels)
    {
        var height = PixelHeight;
        while (height < drawnPixels && height < MaxPixelHeight) height *= 2;
        return height;
    }

    /// <summary>
    /// The glyph <paramref name="glyph"/> of font <paramref name="face"/> rasterised at <paramref name="pixelHeight"/>,
    /// by <paramref name="rasterise"/> when new.
    /// </summary>
    public AtlasGlyph Get(int face, int glyph, Func<GlyphImage> rasterise, int pixelHeight = PixelHeight)
    {
        if (glyphs.TryGetValue((face, glyph, pixelHeight), out var placed)) return placed;
        var image = rasterise();
        placed = image.IsEmpty ? new AtlasGlyph(default, image.OffsetX, image.OffsetY) : Add(image);
        glyphs[(face, glyph, pixelHeight)] = placed;
        return placed;
    }

    /// <summary>Forgets every glyph and the texture (after the device lost it); the next text rasterises again.</summary>
    public void Clear()
    {
        device.Destroy(Texture);
        Texture = 0;
        glyphs.Clear();
        packer = new ShelfPacker(InitialSide, InitialSide);
        coverage = [];
    }

    public void Dispose() => Clear();

    private AtlasGlyph Add(GlyphImage image)
    {
        int w = image.Width + 2 * Padding, h = image.Height + 2 * Padding;
        if (Texture == 0) CreateTexture();
        var place = packer.Place(w, h);
        while (place is null && CanGrow())
        {
            Grow();
            place = packer.Place(w, h);
        }
        if (place is null)
        {
            // Full at the largest texture allowed: start again with only what is drawn from now on.
            beforeChange();
            Clear();
            CreateTexture();
            place = packer.Place(w, h);
            if (place is null) return new AtlasGlyph(default, image.OffsetX, image.OffsetY);
        }
        var (x, y) = place.Value;
        var area = new RectI(x + Padding, y + Padding, image.Width, image.Height);
        for (var row = 0; row < image.Height; row++)
            image.Coverage.AsSpan(row * image.Width, image.Width).CopyTo(coverage.AsSpan((area.Y + row) * Width + area.X));
        var padded = new RectI(x, y, w, h);
        device.Update(Texture, padded, ToRgba(padded));
        return new AtlasGlyph(area, image.OffsetX, image.OffsetY);
    }

    private bool CanGrow() => Width < device.MaxTextureSide || Height < device.MaxTextureSide;

    // Doubling the shorter side keeps the atlas near square, so a shelf stays a useful length.
    private void Grow()
    {
        beforeChange();
        int oldWidth = Width, oldHeight = Height;
        var max = device.MaxTextureSide;
        if (Width <= Height && Width < max) packer.Grow(Math.Min(max, Width * 2), Height);
        else packer.Grow(Width, Math.Min(max, Height * 2));
        var old = coverage;
        coverage = new byte[Width * Height];
        for (var row = 0; row < oldHeight; row++)
            old.AsSpan(row * oldWidth, oldWidth).CopyTo(coverage.AsSpan(row * Width));
        device.Destroy(Texture);
        Texture = device.Create(Width, Height, ToRgba(new RectI(0, 0, Width, Height)));
    }

    private void CreateTexture()
    {
        coverage = new byte[Width * Height];
        Texture = device.Create(Width, Height, ToRgba(new RectI(0, 0, Width, Height)));
    }

    private byte[] ToRgba(RectI area)
    {
        var rgba = new byte[area.Width * area.Height * BytesPerPixel];
        for (var row = 0; row < area.Height; row++)
        {
            var source = (area.Y + row) * Width + area.X;
            var target = row * area.Width * BytesPerPixel;
            for (var col = 0; col < area.Width; col++)
            {
                var t = target + col * BytesPerPixel;
                rgba[t] = White;
                rgba[t + 1] = White;
                rgba[t + 2] = White;
                rgba[t + 3] = coverage[source + col];
            }
        }
        return rgba;
    }
}
