namespace DressUp.Engine.SdlBackend.Tests;

/// <summary>
/// A font with glyphs for the given codepoints only (glyph index = codepoint), each advancing
/// <paramref name="unitAdvance"/> per pixel and rasterised as a solid box that fills its advance and stands on
/// the baseline, <see cref="BoxHeight"/> tall, so a quad shows which glyph it is.
/// </summary>
internal sealed class FakeFace(string codepoints, float unitAdvance = 0.5f, float unitAscent = 0.8f) : IFontFace
{
    private readonly HashSet<int> glyphs = codepoints.EnumerateRunes().Select(r => r.Value).ToHashSet();

    public static int BoxHeight(int glyph) => 16 + glyph % 13;
    public float UnitAscent { get; } = unitAscent;

    public int GlyphIndex(int codepoint) => glyphs.Contains(codepoint) ? codepoint : 0;

    public float UnitAdvance(int glyph) => unitAdvance;

    public GlyphImage Rasterise(int glyph, float pixelHeight)
    {
        var width = (int)(unitAdvance * pixelHeight);
        var height = BoxHeight(glyph);
        return new GlyphImage(width, height, 0, -height, Enumerable.Repeat((byte)200, width * height).ToArray());
    }
}
