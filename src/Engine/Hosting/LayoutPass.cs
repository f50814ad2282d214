namespace DressUp.Engine;

/// <summary>
/// Runs the layout controllers of active nodes: first the size fitters, children before parents (a parent's
/// size may follow its children), then the groups and scroll views, parents before children (a child's
/// inside follows the size its parent gave it).
/// </summary>
internal static class LayoutPass
{
    public static void Run(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray()) Fit(root);
        foreach (var root in scene.Roots.ToArray()) Arrange(root);
    }

    private static void Fit(Node node)
    {
        if (!node.ActiveSelf) return;
        foreach (var child in node.Children.ToArray()) Fit(child);
        foreach (var c in Controllers(node))
            if (c.LayoutOrder == LayoutOrders.Fitter) Apply(c);
    }

    private static void Arrange(Node node)
    {
        if (!node.ActiveSelf) return;
        foreach (var c in Controllers(node).OrderBy(c => c.LayoutOrder))
            if (c.LayoutOrder != LayoutOrders.Fitter) Apply(c);
        foreach (var child in node.Children.ToArray()) Arrange(child);
    }

    private static List<ILayoutController> Controllers(Node node)
    {
        var list = new List<ILayoutController>();
        foreach (var c in node.Components)
            if (c is ILayoutController lc && c.IsActiveAndEnabled) list.Add(lc);
        return list;
    }

    private static void Apply(ILayoutController controller)
    {
        try
        {
            controller.ApplyLayout();
        }
        catch (Exception ex)
        {
            Log.Exception($"layout of {controller.GetType().Name}", ex);
        }
    }
}
