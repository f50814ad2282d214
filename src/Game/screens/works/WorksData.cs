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

    /// <summary>Where deleted works wait to be restored; their numbers stay taken.</summary>
    public const string TrashFolder = WorksFolder + "/" + WorksTrash.FolderName;

    // Works whose last save the disk refused: they live only in the store's memory, and the gallery must still
    // list them.
    private readonly SortedSet<int> unwritten = new();

    private WorksTrash? trash;

    /// <summary>Hands in the trash that deleted works go to, before the first delete.</summary>
    public void BindTrash(WorksTrash worksTrash) => trash = worksTrash;

    private WorkNumbers? numbers;

    /// <summary>
    /// The numbers taken: one scan of the works folder and its trash, and the stored counter, on first use; every
    /// save after that only asks this.
    /// </summary>
    public WorkNumbers Numbers => numbers ??= ScanNumbers();

    /// <summary>The number of the most recently created work, 0 before the first.</summary>
    public int DressSaveRoleID => Numbers.Highest;

    int IWorkStore.LatestNumber => DressSaveRoleID;

    /// <summary>
    /// A fresh work number, stored as the counter at once, so a crash after a save cannot hand it out again; null
    /// when the top of the range is taken.
    /// </summary>
    public int? ReserveNumber()
    {
        if (Numbers.Reserve() is not { } number)
        {
            Log.Error($"every work number up to {WorkNumbers.Top} is taken; no new work can be saved");
            return null;
        }
        LocalDataManager.Instance.SaveGlobleData(ConstClass.SaveRoleID, number);
        LocalDataManager.Instance.SyncGlobleData();
        return number;
    }

    /// <summary>The save path of work <paramref name="number"/>, relative to the data folder.</summary>
    public static string WorkPath(int number) =>
        WorksFolder + ConstClass.AvatarSave + number.ToString(CultureInfo.InvariantCulture);

    public SaveResult SaveAvatarDressData(int avatarID, AvatarDressData data)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(avatarID);
        Numbers.MarkTaken(avatarID);
        var result = LocalDataManager.Instance.saveDataToFile(data, WorkPath(avatarID));
        if (result == SaveResult.OnDisk) unwritten.Remove(avatarID);
        else unwritten.Add(avatarID);
        return result;
    }

    /// <summary>The works whose last save has not reached the disk yet, by number.</summary>
    public IReadOnlyList<int> UnwrittenWorks()
    {
        var pending = LocalDataManager.Instance.PendingWrites;
        unwritten.RemoveWhere(number => !pending.Contains(LocalDataManager.Instance.fomatUrl(WorkPath(number))));
        return unwritten.ToList();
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
        var listed = WorkFiles(WorksFolder, report: false).Select(file => file.Number).Union(unwritten);
        foreach (var number in listed.OrderByDescending(n => n))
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
        AvatarRecordCheck.Mend(work, LocalDataManager.Instance.fomatUrl(path));
        // The file's name is the work's identity: saving it again must write back to this file.
        if (work.roleID != number)
        {
            Log.Error($"work file {LocalDataManager.Instance.fomatUrl(path)} names work {work.roleID}; it is kept as work {number}");
            work.roleID = number;
        }
        return work;
    }

    private static string FileName(int number) => Path.GetFileName(LocalDataManager.Instance.fomatUrl(WorkPath(number)));

    /// <summary>The stored counter and every number a file in the works folder or the trash names.</summary>
    private static WorkNumbers ScanNumbers()
    {
        var taken = new WorkNumbers();
        var stored = LocalDataManager.Instance.ReadGlobleData(ConstClass.SaveRoleID, 0);
        if (stored < 0) Log.Error($"the global save file's field '{ConstClass.SaveRoleID}' is {stored}; it counts as 0");
        else taken.MarkTaken(stored);
        foreach (var folder in new[] { WorksFolder, TrashFolder })
        foreach (var file in WorkFiles(folder, report: true, countOddOnes: true))
            taken.MarkTaken(file.Number);
        return taken;
    }

    /// <summary>
    /// The work files in <paramref name="relativeFolder"/> by their number. Links, folders and other names are left
    /// out, each with one log line when <paramref name="report"/> is set; with <paramref name="countOddOnes"/> an
    /// odd entry that bears a work's name still counts, so its number is never handed out.
    /// </summary>
    private static List<(int Number, string Name)> WorkFiles(string relativeFolder, bool report, bool countOddOnes = false)
    {
        var folder = new DirectoryInfo(Path.Combine(LocalDataManager.Instance.DataFolder, relativeFolder));
        var files = new List<(int Number, string Name)>();
        try
        {
            // Listing the gallery makes the folder; the start-up scan only looks.
            if (!folder.Exists)
            {
                if (report) return files;
                folder.Create();
            }
            foreach (var entry in folder.EnumerateFileSystemInfos())
            {
                var number = NumberOf(entry.Name);
                var odd = OddEntry(entry, number);
                if (odd is null) files.Add((number, entry.Name));
                else
                {
                    if (countOddOnes && number > 0) files.Add((number, entry.Name));
                    if (report && !IsStoreOwn(relativeFolder, entry.Name))
                        Log.Error($"the works folder holds {JsonQuoted(entry.Name)}, which {odd}; it is not read");
                }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"the works folder {folder.FullName} cannot be read: {ex.Message}");
        }
        return files;
    }

    /// <summary>Why an entry of the works folder is not a work file, or null when it is one.</summary>
    private static string? OddEntry(FileSystemInfo entry, int number)
    {
        if (entry.LinkTarget is not null || entry.Attributes.HasFlag(FileAttributes.ReparsePoint)) return "is a link";
        if (entry is DirectoryInfo) return "is a folder";
        if (entry.Name.Any(char.IsControl)) return "has a control character in its name";
        return number > 0 ? null : "is not named as a work file";
    }

    /// <summary>The store's own entries: the trash, and temporary and set-aside files, are no surprise.</summary>
    private static bool IsStoreOwn(string relativeFolder, string name) =>
        (relativeFolder == WorksFolder && name == Path.GetFileName(TrashFolder))
        || name.EndsWith(".tmp", StringComparison.Ordinal) || name.Contains(".corrupt-", StringComparison.Ordinal);

    /// <summary>The name in quotes with control characters spelled out, so a newline in it cannot forge a log line.</summary>
    private static string JsonQuoted(string name) =>
        "\"" + string.Concat(name.Select(c => char.IsControl(c) ? $"\\u{(int)c:x4}" : c.ToString())) + "\"";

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
