namespace DressUp.Engine;

/// <summary>
/// Something that plays over time on the host clock: after <see cref="Delay"/>, <see cref="Loops"/> loops of
/// <see cref="Duration"/> seconds each (-1 loops forever). Settings are fluent; set them in the same frame
/// as the tween is made, before the frame loop's tween phase first advances it.
/// </summary>
public abstract class Tween
{
    private int completedLoops;
    private float elapsed;

    public float Duration { get; protected set; }
    public float Delay { get; private set; }
    public int Loops { get; private set; } = 1;
    public LoopType LoopType { get; private set; }
    public Ease Ease { get; private set; } = Ease.OutQuad;
    public bool IsPlaying { get; private set; } = true;
    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }

    /// <summary>While this node lives the tween plays; once it is destroyed the tween dies without callbacks.</summary>
    public Node? Target { get; private set; }

    internal Sequence? Owner { get; set; }

    public event Action? OnStepComplete;
    public event Action? OnComplete;

    /// <summary>Seconds from the start to the end, with the delay; infinite when looping forever.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    public Tween SetDelay(float seconds) { Delay = Math.Max(0f, seconds); return this; }
    public Tween SetEase(Ease ease) { Ease = ease; return this; }
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart) { Loops = loops == 0 ? 1 : loops; LoopType = type; return this; }
    public Tween SetTarget(Node? node) { Target = node; return this; }
    public Tween WhenComplete(Action action) { OnComplete += action; return this; }
    public Tween WhenStepComplete(Action action) { OnStepComplete += action; return this; }

    public void Play() => IsPlaying = true;

    public void Pause() => IsPlaying = false;

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and calls OnComplete.</summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled) return;
        if (complete && !IsComplete && Loops >= 0) Goto(TotalDuration);
        IsKilled = true;
    }

    /// <summary>Set for tweens that animate nothing (timers): they need a frame only when a step completes.</summary>
    internal bool IsTimer { get; set; }

    /// <summary>True while the tween needs every frame: it is live and animates something (a timer needs frames only at its steps).</summary>
    internal bool NeedsFrames => !IsKilled && !IsComplete && !IsTimer;

    /// <summary>Seconds until a playing timer next completes a step (or its delay and first step); null otherwise.</summary>
    internal float? SecondsToNextStep
    {
        get
        {
            if (!IsTimer || IsKilled || IsComplete || !IsPlaying) return null;
            if (elapsed < Delay || Duration <= 0f) return Math.Max(0f, Delay - elapsed) + Duration;
            var intoLoop = (elapsed - Delay) % Duration;
            return Duration - intoLoop;
        }
    }

    internal bool IsTargetGone => Target is { IsDestroyed: true } || Target is { IsDestroyPending: true };

    /// <summary>Advances by <paramref name="deltaTime"/>; false once the tween is over.</summary>
    internal bool Advance(float deltaTime)
    {
        if (IsKilled || IsComplete) return false;
        if (IsTargetGone) { IsKilled = true; return false; }
        if (!IsPlaying) return true;
        Goto(elapsed + deltaTime);
        return !IsComplete && !IsKilled;
    }

    /// <summary>Moves to <paramref name="time"/> seconds after the start (delay included), firing callbacks passed on the way.</summary>
    internal void Goto(float time)
    {
        elapsed = time;
        if (time < Delay) return;
        var t = time - Delay;
        int loopIndex = Duration > 0f ? (int)MathF.Floor(t / Duration) : completedLoops + 1;
        if (Loops >= 0 && loopIndex >= Loops)
        {
            Evaluate(LoopType == LoopType.Yoyo && Loops % 2 == 0 ? 0f : Duration);
            while (completedLoops < Loops) { completedLoops++; Fire(OnStepComplete); }
            IsComplete = true;
            Fire(OnComplete);
            return;
        }
        var local = Duration > 0f ? t - loopIndex * Duration : 0f;
        var backwards = LoopType == LoopType.Yoyo && loopIndex % 2 == 1;
        Evaluate(backwards ? Duration - local : local);
        while (completedLoops < loopIndex) { completedLoops++; Fire(OnStepComplete); }
    }

    /// <summary>Applies the value at <paramref name="time"/> seconds into one loop (0..Duration).</summary>
    protected abstract void Evaluate(float time);

    protected float Progress(float time) => Duration > 0f ? Easing.Evaluate(Ease, Math.Clamp(time / Duration, 0f, 1f)) : 1f;

    private static void Fire(Action? callback)
    {
        if (callback is null) return;
        try
        {
            callback();
        }
        catch (Exception ex)
        {
            Log.Exception("tween callback", ex);
        }
    }
}
