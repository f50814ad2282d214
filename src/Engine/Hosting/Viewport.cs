using System.Numerics;
using DressUp.Engine.Backend;

namespace DressUp.Engine;

/// <summary>
/// Where the play area sits in the window. A scene laid out for some ranges of shapes keeps its shape in any window:
/// the play area is the largest rect of an allowed aspect (width over height) centred in the window, and a backdrop
/// fills the rest, so a landscape monitor shows a centred portrait game rather than one squashed or cut off. The
/// scene sees only the play area (<see cref="GameHost.Screen"/>); everything that crosses to the window (draw list,
/// pointer, capture, text input) goes through the same offset.
/// </summary>
public sealed class Viewport
{
    private AspectRange[] ranges = [new(float.Epsilon, float.PositiveInfinity)];
    private Func<Sprite?>? backdrop;

    internal Viewport(int windowWidth, int windowHeight) => Fit(windowWidth, windowHeight);

    /// <summary>The play area in window pixels, top-left origin.</summary>
    public RectI Area { get; private set; }

    public int WindowWidth { get; private set; }
    public int WindowHeight { get; private set; }

    /// <summary>True when the play area is smaller than the window, so the backdrop shows.</summary>
    public bool HasMargin => Area.Width != WindowWidth || Area.Height != WindowHeight;

    /// <summary>
    /// Keeps the play area's aspect within <paramref name="minimum"/>..<paramref name="maximum"/>; the backdrop, asked
    /// for each frame so that one loaded late still shows, fills the window beyond it, cropped to keep its proportions.
    /// </summary>
    internal void Configure(IReadOnlyList<AspectRange> allowed, Func<Sprite?>? backdropSprite)
    {
        if (allowed.Count == 0) throw new ArgumentException("no aspect range is allowed", nameof(allowed));
        foreach (var range in allowed)
            if (!(range.Min > 0f) || range.Max < range.Min) throw new ArgumentOutOfRangeException(nameof(allowed), $"aspect range {range.Min}..{range.Max}");
        ranges = [.. allowed];
        backdrop = backdropSprite;
        Fit(WindowWidth, WindowHeight);
    }

    /// <summary>Places the play area in a window of this size; true when it moved or changed size.</summary>
    internal bool Fit(int windowWidth, int windowHeight)
    {
        WindowWidth = windowWidth;
        WindowHeight = windowHeight;
        var area = Place(windowWidth, windowHeight, ranges);
        if (area == Area) return false;
        Area = area;
        return true;
    }

    /// <summary>The largest rect of an aspect within the range, centred in the window.</summary>
    public static RectI Place(int windowWidth, int windowHeight, float minAspect, float maxAspect) =>
        Place(windowWidth, windowHeight, [new AspectRange(minAspect, maxAspect)]);

    /// <summary>
    /// The largest rect of an aspect within any of the ranges, centred in the window: a window of an allowed shape is
    /// used whole, one between two ranges gets whichever of their shapes covers more of it.
    /// </summary>
    public static RectI Place(int windowWidth, int windowHeight, IReadOnlyList<AspectRange> allowed)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return new RectI(0, 0, Math.Max(0, windowWidth), Math.Max(0, windowHeight));
        var best = allowed[0].Fit(windowWidth, windowHeight);
        for (var i = 1; i < allowed.Count; i++)
        {
            var area = allowed[i].Fit(windowWidth, windowHeight);
            if ((long)area.Width * area.Height > (long)best.Width * best.Height) best = area;
        }
        return best;
    }

    /// <summary>A screen point (play area, y up) as a window point (top-left origin, y down).</summary>
    public Vector2 ScreenToWindow(Vector2 screen) => new(screen.X + Area.X, Area.Y + Area.Height - screen.Y);

    /// <summary>A window point (top-left origin, y down) as a screen point (play area, y up).</summary>
    public Vector2 WindowToScreen(Vector2 window) => new(window.X - Area.X, Area.Y + Area.Height - window.Y);

    /// <summary>A screen rect (play area, y up) as window pixels (top-left origin, y down).</summary>
    public RectF ScreenToWindow(RectF screen) => new(screen.X + Area.X, Area.Y + Area.Height - screen.YMax, screen.Width, screen.Height);

    /// <summary>A rect of the play area with its origin at the bottom-left, as a rect of the window with its origin there.</summary>
    public RectI ScreenToWindowBottomUp(RectI area) => area with { X = area.X + Area.X, Y = area.Y + WindowHeight - Area.Y - Area.Height };

    /// <summary>
    /// The window's draw list from the scene's: the backdrop over the whole window, then the scene moved into the play
    /// area and clipped to it, so nothing laid out beyond the play area spills onto the backdrop.
    /// </summary>
    internal void Compose(DrawList scene, DrawList window)
    {
        window.Clear();
        window.ClearColor = scene.ClearColor;
        if (!HasMargin)
        {
            foreach (var c in scene.Commands) window.Add(c);
            return;
        }
        if (backdrop?.Invoke() is { } sprite)
            window.Add(DrawCommand.Quad(sprite, CoverSource(sprite), new RectF(0f, 0f, WindowWidth, WindowHeight), Color.White));
        var offset = new Vector2(Area.X, Area.Y);
        window.Add(DrawCommand.PushClip(new RectF(Area.X, Area.Y, Area.Width, Area.Height)));
        foreach (var c in scene.Commands)
            window.Add(c.Kind == DrawKind.PopClip ? c : c with { Dest = c.Dest with { X = c.Dest.X + offset.X, Y = c.Dest.Y + offset.Y }, Origin = c.Origin + offset });
        window.Add(DrawCommand.PopClip());
    }

    /// <summary>The middle part of the sprite that has the window's proportions, so the backdrop is cropped, never stretched.</summary>
    private RectF CoverSource(Sprite sprite)
    {
        var windowAspect = (float)WindowWidth / WindowHeight;
        var spriteAspect = (float)sprite.Width / sprite.Height;
        if (windowAspect > spriteAspect)
        {
            var h = sprite.Width / windowAspect;
            return new RectF(0f, (sprite.Height - h) / 2f, sprite.Width, h);
        }
        var w = sprite.Height * windowAspect;
        return new RectF((sprite.Width - w) / 2f, 0f, w, sprite.Height);
    }
}
