namespace DressUp.Engine.Tests.Hosting;

/// <summary>
/// Timers and waits animate nothing, so an endless timer (a message pump) must not keep the host drawing
/// every frame: the host sleeps until the next step or wait falls due, and still meets each on time.
/// </summary>
public sealed class IdleTimerTests
{
    private const float Interval = 0.4f;

    [Fact]
    public void An_endless_timer_leaves_the_host_idle_until_its_next_step_and_every_step_still_fires()
    {
        using var host = new HeadlessHost();
        var steps = 0;
        host.Host.Tweens.Timer(Interval).SetLoops(-1).WhenStepComplete(() => steps++);
        host.StepFrames(2);

        Assert.False(host.Host.NeedsRedraw);
        // It has run through both frames.
        Assert.Equal(Interval - 2d / 60d, host.Host.SecondsUntilScheduledWork!.Value, 3);

        // Sleeping exactly as long as the host says, as the idle loop does, three times.
        for (var i = 0; i < 3; i++)
        {
            host.Clock.Advance(host.Host.SecondsUntilScheduledWork!.Value);
            Assert.True(host.Host.NeedsRedraw);
            host.StepFrames(1);
        }
        Assert.Equal(3, steps);
    }

    private sealed class Waiter : Component
    {
        public bool Done { get; private set; }
        protected internal override void Start() => Invoke(() => Done = true, 5f);
    }

    [Fact]
    public void A_wait_runs_out_while_the_host_sleeps_so_the_idle_loop_wakes_for_it()
    {
        using var host = new HeadlessHost();
        var waiter = host.Scene.CreateNode("w").AddComponent<Waiter>();
        host.StepFrames(2);

        host.Clock.Advance(2d);
        Assert.False(host.Host.NeedsRedraw);
        Assert.Equal(3d - 1d / 60d, host.Host.SecondsUntilScheduledWork!.Value, 3);

        host.Clock.Advance(3d);
        Assert.True(host.Host.NeedsRedraw);
        host.StepFrames(1);
        Assert.True(waiter.Done);
    }

    [Fact]
    public void A_tween_that_moves_something_still_needs_every_frame()
    {
        using var host = new HeadlessHost();
        var node = host.Scene.CreateNode("n");
        host.StepFrames(2);

        host.Host.Tweens.MoveLocalX(node, 100f, Interval);
        host.StepFrames(1);
        Assert.True(host.Host.NeedsRedraw);
    }
}
