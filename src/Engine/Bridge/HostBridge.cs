namespace DressUp.Engine;

/// <summary>
/// Classes of the host program looked up by name, as a phone's runtime offers them to a game. The
/// desktop registers its implementations under the names the game uses; an unknown class or method
/// fails with a clear error.
/// </summary>
public sealed class HostBridge
{
    public void RegisterClass(string className, HostClassDefinition definition) => throw new NotImplementedException();

    /// <summary>Throws <see cref="HostBridgeException"/> for an unregistered class.</summary>
    public HostClass GetClass(string className) => throw new NotImplementedException();

    /// <summary>Creates an instance of a registered class; throws <see cref="HostBridgeException"/> when unknown.</summary>
    public HostObject CreateObject(string className, params object?[] args) => throw new NotImplementedException();
}

public sealed class HostBridgeException(string message) : Exception(message);
