using System.Diagnostics;
using System.Numerics;
using System.Text.Json;
using DressUp.Desktop.Loop;
using DressUp.Engine;
using DressUp.Engine.Backend;
using QF;

namespace DressUp.Desktop.Bench;

/// <summary>
/// The scripted scenarios of <c>--bench</c>, in the real window: start-up beside a bare SDL window, the menu,
/// the editor's build work, its frames idle and while dragging a part beside the raw replay of the same draw
/// lists, idle CPU, repeated editor opening and closing, and the gallery at three sizes.
/// </summary>
public sealed class BenchRunner
{
    public const int MeasuredFrames = 300;
    public const int WarmupFrames = 20;
    public const int EditorCycles = 100;
    public const int BareWindowRuns = 3;
    public static readonly TimeSpan IdleSpan = TimeSpan.FromSeconds(3);
    /// <summary>The drag circles the avatar's centre at this radius in window pixels, well past the drag threshold.</summary>
    private const float DragRadius = 60f;
    private const float DragTurns = 2f;
    /// <summary>The landscape window the wide editor is measured in: the common desktop monitor's.</summary>
    public static readonly (int Width, int Height) WideSize = (1920, 1080);

    private readonly FrameLoop loop;
    private readonly GameHost host;
    private readonly BenchDevices devices;
    private readonly GameProbe probe;
    private readonly FrameDriver frames;
    private readonly List<string> notes = new();
    private readonly List<StagePeak> peaks = new();
    private readonly double splashMs;
    private double firstSceneFrameMs;
    /// <summary>
    /// Stays null when no bare window could be measured; StartUp sets it, so Memory has to run
    /// later.
    /// </summary>
    private double? bareResidentMb;

    /// <param name="splashPresented">The <paramref name="clock"/>'s seconds at which the window's splash frame was presented.</param>
    public BenchRunner(FrameLoop loop, IDesktopScene scene, GameHost host, BenchDevices devices, IClock clock, double splashPresented)
    {
        // The clock need not start with the process, so the splash time is found backwards: the
        // process's age now, less the time since the splash. With an age of 900 ms, the clock at
        // 0.5 s and the splash at 0.3 s, that is 900 - 200 = 700 ms.
        splashMs = SinceProcessStart() - (clock.SecondsSinceStart - splashPresented) * 1000d;
        this.loop = loop;
        this.host = host;
        this.devices = devices;
        probe = new GameProbe(host);
        frames = new FrameDriver(loop, scene, devices.Renderer, probe);
    }

    /// <summary>Runs every scenario and returns the report as JSON. Call before the scene's first frame.</summary>
    public string Run()
    {
        loop.FirstSceneFrame += () => firstSceneFrameMs = SinceProcessStart();
        frames.RunUntil(() => GameProbe.MenuUsable, "the main menu");
        var menuUsableMs = SinceProcessStart();
        var startUp = StartUp(menuUsableMs);
        MarkPeak("main menu");

        var build = OpenEditor();
        frames.Warm(WarmupFrames);
        var idle = frames.Compare(MeasuredFrames, _ => { });
        var (drag, moved) = Drag();
        var idleCpu = MeasureIdle();
        CloseEditor();
        MarkPeak("editor opened, dragged and closed");
        // Early, before the interstitial that a tab opens once a minute has passed would cover the editor.
        var wide = WideEditor();
        // One cycle back at the first size before the first sample, so the cycles' growth is theirs alone.
        OpenEditor();
        CloseEditor();
        var afterFirst = MemorySample.Take();
        for (var cycle = 2; cycle < EditorCycles; cycle++)
        {
            OpenEditor();
            CloseEditor();
        }
        var afterAll = MemorySample.Take();
        MarkPeak($"{EditorCycles} editor cycles");
        var gallery = new GalleryScenario(frames, probe, devices.Window).Run();
        foreach (var size in gallery.Sizes) peaks.Add(new StagePeak($"gallery of {size.Works} works", size.PeakResidentMbSoFar, size.ManagedCommittedMb));
        var memory = Memory(afterFirst, afterAll);

        var report = new BenchReport(BuildInfo(), startUp, build, idle, drag, moved, idleCpu, gallery, wide, memory, notes);
        RemoveDataFolder();
        return JsonSerializer.Serialize(report, BenchJson.Default.BenchReport);
    }

