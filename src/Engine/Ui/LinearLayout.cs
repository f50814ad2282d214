/*
 * Stacks a node's active children along an axis chosen by the subclass. Sizes are split into
 * "along" and "across" parts, so one set of sums serves both directions. Placement takes the free
 * space from the preferred size, turns it into a starting offset through the alignment, then
 * advances a cursor child by child.
 */
using System.Numerics;

namespace DressUp.Engine;

/// <summary>Stacks the active children along one axis at their own sizes, with spacing and padding.</summary>
public abstract class LinearLayout : Component, ILayoutController, ILayoutGroup
{
    public float Spacing { get; set; }
    public Padding Padding { get; set; }
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;
    /// <summary>Stretches each child across the other axis to fill the padded rect.</summary>
    public bool StretchChildren { get; set; }

    protected abstract bool IsHorizontal { get; }

    int ILayoutController.LayoutOrder => LayoutOrders.Group;

    public Vector2 PreferredSize
    {
        get
        {
            var children = LayoutChildren.Active(Node);
            // Gaps lie only between children, so n children have n - 1; the Max keeps an empty
            // group from subtracting one.
            var along = children.Sum(c => Along(c.Size)) + Math.Max(0, children.Count - 1) * Spacing;
            var across = children.Count == 0 ? 0f : children.Max(c => Across(c.Size));
            return IsHorizontal
                ? new Vector2(along + Padding.Horizontal, across + Padding.Vertical)
                : new Vector2(across + Padding.Horizontal, along + Padding.Vertical);
        }
    }

    public void ApplyLayout()
    {
        var children = LayoutChildren.Active(Node);
        var size = Node.Size;
        var innerAcross = IsHorizontal ? size.Y - Padding.Vertical : size.X - Padding.Horizontal;
        var preferred = PreferredSize;
        // Goes negative when the children overflow. Example: width 400, children of 100 and 50,
        // spacing 10 and no padding leave 240 free, so a fraction of 0.5 starts the row at 120.
        var free = IsHorizontal ? size.X - preferred.X : size.Y - preferred.Y;
        var alongFraction = IsHorizontal ? ChildAlignment.Horizontal() : ChildAlignment.Vertical();
        var acrossFraction = IsHorizontal ? ChildAlignment.Vertical() : ChildAlignment.Horizontal();
        var cursor = (IsHorizontal ? Padding.Left : Padding.Top) + free * alongFraction;
        foreach (var child in children)
        {
            var childSize = child.Size;
            // Only the across size changes, so the free space computed above stays valid, and the
            // across offset below becomes zero.
            if (StretchChildren) childSize = IsHorizontal ? childSize with { Y = innerAcross } : childSize with { X = innerAcross };
            var offsetAcross = (innerAcross - Across(childSize)) * acrossFraction;
            if (IsHorizontal) LayoutChildren.PlaceTopLeft(child, cursor, Padding.Top + offsetAcross, childSize);
            else LayoutChildren.PlaceTopLeft(child, Padding.Left + offsetAcross, cursor, childSize);
            cursor += Along(childSize) + Spacing;
        }
    }

    private float Along(Vector2 v) => IsHorizontal ? v.X : v.Y;
    private float Across(Vector2 v) => IsHorizontal ? v.Y : v.X;
}
