/*
 * Turns a command line into a running game and its outcome into an exit code. Bad options and
 * requests for help or the version are answered first, before content or a data folder is needed.
 * After that the order matters: console logging starts, the data folder is opened and locked, and
 * only the lock's holder opens the log file and installs the crash handler. DesktopApp.Run then
 * plays the game with all of these in place.
 */
using DressUp.Desktop;
using DressUp.Desktop.Bench;
using DressUp.Desktop.Demo;
using DressUp.Desktop.Loop;
using DressUp.Engine;
using DressUp.Engine.Backend;
using DressUp.Engine.SdlBackend;

MallocArenas.Limit();
var (options, error) = CommandLine.Parse(args);
if (options is null)
{
    ParentConsole.Attach();
    Console.Error.WriteLine($"{DesktopIdentity.ProductName}: {error}");
    Console.Error.WriteLine(CommandLine.Usage);
    return ExitCodes.BadCommandLine;
}
if (options.Help != HelpKind.None || options.Version)
{
    ParentConsole.Attach();
    if (options.Version) Console.WriteLine($"{DesktopIdentity.ProductName} {DesktopIdentity.Version}");
    if (options.Help != HelpKind.None) Console.WriteLine(CommandLine.Usage);
    if (options.Help == HelpKind.All) Console.WriteLine(CommandLine.DeveloperUsage);
    return ExitCodes.Ok;
}
// The current directory is searched only when the search from the program's own folder finds
// nothing.
var contentRoot = ContentLocator.Find(AppContext.BaseDirectory) ?? ContentLocator.Find(Environment.CurrentDirectory);
if (contentRoot is null)
{
    Console.Error.WriteLine($"{DesktopIdentity.ProductName}: the content folder was not found next to the program or above it");
    return ExitCodes.Failure;
}

var clock = new SystemClock();
// The console hears everything from here on, so nothing that fails below goes unseen.
var console = new ConsoleLogSink();
Log.AddSink(console);
DiagnosticsPort.CloseInPublishedBuild();
try
{
    var paths = DataFolder.Open(contentRoot, options.DataDir, out var refusal);
    if (paths is null)
    {
        Log.Error(refusal!);
        SdlMessageBox.ShowError(AppPaths.AppFolderName, refusal!);
        return ExitCodes.DataFolderUnusable;
    }
    // The bench runs on a folder of its own and leaves the player's alone, the lock included.
    using var folderLock = options.Bench ? null : DataFolderLock.TryTake(paths.PersistentDataPath);
    // A null lock has two meanings: the bench never asks for one, while for a normal start it
    // means the folder is taken.
    if (folderLock is null && !options.Bench)
    {
        // The running game owns the log file too: this start writes only to the console.
        Console.Error.WriteLine($"{AppPaths.AppFolderName} is already running with data folder {paths.PersistentDataPath}");
        RaiseRequest.Send(paths.PersistentDataPath);
        return ExitCodes.AlreadyRunning;
    }
    using var logFile = new FileLogSink(paths.LogFile, () => clock.UtcNow);
    Log.AddSink(logFile);
    using var crash = new CrashHandler(paths.LogFile, ExitCodes.Crashed,
        message => SdlMessageBox.ShowError(AppPaths.AppFolderName, message), Environment.Exit).Install();
    try
    {
        return DesktopApp.Run(options, paths, clock, folderLock, crash);
    }
    finally
    {
        // This runs before the using declarations above are disposed, so the log has let go of the
        // file sink when it closes. Disposal then goes in reverse order: crash handler, log file,
        // and last the folder lock.
        Log.RemoveSink(logFile);
    }
}
catch (SdlStartException ex)
{
    Console.Error.WriteLine($"{DesktopIdentity.ProductName}: {ex.Message}");
    return ex.NoDisplay ? ExitCodes.NoDisplay : ExitCodes.Failure;
}
catch (Exception ex)
{
    Log.Exception("the game stopped", ex);
    return ExitCodes.Failure;
}
finally
{
    Log.RemoveSink(console);
}