    private StartUpFigures StartUp(double menuUsableMs)
    {
        var bare = Bare();
        bareResidentMb = bare?.PeakResidentMb;
        // A first frame of 0 ms counts as no measurement, which keeps the ratios below from
        // dividing by zero.
        var bareMs = bare is { FirstFrameMs: > 0 } b ? b.FirstFrameMs : (double?)null;
        var ratio = bareMs is { } ms ? Math.Round(splashMs / ms, 3) : (double?)null;
        var sceneRatio = bareMs is { } sms ? Math.Round(firstSceneFrameMs / sms, 3) : (double?)null;
        // Null without a bare figure, as the sum carries the null through. A bare first frame of
        // 200 ms allows 200 + 300 = 500 ms plus the loading wait.
        var menuTarget = bareMs + PanelController.LoadingWaitSeconds * 1000 + BenchTargets.MenuUsableOverBareAndWaitMs;
        return new StartUpFigures(Math.Round(splashMs, 1), bareMs, ratio, BenchTargets.FirstFrameToBareRatio,
            ratio <= BenchTargets.FirstFrameToBareRatio, Math.Round(firstSceneFrameMs, 1),
            sceneRatio, BenchTargets.LoadingScreenToBareRatio, sceneRatio <= BenchTargets.LoadingScreenToBareRatio,
            Math.Round(menuUsableMs, 1), menuTarget is { } t ? Math.Round(t, 1) : null, menuUsableMs <= menuTarget);
    }

    private static BuildFigures BuildInfo()
    {
        var folder = AppContext.BaseDirectory;
        var bytes = new DirectoryInfo(folder).EnumerateFiles("*", SearchOption.AllDirectories).Sum(f => f.Length);
        return new BuildFigures(!System.Runtime.CompilerServices.RuntimeFeature.IsDynamicCodeSupported, folder, MemorySample.Mb(bytes));
    }

    /// <summary>The median of a few bare-window starts, run after the game's own start so both find the same warm caches.</summary>
    private BareWindowStart.Run? Bare()
    {
        // The trailing separator goes first, because GetDirectoryName would otherwise strip only
        // that and return the resources folder itself.
        var content = Path.GetDirectoryName(Path.GetFullPath(host.Paths.ResourcesPath).TrimEnd(Path.DirectorySeparatorChar));
        if (BareWindowStart.Locate(content, Environment.CurrentDirectory) is not { } program)
        {
            notes.Add($"the bare window program is not built: dotnet build -c Release {BareWindowStart.ProjectFolder}, "
                      + "and run a published game's bench from the repository");
            return null;
        }
        // Failed starts come back null and OfType drops them, so the medians may rest on fewer
        // than three runs.
        var runs = Enumerable.Range(0, BareWindowRuns).Select(_ => BareWindowStart.Measure(program)).OfType<BareWindowStart.Run>().ToList();
        if (runs.Count == 0)
        {
            notes.Add("the bare window program did not report a first frame");
            return null;
        }
        return new BareWindowStart.Run(Math.Round(Percentiles.Of(runs.Select(r => r.FirstFrameMs).ToList(), 50), 1),
            Math.Round(Percentiles.Of(runs.Select(r => r.PeakResidentMb).ToList(), 50), 1));
    }

