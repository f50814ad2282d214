using Raylib_cs;

namespace DressUp.Engine.RaylibBackend;

/// <summary>
/// One TTF rasterised into a glyph atlas for exactly the codepoints asked for so far. Asking for a new
/// codepoint rebuilds the atlas, so memory stays small while any text the game shows can be drawn.
/// </summary>
internal sealed class GlyphFont : IDisposable
{
    /// <summary>Rasterising size in pixels; text is drawn scaled from it with bilinear filtering.</summary>
    public const int AtlasSize = 64;

    private readonly byte[]? ttf;
    private readonly SortedSet<int> codepoints = new();
    private readonly Dictionary<int, int> glyphIndex = new();
    private Font font;
    private bool loaded;
    private bool stale = true;

    public GlyphFont(byte[]? ttf) => this.ttf = ttf;

    public bool HasFile => ttf is not null;

    public void Require(int codepoint)
    {
        if (codepoints.Add(codepoint)) stale = true;
    }

    /// <summary>The font with every required codepoint; rebuilt here when something new was required.</summary>
    public Font Current
    {
        get
        {
            if (stale) Rebuild();
            return font;
        }
    }

    /// <summary>Advance of one codepoint at <paramref name="size"/> pixels, as Raylib advances when drawing.</summary>
    public unsafe float Advance(int codepoint, float size)
    {
        var f = Current;
        var index = IndexOf(f, codepoint);
        var glyph = f.Glyphs[index];
        var advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : f.Recs[index].Width;
        return advance * size / f.BaseSize;
    }

    public int IndexOf(Font f, int codepoint)
    {
        if (!glyphIndex.TryGetValue(codepoint, out var index))
        {
            index = Raylib.GetGlyphIndex(f, codepoint);
            glyphIndex[codepoint] = index;
        }
        return index;
    }

    private void Rebuild()
    {
        stale = false;
        // Quads already batched may still point at the old atlas; draw them before it goes away.
        Rlgl.DrawRenderBatchActive();
        Unload();
        glyphIndex.Clear();
        if (ttf is null)
        {
            font = Raylib.GetFontDefault();
            return;
        }
        var list = codepoints.ToArray();
        font = FontAtlasBuilder.Build(ttf, list, AtlasSize);
        loaded = true;
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
    }

    private void Unload()
    {
        if (!loaded) return;
        Raylib.UnloadFont(font);
        loaded = false;
    }

    public void Dispose() => Unload();
}
