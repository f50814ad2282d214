namespace DressUp.Engine;

/// <summary>A host class whose static methods are called by name.</summary>
public sealed class HostClass
{
    internal HostClass() { }

    public object? CallStatic(string method, params object?[] args) => throw new NotImplementedException();

    public T CallStatic<T>(string method, params object?[] args) => throw new NotImplementedException();
}
