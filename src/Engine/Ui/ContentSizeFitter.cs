namespace DressUp.Engine;

public enum FitMode
{
    Unconstrained,
    PreferredSize,
}

/// <summary>Sizes its node to what the layout group (or text) on the same node needs, on the axes asked for.</summary>
public sealed class ContentSizeFitter : Component, ILayoutController
{
    public FitMode HorizontalFit { get; set; }
    public FitMode VerticalFit { get; set; }

    int ILayoutController.LayoutOrder => LayoutOrders.Fitter;

    public void ApplyLayout()
    {
        System.Numerics.Vector2? preferred = Node.GetComponent<ILayoutGroup>() is { } group ? group.PreferredSize
            : Node.GetComponent<Text>() is { } text ? text.PreferredSize(Host.TextMeasurer) : null;
        if (preferred is not { } p) return;
        var size = Node.Size;
        if (HorizontalFit == FitMode.PreferredSize) size.X = p.X;
        if (VerticalFit == FitMode.PreferredSize) size.Y = p.Y;
        Node.SetSize(size);
    }
}
