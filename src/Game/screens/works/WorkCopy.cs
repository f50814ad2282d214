/// <summary>Copies of works: a new number, the same avatar, and a name that tells the copy from its original.</summary>
public static class WorkCopy
{
    public const string CopySuffix = " (2)";

    /// <summary>The name of a copy of a work named <paramref name="name"/>.</summary>
    public static string CopyName(string name) => name + CopySuffix;

    /// <summary>Saves a copy of work <paramref name="number"/> under the next number; null when the work cannot be read.</summary>
    public static AvatarDressData? Duplicate(WorksData works, int number)
    {
        // Read afresh, so the copy shares nothing with the original's record.
        if (works.ReadWork(number) is not { } copy) return null;
        works.DressSaveRoleID += 1;
        copy.roleID = works.DressSaveRoleID;
        copy.roleName = CopyName(copy.roleName);
        works.SaveAvatarDressData(copy.roleID, copy);
        return copy;
    }
}
