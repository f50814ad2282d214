namespace DressUp.Engine;

/// <summary>A copy of an image stored already reduced by <see cref="Divisor"/> on each side, read when first decoded.</summary>
public readonly record struct StoredReduction(int Divisor, Func<byte[]?> Read);
