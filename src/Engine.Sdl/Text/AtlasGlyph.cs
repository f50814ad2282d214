namespace DressUp.Engine.SdlBackend;

/// <summary>Where a glyph's texels lie in the atlas, and where they go relative to the pen at the atlas's pixel height.</summary>
internal readonly record struct AtlasGlyph(RectI Area, int OffsetX, int OffsetY)
{
    public bool IsEmpty => Area.Width <= 0 || Area.Height <= 0;
}
