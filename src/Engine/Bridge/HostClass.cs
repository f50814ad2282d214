/*
 * Binds a class name to its static method table, so a call by name goes to the table's Invoke with
 * that name for error messages; the generic form then passes the result through Convert.
 */
namespace DressUp.Engine;

/// <summary>A host class whose static methods are called by name.</summary>
public sealed class HostClass
{
    private readonly HostMethodTable statics;

    internal HostClass(string name, HostMethodTable statics)
    {
        Name = name;
        this.statics = statics;
    }

    public string Name { get; }

    public object? CallStatic(string method, params object?[] args) => statics.Invoke(Name, method, args);

    public T CallStatic<T>(string method, params object?[] args) =>
        HostMethodTable.Convert<T>(CallStatic(method, args), Name, method);
}
