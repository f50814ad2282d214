using System.Text.Json;
using DressUp.Engine;

namespace DressUp.Desktop.Loop;

/// <summary>
/// Writes where every active node is on screen, for end-to-end tests that click by node path. The file
/// is replaced atomically so a reader never sees half of it. Written each second, and after frames that
/// changed the tree, at most <see cref="MaxWritesPerSecond"/> times a second.
/// </summary>
public sealed class UiDumpWriter
{
    public const int MaxWritesPerSecond = 10;
    public static readonly TimeSpan Period = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan MinGap = TimeSpan.FromSeconds(1.0 / MaxWritesPerSecond);

    private readonly string path;
    private readonly List<UiNodeRect> nodes = new();
    private double lastWrite = double.NegativeInfinity;
    private int lastVersion = int.MinValue;
    private string? lastFocused;
    private bool failed;

    public UiDumpWriter(string path) => this.path = Path.GetFullPath(path);

    /// <summary>Seconds until the next write is due, so an idle loop knows how long it may wait.</summary>
    public TimeSpan DueIn(double now) => TimeSpan.FromSeconds(Math.Max(0, lastWrite + Period.TotalSeconds - now));

    public void AfterFrame(IDesktopScene scene, int windowWidth, int windowHeight, long frame, double now)
    {
        var focused = scene.FocusedPath;
        var changed = scene.TreeVersion != lastVersion || focused != lastFocused;
        var since = now - lastWrite;
        if (since < MinGap.TotalSeconds || (!changed && since < Period.TotalSeconds)) return;
        lastWrite = now;
        lastVersion = scene.TreeVersion;
        lastFocused = focused;
        nodes.Clear();
        scene.DescribeNodes(nodes);
        var dump = new UiDump(frame, Math.Round(now, 3), windowWidth, windowHeight, focused, nodes);
        try
        {
            AtomicFile.WriteAllText(path, JsonSerializer.Serialize(dump, UiDumpJson.Default.UiDump));
            failed = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (!failed) Log.Error($"ui dump {path} could not be written: {ex.Message}");
            failed = true;
        }
    }
}
