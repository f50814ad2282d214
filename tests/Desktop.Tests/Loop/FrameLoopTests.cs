using DressUp.Desktop.Loop;
using DressUp.Engine.Backend;

namespace DressUp.Desktop.Tests.Loop;

public sealed class FrameLoopTests
{
    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(1.0 / 60);
    private static readonly TimeSpan Tolerance = TimeSpan.FromMicroseconds(10);
    private const int Never = -1;

    private readonly ManualClock clock = new();
    private readonly LoopWindow window;

    public FrameLoopTests() => window = new LoopWindow(clock);

    private FrameLoop Loop(LoopScene scene)
    {
        var loop = new FrameLoop(window, scene, clock, dump: null);
        window.Frames = () => loop.Frames;
        return loop;
    }

    [Theory]
    // A scene that draws at once is paced from its first frame.
    [InlineData(1, 4, new long[] { 1, 2, 3, 4, 5, 6 })]
    // The frames that build the first screen follow each other at once, until it draws.
    [InlineData(3, 4, new long[] { 3, 4, 5, 6 })]
    // A scene that never draws is paced after the start frames, so it cannot spin a core.
    [InlineData(Never, 4, new long[] { 4, 5, 6 })]
    // A frame slower than the interval is followed by the next at once.
    [InlineData(1, 20, new long[0])]
    public void Busy_frames_wait_out_the_rest_of_a_sixtieth_of_a_second(int drawsFrom, int costMs, long[] pacedFrames)
    {
        var cost = TimeSpan.FromMilliseconds(costMs);
        var scene = new LoopScene(clock, window) { FrameCost = cost, DrawsFrom = drawsFrom == Never ? null : drawsFrom };

        Loop(scene).Run(until: () => scene.Ran >= 6);

        Assert.Equal(pacedFrames, window.Waits.Select(w => w.Frame));
        Assert.All(window.Waits, w => Assert.InRange(w.Timeout, Interval - cost - Tolerance, Interval - cost + Tolerance));
    }

    [Theory]
    [InlineData(null, 500)]
    [InlineData(120, 120)]
    public void An_idle_scene_sleeps_on_the_window_without_frames_until_input_arrives(int? limitMs, int expectedWaitMs)
    {
        var scene = new LoopScene(clock, window)
        {
            FrameCost = TimeSpan.FromMilliseconds(20),
            NeedsRedraw = false,
            IdleWaitLimit = limitMs is { } ms ? TimeSpan.FromMilliseconds(ms) : null,
        };
        window.DuringWait = () => window.HasPendingInput = window.Waits.Count == 3;

        Loop(scene).Run(until: () => window.Waits.Count >= 4);

        Assert.All(window.Waits, w => Assert.Equal(TimeSpan.FromMilliseconds(expectedWaitMs), w.Timeout));
        // The first frame runs whatever the scene says; the next only for the input that came during the third wait.
        Assert.Equal([1, 1, 1, 2], window.Waits.Select(w => w.Frame));
        Assert.Equal(2, scene.Ran);
    }

    [Fact]
    public void A_frame_that_throws_is_logged_and_the_frames_after_it_run()
    {
        using var log = new LogCapture();
        var scene = new LoopScene(clock, window) { ThrowsOn = 2 };
        var loop = Loop(scene);

        loop.Run(until: () => scene.Ran >= 4);

        Assert.Equal(4, loop.Frames);
        Assert.True(log.HasError("frame 1 failed"));
    }

    [Fact]
    public void Lost_contents_ask_for_a_redraw_a_raise_request_raises_and_the_first_drawn_frame_is_told_once()
    {
        var scene = new LoopScene(clock, window) { DrawsFrom = 2, FrameCost = TimeSpan.FromMilliseconds(20), NeedsRedraw = false };
        var raise = false;
        var firstDrawn = new List<long>();
        var loop = new FrameLoop(window, scene, clock, dump: null) { RaiseAsked = () => raise };
        loop.FirstSceneFrame += () => firstDrawn.Add(loop.Frames);
        window.DuringWait = () =>
        {
            raise = window.Waits.Count == 1;
            if (window.Waits.Count == 2) window.Expose();
            window.HasPendingInput = window.Waits.Count is 2 or 3;
        };

        loop.Run(until: () => window.Waits.Count >= 4);

        Assert.Equal(1, window.Raised);
        Assert.Equal(1, scene.RedrawsAsked);
        Assert.Equal([2], firstDrawn);
    }
}
