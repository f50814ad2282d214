namespace DressUp.Engine;

/// <summary>An instance of a host class whose methods are called by name.</summary>
public sealed class HostObject
{
    internal HostObject() { }

    public object? Call(string method, params object?[] args) => throw new NotImplementedException();

    public T Call<T>(string method, params object?[] args) => throw new NotImplementedException();
}
