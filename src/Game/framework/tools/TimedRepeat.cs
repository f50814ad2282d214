using DressUp.Engine;

namespace QF;

/// <summary>
/// One timed repeat: an action run after every interval, a countdown, and an action for the end. The clock is
/// a looping timer tween, so the caller can stop the repeat by killing the tween it gets back.
/// </summary>
internal sealed class TimedRepeat
{
    /// <summary>A count of this value repeats without end.</summary>
    public const int Endless = -1;

    private readonly Action? action;
    private readonly Action? endAction;
    private int remaining;

    private TimedRepeat(int repeat, Action? action, Action? endAction)
    {
        remaining = repeat;
        this.action = action;
        this.endAction = endAction;
    }

    public static Tween Start(TweenManager tweens, int repeat, float intervalTime, Action? action, Action? endAction)
    {
        var state = new TimedRepeat(repeat, action, endAction);
        return tweens.Timer(intervalTime)
            .SetEase(Ease.Linear)
            .SetLoops(repeat < 0 ? Endless : repeat)
            .WhenStepComplete(state.Tick);
    }

    private void Tick()
    {
        // A failing action is logged by the tween; the countdown must still reach its end.
        try
        {
            action?.Invoke();
        }
        finally
        {
            CountDown();
        }
    }

    private void CountDown()
    {
        // An endless repeat has no end to report; counting it down would end it on every tick.
        if (remaining < 0) return;
        remaining--;
        if (remaining <= 0) endAction?.Invoke();
    }
}
