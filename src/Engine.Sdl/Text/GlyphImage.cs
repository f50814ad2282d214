namespace DressUp.Engine.SdlBackend;

/// <summary>
/// A rasterised glyph: coverage bytes, <see cref="Width"/> per row, placed <see cref="OffsetX"/>,
/// <see cref="OffsetY"/> pixels from the pen position on the baseline (y down).
/// </summary>
internal readonly record struct GlyphImage(int Width, int Height, int OffsetX, int OffsetY, byte[] Coverage)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;
}
