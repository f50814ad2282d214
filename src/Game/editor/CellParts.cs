using DressUp.Engine;

/// <summary>
/// Finds the parts of an instantiated cell template. The editor's templates are content that ships with the
/// game; a part they lack is a content error, reported with the cell and the path rather than as a null
/// reference somewhere later.
/// </summary>
internal static class CellParts
{
    public static Node Node(Node root, string path) =>
        root.Find(path) ?? throw new InvalidOperationException($"cell '{root.Name}' has no child '{path}'");

    public static T Component<T>(Node root, string path) where T : class =>
        Node(root, path).GetComponent<T>()
        ?? throw new InvalidOperationException($"cell '{root.Name}': '{path}' has no {typeof(T).Name}");

    public static T Own<T>(Node root) where T : class =>
        root.GetComponent<T>() ?? throw new InvalidOperationException($"cell '{root.Name}' has no {typeof(T).Name}");
}
