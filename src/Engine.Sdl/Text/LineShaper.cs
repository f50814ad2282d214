using System.Globalization;
using System.Text;

namespace DressUp.Engine.SdlBackend;

/// <summary>
/// Turns a line of text into the glyphs drawn for it, left to right: Arabic letters shaped, right-to-left runs
/// reordered, each codepoint given to the first font that has it. Measuring and drawing both read this one
/// result, so a measured width is exactly the sum of the advances drawn.
/// </summary>
internal sealed class LineShaper(FontChain fonts)
{
    /// <summary>Lines remembered; the UI draws the same few strings every frame.</summary>
    private const int CachedLines = 512;
    /// <summary>Advance per pixel of font size when no font could be opened at all, as the headless measurer assumes.</summary>
    private const float NoFontAdvance = 0.55f;

    private readonly Dictionary<string, ShapedGlyph[]> cache = new(StringComparer.Ordinal);

    public ShapedGlyph[] Shape(string text)
    {
        if (cache.TryGetValue(text, out var line)) return line;
        if (cache.Count >= CachedLines) cache.Clear();
        line = Build(text);
        cache[text] = line;
        return line;
    }

    private ShapedGlyph[] Build(string text)
    {
        var codepoints = new List<int>(text.Length);
        var rightToLeft = false;
        foreach (var rune in text.EnumerateRunes())
        {
            codepoints.Add(rune.Value);
            rightToLeft |= BidiClasses.IsRightToLeft(rune.Value);
        }
        var ordered = rightToLeft
            ? BidiOrder.Visual(ArabicShaper.Shape(codepoints.ToArray(), fonts.Has))
            : codepoints.ToArray();
        var glyphs = new ShapedGlyph[ordered.Length];
        for (var i = 0; i < ordered.Length; i++) glyphs[i] = Glyph(ordered[i]);
        return glyphs;
    }

    private ShapedGlyph Glyph(int codepoint)
    {
        var rune = new Rune(codepoint);
        if (Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format)
            return new ShapedGlyph(FontGlyph.None, 0f, false);
        var glyph = fonts.FindDrawn(codepoint);
        if (!glyph.HasFace) return new ShapedGlyph(glyph, NoFontAdvance, false);
        return new ShapedGlyph(glyph, fonts.Faces[glyph.Face].UnitAdvance(glyph.Glyph), !Rune.IsWhiteSpace(rune));
    }
}
