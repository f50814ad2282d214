namespace DressUp.Engine.SdlBackend;

/// <summary>Nested clip rectangles, each intersected with the one around it, as the whole-pixel scissor to apply.</summary>
internal sealed class ClipStack
{
    private readonly Stack<RectF> clips = new();

    /// <summary>The scissor in force: null when nothing clips.</summary>
    public RectI? Current => clips.Count > 0 ? ToPixels(clips.Peek()) : null;

    public void Push(RectF area) => clips.Push(clips.Count > 0 ? clips.Peek().Intersect(area) : area);

    /// <summary>Ends the innermost clip; an unmatched pop is ignored.</summary>
    public void Pop()
    {
        if (clips.Count > 0) clips.Pop();
    }

    public void Reset() => clips.Clear();

    // Scissors are whole pixels: keep every pixel the clip touches at least half-way.
    private static RectI ToPixels(RectF clip)
    {
        var x = (int)MathF.Round(clip.X);
        var y = (int)MathF.Round(clip.Y);
        var w = Math.Max(0, (int)MathF.Round(clip.XMax) - x);
        var h = Math.Max(0, (int)MathF.Round(clip.YMax) - y);
        return new RectI(x, y, w, h);
    }
}