    /// <summary>Opens the girl's editor as the menu does and waits until every category's cells are built.</summary>
    private EditorBuildFigures OpenEditor()
    {
        DressData.Instance.DressAvatarType = AvatarType.Girl;
        var wall = Stopwatch.StartNew();
        var openFrames = new List<FrameDriver.PacedFrame>();
        var openCall = FrameDriver.Timed(() => PanelController.Instance.Open<DressPanel>());
        openFrames.AddRange(frames.RunUntil(() => GameProbe.EditorBuilt, "building the editor"));
        wall.Stop();
        // Only frames that changed the node tree count, less their rendering. An opening call of
        // 40 ms and two such frames of 30 and 25 ms, with 5 ms of rendering each, give 40 + 25 +
        // 20 = 85 ms of work.
        var building = openFrames.Where(f => f.TreeChanged).Select(f => f.Ms - f.RenderMs).ToList();
        var work = Math.Round(openCall + building.Sum(), 1);
        return new EditorBuildFigures(work, building.Count, Math.Round(building.DefaultIfEmpty(0).Max(), 1),
            Math.Round(wall.Elapsed.TotalMilliseconds, 1), BenchTargets.EditorBuildMs, work <= BenchTargets.EditorBuildMs);
    }

    private void CloseEditor()
    {
        PanelController.Instance.Close(typeof(DressPanel).FullName!);
        frames.RunUntil(() => !GameProbe.IsOpen<DressPanel>() && GameProbe.MenuUsable, "closing the editor");
    }

    /// <summary>Presses on the avatar and circles the pointer around where it pressed, one step a frame.</summary>
    private (FrameComparison Frames, bool Moved) Drag()
    {
        if (!probe.SelectMovableWornCategory()) notes.Add("the avatar wears no movable part; the drag moves nothing");
        frames.Warm(WarmupFrames);
        var centre = probe.CentreOf(GameProbe.EditorAvatarPath) ?? throw new InvalidOperationException("the editor shows no avatar");
        var before = probe.AvatarPlacement();
        devices.Window.Press(centre);
        frames.DrawnFrame();
        var comparison = frames.Compare(MeasuredFrames, i =>
        {
            var angle = DragTurns * MathF.Tau * i / MeasuredFrames;
            // Subtracting the radius makes the path start at the press point: i = 0 gives the
            // centre itself, i = 75 (half a turn) a point 120 pixels to its left.
            devices.Window.MoveTo(centre + DragRadius * new Vector2(MathF.Cos(angle), MathF.Sin(angle)) - new Vector2(DragRadius, 0f));
        });
        devices.Window.Release();
        frames.DrawnFrame();
        // Compares only the placements before and after. The path does not close fully: at i = 299
        // the pointer is still about 2.5 pixels from where it pressed.
        var moved = !before.SequenceEqual(probe.AvatarPlacement());
        if (!moved) notes.Add("dragging on the avatar moved none of its parts");
        return (comparison, moved);
    }

    /// <summary>
    /// The window resized to <see cref="WideSize"/> and the editor measured there as at the start: its build, its idle
    /// frames and a drag, each beside the raw replay; then the window goes back to its size, where the later stages
    /// run. Null, with a note, when the screen cannot hold such a window.
    /// </summary>
    private WideEditorFigures? WideEditor()
    {
        var (width, height) = WideSize;
        var (startWidth, startHeight) = (devices.Window.Width, devices.Window.Height);
        if (devices.Resize is not { } resize || !resize(width, height))
        {
            notes.Add($"the window could not be made {width}x{height} (is the screen smaller?); the wide editor was not measured");
            devices.Resize?.Invoke(startWidth, startHeight);
            return null;
        }
        frames.RunUntil(() => host.Viewport.WindowWidth == width && host.Viewport.WindowHeight == height, "resizing the window");
        var figures = MeasureEditorAt(width, height);
        if (!resize(startWidth, startHeight)) notes.Add($"the window did not go back to {startWidth}x{startHeight}; the later stages ran at another size");
        frames.RunUntil(() => host.Viewport.WindowWidth == devices.Window.Width && host.Viewport.WindowHeight == devices.Window.Height, "resizing the window back");
        return figures;
    }

