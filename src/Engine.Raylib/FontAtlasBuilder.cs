using Raylib_cs;

namespace DressUp.Engine.RaylibBackend;

/// <summary>
/// Rasterises a TTF's glyphs and packs them into an atlas that is always big enough. Raylib's own
/// atlas sizing guesses from the glyph count and drops glyphs that do not fit (a handful of large CJK
/// glyphs is enough to trigger it), so the packing is done here, growing the atlas until all fit.
/// </summary>
internal static unsafe class FontAtlasBuilder
{
    private const int Padding = 4;
    private const int MinAtlasSide = 64;
    private const int MaxAtlasSide = 8192;
    private const int BytesPerGrayAlpha = 2;

    /// <summary>A font whose glyphs, recs and texture belong to Raylib, so <c>UnloadFont</c> frees them.</summary>
    public static Font Build(byte[] ttf, int[] codepoints, int size)
    {
        // Raylib reads an empty codepoint list as "the ASCII set", which would not match the count kept here.
        if (codepoints.Length == 0) return Raylib.GetFontDefault();
        GlyphInfo* glyphs;
        fixed (byte* data = ttf)
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(data, ttf.Length, size, cps, codepoints.Length, FontType.Default);
        if (glyphs == null) return Raylib.GetFontDefault();

        var count = codepoints.Length;
        var order = Enumerable.Range(0, count).OrderByDescending(i => glyphs[i].Image.Height).ToArray();
        var side = MinAtlasSide;
        Rectangle[] places;
        while (!TryPack(glyphs, order, side, out places) && side < MaxAtlasSide) side *= 2;

        var atlas = new byte[side * side * BytesPerGrayAlpha];
        for (var i = 0; i < atlas.Length; i += BytesPerGrayAlpha) atlas[i] = 255;
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        for (var i = 0; i < count; i++)
        {
            var image = glyphs[i].Image;
            var place = places[i];
            recs[i] = place;
            var pixels = (byte*)image.Data;
            for (var y = 0; y < image.Height; y++)
                for (var x = 0; x < image.Width; x++)
                    atlas[(((int)place.Y + y) * side + (int)place.X + x) * BytesPerGrayAlpha + 1] = pixels[y * image.Width + x];
        }

        Texture2D texture;
        fixed (byte* data = atlas)
        {
            var image = new Raylib_cs.Image { Data = data, Width = side, Height = side, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            texture = Raylib.LoadTextureFromImage(image);
        }
        return new Font
        {
            BaseSize = size,
            GlyphCount = count,
            GlyphPadding = Padding,
            Glyphs = glyphs,
            Recs = recs,
            Texture = texture,
        };
    }

    /// <summary>Shelf packing, tallest first; each glyph keeps <see cref="Padding"/> clear around it, as Raylib's drawing expects.</summary>
    private static bool TryPack(GlyphInfo* glyphs, int[] order, int side, out Rectangle[] places)
    {
        places = new Rectangle[order.Length];
        int x = 0, y = 0, shelf = 0;
        foreach (var i in order)
        {
            var w = glyphs[i].Image.Width + 2 * Padding;
            var h = glyphs[i].Image.Height + 2 * Padding;
            if (x + w > side)
            {
                x = 0;
                y += shelf;
                shelf = 0;
            }
            if (w > side || y + h > side) return false;
            places[i] = new Rectangle(x + Padding, y + Padding, glyphs[i].Image.Width, glyphs[i].Image.Height);
            x += w;
            shelf = Math.Max(shelf, h);
        }
        return true;
    }
}
