namespace DressUp.Engine.SdlBackend;

/// <summary>One font's glyphs, with metrics given for a pixel height of 1 so they scale to any size by multiplying.</summary>
internal interface IFontFace
{
    /// <summary>The glyph drawn for <paramref name="codepoint"/>; zero when the font has none.</summary>
    int GlyphIndex(int codepoint);

    /// <summary>How far the pen moves after <paramref name="glyph"/>, per pixel of font size.</summary>
    float UnitAdvance(int glyph);

    /// <summary>Distance from the top of a line to the baseline, per pixel of font size.</summary>
    float UnitAscent { get; }

    GlyphImage Rasterise(int glyph, float pixelHeight);
}
