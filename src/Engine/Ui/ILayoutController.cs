namespace DressUp.Engine;

/// <summary>A component that arranges or sizes nodes in the frame's layout pass, children's before parents'.</summary>
public interface ILayoutController
{
    /// <summary>Order among controllers of one node: fitters size first, groups place next, scroll views clamp last.</summary>
    int LayoutOrder { get; }
    void ApplyLayout();
}

/// <summary>A layout group that knows the size its children need.</summary>
public interface ILayoutGroup
{
    System.Numerics.Vector2 PreferredSize { get; }
}

internal static class LayoutOrders
{
    public const int Fitter = 0;
    public const int Group = 1;
    public const int ScrollClamp = 2;
}
