/*
 * Measures glyphs and draws them as coverage bitmaps. Queries go through Open, which reads the
 * file once and keeps the parsed font with its scale and ascent. Metrics are for a font one pixel
 * high, so a caller multiplies them by its pixel size. After a failed load the index, advance and
 * ascent are 0 and the image is the default one.
 */
using StbTrueTypeSharp;
using static StbTrueTypeSharp.StbTrueType;

namespace DressUp.Engine.SdlBackend;

/// <summary>
/// A TrueType file read through stb_truetype. The file is opened on the first question asked of it, so a
/// fallback font that no text needs costs neither the read nor its memory; an unreadable file has no glyphs.
/// </summary>
internal sealed unsafe class TrueTypeFace(string path) : IFontFace, IDisposable
{
    private stbtt_fontinfo? info;
    private bool opened;
    private float unitScale;
    private float unitAscent;

    public string Path { get; } = path;

    public float UnitAscent
    {
        get
        {
            // Called for its side effect: unitAscent is 0 until the file has been parsed.
            Open();
            return unitAscent;
        }
    }

    public int GlyphIndex(int codepoint) => Open() is { } font ? stbtt_FindGlyphIndex(font, codepoint) : 0;

    public float UnitAdvance(int glyph)
    {
        if (Open() is not { } font) return 0f;
        int advance, bearing;
        stbtt_GetGlyphHMetrics(font, glyph, &advance, &bearing);
        return advance * unitScale;
    }

    public GlyphImage Rasterise(int glyph, float pixelHeight)
    {
        if (Open() is not { } font) return default;
        var scale = stbtt_ScaleForPixelHeight(font, pixelHeight);
        int x0, y0, x1, y1;
        stbtt_GetGlyphBitmapBox(font, glyph, scale, scale, &x0, &y0, &x1, &y1);
        int width = x1 - x0, height = y1 - y0;
        // A glyph without ink, such as a space, has an empty box and needs no pixels.
        if (width <= 0 || height <= 0) return new GlyphImage(0, 0, x0, y0, []);
        // One byte per pixel with rows packed, which is why width is also passed as the stride.
        var coverage = new byte[width * height];
        fixed (byte* output = coverage)
            stbtt_MakeGlyphBitmap(font, output, width, height, width, scale, scale, glyph);
        return new GlyphImage(width, height, x0, y0, coverage);
    }

    private stbtt_fontinfo? Open()
    {
        if (opened) return info;
        // Set before the read, so a failing file is tried and logged once, not for every glyph.
        opened = true;
        try
        {
            var data = File.ReadAllBytes(Path);
            var offset = FirstFontOffset(data);
            var font = offset >= 0 ? CreateFont(data, offset) : null;
            if (font is null)
            {
                Log.Error($"font {Path} is not a TrueType font");
                return null;
            }
            int ascent, descent, lineGap;
            stbtt_GetFontVMetrics(font, &ascent, &descent, &lineGap);
            // With ascent 800 and descent -200 the scale is 1/1000, so unitAscent becomes 0.8 and
            // an advance of 500 gives 0.5.
            unitScale = stbtt_ScaleForPixelHeight(font, 1f);
            unitAscent = ascent * unitScale;
            info = font;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"font {Path} unreadable: {ex.Message}");
        }
        return info;
    }

    // A collection (.ttc) holds several fonts; the first is the regular face.
    private static int FirstFontOffset(byte[] data)
    {
        fixed (byte* bytes = data)
            return stbtt_GetFontOffsetForIndex(bytes, 0);
    }

    public void Dispose()
    {
        info?.Dispose();
        // opened stays true, so later glyph queries find no font instead of reading the file
        // again.
        info = null;
    }
}
