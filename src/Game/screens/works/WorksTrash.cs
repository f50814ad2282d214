using DressUp.Engine;

/// <summary>
/// Deleted works: their files moved, never erased, into the folder <see cref="FolderName"/> inside the works folder,
/// under the names they had there, so restoring a work is a move back and it keeps its number. The trash lasts
/// across starts; nothing here empties it.
/// </summary>
public sealed class WorksTrash
{
    public const string FolderName = ".trash";

    private readonly string worksFolder;

    /// <param name="worksFolder">The works folder, absolute.</param>
    public WorksTrash(string worksFolder)
    {
        this.worksFolder = worksFolder;
        Folder = Path.Combine(worksFolder, FolderName);
    }

    /// <summary>The trash folder, absolute.</summary>
    public string Folder { get; }

    /// <summary>
    /// Moves the work file named <paramref name="fileName"/> from the works folder into the trash. False, with a log
    /// line, when the file is not there or the trash cannot be written; the work then stays where it was.
    /// </summary>
    public bool Discard(string fileName) => Move(Path.Combine(worksFolder, fileName), Path.Combine(Folder, fileName), "moved to the trash");

    /// <summary>Moves a trashed work file back into the works folder; false, with a log line, when that is not possible.</summary>
    public bool Restore(string fileName) => Move(Path.Combine(Folder, fileName), Path.Combine(worksFolder, fileName), "restored from the trash");

    private static bool Move(string from, string to, string what)
    {
        try
        {
            if (!File.Exists(from))
            {
                Log.Error($"{from} cannot be {what}: it is not there");
                return false;
            }
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            // Never over another file: a work number names one work only, so a file already there is not this one.
            File.Move(from, to, overwrite: false);
            Log.Info($"{from} {what}: {to}");
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{from} cannot be {what}: {ex.Message}");
            return false;
        }
    }
}
