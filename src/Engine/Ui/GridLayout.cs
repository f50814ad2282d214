/*
 * Lays out a node's active children as a grid of equal cells. The preferred size and the placement
 * both take their column and row counts from one helper, so they agree for the same child count
 * and node width. Applying the layout overwrites each child's anchors, size and position.
 */
using System.Numerics;

namespace DressUp.Engine;

/// <summary>Arranges the active children in cells of one size, row by row from the top-left.</summary>
public sealed class GridLayout : Component, ILayoutController, ILayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100f, 100f);
    public Vector2 Spacing { get; set; }
    public Padding Padding { get; set; }
    public GridConstraint Constraint { get; set; }
    public int ConstraintCount { get; set; } = 2;
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    int ILayoutController.LayoutOrder => LayoutOrders.Group;

    /// <summary>
    /// A flexible grid reports the node's current width, because its column count is derived from
    /// that width; only the height follows from the children.
    /// </summary>
    public Vector2 PreferredSize
    {
        get
        {
            var count = LayoutChildren.Active(Node).Count;
            var (cols, rows) = Grid(count);
            var width = Constraint == GridConstraint.Flexible ? Node.Size.X : Padding.Horizontal + Span(cols, CellSize.X, Spacing.X);
            return new Vector2(width, Padding.Vertical + Span(rows, CellSize.Y, Spacing.Y));
        }
    }

    public void ApplyLayout()
    {
        var children = LayoutChildren.Active(Node);
        var (cols, rows) = Grid(children.Count);
        var size = Node.Size;
        var freeX = size.X - Padding.Horizontal - Span(cols, CellSize.X, Spacing.X);
        var freeY = size.Y - Padding.Vertical - Span(rows, CellSize.Y, Spacing.Y);
        var startX = Padding.Left + freeX * ChildAlignment.Horizontal();
        var startY = Padding.Top + freeY * ChildAlignment.Vertical();
        for (var i = 0; i < children.Count; i++)
        {
            var (col, row) = (i % cols, i / cols);
            LayoutChildren.PlaceTopLeft(children[i], startX + col * (CellSize.X + Spacing.X), startY + row * (CellSize.Y + Spacing.Y), CellSize);
        }
    }

    private (int Cols, int Rows) Grid(int count)
    {
        // Flexible example: inner width 320, cells of 100 and spacing 10 give (320 + 10) / 110 = 3
        // columns; the added spacing makes up for the last column having no gap after it.
        int cols = Constraint switch
        {
            GridConstraint.FixedColumnCount => Math.Max(1, ConstraintCount),
            GridConstraint.FixedRowCount => Math.Max(1, (int)Math.Ceiling(count / (double)Math.Max(1, ConstraintCount))),
            _ => Math.Max(1, (int)MathF.Floor((Node.Size.X - Padding.Horizontal + Spacing.X) / Math.Max(1e-3f, CellSize.X + Spacing.X))),
        };
        var rows = count == 0 ? 0 : (int)Math.Ceiling(count / (double)cols);
        // Capping columns at the child count aligns only the cells in use; the minimum of 1 keeps
        // the column count a valid divisor.
        return (Math.Min(cols, Math.Max(count, 1)), rows);
    }

    private static float Span(int n, float cell, float spacing) => n <= 0 ? 0f : n * cell + (n - 1) * spacing;
}
