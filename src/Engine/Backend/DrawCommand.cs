using System.Numerics;

namespace DressUp.Engine.Backend;

public enum DrawKind
{
    /// <summary>A textured quad: <see cref="DrawCommand.Sprite"/> (null draws a solid quad).</summary>
    Quad,
    /// <summary>One laid-out line of text with its top-left at <see cref="DrawCommand.Dest"/>'s origin.</summary>
    Text,
    /// <summary>Start clipping to <see cref="DrawCommand.Dest"/> (intersected with the clip already active).</summary>
    PushClip,
    /// <summary>End the innermost clip.</summary>
    PopClip,
}

/// <summary>
/// One entry of a frame's draw list. Coordinates are window pixels with the origin at the top-left and
/// y down, which is what the renderer draws in; the engine converts from its own y-up screen space.
/// </summary>
public readonly record struct DrawCommand
{
    public DrawKind Kind { get; init; }
    public Sprite? Sprite { get; init; }
    /// <summary>Source rectangle in sprite pixels (y down from the sprite's top row).</summary>
    public RectF Source { get; init; }
    /// <summary>Destination rectangle in window pixels before rotation; for clips the clip area.</summary>
    public RectF Dest { get; init; }
    /// <summary>Rotation in degrees, clockwise on screen, about <see cref="Origin"/> (window pixels).</summary>
    public float Rotation { get; init; }
    public Vector2 Origin { get; init; }
    public Color Tint { get; init; }
    public string? Text { get; init; }
    /// <summary>Font size in window pixels.</summary>
    public float FontSize { get; init; }

    public static DrawCommand Quad(Sprite? sprite, RectF source, RectF dest, Color tint, float rotation = 0f, Vector2 origin = default) =>
        new() { Kind = DrawKind.Quad, Sprite = sprite, Source = source, Dest = dest, Tint = tint, Rotation = rotation, Origin = origin };

    public static DrawCommand TextLine(string text, Vector2 topLeft, float fontSize, Color color) =>
        new() { Kind = DrawKind.Text, Text = text, Dest = new RectF(topLeft.X, topLeft.Y, 0, fontSize), FontSize = fontSize, Tint = color };

    public static DrawCommand PushClip(RectF area) => new() { Kind = DrawKind.PushClip, Dest = area };

    public static DrawCommand PopClip() => new() { Kind = DrawKind.PopClip };
}
