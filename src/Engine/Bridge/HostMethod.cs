namespace DressUp.Engine;

/// <summary>One callable member of a host class: how many arguments it takes and what it does with them.</summary>
public sealed record HostMethod(int ParameterCount, Func<object?[], object?> Body);
