using DressUp.Engine;
using DressUp.Engine.Backend;

namespace DressUp.Desktop.Bench;

/// <summary>What <c>--bench</c> puts between the host and the backend: a scriptable pointer and a timed renderer.</summary>
public sealed class BenchDevices(IWindow window, IRenderer renderer)
{
    public BenchWindow Window { get; } = new(window);
    public TimedRenderer Renderer { get; } = new(renderer);

    /// <summary>Resizes the real window to this many pixels, true when it took that size; null where the window cannot be resized.</summary>
    public Func<int, int, bool>? Resize { get; init; }

    /// <summary>
    /// The bench seeds works and changes settings, so it never runs on the player's data: a fresh folder per run,
    /// which also makes every run start from a first launch.
    /// </summary>
    private const string IsolatedPrefix = "dressup-bench-";

    /// <summary>True for a folder that <see cref="IsolatedPaths"/> made; only such a folder is removed after a run.</summary>
    public static bool IsIsolated(string folder) =>
        Path.GetFileName(Path.TrimEndingDirectorySeparator(folder)).StartsWith(IsolatedPrefix, StringComparison.Ordinal)
        && Path.GetFullPath(folder).StartsWith(Path.GetFullPath(Path.GetTempPath()), StringComparison.Ordinal);

    public static AppPaths IsolatedPaths(AppPaths paths)
    {
        var data = Directory.CreateTempSubdirectory(IsolatedPrefix).FullName;
        return paths with { PersistentDataPath = data, PicturesPath = Path.Combine(data, "Pictures") };
    }
}
