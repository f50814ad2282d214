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

    /// <summary>
    /// The program built next to the game's configuration (Release beside Release; Release for a published game), in the
    /// repository that holds <paramref name="contentFolder"/> or, for a published game whose content is beside it, in
    /// the one <paramref name="workingFolder"/> is in; null when it is not built.
    /// </summary>
    public static string? Locate(string? contentFolder, string workingFolder)
    {
        var configuration = new DirectoryInfo(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory)).Parent?.Name;
        if (configuration is not ("Debug" or "Release")) configuration = "Release";
        var roots = new[] { Path.GetDirectoryName(contentFolder ?? "") }.Concat(Ancestors(workingFolder));
        return roots.OfType<string>()
            .Select(root => Path.Combine(root, ProjectFolder, "bin", configuration, "net10.0", OperatingSystem.IsWindows() ? ProgramName + ".exe" : ProgramName))
            .FirstOrDefault(File.Exists);
    }

    private static IEnumerable<string> Ancestors(string folder)
    {
        for (var dir = new DirectoryInfo(Path.GetFullPath(folder)); dir is not null; dir = dir.Parent) yield return dir.FullName;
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
