using System.Numerics;
using DressUp.Engine;
using QF;

/// <summary>
/// Scales its node uniformly so that it fits inside a room (its parent, or another node of the same parent,
/// on whose centre it then sits), up to <see cref="MaxScale"/>. Screens laid out for a tall phone keep their
/// proportions in a wide window, where the canvas follows the width and is less tall. The fit is worked out
/// again only when the room changes size.
/// </summary>
public sealed class ScaleToFit : Component
{
    public float MaxScale { get; set; } = 1f;

    /// <summary>Canvas units kept free around the node inside the room, on each axis.</summary>
    public Vector2 Margin { get; set; }

    /// <summary>The room; the parent when not set.</summary>
    public Node? Room { get; set; }

    /// <summary>What <see cref="MaxScale"/> and <see cref="Margin"/> are in the wide layout, when they differ there.</summary>
    public (float MaxScale, Vector2 Margin)? Wide { get; set; }

    private Vector2 fittedRoom = new(-1f, -1f);
    private float fittedMax = -1f;

    protected override void Update()
    {
        var room = Room ?? Node.Parent;
        if (room is null) return;
        var (maxScale, margin) = Wide is { } wide && Node.Scene?.Layout == GameLanuch.WideLayout ? wide : (MaxScale, Margin);
        var space = room.Size - margin;
        // A room smaller than the margin would scale the node to nothing; it fills the room instead.
        if (space.X <= 0f || space.Y <= 0f) space = room.Size;
        if (space == fittedRoom && maxScale == fittedMax) return;
        fittedRoom = space;
        fittedMax = maxScale;
        var own = Node.Size;
        if (own.X <= 0f || own.Y <= 0f) return;
        var scale = MathF.Max(0f, MathF.Min(maxScale, MathF.Min(space.X / own.X, space.Y / own.Y)));
        Node.LocalScale = new Vector3(scale, scale, 1f);
        if (room != Node.Parent) Node.LocalPosition = room.LocalPosition;
    }

    protected override void OnCloned(CloneMap map)
    {
        Room = map.Map(Room);
        fittedRoom = new Vector2(-1f, -1f);
        fittedMax = -1f;
    }
}
