using QF;

/// <summary>Copies of works: a new number, the same avatar, and a name that tells the copy from its original.</summary>
public static class WorkCopy
{
    public const string CopySuffix = " (2)";

    /// <summary>The name of a copy of a work named <paramref name="name"/>.</summary>
    public static string CopyName(string name) => name + CopySuffix;

    /// <summary>
    /// Saves a copy of work <paramref name="number"/> under a fresh number. Null when the work cannot be read, or
    /// when no number is left (<paramref name="result"/> then says <see cref="SaveResult.NoNumber"/>).
    /// </summary>
    public static AvatarDressData? Duplicate(WorksData works, int number, out SaveResult result)
    {
        result = SaveResult.OnDisk;
        // Read afresh, so the copy shares nothing with the original's record.
        if (works.ReadWork(number) is not { } copy) return null;
        if (works.ReserveNumber() is not { } fresh)
        {
            result = SaveResult.NoNumber;
            return null;
        }
        copy.roleID = fresh;
        copy.roleName = CopyName(copy.roleName);
        result = works.SaveAvatarDressData(copy.roleID, copy);
        return copy;
    }
}
