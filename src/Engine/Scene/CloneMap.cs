namespace DressUp.Engine;

/// <summary>Maps nodes and components of a cloned subtree to their copies; anything outside maps to itself.</summary>
public sealed class CloneMap
{
    private readonly Dictionary<Node, Node> nodes = new();
    private readonly Dictionary<Component, Component> components = new();

    internal void Add(Node original, Node copy) => nodes[original] = copy;

    internal void Add(Component original, Component copy) => components[original] = copy;

    public Node? Map(Node? node) => node is not null && nodes.TryGetValue(node, out var copy) ? copy : node;

    public T? Map<T>(T? component) where T : Component =>
        component is not null && components.TryGetValue(component, out var copy) ? (T)copy : component;
}
