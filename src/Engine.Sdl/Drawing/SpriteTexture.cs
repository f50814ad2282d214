namespace DressUp.Engine.SdlBackend;

/// <summary>A sprite's texture, uploaded reduced by <see cref="Divisor"/> on each side to <see cref="Width"/> × <see cref="Height"/> texels.</summary>
internal readonly record struct SpriteTexture(nint Handle, int Divisor, int Width, int Height)
{
    /// <summary>A rectangle in sprite pixels as normalised texture coordinates (u0, v0, u1, v1).</summary>
    public (float U0, float V0, float U1, float V1) Uv(RectF source)
    {
        float width = Width * Divisor, height = Height * Divisor;
        return (source.X / width, source.Y / height, source.XMax / width, source.YMax / height);
    }
}
