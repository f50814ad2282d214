using System.Runtime.InteropServices;

namespace DressUp.Engine;

/// <summary>
/// An advisory lock on a folder itself, through the C library: an open descriptor of the folder with an exclusive
/// <c>flock</c>. Nothing inside the folder takes part, so no file there (deleted, replaced by a folder or a link) can
/// defeat it, and the system drops it when the process ends in any way.
/// </summary>
internal static partial class UnixFolderLock
{
    public enum Outcome
    {
        Held,
        /// <summary>Another open of the folder holds it.</summary>
        Busy,
        /// <summary>The folder could not be opened or locked at all.</summary>
        Failed,
    }

    // The same values on Linux and macOS.
    private const int ReadOnly = 0;
    private const int SetDescriptorFlags = 2;
    private const int CloseOnExec = 1;
    private const int Exclusive = 2;
    private const int NonBlocking = 4;
    private const int LinuxWouldBlock = 11;
    private const int MacWouldBlock = 35;

    /// <summary>Locks <paramref name="folder"/>; on <see cref="Outcome.Held"/> the caller owns <paramref name="descriptor"/>.</summary>
    public static Outcome TryTake(string folder, out int descriptor, out string error)
    {
        error = "";
        descriptor = OperatingSystem.IsMacOS() ? Mac.Open(folder, ReadOnly) : Linux.Open(folder, ReadOnly);
        if (descriptor < 0) return Fail(out error);
        // A program the game launches (a file manager, a browser) must not inherit the lock and keep it after the game ends.
        var locked = (OperatingSystem.IsMacOS() ? Mac.Fcntl(descriptor, SetDescriptorFlags, CloseOnExec) : Linux.Fcntl(descriptor, SetDescriptorFlags, CloseOnExec)) == 0
            && (OperatingSystem.IsMacOS() ? Mac.Flock(descriptor, Exclusive | NonBlocking) : Linux.Flock(descriptor, Exclusive | NonBlocking)) == 0;
        if (locked) return Outcome.Held;
        var errno = Marshal.GetLastPInvokeError();
        Release(descriptor);
        descriptor = -1;
        if (errno is LinuxWouldBlock or MacWouldBlock) return Outcome.Busy;
        error = $"error {errno}";
        return Outcome.Failed;
    }

    public static void Release(int descriptor)
    {
        // Closing the folder's descriptor drops its lock; a close that fails leaves nothing the game could do about it.
        _ = OperatingSystem.IsMacOS() ? Mac.Close(descriptor) : Linux.Close(descriptor);
    }

    private static Outcome Fail(out string error)
    {
        error = $"error {Marshal.GetLastPInvokeError()}";
        return Outcome.Failed;
    }

    private static partial class Linux
    {
        private const string Library = "libc.so.6";

        [LibraryImport(Library, EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        public static partial int Open(string path, int flags);

        [LibraryImport(Library, EntryPoint = "fcntl", SetLastError = true)]
        public static partial int Fcntl(int descriptor, int command, int argument);

        [LibraryImport(Library, EntryPoint = "flock", SetLastError = true)]
        public static partial int Flock(int descriptor, int operation);

        [LibraryImport(Library, EntryPoint = "close")]
        public static partial int Close(int descriptor);
    }

    private static partial class Mac
    {
        private const string Library = "libc";

        [LibraryImport(Library, EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        public static partial int Open(string path, int flags);

        [LibraryImport(Library, EntryPoint = "fcntl", SetLastError = true)]
        public static partial int Fcntl(int descriptor, int command, int argument);

        [LibraryImport(Library, EntryPoint = "flock", SetLastError = true)]
        public static partial int Flock(int descriptor, int operation);

        [LibraryImport(Library, EntryPoint = "close")]
        public static partial int Close(int descriptor);
    }
}
