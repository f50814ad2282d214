using System.Numerics;
using DressUp.Engine.Backend;

namespace DressUp.Engine;

/// <summary>Where a node draws: its screen placement, the inherited alpha, and the list to add commands to.</summary>
public sealed class DrawContext
{
    internal DrawContext(DrawList list, ITextMeasurer measurer, float screenHeight)
    {
        List = list;
        Measurer = measurer;
        ScreenHeight = screenHeight;
    }

    public DrawList List { get; }
    public ITextMeasurer Measurer { get; }
    public float ScreenHeight { get; }
    public ScreenPlacement Placement { get; internal set; }
    /// <summary>Alpha of the canvas groups above, multiplied.</summary>
    public float Alpha { get; internal set; } = 1f;
    public RectF Clip { get; internal set; }

    /// <summary>A quad for a rect in the node's own space (y up), turned into window pixels (y down).</summary>
    public void Quad(Sprite? sprite, RectF source, RectF local, Color tint)
    {
        var p = Placement;
        var scaled = new RectF(p.Pivot.X + local.X * p.Scale.X, p.Pivot.Y + local.Y * p.Scale.Y, local.Width * p.Scale.X, local.Height * p.Scale.Y);
        var dest = ToWindow(Normalise(scaled));
        var origin = new Vector2(p.Pivot.X, ScreenHeight - p.Pivot.Y);
        List.Add(DrawCommand.Quad(sprite, source, dest, tint, -p.Rotation, origin));
    }

    /// <summary>A screen rect (pixels, y up) as a window rect (pixels, y down).</summary>
    public RectF ToWindow(RectF screen) => new(screen.X, ScreenHeight - screen.YMax, screen.Width, screen.Height);

    private static RectF Normalise(RectF r) => new(
        r.Width < 0 ? r.X + r.Width : r.X, r.Height < 0 ? r.Y + r.Height : r.Y, MathF.Abs(r.Width), MathF.Abs(r.Height));
}
