namespace DressUp.Engine.SdlBackend;

/// <summary>
/// Fonts in order of preference: each codepoint is drawn by the first font that has a glyph for it, so
/// symbols and scripts the main font lacks come from a later one instead of showing as blanks.
/// </summary>
internal sealed class FontChain(IReadOnlyList<IFontFace> faces)
{
    private readonly Dictionary<int, FontGlyph> found = new();

    public IReadOnlyList<IFontFace> Faces { get; } = faces;

    /// <summary>Baseline of a line, per pixel of font size: the main font's, so glyphs from every font share it.</summary>
    public float UnitAscent => Faces.Count > 0 ? Faces[0].UnitAscent : 0f;

    /// <summary>
    /// The font and glyph that draw <paramref name="codepoint"/>. When no font has it, the main font's
    /// missing-glyph box, so the gap is visible; <see cref="FontGlyph.None"/> when there is no font at all.
    /// </summary>
    public FontGlyph Find(int codepoint)
    {
        if (found.TryGetValue(codepoint, out var glyph)) return glyph;
        glyph = Faces.Count > 0 ? new FontGlyph(0, 0) : FontGlyph.None;
        for (var i = 0; i < Faces.Count; i++)
        {
            var index = Faces[i].GlyphIndex(codepoint);
            if (index == 0) continue;
            glyph = new FontGlyph(i, index);
            break;
        }
        found[codepoint] = glyph;
        return glyph;
    }

    public bool Has(int codepoint) => Find(codepoint).Glyph != 0;
}

/// <summary>A glyph of the font at <see cref="Face"/> in a <see cref="FontChain"/>.</summary>
internal readonly record struct FontGlyph(int Face, int Glyph)
{
    public static readonly FontGlyph None = new(-1, 0);

    public bool HasFace => Face >= 0;
}
