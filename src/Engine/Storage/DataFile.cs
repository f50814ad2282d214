using System.Runtime.InteropServices;

namespace DressUp.Engine;

/// <summary>
/// Reads of the player's files, which only ever open regular files: a FIFO, a socket or a device under a file's name
/// would block the open, or never end the read, so it is refused with an <see cref="IOException"/> before any open.
/// </summary>
public static partial class DataFile
{
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int StatBufferBytes = 256;

    /// <summary>The bytes of a regular file.</summary>
    /// <exception cref="IOException">The path names something else than a regular file, or the read failed.</exception>
    public static byte[] ReadAllBytes(string path)
    {
        ThrowUnlessRegular(path);
        return File.ReadAllBytes(path);
    }

    public static string ReadAllText(string path)
    {
        ThrowUnlessRegular(path);
        return File.ReadAllText(path);
    }

    /// <summary>Whether <paramref name="path"/> names a regular file (after links); false when it names nothing.</summary>
    public static bool IsRegular(string path) => File.Exists(path) && !(ModeOf(path) is { } mode && (mode & TypeMask) != RegularType);

    /// <summary>Whether <paramref name="path"/> names something the game must not open: a FIFO, a socket, a device.</summary>
    public static bool IsSpecial(string path) => File.Exists(path) && !IsRegular(path);

    private static void ThrowUnlessRegular(string path)
    {
        if (IsSpecial(path)) throw new IOException($"{path} is not a regular file (a pipe, a socket or a device); it is not opened");
    }

    /// <summary>The file's type and permission bits, or null where they cannot be asked for (Windows has no such files).</summary>
    private static int? ModeOf(string path)
    {
        if (OperatingSystem.IsWindows()) return null;
        // Where st_mode lies in struct stat: after dev, ino and nlink on x86-64 Linux, after dev and ino on the generic
        // 64-bit Linux layout (arm64), and as a 16-bit field after a 32-bit dev on macOS.
        var (offset, bits16) = OperatingSystem.IsMacOS() ? (4, true)
            : RuntimeInformation.OSArchitecture == Architecture.X64 ? (24, false)
            : RuntimeInformation.OSArchitecture == Architecture.Arm64 ? (16, false)
            : (-1, false);
        if (offset < 0) return null;
        var buffer = new byte[StatBufferBytes];
        var result = OperatingSystem.IsMacOS() ? Mac.Stat(path, buffer) : Linux.Stat(path, buffer);
        if (result != 0) return null;
        return bits16 ? BitConverter.ToUInt16(buffer, offset) : BitConverter.ToInt32(buffer, offset);
    }

    private static partial class Linux
    {
        [LibraryImport("libc.so.6", EntryPoint = "stat", StringMarshalling = StringMarshalling.Utf8)]
        public static partial int Stat(string path, [Out] byte[] buffer);
    }

    private static partial class Mac
    {
        [LibraryImport("libc", EntryPoint = "stat", StringMarshalling = StringMarshalling.Utf8)]
        public static partial int Stat(string path, [Out] byte[] buffer);
    }
}
