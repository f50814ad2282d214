using System.Numerics;

namespace DressUp.Engine;

/// <summary>
/// Where its node goes, and whether it shows, while the scene is shown in one named layout (<see cref="Scene.Layout"/>).
/// Only the fields it sets change; what they were is put back when the scene leaves that layout, so one tree of nodes
/// (and whatever state it holds: a scroll position, a drag, the open tab) serves every layout.
/// </summary>
public sealed class LayoutVariant : Component, ILayoutVariant
{
    /// <summary>The layout this variant is for.</summary>
    public string Layout { get; set; } = "";
    public Vector2? AnchorMin { get; set; }
    public Vector2? AnchorMax { get; set; }
    public Vector2? Pivot { get; set; }
    public Vector2? Position { get; set; }
    public Vector2? Size { get; set; }
    public bool? Active { get; set; }

    /// <summary>The node's own values of the fields this variant sets, kept while the variant is applied.</summary>
    private Placement? outside;

    public bool IsApplied => outside is not null;

    /// <summary>Applies the variant when <paramref name="sceneLayout"/> is its layout, and takes it back otherwise.</summary>
    void ILayoutVariant.Follow(string sceneLayout)
    {
        var wanted = sceneLayout == Layout;
        if (wanted == IsApplied) return;
        var node = Node;
        if (wanted)
        {
            outside = new Placement(node.AnchorMin, node.AnchorMax, node.Pivot, node.AnchoredPosition, node.SizeDelta, node.ActiveSelf);
            Put(new Placement(AnchorMin ?? node.AnchorMin, AnchorMax ?? node.AnchorMax, Pivot ?? node.Pivot,
                Position ?? node.AnchoredPosition, Size ?? node.SizeDelta, Active ?? node.ActiveSelf));
            return;
        }
        var own = outside!.Value;
        outside = null;
        Put(own);
    }

    private void Put(Placement p)
    {
        var node = Node;
        if (AnchorMin is not null) node.AnchorMin = p.AnchorMin;
        if (AnchorMax is not null) node.AnchorMax = p.AnchorMax;
        if (Pivot is not null) node.Pivot = p.Pivot;
        if (Position is not null) node.AnchoredPosition = p.Position;
        if (Size is not null) node.SizeDelta = p.Size;
        if (Active is not null) node.SetActive(p.Active);
    }

    private readonly record struct Placement(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 Size, bool Active);
}
