/// <summary>
/// The editor's per-category history of picks: undo puts back what the category wore before its last pick, redo
/// puts back what undo took away, and a new change in a category forgets what could be redone there.
/// </summary>
public static class PickHistory
{
    private static DressData Dress => DressData.Instance;

    public static bool CanUndo(BigEquipType category) => Dress.OldDressIDDic.GetValueOrDefault(category)?.Count > 0;

    public static bool CanRedo(BigEquipType category) => Dress.RedoDressIDDic.GetValueOrDefault(category)?.Count > 0;

    /// <summary>A pick is about to replace <paramref name="previous"/> in <paramref name="category"/>.</summary>
    public static void RecordPick(BigEquipType category, int previous)
    {
        Dress.OldDressIDDic[category].Push(previous);
        Dress.RedoDressIDDic[category].Clear();
    }

    /// <summary>The category was changed outside the history (the random dress): nothing there can be redone.</summary>
    public static void ForgetRedo(BigEquipType category) => Dress.RedoDressIDDic.GetValueOrDefault(category)?.Clear();

    /// <summary>
    /// The part to put back in the category for undo, with <paramref name="current"/> kept for redo; null when there is
    /// nothing to undo.
    /// </summary>
    public static int? TakeUndo(BigEquipType category, int current) => Take(category, current, Dress.OldDressIDDic, Dress.RedoDressIDDic);

    /// <summary>The part to put back in the category for redo, with <paramref name="current"/> kept for undo; null when there is none.</summary>
    public static int? TakeRedo(BigEquipType category, int current) => Take(category, current, Dress.RedoDressIDDic, Dress.OldDressIDDic);

    private static int? Take(BigEquipType category, int current, Dictionary<BigEquipType, Stack<int>> from, Dictionary<BigEquipType, Stack<int>> to)
    {
        if (!from.TryGetValue(category, out var stack) || stack.Count == 0) return null;
        to[category].Push(current);
        return stack.Pop();
    }
}
