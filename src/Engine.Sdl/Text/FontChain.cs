namespace DressUp.Engine.SdlBackend;

/// <summary>
/// Fonts in order of preference: each codepoint is drawn by the first font that has a glyph for it, so
/// symbols and scripts the main font lacks come from a later one instead of showing as blanks. The fallback
/// fonts are added behind the others the first time none of those has a codepoint.
/// </summary>
internal sealed class FontChain
{
    private readonly Dictionary<int, FontGlyph> found = new();
    private readonly HashSet<int> reported = [];
    private readonly List<IFontFace> faces;
    private Func<IReadOnlyList<IFontFace>>? fallback;

    public FontChain(IReadOnlyList<IFontFace> faces, Func<IReadOnlyList<IFontFace>>? fallback = null)
    {
        this.faces = [.. faces];
        this.fallback = fallback;
    }

    public IReadOnlyList<IFontFace> Faces => faces;

    /// <summary>Baseline of a line, per pixel of font size: the main font's, so glyphs from every font share it.</summary>
    public float UnitAscent => faces.Count > 0 ? faces[0].UnitAscent : 0f;

    /// <summary>
    /// The font and glyph that draw <paramref name="codepoint"/>. When no font has it, the main font's
    /// missing-glyph box, so the gap is visible; <see cref="FontGlyph.None"/> when there is no font at all.
    /// </summary>
    public FontGlyph Find(int codepoint)
    {
        if (found.TryGetValue(codepoint, out var glyph)) return glyph;
        glyph = Search(codepoint, 0);
        if (glyph.Glyph == 0 && fallback is { } addFallback)
        {
            fallback = null;
            var first = faces.Count;
            faces.AddRange(addFallback());
            glyph = Search(codepoint, first);
        }
        found[codepoint] = glyph;
        return glyph;
    }

    /// <summary>As <see cref="Find"/>, for a codepoint about to be drawn: the first time it draws as the box, that is logged.</summary>
    public FontGlyph FindDrawn(int codepoint)
    {
        var glyph = Find(codepoint);
        if (glyph.Glyph == 0 && reported.Add(codepoint))
            Log.Info($"no font has U+{codepoint:X4}; it is drawn as the missing-glyph box");
        return glyph;
    }

    public bool Has(int codepoint) => Find(codepoint).Glyph != 0;

    private FontGlyph Search(int codepoint, int from)
    {
        for (var i = from; i < faces.Count; i++)
        {
            var index = faces[i].GlyphIndex(codepoint);
            if (index != 0) return new FontGlyph(i, index);
        }
        return faces.Count > 0 ? new FontGlyph(0, 0) : FontGlyph.None;
    }
}

/// <summary>A glyph of the font at <see cref="Face"/> in a <see cref="FontChain"/>.</summary>
internal readonly record struct FontGlyph(int Face, int Glyph)
{
    public static readonly FontGlyph None = new(-1, 0);

    public bool HasFace => Face >= 0;
}
