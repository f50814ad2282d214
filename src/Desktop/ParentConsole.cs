using System.Runtime.InteropServices;

namespace DressUp.Desktop;

/// <summary>
/// On Windows the game is a GUI program, so a double click opens no console beside the window; started from a
/// command prompt it has none either, and what --help, --version or a bad option print would go nowhere. Attaching
/// to the console of the process that started it lets those answers reach the prompt.
/// </summary>
internal static class ParentConsole
{
    private const int AttachParentProcess = -1;
    private const int StdOutputHandle = -11;

    [DllImport("kernel32.dll", EntryPoint = "AttachConsole")]
    private static extern int AttachConsole(int processId);

    [DllImport("kernel32.dll", EntryPoint = "GetStdHandle")]
    private static extern nint GetStdHandle(int which);

    /// <summary>Does nothing elsewhere than Windows, or when the output already goes somewhere (a pipe, a file).</summary>
    public static void Attach()
    {
        if (!OperatingSystem.IsWindows() || GetStdHandle(StdOutputHandle) != 0) return;
        // Started from the desktop there is no parent console, and nothing to print to: that is no error.
        _ = AttachConsole(AttachParentProcess);
    }
}
