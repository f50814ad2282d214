/// <summary>
/// The random dress: every category is emptied, then filled with a random wearable item when it must always be
/// worn, or on heads of a coin when it may be worn. A coin is tossed for every category, listed or not, so the
/// sequence of draws is the same whatever the lists hold. A locked category keeps what it wears.
/// </summary>
public static class RandomDress
{
    private const int CoinSides = 2;
    private const int Heads = 0;

    /// <param name="map">The part map, changed in place.</param>
    /// <param name="maybe">Categories filled on heads ("randomtype").</param>
    /// <param name="always">Categories always filled ("randommusthave").</param>
    /// <param name="pick">A random wearable item of a category, or -1 when it has none.</param>
    /// <param name="locked">Categories left exactly as they are.</param>
    public static void Fill(Dictionary<BigEquipType, int> map, IReadOnlyCollection<int> maybe, IReadOnlyCollection<int> always,
        Random random, Func<int, int> pick, IReadOnlySet<BigEquipType>? locked = null)
    {
        foreach (var category in DressCategories.All)
        {
            var value = (int)category;
            var coin = random.Next(CoinSides);
            if (locked?.Contains(category) == true) continue;
            map[category] = DressCategories.None;
            if ((coin == Heads && maybe.Contains(value)) || always.Contains(value)) map[category] = pick(value);
        }
    }
}
