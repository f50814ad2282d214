using System.Diagnostics;
using DressUp.Desktop.Loop;

namespace DressUp.Desktop.Bench;

/// <summary>Runs the game's frames for the scenarios: forced and timed, or at the game's own pace until something happens.</summary>
public sealed class FrameDriver(FrameLoop loop, IDesktopScene scene, TimedRenderer renderer, GameProbe probe)
{
    /// <summary>Longest any awaited step of a scenario may take before the bench gives up on it.</summary>
    public static readonly TimeSpan StepTimeout = TimeSpan.FromSeconds(30);
    /// <summary>How long to sleep while the game has nothing to draw, as its idle loop would.</summary>
    private static readonly TimeSpan IdlePoll = TimeSpan.FromMilliseconds(1);

    /// <summary>A frame run at the game's pace: its time, the part of it spent rendering, and whether the UI grew or shrank in it.</summary>
    public readonly record struct PacedFrame(double Ms, double RenderMs, bool TreeChanged);

    /// <summary>One frame that draws even if nothing changed; its time in milliseconds.</summary>
    public double DrawnFrame()
    {
        scene.RequestRedraw();
        return Timed(loop.RunOne);
    }

    public void Warm(int frames)
    {
        for (var i = 0; i < frames; i++) DrawnFrame();
    }

    /// <summary>
    /// Times <paramref name="frames"/> drawn frames, each followed at once by a raw replay of its own draw list
    /// through the renderer alone, so both series see the same frames under the same conditions.
    /// </summary>
    public FrameComparison Compare(int frames, Action<int> beforeFrame)
    {
        var game = new List<double>(frames);
        var replay = new List<double>(frames);
        for (var i = 0; i < frames; i++)
        {
            beforeFrame(i);
            game.Add(DrawnFrame());
            replay.Add(Timed(() => renderer.Real.Render(scene.LastDrawList)));
        }
        return FrameComparison.Of(game, replay);
    }

    /// <summary>Runs frames as the game would, only when it has something to draw, until <paramref name="done"/>.</summary>
    /// <exception cref="TimeoutException">It did not happen within <see cref="StepTimeout"/>.</exception>
    public List<PacedFrame> RunUntil(Func<bool> done, string what)
    {
        var frames = new List<PacedFrame>();
        var nodes = probe.NodeCount();
        var clock = Stopwatch.StartNew();
        renderer.TakeRenderMs();
        while (!done())
        {
            if (clock.Elapsed > StepTimeout) throw new TimeoutException($"{what} did not happen within {StepTimeout.TotalSeconds} s");
            if (!scene.NeedsRedraw)
            {
                Thread.Sleep(IdlePoll);
                continue;
            }
            var ms = Timed(loop.RunOne);
            var now = probe.NodeCount();
            frames.Add(new PacedFrame(ms, renderer.TakeRenderMs(), now != nodes));
            nodes = now;
            var left = loop.PaceAfter(TimeSpan.FromMilliseconds(ms));
            if (left > TimeSpan.Zero) Thread.Sleep(left);
        }
        return frames;
    }

    public static double Timed(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
