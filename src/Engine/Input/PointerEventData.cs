using System.Numerics;

namespace DressUp.Engine;

/// <summary>What a pointer handler is told: where the pointer is (screen pixels, y up) and how it got there.</summary>
public sealed class PointerEventData
{
    public int PointerId { get; init; }
    public Vector2 Position { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    /// <summary>The front-most graphic's node under the pointer when it went down.</summary>
    public Node? PressTarget { get; internal set; }
    /// <summary>The front-most graphic's node under the pointer now.</summary>
    public Node? CurrentTarget { get; internal set; }
    public bool IsDragging { get; internal set; }
    public float Wheel { get; internal set; }
}
