namespace DressUp.Engine;

/// <summary>A host class, method or call that does not match what the host offers.</summary>
public sealed class HostBridgeException(string message) : Exception(message);
