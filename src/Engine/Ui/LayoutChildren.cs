using System.Numerics;

namespace DressUp.Engine;

internal static class LayoutChildren
{
    /// <summary>The children a layout group arranges: the active ones, in sibling order.</summary>
    public static List<Node> Active(Node node)
    {
        var list = new List<Node>();
        foreach (var child in node.Children)
            if (child.ActiveSelf && !child.IsDestroyPending) list.Add(child);
        return list;
    }

    /// <summary>Places a child of <paramref name="size"/> with its top-left corner at (x, -y) from the parent's top-left.</summary>
    public static void PlaceTopLeft(Node child, float x, float y, Vector2 size)
    {
        var topLeft = new Vector2(0f, 1f);
        child.AnchorMin = topLeft;
        child.AnchorMax = topLeft;
        child.SizeDelta = size;
        child.AnchoredPosition = new Vector2(x + child.Pivot.X * size.X, -(y + (1f - child.Pivot.Y) * size.Y));
    }
}
