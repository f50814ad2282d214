namespace DressUp.Engine;

/// <summary>
/// The last word on an exception no code caught, on whatever thread it was thrown (a decode worker, a timer, a task):
/// the log gets its stack, the game writes what it holds (<see cref="Rescue"/>), the player is told where the log is,
/// and the process ends with an exit code of its own. A task whose exception nobody observed is logged and the game
/// goes on, as the runtime would have it.
/// </summary>
public sealed class CrashHandler : IDisposable
{
    private readonly string logFile;
    private readonly int exitCode;
    private readonly Action<string> tell;
    private readonly Action<int> exit;
    private int handled;

    /// <param name="tell">Shows the player a message window.</param>
    /// <param name="exit">Ends the process with the given code.</param>
    public CrashHandler(string logFile, int exitCode, Action<string> tell, Action<int> exit)
    {
        this.logFile = logFile;
        this.exitCode = exitCode;
        this.tell = tell;
        this.exit = exit;
    }

    /// <summary>Writes the drafts, the pending works and the preferences; set once the game runs.</summary>
    public Action? Rescue { get; set; }

    public CrashHandler Install()
    {
        AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
        TaskScheduler.UnobservedTaskException += OnUnobserved;
        return this;
    }

    public void Dispose()
    {
        AppDomain.CurrentDomain.UnhandledException -= OnUnhandled;
        TaskScheduler.UnobservedTaskException -= OnUnobserved;
    }

    /// <summary>What happens to an exception that would end the process; the first one only, should several threads fail.</summary>
    internal void Handle(Exception ex)
    {
        if (Interlocked.Exchange(ref handled, 1) != 0) return;
        Log.Exception($"the game stopped: an exception on thread '{Thread.CurrentThread.Name ?? Environment.CurrentManagedThreadId.ToString(System.Globalization.CultureInfo.InvariantCulture)}' was not caught", ex);
        try
        {
            Rescue?.Invoke();
        }
        catch (Exception rescueFailure)
        {
            Log.Exception("writing what the game held failed as it stopped", rescueFailure);
        }
        tell($"{AppPaths.AppFolderName} stopped because of an error. Your works and your draft were saved as far as possible. The details are in {logFile}.");
        exit(exitCode);
    }

    private void OnUnhandled(object? sender, UnhandledExceptionEventArgs e) =>
        Handle(e.ExceptionObject as Exception ?? new InvalidOperationException($"a thread threw {e.ExceptionObject}"));

    private static void OnUnobserved(object? sender, UnobservedTaskExceptionEventArgs e)
    {
        Log.Exception("a background task failed and nobody waited for it", e.Exception);
        e.SetObserved();
    }
}
