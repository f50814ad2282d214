using System.Diagnostics;

namespace DressUp.EndToEnd.Harness;

/// <summary>
/// A window manager on the test display for as long as it is held: fullscreen and window placement are asked of
/// one, and a bare X server has none. Tests without it see undecorated windows, as they always have.
/// </summary>
public sealed class WindowManager : IDisposable
{
    public const string Program = "openbox";
    private static readonly TimeSpan SettleTime = TimeSpan.FromMilliseconds(500);

    private readonly Process process;

    public WindowManager(XDisplay display)
    {
        var info = new ProcessStartInfo(Program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (key, value) in display.ProcessEnvironment()) info.Environment[key] = value;
        process = Process.Start(info) ?? throw new InvalidOperationException($"{Program} did not start");
        // It takes the screen over asynchronously; a window mapped before that would be placed without it.
        Thread.Sleep(SettleTime);
        if (process.HasExited) throw new InvalidOperationException($"{Program} exited at once: {process.StandardError.ReadToEnd()}");
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit(5000);
        }
        process.Dispose();
    }
}
