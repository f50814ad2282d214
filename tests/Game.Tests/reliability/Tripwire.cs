namespace DressUp.Game.Tests.reliability;

/// <summary>A type that hostile files name: a file that could make the game create it would be counted here.</summary>
public sealed class Tripwire
{
    public const string TypeName = "DressUp.Game.Tests.reliability.Tripwire, DressUp.Game.Tests";

    private static int created;

    public Tripwire() => Interlocked.Increment(ref created);

    public static int Created => created;
}
