namespace DressUp.Engine.SdlBackend;

/// <summary>One glyph of a line in display order, with its advance per pixel of font size; invisible glyphs (spaces) only advance.</summary>
internal readonly record struct ShapedGlyph(FontGlyph Glyph, float UnitAdvance, bool Visible);
