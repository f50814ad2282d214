/*
 * Walks text rune by rune, taking each glyph from the Latin or CJK GlyphFont that FontFor picks.
 * FontFor also registers the codepoint, and the font rebuilds its atlas the next time it is read
 * after a new one. Text is laid out on a single line.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;

namespace DressUp.Engine.RaylibBackend;

/// <summary>
/// Draws and measures text with a Latin font and a CJK fallback, one codepoint at a time, so that
/// measuring walks exactly the advances that drawing uses.
/// </summary>
internal sealed class TextDrawer : IDisposable
{
    /// <summary>First codepoint taken from the CJK font: the CJK radicals block and everything above.</summary>
    private const int FirstCjkCodepoint = 0x2E80;
    private const int FirstPrintable = 32;
    private const int LastLatin1 = 255;

    private readonly GlyphFont latin;
    private readonly GlyphFont cjk;

    public TextDrawer(string? latinPath, string? cjkPath)
    {
        latin = new GlyphFont(ReadOrNull(latinPath));
        // Without a readable CJK file the Latin one is loaded here too, so codepoints it covers
        // can still be drawn.
        cjk = new GlyphFont(ReadOrNull(cjkPath) ?? ReadOrNull(latinPath));
        if (!latin.HasFile) Log.Error("no Latin TTF font found; text uses Raylib's built-in font");
        if (cjkPath is null) Log.Error("no CJK TTF font found (install fonts-droid-fallback); CJK text will show placeholders");
        // Puts these 224 codepoints into the first atlas, so common Latin text causes no later
        // rebuild.
        for (var cp = FirstPrintable; cp <= LastLatin1; cp++) latin.Require(cp);
    }

    public Vector2 Measure(string text, float size)
    {
        float width = 0f;
        foreach (var rune in text.EnumerateRunes())
            width += FontFor(rune.Value).Advance(rune.Value, size);
        return new Vector2(width, size);
    }

    public void Draw(string text, Vector2 topLeft, float size, Raylib_cs.Color tint)
    {
        // Registers the whole string first, so each font rebuilds at most once; otherwise every
        // new glyph met in the loop below could trigger its own rebuild.
        foreach (var rune in text.EnumerateRunes()) FontFor(rune.Value);
        var x = topLeft.X;
        foreach (var rune in text.EnumerateRunes())
        {
            var source = FontFor(rune.Value);
            // Whitespace is not drawn but still advances x.
            if (!Rune.IsWhiteSpace(rune))
                Raylib.DrawTextCodepoint(source.Current, rune.Value, new Vector2(x, topLeft.Y), size, tint);
            x += source.Advance(rune.Value, size);
        }
    }

    private GlyphFont FontFor(int codepoint)
    {
        // For example, 0x41 goes to the Latin font and 0x4E00 to the CJK one.
        var font = codepoint >= FirstCjkCodepoint ? cjk : latin;
        font.Require(codepoint);
        return font;
    }

    private static byte[]? ReadOrNull(string? path)
    {
        if (path is null) return null;
        try { return File.ReadAllBytes(path); }
        catch (IOException ex) { Log.Error($"font {path} unreadable: {ex.Message}"); return null; }
        catch (UnauthorizedAccessException ex) { Log.Error($"font {path} unreadable: {ex.Message}"); return null; }
    }

    public void Dispose()
    {
        latin.Dispose();
        cjk.Dispose();
    }
}
