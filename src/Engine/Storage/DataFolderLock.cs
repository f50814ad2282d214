namespace DressUp.Engine;

/// <summary>
/// Keeps a second game off a data folder: the lock file is held open without sharing for as long as the game runs,
/// so the operating system releases it when the process ends in any way, and a lock left by a dead game never blocks.
/// The file's content is never read or written: holding it is the lock.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = ".pelorin.lock";

    // What an open of a file another process holds without sharing fails with: the lock's errno on Linux and macOS,
    // the sharing and lock violations on Windows. Any other failure means the folder cannot hold a lock.
    private const int LinuxWouldBlock = 11;
    private const int MacWouldBlock = 35;
    private const int WindowsSharingViolation = unchecked((int)0x80070020);
    private const int WindowsLockViolation = unchecked((int)0x80070021);

    private readonly FileStream? held;

    private DataFolderLock(FileStream? held) => this.held = held;

    /// <summary>Whether the folder is locked by this game (false when the folder cannot hold a lock file at all).</summary>
    public bool IsHeld => held is not null;

    /// <summary>
    /// Takes the folder's lock; null when another running game holds it. A folder where no lock file can be made
    /// (read-only, denied) gives a lock that is not held, with a log line: two games cannot rewrite such a folder anyway.
    /// </summary>
    public static DataFolderLock? TryTake(string dataFolder)
    {
        var file = Path.Combine(dataFolder, FileName);
        try
        {
            return new DataFolderLock(new FileStream(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (UnauthorizedAccessException ex)
        {
            Log.Error($"the data folder cannot be locked ({ex.Message}); a second game on it is not kept off");
            return new DataFolderLock(null);
        }
        catch (IOException ex) when (ex.HResult is LinuxWouldBlock or MacWouldBlock or WindowsSharingViolation or WindowsLockViolation)
        {
            return null;
        }
        catch (IOException ex)
        {
            Log.Error($"the data folder cannot be locked ({ex.Message}); a second game on it is not kept off");
            return new DataFolderLock(null);
        }
    }

    public void Dispose() => held?.Dispose();
}
