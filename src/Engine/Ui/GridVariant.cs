using System.Numerics;

namespace DressUp.Engine;

/// <summary>
/// The cells of its node's <see cref="GridLayout"/> while the scene is shown in one named layout
/// (<see cref="Scene.Layout"/>): a grid of another shape for the same cells. Leaving the layout puts back the grid's own.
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
        if (Node.GetComponent<GridLayout>() is not { } grid) return;
        var wanted = sceneLayout == Layout;
        if (wanted == outside is not null) return;
        if (wanted)
        {
            outside = Shape.Of(grid);
            new Shape(CellSize, Spacing, Padding, Constraint, ConstraintCount).Put(grid);
        }
        else
        {
            outside!.Value.Put(grid);
            outside = null;
        }
        MarkDirty();
    }

    private readonly record struct Shape(Vector2 CellSize, Vector2 Spacing, Padding Padding, GridConstraint Constraint, int ConstraintCount)
    {
        public static Shape Of(GridLayout g) => new(g.CellSize, g.Spacing, g.Padding, g.Constraint, g.ConstraintCount);

        public void Put(GridLayout g)
        {
            g.CellSize = CellSize;
            g.Spacing = Spacing;
            g.Padding = Padding;
            g.Constraint = Constraint;
            g.ConstraintCount = ConstraintCount;
        }
    }
}
