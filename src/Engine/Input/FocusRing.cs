using DressUp.Engine.Backend;

namespace DressUp.Engine;

/// <summary>
/// The ring around the control with the keyboard focus: a dark band outside a light one, so one of the two stands
/// out at well over 4.5:1 against any backdrop, light or dark.
/// </summary>
internal static class FocusRing
{
    public const float OuterWidth = 4f;
    public const float InnerWidth = 3f;
    /// <summary>The ring stands this far outside the control, so it does not cover the control's own edge.</summary>
    public const float Gap = 2f;
    public static readonly Color Outer = new(0.12f, 0.07f, 0.16f);
    public static readonly Color Inner = Color.White;

    /// <summary>Adds the ring around <paramref name="screen"/> (screen space, y up) to a list drawn <paramref name="screenHeight"/> pixels high.</summary>
    public static void AddTo(DrawList list, RectF screen, float screenHeight)
    {
        var window = new RectF(screen.X, screenHeight - screen.YMax, screen.Width, screen.Height);
        var inner = Grow(window, Gap);
        Frame(list, Grow(inner, InnerWidth), OuterWidth, Outer);
        Frame(list, inner, InnerWidth, Inner);
    }

    private static RectF Grow(RectF r, float by) => new(r.X - by, r.Y - by, r.Width + 2f * by, r.Height + 2f * by);

    /// <summary>Four bands of <paramref name="width"/> just outside <paramref name="r"/>.</summary>
    private static void Frame(DrawList list, RectF r, float width, Color colour)
    {
        Band(list, new RectF(r.X - width, r.Y - width, r.Width + 2f * width, width), colour);
        Band(list, new RectF(r.X - width, r.YMax, r.Width + 2f * width, width), colour);
        Band(list, new RectF(r.X - width, r.Y, width, r.Height), colour);
        Band(list, new RectF(r.XMax, r.Y, width, r.Height), colour);
    }

    private static void Band(DrawList list, RectF dest, Color colour) => list.Add(DrawCommand.Quad(null, default, dest, colour));
}