    private WideEditorFigures MeasureEditorAt(int width, int height)
    {
        var build = OpenEditor();
        frames.Warm(WarmupFrames);
        var idle = frames.Compare(MeasuredFrames, _ => { });
        var (drag, moved) = Drag();
        CloseEditor();
        MarkPeak($"editor at {width}x{height}");
        return new WideEditorFigures(width, height, host.Scene.Layout, build, idle, drag, moved);
    }

    /// <summary>Lets the normal loop idle for <see cref="IdleSpan"/> and reports the CPU it spent per second.</summary>
    private IdleCpuFigures MeasureIdle()
    {
        using var process = Process.GetCurrentProcess();
        process.Refresh();
        var cpuBefore = process.TotalProcessorTime;
        var (framesBefore, rendersBefore) = (loop.Frames, devices.Renderer.Renders);
        var wall = Stopwatch.StartNew();
        loop.Run(until: () => wall.Elapsed >= IdleSpan);
        wall.Stop();
        // Process caches its figures, so without a refresh this reading could repeat the first.
        process.Refresh();
        // Divides by the time that really passed, as the loop may stop a little after IdleSpan.
        // For example, 0.06 CPU seconds over 3 s is 0.02 per second.
        var perSecond = (process.TotalProcessorTime - cpuBefore).TotalSeconds / wall.Elapsed.TotalSeconds;
        return new IdleCpuFigures(Math.Round(wall.Elapsed.TotalSeconds, 3), Math.Round(perSecond, 4),
            loop.Frames - framesBefore, devices.Renderer.Renders - rendersBefore, BenchTargets.IdleCpuPerSecond,
            perSecond <= BenchTargets.IdleCpuPerSecond);
    }

    private MemoryFigures Memory(MemorySample first, MemorySample all)
    {
        var managed = Growth(first.ManagedMb, all.ManagedMb);
        var resident = Growth(first.ResidentMb, all.ResidentMb);
        var peak = MemorySample.PeakResidentMb();
        // With a bare peak of 60 MB each stage may reach 110 MB; without one there is no verdict.
        var withinBare = bareResidentMb is { } bare ? peaks.All(p => p.PeakResidentMb <= bare + BenchTargets.PeakOverBareMb) : (bool?)null;
        return new MemoryFigures(peak, bareResidentMb, BenchTargets.PeakResidentMb, peak <= BenchTargets.PeakResidentMb,
            BenchTargets.PeakOverBareMb, withinBare, peaks, EditorCycles, first, all,
            managed, resident, BenchTargets.CycleMemoryGrowth, managed <= BenchTargets.CycleMemoryGrowth && resident <= BenchTargets.CycleMemoryGrowth);
    }

    /// <summary>
    /// The process's peak never falls, so a stage's figure includes the stages before it; a rise
    /// shows which stage set a new peak.
    /// </summary>
    private void MarkPeak(string stage) => peaks.Add(new StagePeak(stage, MemorySample.PeakResidentMb(), MemorySample.ManagedCommittedMb()));

    /// <summary>
    /// Relative growth: 100 to 104 MB gives 0.04. A drop is negative, and a start of 0 reports 0.
    /// </summary>
    private static double Growth(double from, double to) => from > 0 ? Math.Round((to - from) / from, 4) : 0;

    /// <summary>
    /// StartTime is local time, hence Now and not UtcNow.
    /// </summary>
    private static double SinceProcessStart()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalMilliseconds;
    }

    private void RemoveDataFolder()
    {
        // Leaves the folder alone unless its name prefix and its place under the temp folder mark
        // it as the bench's own.
        if (!BenchDevices.IsIsolated(host.Paths.PersistentDataPath)) return;
        try
        {
            Directory.Delete(host.Paths.PersistentDataPath, recursive: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"the bench's data folder {host.Paths.PersistentDataPath} could not be removed: {ex.Message}");
        }
    }
}
