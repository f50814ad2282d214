namespace DressUp.Engine;

/// <summary>What the host offers under one class name: its static methods and how to make instances.</summary>
public sealed class HostClassDefinition
{
    public HostMethodTable Statics { get; } = new();

    /// <summary>How many arguments the constructor takes; meaningful only with a <see cref="Factory"/>.</summary>
    public int ConstructorParameterCount { get; private set; }

    /// <summary>Makes an instance from the constructor arguments: the instance is the table of its own methods.</summary>
    public Func<object?[], HostMethodTable>? Factory { get; private set; }

    public HostClassDefinition Static(string name, int parameterCount, Func<object?[], object?> body)
    {
        Statics.Add(name, parameterCount, body);
        return this;
    }

    public HostClassDefinition Static(string name, int parameterCount, Action<object?[]> body)
    {
        Statics.Add(name, parameterCount, body);
        return this;
    }

    public HostClassDefinition Constructor(int parameterCount, Func<object?[], HostMethodTable> factory)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(parameterCount);
        ConstructorParameterCount = parameterCount;
        Factory = factory;
        return this;
    }
}
