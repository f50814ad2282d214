namespace DressUp.Engine;

/// <summary>What the host offers under one class name: its static methods and how to make instances.</summary>
public sealed class HostClassDefinition
{
    // Filled in with the bridge: static method table and an instance factory.
}
