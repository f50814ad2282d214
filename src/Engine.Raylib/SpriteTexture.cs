using Raylib_cs;

namespace DressUp.Engine.RaylibBackend;

/// <summary>A sprite's texture, uploaded reduced by <see cref="Divisor"/> on each side.</summary>
internal readonly record struct SpriteTexture(Texture2D Texture, int Divisor)
{
    /// <summary>A rectangle in sprite pixels, in this texture's texels.</summary>
    public Rectangle Source(RectF source) =>
        new(source.X / Divisor, source.Y / Divisor, source.Width / Divisor, source.Height / Divisor);
}
