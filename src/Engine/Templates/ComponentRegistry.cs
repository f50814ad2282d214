namespace DressUp.Engine;

/// <summary>Component types that templates can name, each with the reader of its fields.</summary>
public sealed class ComponentRegistry
{
    private readonly Dictionary<string, Action<Node, ComponentFields>> readers = new(StringComparer.Ordinal);

    public IEnumerable<string> TypeNames => readers.Keys;

    public bool IsRegistered(string typeName) => readers.ContainsKey(typeName);

    /// <summary>
    /// Registers <paramref name="typeName"/>: a template component of that type adds a <typeparamref name="T"/>
    /// to its node and lets <paramref name="read"/> fill it. Registering a name again replaces its reader.
    /// </summary>
    public void Register<T>(string typeName, Action<T, ComponentFields>? read = null) where T : Component, new() =>
        readers[typeName] = (node, fields) =>
        {
            var component = node.AddComponent<T>();
            read?.Invoke(component, fields);
        };

    internal void Add(Node node, string typeName, ComponentFields fields)
    {
        if (!readers.TryGetValue(typeName, out var reader))
            throw new FormatException($"template '{fields.Source}', node '{fields.NodePath}': unknown component type '{typeName}'");
        reader(node, fields);
        fields.CheckAllRead();
    }
}
