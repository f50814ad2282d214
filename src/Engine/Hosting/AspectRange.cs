namespace DressUp.Engine;

/// <summary>A range of play-area shapes (width over height) that a scene is laid out for.</summary>
public readonly record struct AspectRange(float Min, float Max)
{
    public bool Contains(float aspect) => aspect >= Min && aspect <= Max;

    /// <summary>The largest rect of an aspect in this range that fits a window of this size, centred in it.</summary>
    public RectI Fit(int windowWidth, int windowHeight)
    {
        var aspect = (float)windowWidth / windowHeight;
        var (width, height) = aspect > Max
            ? ((int)MathF.Round(windowHeight * Max), windowHeight)
            : aspect < Min
                ? (windowWidth, (int)MathF.Round(windowWidth / Min))
                : (windowWidth, windowHeight);
        return new RectI((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }
}
