using System.Diagnostics;
using System.Globalization;

namespace DressUp.Desktop.Bench;

/// <summary>
/// Starts the bare SDL window program (bench/BareWindow) as a separate process, started the way the game is, and
/// reads the milliseconds it took from its process start to its first frame, and its peak resident memory.
/// </summary>
public static class BareWindowStart
{
    public const string ProjectFolder = "bench/BareWindow";
    private const string ProgramName = "BareWindow";
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(30);

    /// <summary>The program built next to the game's configuration (Release beside Release), or null when it is not built.</summary>
    public static string? Locate(string repositoryRoot)
    {
        var configuration = new DirectoryInfo(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory)).Parent?.Name ?? "Release";
        var folder = Path.Combine(repositoryRoot, ProjectFolder, "bin", configuration, "net10.0");
        var program = Path.Combine(folder, OperatingSystem.IsWindows() ? ProgramName + ".exe" : ProgramName);
        return File.Exists(program) ? program : null;
    }

    public readonly record struct Run(double FirstFrameMs, double PeakResidentMb);

    /// <summary>What one start reported, or null when the run failed.</summary>
    public static Run? Measure(string program)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, UseShellExecute = false };
        using var process = Process.Start(start);
        if (process is null) return null;
        var output = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(Timeout) || process.ExitCode != 0) return null;
        var figures = output.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return figures.Length == 2
            && double.TryParse(figures[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var ms)
            && double.TryParse(figures[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var mb)
            ? new Run(ms, mb) : null;
    }
}
