namespace DressUp.Game.Tests.Reliability;

/// <summary>A type that hostile files name: a file that could make the game create it would be counted here.</summary>
public sealed class Tripwire
{
    public static readonly string TypeName = $"{typeof(Tripwire).FullName}, {typeof(Tripwire).Assembly.GetName().Name}";

    private static int created;

    public Tripwire() => Interlocked.Increment(ref created);

    public static int Created => created;
}
