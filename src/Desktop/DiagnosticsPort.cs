using DressUp.Engine;

namespace DressUp.Desktop;

/// <summary>
/// The runtime opens a diagnostics port for tracing and dump tools and a debugger's transport, a socket and two pipes
/// in the temporary folder on Linux and macOS that a killed game leaves there for good. A published game has no use
/// for them: their files are removed at start, so no tool reaches them and nothing is left behind, unless
/// <c>DOTNET_EnableDiagnostics=1</c> asks for them. (The natively compiled Linux build opens neither.)
/// </summary>
internal static class DiagnosticsPort
{
    /// <summary>The switch the published build's runtime configuration sets.</summary>
    private const string PublishedSwitch = "Pelorin.ClosesDiagnosticsPort";
    private const string AskVariable = "DOTNET_EnableDiagnostics";
    private static readonly string[] Patterns = ["dotnet-diagnostic-{0}-*-socket", "clr-debug-pipe-{0}-*"];

    public static void CloseInPublishedBuild()
    {
        if (OperatingSystem.IsWindows()) return;
        if (!AppContext.TryGetSwitch(PublishedSwitch, out var closes) || !closes) return;
        if (Environment.GetEnvironmentVariable(AskVariable) == "1") return;
        try
        {
            foreach (var pattern in Patterns)
            foreach (var file in Directory.EnumerateFiles(Path.GetTempPath(), string.Format(System.Globalization.CultureInfo.InvariantCulture, pattern, Environment.ProcessId)))
                File.Delete(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Info($"the runtime's diagnostics files could not be removed: {ex.Message}");
        }
    }
}
