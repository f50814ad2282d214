namespace DressUp.Engine;

/// <summary>
/// Where sprites decode ahead of their first draw: a few worker threads, not the whole pool. Each decode holds a
/// full-size image for a moment, so a burst of hundreds (a gallery page of avatars) run all at once would raise
/// the process's peak memory by hundreds of megabytes, and would take the cores the software rasteriser draws on.
/// </summary>
internal static class DecodeWorkers
{
    public const int MaxParallel = 4;

    public static readonly TaskScheduler Scheduler =
        new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, Math.Clamp(Environment.ProcessorCount / 2, 1, MaxParallel)).ConcurrentScheduler;
}
