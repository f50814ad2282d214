/*
 * Keeps delegates under case-sensitive names and calls them with untyped arguments. Add fills the
 * table and returns it for chaining, Invoke finds a body by name and runs it once the argument
 * count matches, and Convert turns the raw result into the type the caller wants. A mismatched
 * call surfaces as HostBridgeException, a bad registration as an argument exception.
 */
namespace DressUp.Engine;

/// <summary>Methods by name, as a host class or one of its instances offers them.</summary>
public sealed class HostMethodTable
{
    private readonly Dictionary<string, HostMethod> methods = new(StringComparer.Ordinal);

    /// <summary>
    /// A name holds one method, so a second Add under it throws even when the parameter count
    /// differs.
    /// </summary>
    public HostMethodTable Add(string name, int parameterCount, Func<object?[], object?> body)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(parameterCount);
        if (!methods.TryAdd(name, new HostMethod(parameterCount, body)))
            throw new ArgumentException($"host method '{name}' is already defined");
        return this;
    }

    /// <summary>A method that returns nothing.</summary>
    public HostMethodTable Add(string name, int parameterCount, Action<object?[]> body) =>
        Add(name, parameterCount, args => { body(args); return null; });

    public IReadOnlyCollection<string> Names => methods.Keys;

    internal object? Invoke(string className, string method, object?[]? args)
    {
        args ??= [];
        if (!methods.TryGetValue(method, out var found))
            throw new HostBridgeException($"host method not found: {className}.{method}");
        if (args.Length != found.ParameterCount)
            throw new HostBridgeException(
                $"host method {className}.{method} takes {found.ParameterCount} argument(s), got {args.Length}");
        // Bodies cast their own arguments, so a wrong type shows only while one runs; exceptions
        // other than InvalidCastException pass through unchanged.
        try
        {
            return found.Body(args);
        }
        catch (InvalidCastException ex)
        {
            throw new HostBridgeException($"host method {className}.{method} got arguments of the wrong type: {ex.Message}");
        }
    }

    /// <summary>The result as <typeparamref name="T"/>: integral numbers convert to int when they fit; anything else must already be a T.</summary>
    internal static T Convert<T>(object? result, string className, string method)
    {
        if (result is T typed) return typed;
        // Null suits reference and nullable types only: after a method that returns nothing,
        // string gives null but int throws.
        if (result is null && default(T) is null) return default!;
        if (typeof(T) == typeof(int) && result is long or short or byte or sbyte or ushort or uint)
        {
            // A long 5 becomes int 5, while a uint 3000000000 exceeds int.MaxValue and reaches the
            // throw.
            var wide = System.Convert.ToInt64(result, System.Globalization.CultureInfo.InvariantCulture);
            if (wide is >= int.MinValue and <= int.MaxValue) return (T)(object)(int)wide;
        }
        throw new HostBridgeException(
            $"host method {className}.{method} returned {result?.GetType().Name ?? "null"} ({result}), not {typeof(T).Name}");
    }
}
