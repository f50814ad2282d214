namespace DressUp.Engine;

/// <summary>
/// Keeps a second game off a data folder for as long as this one runs, released by the system however the process
/// ends, so a lock left by a dead game never blocks. On Linux and macOS the folder itself is locked (see
/// <see cref="UnixFolderLock"/>): no file inside it can defeat the lock, and <see cref="Refresh"/> moves the lock to a
/// folder made again after this one was moved or deleted. On Windows the lock file <see cref="FileName"/> is held open
/// without sharing, which also keeps it and its folder from being deleted or moved.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = ".pelorin.lock";

    // What an open of a file another process holds without sharing fails with on Windows. Any other failure means the
    // folder cannot hold a lock.
    private const int WindowsSharingViolation = unchecked((int)0x80070020);
    private const int WindowsLockViolation = unchecked((int)0x80070021);

    private readonly string folder;
    private int descriptor;
    private FileStream? lockFile;

    private DataFolderLock(string folder, int descriptor, FileStream? lockFile)
    {
        this.folder = folder;
        this.descriptor = descriptor;
        this.lockFile = lockFile;
    }

    /// <summary>Whether the folder is locked by this game (false when the folder cannot hold a lock at all).</summary>
    public bool IsHeld => descriptor >= 0 || lockFile is not null;

    /// <summary>
    /// Takes the folder's lock; null when another running game holds it. A folder that cannot be locked (denied, a file
    /// system without locks) gives a lock that is not held, with a log line: two games cannot rewrite such a folder anyway.
    /// </summary>
    public static DataFolderLock? TryTake(string dataFolder) =>
        OperatingSystem.IsWindows() ? TakeLockFile(dataFolder) : TakeFolder(dataFolder);

    /// <summary>
    /// The folder was moved away or deleted and made again (by this game's next write, say): the new folder is locked
    /// too, before a second game can take it. Cheap enough to call whenever the game wakes.
    /// </summary>
    public void Refresh()
    {
        if (descriptor < 0) return;
        switch (UnixFolderLock.TryTake(folder, out var fresh, out _))
        {
            case UnixFolderLock.Outcome.Held:
                // Nobody held the folder under this path, so it is not the one this game locked: a new one.
                UnixFolderLock.Release(descriptor);
                descriptor = fresh;
                Log.Info($"the data folder {folder} was made again; this game holds its lock");
                break;
            case UnixFolderLock.Outcome.Busy:
            case UnixFolderLock.Outcome.Failed:
                // The folder this game holds, or none yet: nothing to move.
                break;
        }
    }

    public void Dispose()
    {
        if (descriptor >= 0) UnixFolderLock.Release(descriptor);
        descriptor = -1;
        lockFile?.Dispose();
        lockFile = null;
    }

    private static DataFolderLock? TakeFolder(string dataFolder)
    {
        switch (UnixFolderLock.TryTake(dataFolder, out var descriptor, out var error))
        {
            case UnixFolderLock.Outcome.Held:
                return new DataFolderLock(dataFolder, descriptor, null);
            case UnixFolderLock.Outcome.Busy:
                return null;
            default:
                Log.Error($"the data folder cannot be locked ({error}); a second game on it is not kept off");
                return new DataFolderLock(dataFolder, -1, null);
        }
    }

    private static DataFolderLock? TakeLockFile(string dataFolder)
    {
        var file = Path.Combine(dataFolder, FileName);
        try
        {
            return new DataFolderLock(dataFolder, -1, new FileStream(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException ex) when (ex.HResult is WindowsSharingViolation or WindowsLockViolation)
        {
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"the data folder cannot be locked ({ex.Message}); a second game on it is not kept off");
            return new DataFolderLock(dataFolder, -1, null);
        }
    }
}
