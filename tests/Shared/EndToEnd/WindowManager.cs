using System.Diagnostics;

namespace DressUp.EndToEnd.Harness;

/// <summary>
/// A window manager on the test display for as long as it is held, as every desktop has one: it decorates, focuses
/// and raises windows on a click (grabbing the button to do so), and fullscreen and window placement are asked of it.
/// On a display named on purpose that already has one, that one serves.
/// </summary>
public sealed class WindowManager : IDisposable
{
    public const string Program = "openbox";
    private const string AlreadyRunning = "already running";
    private static readonly TimeSpan SettleTime = TimeSpan.FromMilliseconds(500);

    private readonly XDisplay display;
    private readonly Process? process;

    public WindowManager(XDisplay display)
    {
        this.display = display;
        var info = new ProcessStartInfo(Program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (key, value) in display.ProcessEnvironment()) info.Environment[key] = value;
        var started = Process.Start(info) ?? throw new InvalidOperationException($"{Program} did not start");
        // It takes the screen over asynchronously; a window mapped before that would be placed without it.
        Thread.Sleep(SettleTime);
        if (!started.HasExited)
        {
            process = started;
            display.HasWindowManager = true;
            return;
        }
        var error = started.StandardError.ReadToEnd();
        started.Dispose();
        if (!display.IsOwn && error.Contains(AlreadyRunning, StringComparison.OrdinalIgnoreCase))
        {
            display.HasWindowManager = true;
            return;
        }
        throw new InvalidOperationException($"{Program} exited at once: {error}");
    }

    public void Dispose()
    {
        if (process is null) return;
        display.HasWindowManager = false;
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit(5000);
        }
        process.Dispose();
    }
}
