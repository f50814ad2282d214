namespace DressUp.Engine;

/// <summary>
/// A scene-graph node: a name, an ordered list of children (sibling order is drawing order), an active
/// flag, components and a rect transform. A node created with <c>new Node(name)</c> is detached until it
/// is parented under a node of a scene or added as a scene root; its components wake when it joins.
/// </summary>
public sealed partial class Node
{
    private readonly List<Node> children = new();
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    public Node(string name) => Name = name;

    public string Name { get; set; }
    public Node? Parent { get; private set; }
    public Scene? Scene { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;
    public int ChildCount => children.Count;
    public bool IsDestroyed { get; private set; }
    internal bool IsDestroyPending { get; set; }

    public Node GetChild(int index) => children[index];

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeSelf && !IsDestroyed && (Parent?.ActiveInHierarchy ?? true);

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        var before = ActiveInHierarchy;
        activeSelf = value;
        MarkDirty();
        var after = ActiveInHierarchy;
        if (before != after) Scene?.Lifecycle.RefreshTree(this);
    }

    /// <summary>The descendant at a slash-separated path of child names; null when a step is missing.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Node? next = null;
            foreach (var child in node.children)
                if (child.Name == part) { next = child; break; }
            if (next is null) return null;
            node = next;
        }
        return node;
    }

    /// <summary>Names from the scene root down to this node, joined by slashes.</summary>
    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set => MoveInSiblings(value);
    }

    public void SetAsLastSibling() => MoveInSiblings(int.MaxValue);

    public void SetAsFirstSibling() => MoveInSiblings(0);

    private List<Node>? Siblings => Parent?.children ?? Scene?.RootList;

    private void MoveInSiblings(int index)
    {
        var list = Siblings;
        if (list is null) return;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        MarkDirty();
    }

    public bool IsChildOf(Node ancestor)
    {
        for (var n = Parent; n is not null; n = n.Parent)
            if (n == ancestor) return true;
        return false;
    }

    /// <summary>
    /// Moves the node under <paramref name="parent"/> (null: a root of the current scene). With
    /// <paramref name="keepWorld"/> the screen position of the pivot is kept, otherwise the local rect fields are.
    /// </summary>
    public void SetParent(Node? parent, bool keepWorld = false)
    {
        if (IsDestroyed) throw new InvalidOperationException($"node '{Name}' is destroyed");
        if (parent == this || (parent is not null && parent.IsChildOf(this)))
            throw new InvalidOperationException($"node '{Name}' cannot be parented under itself or its descendant");
        var targetScene = parent is null ? Scene : parent.Scene;
        var world = keepWorld ? WorldPivot : default;
        DetachFromSiblings();
        Parent = parent;
        if (parent is not null) parent.children.Add(this);
        else targetScene?.RootList.Add(this);
        SetSceneRecursive(targetScene);
        if (keepWorld) WorldPivot = world;
        MarkDirty();
        targetScene?.Lifecycle.RefreshTree(this);
    }

    internal void AttachAsRoot(Scene scene)
    {
        DetachFromSiblings();
        Parent = null;
        scene.RootList.Add(this);
        SetSceneRecursive(scene);
        scene.Lifecycle.RefreshTree(this);
    }

    private void DetachFromSiblings()
    {
        if (Parent is not null) Parent.children.Remove(this);
        else Scene?.RootList.Remove(this);
    }

    private void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var child in children) child.SetSceneRecursive(scene);
    }

    /// <summary>Destroys the node and its subtree at the end of the frame (children first, OnDestroy called).</summary>
    public void Destroy()
    {
        if (IsDestroyed || IsDestroyPending) return;
        IsDestroyPending = true;
        if (Scene is not null) Scene.Lifecycle.QueueDestroy(this);
        else DestroyNow();
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        for (var i = children.Count - 1; i >= 0; i--) children[i].DestroyNow();
        foreach (var component in components.ToArray())
            Scene?.Lifecycle.DestroyComponent(component);
        DetachFromSiblings();
        IsDestroyed = true;
        MarkDirty();
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component built elsewhere; it wakes now when the node is active in a scene.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.Node is not null) throw new InvalidOperationException("component already belongs to a node");
        component.Node = this;
        components.Add(component);
        MarkDirty();
        Scene?.Lifecycle.Refresh(component);
        return component;
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectComponents(list, includeInactive);
        return list;
    }

    private void CollectComponents<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in components)
            if (c is T t) list.Add(t);
        foreach (var child in children) child.CollectComponents(list, includeInactive);
    }

    internal void MarkDirty() => Scene?.MarkDirty();

    public override string ToString() => Path;
}
