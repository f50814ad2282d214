using System.Diagnostics;
using System.Text.Json;
using DressUp.Desktop.Loop;
using DressUp.Engine.Backend;

namespace DressUp.Desktop.Bench;

/// <summary>
/// Measures the real window: start-up to first frame, drawn frame times, the same frame's draw list
/// replayed through the renderer alone (the backend floor), and CPU use while idle.
/// </summary>
public sealed class BenchRunner(FrameLoop loop, IDesktopScene scene, IRenderer renderer)
{
    public const int MeasuredFrames = 300;
    public const int WarmupFrames = 20;
    public static readonly TimeSpan IdleSpan = TimeSpan.FromSeconds(3);

    private double startToFirstFrameMs;

    public string Run()
    {
        loop.FirstFrame += () => startToFirstFrameMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        for (var i = 0; i < WarmupFrames; i++) DrawnFrame();

        var frames = new List<double>(MeasuredFrames);
        for (var i = 0; i < MeasuredFrames; i++) frames.Add(Timed(DrawnFrame));

        var floor = new List<double>(MeasuredFrames);
        for (var i = 0; i < MeasuredFrames; i++) floor.Add(Timed(() => renderer.Render(scene.LastDrawList)));

        var (idleWall, idleCpu) = MeasureIdle();
        var frameMedian = Percentiles.Of(frames, 50);
        var floorMedian = Percentiles.Of(floor, 50);
        var report = new BenchReport(
            Math.Round(startToFirstFrameMs, 1),
            MeasuredFrames,
            Math.Round(frameMedian, 3),
            Math.Round(Percentiles.Of(frames, 99), 3),
            Math.Round(floorMedian, 3),
            Math.Round(Percentiles.Of(floor, 99), 3),
            floorMedian > 0 ? Math.Round(frameMedian / floorMedian, 3) : 0,
            Math.Round(idleWall, 3),
            idleWall > 0 ? Math.Round(idleCpu / idleWall, 4) : 0);
        return JsonSerializer.Serialize(report, new JsonSerializerOptions { WriteIndented = true, PropertyNamingPolicy = JsonNamingPolicy.CamelCase });
    }

    private void DrawnFrame()
    {
        scene.RequestRedraw();
        loop.RunOne();
    }

    /// <summary>Lets the normal loop idle for <see cref="IdleSpan"/> and reports wall and CPU seconds spent.</summary>
    private (double Wall, double Cpu) MeasureIdle()
    {
        var process = Process.GetCurrentProcess();
        process.Refresh();
        var cpuBefore = process.TotalProcessorTime;
        var wall = Stopwatch.StartNew();
        loop.Run(until: () => wall.Elapsed >= IdleSpan);
        wall.Stop();
        process.Refresh();
        return (wall.Elapsed.TotalSeconds, (process.TotalProcessorTime - cpuBefore).TotalSeconds);
    }

    private static double Timed(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
