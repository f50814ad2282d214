using System.Numerics;

namespace DressUp.Engine;

/// <summary>
/// The cells of its node's <see cref="GridLayout"/> or <see cref="VirtualGrid"/> while the scene is shown in one named
/// layout (<see cref="Scene.Layout"/>): a grid of another shape for the same cells. Leaving the layout puts back the
/// grid's own. A virtual grid takes <c>FixedColumnCount</c> as its column count and any other constraint as "as many
/// columns as fit".
/// </summary>
public sealed class GridVariant : Component, ILayoutVariant
{
    public string Layout { get; set; } = "";
    public Vector2 CellSize { get; set; } = new(100f, 100f);
    public Vector2 Spacing { get; set; }
    public Padding Padding { get; set; }
    public GridConstraint Constraint { get; set; }
    public int ConstraintCount { get; set; } = 2;

    private Shape? outside;

    void ILayoutVariant.Follow(string sceneLayout)
    {
        var wanted = sceneLayout == Layout;
        if (wanted == outside is not null) return;
        if (wanted)
        {
            outside = Shape.Of(Node);
            new Shape(CellSize, Spacing, Padding, Constraint, ConstraintCount).Put(Node);
        }
        else
        {
            outside!.Value.Put(Node);
            outside = null;
        }
        MarkDirty();
    }

    private readonly record struct Shape(Vector2 CellSize, Vector2 Spacing, Padding Padding, GridConstraint Constraint, int ConstraintCount)
    {
        public static Shape Of(Node node) => node.GetComponent<VirtualGrid>() is { } v
            ? new(v.CellSize, v.Spacing, v.Padding, v.Columns > 0 ? GridConstraint.FixedColumnCount : GridConstraint.Flexible, v.Columns)
            : node.GetComponent<GridLayout>() is { } g
                ? new(g.CellSize, g.Spacing, g.Padding, g.Constraint, g.ConstraintCount)
                : default;

        public void Put(Node node)
        {
            if (node.GetComponent<GridLayout>() is { } g)
            {
                (g.CellSize, g.Spacing, g.Padding, g.Constraint, g.ConstraintCount) = (CellSize, Spacing, Padding, Constraint, ConstraintCount);
            }
            if (node.GetComponent<VirtualGrid>() is { } v)
            {
                (v.CellSize, v.Spacing, v.Padding) = (CellSize, Spacing, Padding);
                v.Columns = Constraint == GridConstraint.FixedColumnCount ? ConstraintCount : 0;
            }
        }
    }
}
