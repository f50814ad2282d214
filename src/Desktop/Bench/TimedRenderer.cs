using System.Diagnostics;
using System.Numerics;
using DressUp.Engine;
using DressUp.Engine.Backend;

namespace DressUp.Desktop.Bench;

/// <summary>The real renderer, timed: a frame's time minus its render time is the engine's and the game's share.</summary>
public sealed class TimedRenderer(IRenderer real) : IRenderer
{
    /// <summary>The renderer itself, for replaying a draw list without the timing around it.</summary>
    public IRenderer Real => real;

    /// <summary>Milliseconds spent rendering since the last <see cref="TakeRenderMs"/>.</summary>
    private double renderMs;

    public double TakeRenderMs()
    {
        var ms = renderMs;
        renderMs = 0;
        return ms;
    }

    /// <summary>Frames presented so far.</summary>
    public long Renders { get; private set; }

    public void Render(DrawList list)
    {
        Renders++;
        var start = Stopwatch.GetTimestamp();
        real.Render(list);
        renderMs += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public Vector2 MeasureText(string text, float fontSize) => real.MeasureText(text, fontSize);
    public byte[]? Capture(DrawList list, RectI area) => real.Capture(list, area);
    public byte[]? RenderOffscreen(DrawList list, int width, int height) => real.RenderOffscreen(list, width, height);
    public void ReleaseUnused(Func<Sprite, bool> isInUse) => real.ReleaseUnused(isInUse);
}
