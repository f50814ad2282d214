namespace QF;

/// <summary>
/// The classes of this program that implement <see cref="IGame"/>, in declaration order, with how to make
/// each. The set is fixed when the program is built, so a registry serves where a phone build would scan
/// its modules; nothing is created from a name that did not come from here.
/// </summary>
public static class GameEntries
{
    private static readonly (Type Type, Func<IGame> Create)[] entries =
    [
        (typeof(GameInit), () => new GameInit()),
    ];

    public static IEnumerable<Type> Types => entries.Select(e => e.Type);

    /// <summary>A new instance of the entry class named <paramref name="fullName"/>, or null when there is none.</summary>
    public static IGame? Create(string fullName) =>
        entries.FirstOrDefault(e => e.Type.FullName == fullName).Create?.Invoke();
}
