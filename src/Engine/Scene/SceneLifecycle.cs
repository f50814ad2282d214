/*
 * Compares each component's awake and live flags with the state its node and enabled flag call
 * for, and makes the callbacks that close the gap. Nodes trigger refreshes when they are attached,
 * reparented or toggled. Destroyed nodes wait in a queue until the flush, which tears them down
 * through DestroyNow and DestroyComponent.
 */
namespace DressUp.Engine;

/// <summary>Calls components' lifecycle methods as nodes join, activate, deactivate and leave a scene.</summary>
internal sealed class SceneLifecycle(Scene scene)
{
    private readonly List<Node> pendingDestroys = new();

    public void RefreshTree(Node node)
    {
        // Copies are walked because a callback may add or remove components or children, which
        // would break enumeration of the live lists.
        foreach (var component in node.Components.ToArray()) Refresh(component);
        foreach (var child in node.Children.ToArray()) RefreshTree(child);
    }

    public void Refresh(Component component)
    {
        if (component.IsDestroyed || component.Node.Scene != scene) return;
        var nodeActive = component.Node.ActiveInHierarchy;
        if (nodeActive && !component.IsAwake)
        {
            // Set before the call, so a refresh triggered inside Awake cannot run Awake again.
            component.IsAwake = true;
            Guard(component, "Awake", c => c.Awake());
        }
        // Enabled is read after Awake, so a component that disables itself there gets no OnEnable.
        var shouldBeLive = nodeActive && component.Enabled && !component.IsDestroyed;
        if (shouldBeLive && !component.IsLive)
        {
            component.IsLive = true;
            Guard(component, "OnEnable", c => c.OnEnable());
        }
        else if (!shouldBeLive && component.IsLive)
        {
            component.IsLive = false;
            Guard(component, "OnDisable", c => c.OnDisable());
        }
    }

    public void QueueDestroy(Node node) => pendingDestroys.Add(node);

    public bool HasPendingDestroys => pendingDestroys.Count > 0;

    public void FlushDestroys()
    {
        while (pendingDestroys.Count > 0)
        {
            var batch = pendingDestroys.ToArray();
            // Cleared before destroying, so nodes queued by OnDestroy go into the next round.
            pendingDestroys.Clear();
            foreach (var node in batch) node.DestroyNow();
        }
    }

    public void DestroyComponent(Component component)
    {
        if (component.IsDestroyed) return;
        if (component.IsLive)
        {
            component.IsLive = false;
            Guard(component, "OnDisable", c => c.OnDisable());
        }
        // Set after OnDisable but before OnDestroy, where starting a routine now throws.
        component.IsDestroyed = true;
        scene.Host.Routines.StopAll(component);
        if (component.IsAwake) Guard(component, "OnDestroy", c => c.OnDestroy());
        component.Node.RemoveComponent(component);
    }

    /// <summary>Runs one lifecycle call; a throwing component is logged and the others go on.</summary>
    public static void Guard(Component component, string what, Action<Component> call)
    {
        try
        {
            call(component);
        }
        catch (Exception ex)
        {
            Log.Exception($"{component.GetType().Name}.{what} on '{component.Node?.Path}'", ex);
        }
    }
}
