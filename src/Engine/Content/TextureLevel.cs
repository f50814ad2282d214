namespace DressUp.Engine;

/// <summary>
/// How far a sprite's texture can be reduced and still show every pixel it is drawn with. Sprite art is
/// drawn well below its pixel size on a phone-sized window, so the texels past that are memory nobody sees;
/// a reduction by a power of two keeps texel edges on source pixel edges, so source rectangles scale exactly.
/// </summary>
public static class TextureLevel
{
    /// <summary>A sprite shorter than this on a side costs too little texture memory to be worth reducing.</summary>
    public const int SmallSide = 64;

    /// <summary>
    /// How many times larger a drawn quad is than the sprite pixels it samples, the larger of the two axes.
    /// Infinite when a source of no width is stretched over some, since then exact texels are wanted.
    /// </summary>
    public static float DrawScale(RectF source, RectF dest) =>
        Math.Max(AxisScale(source.Width, dest.Width), AxisScale(source.Height, dest.Height));

    /// <summary>
    /// The largest reduction (1, 2, 4, ...) whose texture is still at least as large as the sprite is drawn at
    /// <paramref name="scale"/>, with at least one texel on each side. Small sprites (see <see cref="SmallSide"/>)
    /// and sprites whose pixels cannot be decoded again keep their full size.
    /// </summary>
    public static int Divisor(Sprite sprite, float scale)
    {
        var shorter = Math.Min(sprite.Width, sprite.Height);
        if (!sprite.CanReleasePixels || shorter < SmallSide || !(scale < 1f)) return 1;
        var divisor = 1;
        while (divisor * 2 * scale <= 1f && divisor * 2 <= shorter)
            divisor *= 2;
        return divisor;
    }

    /// <summary>A side of <paramref name="side"/> pixels after a reduction; a partial last block still makes a texel.</summary>
    public static int ReducedSide(int side, int divisor) => (side + divisor - 1) / divisor;

    private static float AxisScale(float source, float dest)
    {
        var drawn = Math.Abs(dest);
        if (drawn == 0f) return 0f;
        var scale = drawn / Math.Abs(source);
        return float.IsNaN(scale) ? float.PositiveInfinity : scale;
    }
}
