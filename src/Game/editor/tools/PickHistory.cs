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

    /// <summary>Steps the category's part back; false when there is nothing to undo.</summary>
    public static bool Undo(BigEquipType category) => Step(category, Dress.OldDressIDDic, Dress.RedoDressIDDic);

    /// <summary>Steps the category's part forward again; false when there is nothing to redo.</summary>
    public static bool Redo(BigEquipType category) => Step(category, Dress.RedoDressIDDic, Dress.OldDressIDDic);

    private static bool Step(BigEquipType category, Dictionary<BigEquipType, Stack<int>> from, Dictionary<BigEquipType, Stack<int>> to)
    {
        if (!from.TryGetValue(category, out var stack) || stack.Count == 0) return false;
        var map = Dress.DressBodyDataDic;
        to[category].Push(map.GetValueOrDefault(category, DressCategories.None));
        map[category] = stack.Pop();
        // Drawn like a pick, so the touch area follows whether the category now wears a part.
        LiveAvatar.Redraw(map);
        Dress.UpdateDressItemSelect((int)category);
        return true;
    }
}
