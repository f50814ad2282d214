namespace QF;

public partial class Tools
{
    /// <summary>
    /// Every game class that implements <paramref name="interfaceType"/>, in declaration order. Each call
    /// gives its own iteration.
    /// </summary>
    public static IEnumerable<Type> GetType(Type interfaceType) =>
        GameEntries.Types.Where(interfaceType.IsAssignableFrom);
}
