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
    Console.Error.WriteLine($"DressUp: {error}");
    Console.Error.WriteLine(CommandLine.Usage);
    return ExitCodes.BadCommandLine;
}
if (options.Help)
{
    Console.WriteLine(CommandLine.Usage);
    return ExitCodes.Ok;
}
var contentRoot = ContentLocator.Find(AppContext.BaseDirectory) ?? ContentLocator.Find(Environment.CurrentDirectory);
if (contentRoot is null)
{
    Console.Error.WriteLine("DressUp: the content folder was not found next to the program or above it");
    return ExitCodes.Failure;
}

var clock = new SystemClock();
var paths = AppPaths.ForThisMachine(contentRoot, options.DataDir);
var console = new ConsoleLogSink();
using var logFile = new FileLogSink(paths.LogFile, () => clock.UtcNow);
Log.AddSink(console);
Log.AddSink(logFile);
try
{
    return DesktopApp.Run(options, paths, clock);
}
catch (SdlStartException ex)
{
    Console.Error.WriteLine($"DressUp: {ex.Message}");
    return ex.NoDisplay ? ExitCodes.NoDisplay : ExitCodes.Failure;
}
catch (Exception ex)
{
    Log.Exception("the game stopped", ex);
    return ExitCodes.Failure;
}
finally
{
    Log.RemoveSink(logFile);
    Log.RemoveSink(console);
}
