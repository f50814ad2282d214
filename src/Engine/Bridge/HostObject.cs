namespace DressUp.Engine;

/// <summary>An instance of a host class whose methods are called by name.</summary>
public sealed class HostObject
{
    private readonly HostMethodTable methods;

    internal HostObject(string className, HostMethodTable methods)
    {
        ClassName = className;
        this.methods = methods;
    }

    public string ClassName { get; }

    public object? Call(string method, params object?[] args) => methods.Invoke(ClassName, method, args);

    public T Call<T>(string method, params object?[] args) =>
        HostMethodTable.Convert<T>(Call(method, args), ClassName, method);
}
