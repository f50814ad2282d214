using System.Collections;

namespace DressUp.Engine;

/// <summary>Resumes routines in the order they were started, in the frame's routine phase or after drawing.</summary>
public sealed class RoutineScheduler
{
    private readonly List<Routine> routines = new();
    private readonly Time time;

    internal RoutineScheduler(Time time) => this.time = time;

    /// <summary>Routines that are still running.</summary>
    public int Count => routines.Count(r => r.IsRunning);

    internal Routine Start(Component owner, IEnumerator body)
    {
        if (owner.IsDestroyed) throw new InvalidOperationException($"{owner.GetType().Name} is destroyed");
        var routine = new Routine(owner, body);
        routines.Add(routine);
        routine.Step(time);
        return routine;
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in routines)
            if (r.Owner == owner) r.Stop();
    }

    /// <summary>Seconds until the first waiting routine wants to run (0: next frame); null when none is running.</summary>
    public double? SecondsUntilNextResume()
    {
        double? soonest = null;
        foreach (var r in routines)
            if (r.SecondsUntilReady(time) is { } s && (soonest is null || s < soonest)) soonest = s;
        return soonest;
    }

    internal void Resume(bool endOfFrame)
    {
        // Routines started while resuming wait for the next pass, as they already ran to their first yield.
        var snapshot = routines.ToArray();
        foreach (var routine in snapshot)
            if (routine.IsReady(time, endOfFrame)) routine.Step(time);
        routines.RemoveAll(r => !r.IsRunning);
    }
}
