namespace DressUp.Engine.SdlBackend;

/// <summary>
/// The first size of a window on a display that scales its contents: the designed size times the display's scale,
/// so a game made for a 1× screen is not drawn at half size on a 2× one, shrunk (keeping its shape) to the part of
/// the display a window may use.
/// </summary>
public static class DisplayScaleSize
{
    /// <summary>The share of the usable area's height (and width) a first window takes at most.</summary>
    public const float MaxShareOfDisplay = 0.9f;

    /// <param name="scale">The display's content scale (1 on a plain screen); nonsense values count as 1.</param>
    /// <param name="usableWidth">The usable area of the display, in the same units as the size; 0 when unknown.</param>
    public static (int Width, int Height) For(int width, int height, float scale, int usableWidth, int usableHeight)
    {
        if (!(scale > 0f) || float.IsInfinity(scale)) scale = 1f;
        var (w, h) = (width * scale, height * scale);
        if (usableWidth > 0 && usableHeight > 0)
        {
            var fit = MathF.Min(1f, MathF.Min(usableWidth * MaxShareOfDisplay / w, usableHeight * MaxShareOfDisplay / h));
            (w, h) = (w * fit, h * fit);
        }
        return (Math.Max(1, (int)MathF.Round(w)), Math.Max(1, (int)MathF.Round(h)));
    }
}
