using DressUp.Engine;

/// <summary>
/// Finds the children that screens and cells are bound to by fixed paths. A template without one is a content
/// error that would otherwise surface later as a null reference far from its cause.
/// </summary>
public static class UiBind
{
    /// <exception cref="InvalidOperationException">There is no node at <paramref name="path"/> under <paramref name="root"/>.</exception>
    public static Node Child(Node root, string path) =>
        root.Find(path) ?? throw new InvalidOperationException($"'{root.Name}' has no child '{path}'");

    /// <exception cref="InvalidOperationException">The node is missing or lacks a <typeparamref name="T"/>.</exception>
    public static T Get<T>(Node root, string path) where T : class =>
        Child(root, path).GetComponent<T>()
        ?? throw new InvalidOperationException($"'{root.Name}/{path}' has no {typeof(T).Name}");

    /// <exception cref="InvalidOperationException"><paramref name="root"/> itself lacks a <typeparamref name="T"/>.</exception>
    public static T Own<T>(Node root) where T : class =>
        root.GetComponent<T>() ?? throw new InvalidOperationException($"'{root.Name}' has no {typeof(T).Name}");
}
