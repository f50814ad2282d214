using System.Collections;

namespace DressUp.Engine;

/// <summary>
/// A running routine: a stack of enumerators (a yielded enumerator runs nested, its parent resumes when it
/// ends) and what the top one waits for. Yielding another <see cref="Routine"/> waits for it to finish.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new();
    private object? waitingFor;
    private int yieldFrame;
    private double resumeAt;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Component Owner { get; }
    public bool IsRunning { get; private set; } = true;

    public void Stop()
    {
        IsRunning = false;
        stack.Clear();
    }

    internal bool IsReady(Time time, bool endOfFrame)
    {
        if (!IsRunning) return false;
        return waitingFor switch
        {
            WaitEndOfFrame => endOfFrame,
            _ when endOfFrame => false,
            WaitSeconds => time.FrameCount > yieldFrame && time.Elapsed >= resumeAt,
            WaitRealSeconds => time.FrameCount > yieldFrame && time.RealtimeSinceStartup >= resumeAt,
            Routine inner => !inner.IsRunning,
            _ => time.FrameCount > yieldFrame,
        };
    }

    /// <summary>Seconds until this routine wants to run again: 0 for the next frame, null once it has ended.</summary>
    internal double? SecondsUntilReady(Time time) => !IsRunning ? null : waitingFor switch
    {
        // Game time stands still between frames; an idle host must still see the wait running out.
        WaitSeconds => Math.Max(0d, resumeAt - time.ElapsedNow),
        WaitRealSeconds => Math.Max(0d, resumeAt - time.RealtimeSinceStartup),
        _ => 0d,
    };

    /// <summary>Runs until the next yield; an exception ends the routine and is logged.</summary>
    internal void Step(Time time)
    {
        while (IsRunning)
        {
            var top = stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                Log.Exception($"routine of {Owner.GetType().Name} on '{Owner.Node?.Path}'", ex);
                Stop();
                return;
            }
            if (!IsRunning) return;
            if (!moved)
            {
                stack.Pop();
                if (stack.Count == 0) { Stop(); return; }
                continue;
            }
            var current = top.Current;
            if (current is IEnumerator nested)
            {
                stack.Push(nested);
                continue;
            }
            Wait(current, time);
            return;
        }
    }

    private void Wait(object? what, Time time)
    {
        waitingFor = what;
        yieldFrame = time.FrameCount;
        resumeAt = what switch
        {
            WaitSeconds s => time.Elapsed + s.Seconds,
            WaitRealSeconds r => time.RealtimeSinceStartup + r.Seconds,
            _ => 0,
        };
    }
}
