/*
 * Checks the timed repeats of FennickTools and Tools: when the action fires, when the end callback
 * follows, and what killing the tween or a failing action does. Both callbacks append a name and
 * the game time to one list, so a single comparison covers order, count and timing.
 */
using DressUp.Game.Tests.ui;
using QF;

namespace DressUp.Game.Tests.framework.tools;

public sealed class TimedRepeatTests : IDisposable
{
    /// <summary>
    /// The endless rows list their ticks up to this time, so changing it means changing those rows.
    /// </summary>
    private const float RunSeconds = 6f;

    private readonly UiFixture ui = new();
    private readonly List<string> calls = new();

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// Each label picks a call in the test's switch, so the two must match. "Fennick(3,1)" ticks at
    /// 1, 2 and 3 seconds, then ends at 3. The leading true in "Tools(true,2,1)" adds a tick at 0
    /// to the two repeats. A count of -1 never ends, so no "b" appears.
    /// </summary>
    public static TheoryData<string, string[]> Repeats => new()
    {
        { "Fennick(1,5)", ["a@5", "b@5"] },
        { "Fennick(3,1)", ["a@1", "a@2", "a@3", "b@3"] },
        { "Tools(true,2,1)", ["a@0", "a@1", "a@2"] },
        { "Fennick(-1,1)", ["a@1", "a@2", "a@3", "a@4", "a@5", "a@6"] },
        { "Tools(false,-1,2)", ["a@2", "a@4", "a@6"] },
    };

    [Theory]
    [MemberData(nameof(Repeats))]
    public void Repeats_fire_after_each_interval_and_end_once_unless_endless(string call, string[] expected)
    {
        Action a = () => Record("a");
        Action b = () => Record("b");
        _ = call switch
        {
            "Fennick(1,5)" => FennickTools.Instance.RepeatInterval(1, 5f, a, b),
            "Fennick(3,1)" => FennickTools.Instance.RepeatInterval(3, 1f, a, b),
            "Tools(true,2,1)" => Tools.Instance.RepeatInterval(true, 2, 1f, a, null),
            "Fennick(-1,1)" => FennickTools.Instance.RepeatInterval(-1, 1f, a, b),
            "Tools(false,-1,2)" => Tools.Instance.RepeatInterval(false, -1, 2f, a, b),
            _ => throw new ArgumentException(call),
        };

        // The extra tenth lets a tick due at exactly 6 seconds fire even if it falls one frame
        // late.
        ui.Headless.Step(RunSeconds + 0.1f);

        Assert.Equal(expected, calls);
    }

    [Fact]
    public void Killing_the_returned_tween_stops_the_repeat_without_its_end()
    {
        var tween = FennickTools.Instance.RepeatInterval(5, 1f, () => Record("a"), () => Record("b"));
        ui.Headless.Step(2.1f);

        tween.Kill();
        // Four more seconds would hold the three ticks left and the end; none of them may appear.
        ui.Headless.Step(4f);

        Assert.Equal(["a@1", "a@2"], calls);
    }

    [Fact]
    public void A_failing_action_is_logged_and_the_countdown_still_ends()
    {
        FennickTools.Instance.RepeatInterval(2, 1f, () => throw new InvalidOperationException("tick failed"), () => Record("b"));

        ui.Headless.Step(2.1f);

        Assert.Equal(["b@2"], calls);
        Assert.True(ui.Lines.Has(DressUp.Engine.LogLevel.Error, "tick failed"));
    }

    /// <summary>
    /// Rounding to a tenth hides the frame or so by which a tick can overshoot its time.
    /// </summary>
    private void Record(string name) => calls.Add($"{name}@{Math.Round(ui.Host.Time.Elapsed, 1)}");
}
