using Raylib_cs;

namespace DressUp.Engine.RaylibBackend;

/// <summary>Nested clip rectangles, each intersected with the one around it, applied as a scissor.</summary>
internal sealed class ClipStack
{
    private readonly Stack<RectF> clips = new();

    public void Push(RectF area)
    {
        var clip = clips.Count > 0 ? clips.Peek().Intersect(area) : area;
        clips.Push(clip);
        Apply(clip);
    }

    public void Pop()
    {
        if (clips.Count == 0) return;
        clips.Pop();
        if (clips.Count > 0) Apply(clips.Peek());
        else Raylib.EndScissorMode();
    }

    public void Reset()
    {
        if (clips.Count > 0) Raylib.EndScissorMode();
        clips.Clear();
    }

    private static void Apply(RectF clip)
    {
        // Scissors are whole pixels: keep every pixel the clip touches at least half-way.
        var x = (int)MathF.Round(clip.X);
        var y = (int)MathF.Round(clip.Y);
        var w = Math.Max(0, (int)MathF.Round(clip.XMax) - x);
        var h = Math.Max(0, (int)MathF.Round(clip.YMax) - y);
        Raylib.BeginScissorMode(x, y, w, h);
    }
}
