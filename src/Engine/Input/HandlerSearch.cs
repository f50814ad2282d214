namespace DressUp.Engine;

/// <summary>How pointer events find the components that take them: the nearest node up the tree with a live one.</summary>
internal static class HandlerSearch
{
    /// <summary>Sends to every live handler on the nearest node from <paramref name="target"/> up that has one.</summary>
    public static Node? Send<T>(Node? target, Action<T> send) where T : class
    {
        var node = FindHandler<T>(target);
        if (node is null) return null;
        SendTo(node, send);
        return node;
    }

    public static void SendTo<T>(Node node, Action<T> send) where T : class
    {
        foreach (var h in Handlers<T>(node)) Guard(() => send(h));
    }

    public static Node? FindHandler<T>(Node? target) where T : class
    {
        for (var n = target; n is not null; n = n.Parent)
            foreach (var c in n.Components)
                if (c is T && c.IsActiveAndEnabled) return n;
        return null;
    }

    /// <summary>The live handlers on one node, taken before any is called, so a handler that adds or removes components changes nothing this time.</summary>
    public static List<T> Handlers<T>(Node node) where T : class
    {
        var list = new List<T>();
        foreach (var c in node.Components)
            if (c is T t && c.IsActiveAndEnabled) list.Add(t);
        return list;
    }

    /// <summary>A handler that throws is logged, and the other handlers and the frame go on.</summary>
    public static void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception ex)
        {
            Log.Exception("pointer event handler", ex);
        }
    }
}
