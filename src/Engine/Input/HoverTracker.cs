using System.Numerics;
using DressUp.Engine.Backend;

namespace DressUp.Engine;

/// <summary>
/// Follows the mouse whether or not a button is held: the nearest node with hover handlers under it gets enter when
/// the pointer comes and exit when it goes (exit first), and the nearest cursor source under it picks the cursor.
/// Fingers have no hover. It works on the graphics drawn last frame, so a panel that opens under a still pointer
/// takes the hover in the frame after it is first drawn.
/// </summary>
internal sealed class HoverTracker(Func<Vector2, Node?> raycast)
{
    private Vector2? pointer;

    /// <summary>The node whose hover handlers last heard enter, or null.</summary>
    public Node? Hovered { get; private set; }

    public CursorShape Cursor { get; private set; } = CursorShape.Arrow;

    /// <summary>True while the mouse is over the window and it has focus.</summary>
    public bool HasPointer => pointer is not null;

    public void MoveTo(Vector2 position)
    {
        pointer = position;
        Refresh();
    }

    /// <summary>The mouse left the window, or the window lost focus: nothing is hovered until it moves again.</summary>
    public void Leave()
    {
        pointer = null;
        Cursor = CursorShape.Arrow;
        SetHovered(null, null, Vector2.Zero);
    }

    /// <summary>Looks again under a pointer that may not have moved, since what was drawn under it may have.</summary>
    public void Refresh()
    {
        if (pointer is not { } at) return;
        var target = raycast(at);
        Cursor = CursorOf(target);
        SetHovered(FindHoverNode(target), target, at);
    }

    private void SetHovered(Node? node, Node? target, Vector2 at)
    {
        if (node == Hovered) return;
        var left = Hovered;
        Hovered = node;
        var e = new PointerEventData { PointerId = InputEvent.MousePointerId, Position = at, PressPosition = at, CurrentTarget = target };
        if (left is not null) HandlerSearch.SendTo<IPointerExitHandler>(left, h => h.OnPointerExit(e));
        if (node is not null) HandlerSearch.SendTo<IPointerEnterHandler>(node, h => h.OnPointerEnter(e));
    }

    private static Node? FindHoverNode(Node? target)
    {
        for (var n = target; n is not null; n = n.Parent)
            foreach (var c in n.Components)
                if (c is IPointerEnterHandler or IPointerExitHandler && c.IsActiveAndEnabled) return n;
        return null;
    }

    private static CursorShape CursorOf(Node? target)
    {
        for (var n = target; n is not null; n = n.Parent)
            foreach (var c in n.Components)
                if (c is IPointerCursor source && c.IsActiveAndEnabled) return source.Cursor;
        return CursorShape.Arrow;
    }
}
