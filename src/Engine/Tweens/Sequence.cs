/*
 * Drives child tweens and callbacks from the loop time that the base Tween works out. Append, Join
 * and Insert place children and stretch Duration; Evaluate then moves the children with Goto and
 * fires the callbacks passed since lastTime.
 */
namespace DressUp.Engine;

/// <summary>Tweens, intervals and callbacks laid out on one timeline and played as one tween.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float At, Tween Tween)> tweens = new();
    private readonly List<(float At, Action Callback)> callbacks = new();
    private float lastAppendStart;
    /// <summary>
    /// Below zero so that a callback at time 0 still counts as passed in the first evaluation.
    /// </summary>
    private float lastTime = -1f;

    public Sequence Append(Tween tween)
    {
        // Saved before Insert extends Duration, so that Join can reuse it: in an empty sequence, a
        // 1 s Append and a 3 s Join both start at 0, and the next Append at 3.
        lastAppendStart = Duration;
        return Insert(Duration, tween);
    }

    /// <summary>Plays <paramref name="tween"/> alongside the last appended one.</summary>
    public Sequence Join(Tween tween) => Insert(lastAppendStart, tween);

    public Sequence Insert(float at, Tween tween)
    {
        if (tween.Loops < 0) throw new ArgumentException("a tween that loops forever cannot be part of a sequence", nameof(tween));
        // TweenManager skips and drops tweens that have an owner, so the child is not advanced
        // twice.
        tween.Owner = this;
        tweens.Add((at, tween));
        Duration = Math.Max(Duration, at + tween.TotalDuration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        Duration += Math.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        callbacks.Add((Duration, callback));
        return this;
    }

    protected override void Evaluate(float time)
    {
        if (time < lastTime && LoopType == LoopType.Restart)
        {
            // A new loop began: finish the previous one first so its last steps and callbacks are not skipped.
            EvaluateAt(Duration);
            // Lets callbacks at time 0 fire again in the new loop.
            lastTime = -1f;
        }
        EvaluateAt(time);
    }

    private void EvaluateAt(float time)
    {
        // Going back, tweens that lie after the new time are visited too and clamped to their
        // start, and callbacks stay silent.
        var goingBack = time < lastTime;
        foreach (var (at, tween) in tweens)
            if (!tween.IsKilled && !tween.IsTargetGone && (time >= at || goingBack))
                tween.Goto(Math.Clamp(time - at, 0f, tween.TotalDuration));
        foreach (var (at, callback) in callbacks)
            if (!goingBack && at <= time && at > lastTime)
                RunCallback(callback);
        lastTime = time;
    }

    private static void RunCallback(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception ex)
        {
            Log.Exception("sequence callback", ex);
        }
    }
}
