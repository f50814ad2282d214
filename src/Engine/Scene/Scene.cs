using System.Numerics;

namespace DressUp.Engine;

/// <summary>The root nodes the host runs and draws, in order, and the way templates and nodes are instantiated into it.</summary>
public sealed class Scene
{
    private bool dirty = true;
    private string layout = "";

    internal Scene(GameHost host)
    {
        Host = host;
        Lifecycle = new SceneLifecycle(this);
    }

    public GameHost Host { get; }
    public IReadOnlyList<Node> Roots => RootList;
    internal List<Node> RootList { get; } = new();
    internal SceneLifecycle Lifecycle { get; }
    internal Vector2 ScreenSize => new(Host.Screen.Width, Host.Screen.Height);

    /// <summary>
    /// The layout the scene is shown in, "" for the one its templates are drawn for. Setting it applies every
    /// <see cref="LayoutVariant"/> in the scene, active or not, then tells every <see cref="ILayoutSwitchHandler"/>,
    /// all before the next layout pass, so no frame shows the scene half in one layout and half in the other.
    /// </summary>
    public string Layout
    {
        get => layout;
        set
        {
            if (value == layout) return;
            var handlers = RootList.SelectMany(root => root.GetComponentsInChildren<ILayoutSwitchHandler>(includeInactive: true)).ToList();
            var from = layout;
            foreach (var handler in handlers)
                SceneLifecycle.Guard((Component)handler, nameof(ILayoutSwitchHandler.OnLayoutSwitching), _ => handler.OnLayoutSwitching(from));
            layout = value;
            foreach (var root in RootList.ToArray()) FollowLayout(root);
            LayoutPass.Run(this);
            foreach (var handler in handlers)
                SceneLifecycle.Guard((Component)handler, nameof(ILayoutSwitchHandler.OnLayoutSwitched), _ => handler.OnLayoutSwitched(value));
            MarkDirty();
        }
    }

    private void FollowLayout(Node subtree)
    {
        foreach (var variant in subtree.GetComponentsInChildren<ILayoutVariant>(includeInactive: true)) variant.Follow(layout);
    }

    /// <summary>True when something that is drawn changed since the last draw.</summary>
    public bool IsDirty => dirty;

    internal void MarkDirty() => dirty = true;

    internal void ClearDirty() => dirty = false;

    /// <summary>A new node under <paramref name="parent"/>, or a new root when null.</summary>
    public Node CreateNode(string name, Node? parent = null)
    {
        var node = new Node(name);
        if (parent is null) node.AttachAsRoot(this);
        else node.SetParent(parent);
        return node;
    }

    /// <summary>The node at a path whose first name is a root's.</summary>
    public Node? Find(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in RootList)
            if (root.Name == rootName)
                return slash < 0 ? root : root.Find(path[(slash + 1)..]);
        return null;
    }

    /// <summary>Builds the template's tree under <paramref name="parent"/> (a root when null) and wakes it.</summary>
    /// <exception cref="FormatException">The template names an unknown component type or a bad field.</exception>
    public Node Instantiate(Template template, Node? parent = null)
    {
        var node = template.Build(Host.Components, Host.Sprites);
        Attach(node, parent);
        return node;
    }

    /// <summary>Copies <paramref name="original"/> and its subtree (components included) under <paramref name="parent"/>.</summary>
    public Node Instantiate(Node original, Node? parent)
    {
        var map = new CloneMap();
        var copy = CloneTree(original, map);
        foreach (var (from, to) in Pairs(original, copy))
            for (var i = 0; i < from.Components.Count; i++)
                SceneLifecycle.Guard(to.Components[i], "OnCloned", c => c.OnCloned(map));
        Attach(copy, parent);
        return copy;
    }

    private void Attach(Node node, Node? parent)
    {
        // Placed for the scene's layout before it wakes, so its components start from where it will be shown.
        FollowLayout(node);
        if (parent is null) node.AttachAsRoot(this);
        else node.SetParent(parent);
    }

    private static Node CloneTree(Node original, CloneMap map)
    {
        var copy = new Node(original.Name);
        copy.CopyTransformFrom(original);
        if (!original.ActiveSelf) copy.SetActive(false);
        map.Add(original, copy);
        foreach (var component in original.Components)
        {
            var c = component.CloneShallow();
            copy.AddComponent(c);
            map.Add(component, c);
        }
        foreach (var child in original.Children)
            CloneTree(child, map).SetParent(copy);
        return copy;
    }

    private static IEnumerable<(Node, Node)> Pairs(Node a, Node b)
    {
        yield return (a, b);
        for (var i = 0; i < a.ChildCount; i++)
            foreach (var pair in Pairs(a.GetChild(i), b.GetChild(i)))
                yield return pair;
    }
}
