namespace DressUp.Engine;

/// <summary>
/// Classes of the host program looked up by name, as a phone's runtime offers them to a game. The
/// desktop registers its implementations under the names the game uses; an unknown class or method
/// fails with a clear error.
/// </summary>
public sealed class HostBridge
{
    private readonly Dictionary<string, HostClassDefinition> classes = new(StringComparer.Ordinal);

    public void RegisterClass(string className, HostClassDefinition definition)
    {
        ArgumentException.ThrowIfNullOrEmpty(className);
        ArgumentNullException.ThrowIfNull(definition);
        if (!classes.TryAdd(className, definition))
            throw new ArgumentException($"host class '{className}' is already registered");
    }

    /// <summary>Throws <see cref="HostBridgeException"/> for an unregistered class.</summary>
    public HostClass GetClass(string className) => new(className, Find(className).Statics);

    /// <summary>Creates an instance of a registered class; throws <see cref="HostBridgeException"/> when unknown.</summary>
    public HostObject CreateObject(string className, params object?[] args)
    {
        var definition = Find(className);
        args ??= [];
        if (definition.Factory is null)
            throw new HostBridgeException($"host class {className} cannot be instantiated");
        if (args.Length != definition.ConstructorParameterCount)
            throw new HostBridgeException(
                $"host class {className} constructor takes {definition.ConstructorParameterCount} argument(s), got {args.Length}");
        return new HostObject(className, definition.Factory(args));
    }

    private HostClassDefinition Find(string className) =>
        classes.TryGetValue(className, out var definition)
            ? definition
            : throw new HostBridgeException($"host class not found: {className}");
}
