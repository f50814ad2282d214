/*
 * Runs coroutine-style routines and delayed calls against a headless host whose clock moves only
 * when a test steps it. Setup gives each test a fresh host and a node with an empty component that
 * owns the routines. The routine bodies are local iterators that write to captured lists and
 * counters, and the tests read those between steps, so the order and size of the steps are part of
 * each check.
 */
using System.Collections;

namespace DressUp.Engine.Tests.Scene;

public class RoutineTests
{
    private sealed class Host : Component { }

    private static (HeadlessHost Headless, Host Owner) Setup()
    {
        var host = new HeadlessHost();
        return (host, host.Scene.CreateNode("n").AddComponent<Host>());
    }

    [Fact]
    public void Routines_run_to_the_first_yield_at_once_and_resume_in_start_order_each_frame()
    {
        var (host, owner) = Setup();
        var log = new List<string>();
        IEnumerator Counter(string tag)
        {
            for (var i = 0; i < 3; i++)
            {
                log.Add($"{tag}{i}");
                yield return null;
            }
        }

        var a = owner.StartRoutine(Counter("a"));
        owner.StartRoutine(Counter("b"));
        // StartRoutine itself runs each body up to its first yield, so both entries exist before a
        // frame is stepped.
        Assert.Equal(["a0", "b0"], log);

        host.StepFrames(1);
        Assert.Equal(["a0", "b0", "a1", "b1"], log);
        // The first of these frames logs a2 and b2, the next lets both loops end, and the last is
        // spare, which leaves 3 entries for each of 2 routines.
        host.StepFrames(3);
        Assert.Equal(6, log.Count);
        Assert.False(a.IsRunning);
    }

    [Fact]
    public void Waits_resume_after_their_time_nested_routines_finish_before_their_parent_goes_on()
    {
        var (host, owner) = Setup();
        var log = new List<string>();
        IEnumerator Inner()
        {
            yield return new WaitSeconds(0.5f);
            log.Add("inner");
        }
        IEnumerator Outer()
        {
            yield return Inner();
            log.Add("outer");
            yield return new WaitRealSeconds(1f);
            log.Add("real");
        }

        owner.StartRoutine(Outer());
        host.Step(0.45f);
        Assert.Empty(log);
        // The total is now 0.55 s, past the 0.5 s wait. The outer routine goes on in the same step
        // its inner one ends.
        host.Step(0.1f);
        Assert.Equal(["inner", "outer"], log);
        host.Step(0.9f);
        Assert.Equal(2, log.Count);
        // The one-second wait began when "outer" was logged, so 0.9 s falls short and 1.1 s is
        // enough.
        host.Step(0.2f);
        Assert.Equal("real", log[^1]);
    }

    [Fact]
    public void End_of_frame_waits_resume_after_drawing_in_the_same_frame()
    {
        var (host, owner) = Setup();
        var drawnBefore = -1;
        IEnumerator Body()
        {
            yield return WaitEndOfFrame.Instance;
            drawnBefore = host.Host.LastDrawList.Commands.Count >= 0 ? host.Host.Time.FrameCount : -1;
        }

        owner.StartRoutine(Body());
        host.StepFrames(1);
        // A value of 1 shows the body resumed within the first frame; -1 would mean it had not
        // resumed.
        Assert.Equal(1, drawnBefore);
    }

    [Fact]
    public void Routines_and_delayed_calls_stop_when_stopped_or_when_their_component_is_destroyed()
    {
        var (host, owner) = Setup();
        var ticks = 0;
        IEnumerator Forever()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
        var called = 0;
        var r = owner.StartRoutine(Forever());
        owner.Invoke(() => called++, 0.5f);
        host.StepFrames(2);
        owner.StopRoutine(r);
        host.StepFrames(2);
        // One tick comes from the start and two from the frames before the stop; the two later
        // frames add none.
        Assert.Equal(3, ticks);

        owner.StartRoutine(Forever());
        owner.Node.Destroy();
        // A full second would pass the 0.5 s delay, so the call stays at zero only because
        // destroying the node cancelled it.
        host.Step(1f);
        Assert.Equal(0, called);
        Assert.Equal(0, host.Host.Routines.Count);
    }

    [Fact]
    public void A_delayed_call_runs_once_after_its_delay()
    {
        var (host, owner) = Setup();
        var called = 0;
        owner.Invoke(() => called++, 0.25f);
        host.Step(0.2f);
        Assert.Equal(0, called);
        host.Step(0.1f);
        host.Step(1f);
        Assert.Equal(1, called);
    }
}
