using System.Globalization;
using DressUp.Engine;
using QF;

/// <summary>
/// The saved works: the running work number and one save file per work, "MyAvatarDressData/AvatarData_" and the
/// number. Numbers only grow and are never reused, so the gallery lists the highest number first: that is the
/// order in which the works were first saved, and neither an edit nor a rename (which rewrite the file) moves a
/// work. Every path written is built from a work number.
/// </summary>
public class WorksData : SingleTon<WorksData>, IWorkStore
{
    public const string WorksFolder = ConstClass.MyAvatarDressData;
    public const string RecordKey = nameof(AvatarDressData);
    private const string FilePrefix = "AvatarData_";

    /// <summary>The last value of <see cref="DressSaveRoleID"/> read or written.</summary>
    public int dressSaveRoleID;

    // Works whose last save the disk refused: they live only in the store's memory, and the gallery must still
    // list them.
    private readonly SortedSet<int> unwritten = new();

    private WorksTrash? trash;

    /// <summary>Hands in the trash that deleted works go to, before the first delete.</summary>
    public void BindTrash(WorksTrash worksTrash) => trash = worksTrash;

    /// <summary>
    /// The number of the most recently created work, 0 before the first. A raise is written to disk at once, so a
    /// crash after a save cannot hand out the number again. It is never below the highest work file on disk: a
    /// lost or stale global file must not make the next save overwrite a work.
    /// </summary>
    public int DressSaveRoleID
    {
        get
        {
            var stored = LocalDataManager.Instance.ReadGlobleData(ConstClass.SaveRoleID, 0);
            // The highest number taken: by the global file, a work file, or a work in the trash, whose number must
            // stay its own for when it is restored.
            var taken = WorkFiles().Select(file => file.Number).Concat(TrashedNumbers());
            dressSaveRoleID = Math.Max(stored, taken.DefaultIfEmpty(0).Max());
            return dressSaveRoleID;
        }
        set
        {
            dressSaveRoleID = value;
            LocalDataManager.Instance.SaveGlobleData(ConstClass.SaveRoleID, value);
            LocalDataManager.Instance.SyncGlobleData();
        }
    }

    /// <summary>The save path of work <paramref name="number"/>, relative to the data folder.</summary>
    public static string WorkPath(int number) =>
        WorksFolder + ConstClass.AvatarSave + number.ToString(CultureInfo.InvariantCulture);

    public void SaveAvatarDressData(AvatarDressData data) => SaveAvatarDressData(DressSaveRoleID, data);

    public void SaveAvatarDressData(int avatarID, AvatarDressData data)
    {
        LocalDataManager.Instance.saveDataToFile(data, WorkPath(avatarID));
        if (LocalDataManager.Instance.LastWriteFailed) unwritten.Add(avatarID);
        else unwritten.Remove(avatarID);
    }

    /// <summary>Gives the work a new name, also an empty one, and stores it in its own file.</summary>
    public void Rename(AvatarDressData work, string name)
    {
        work.roleName = name;
        SaveAvatarDressData(work.roleID, work);
    }

    /// <summary>
    /// Moves the work's file into the trash; its number is not handed out again. False, with a log line, when the
    /// work is not on disk as it is now (a save the disk refused) or the trash cannot be written: the work stays.
    /// </summary>
    public bool DeleteWork(int number)
    {
        if (trash is null) throw new InvalidOperationException("WorksData deletes a work before the trash was bound");
        if (unwritten.Contains(number))
        {
            Log.Error($"work {number} is not on disk as it is now; it is not moved to the trash");
            return false;
        }
        if (!trash.Discard(FileName(number))) return false;
        // The file is gone from the works folder: this drops only the copy the save library keeps.
        LocalDataManager.Instance.DelData(WorkPath(number));
        return true;
    }

    /// <summary>Brings a deleted work back from the trash under its own number; false, with a log line, when it cannot be.</summary>
    public bool RestoreWork(int number)
    {
        if (trash is null) throw new InvalidOperationException("WorksData restores a work before the trash was bound");
        return trash.Restore(FileName(number));
    }

    /// <summary>The stored record of work <paramref name="number"/>, or null when there is none.</summary>
    public AvatarDressData? ReadWork(int number) =>
        LocalDataManager.Instance.FileExists(WorkPath(number)) ? Read(WorkPath(number), number) : null;

    /// <summary>
    /// Every readable work, newest first. Only plain work files directly in the works folder count, read by
    /// their own names; a file that cannot be read or holds no record is skipped with a log line. The folder is
    /// created when missing.
    /// </summary>
    public List<AvatarDressData> ReadWorks()
    {
        var works = new List<AvatarDressData>();
        var numbers = WorkFiles().Select(file => file.Number).Union(unwritten);
        foreach (var number in numbers.OrderByDescending(n => n))
            if (Read(WorkPath(number), number) is { } work) works.Add(work);
        return works;
    }

    private AvatarDressData? Read(string path, int number)
    {
        var work = LocalDataManager.Instance.ReadData<AvatarDressData?>(RecordKey, path, null);
        if (work is null)
        {
            Log.Error($"work file {LocalDataManager.Instance.fomatUrl(path)} holds no readable work; it is not listed");
            return null;
        }
        // The file's name is the work's identity: saving it again must write back to this file.
        if (work.roleID != number)
        {
            Log.Error($"work file {LocalDataManager.Instance.fomatUrl(path)} names work {work.roleID}; it is kept as work {number}");
            work.roleID = number;
        }
        return work;
    }

    private static string FileName(int number) => Path.GetFileName(LocalDataManager.Instance.fomatUrl(WorkPath(number)));

    private IEnumerable<int> TrashedNumbers() =>
        trash is null ? [] : trash.FileNames().Select(NumberOf).Where(number => number > 0);

    /// <summary>The work files in the works folder by their number; links, folders and other files are left out.</summary>
    private static IEnumerable<(int Number, string Name)> WorkFiles()
    {
        var folder = new DirectoryInfo(Path.Combine(LaunchAnchor.Host.Paths.PersistentDataPath, WorksFolder));
        try
        {
            folder.Create();
            return folder.EnumerateFiles()
                .Where(file => file.LinkTarget is null && !file.Attributes.HasFlag(FileAttributes.ReparsePoint))
                .Select(file => (Number: NumberOf(file.Name), file.Name))
                .Where(file => file.Number > 0)
                .ToList();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"the works folder {folder.FullName} cannot be read: {ex.Message}");
            return [];
        }
    }

    /// <summary>
    /// The work number of a file that is exactly the file the store writes for that number, or 0 for any other
    /// name: temporary and moved-aside files, other extensions, numbers written with leading zeros.
    /// </summary>
    private static int NumberOf(string fileName)
    {
        if (!fileName.StartsWith(FilePrefix, StringComparison.Ordinal)) return 0;
        var digits = new string(fileName.Skip(FilePrefix.Length).TakeWhile(char.IsAsciiDigit).ToArray());
        if (!int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var number) || number <= 0) return 0;
        return Path.GetFileName(LocalDataManager.Instance.fomatUrl(WorkPath(number))) == fileName ? number : 0;
    }
}
