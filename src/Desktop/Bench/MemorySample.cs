using System.Diagnostics;

namespace DressUp.Desktop.Bench;

/// <summary>
/// Memory at one moment, in MB: the managed heap after a full collection (what a leak in our code grows) and the
/// process's resident set (which also holds the native window, textures and the software rasteriser).
/// </summary>
public sealed record MemorySample(double ManagedMb, double ResidentMb)
{
    private const double BytesPerMb = 1024 * 1024;

    public static MemorySample Take()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        using var process = Process.GetCurrentProcess();
        return new MemorySample(Mb(GC.GetTotalMemory(forceFullCollection: true)), Mb(process.WorkingSet64));
    }

    /// <summary>The most the process has held resident since it started.</summary>
    public static double PeakResidentMb()
    {
        using var process = Process.GetCurrentProcess();
        return Mb(process.PeakWorkingSet64);
    }

    /// <summary>What the managed heap holds from the system now, live objects and garbage alike.</summary>
    public static double ManagedCommittedMb() => Mb(GC.GetGCMemoryInfo().TotalCommittedBytes);

    public static double Mb(long bytes) => Math.Round(bytes / BytesPerMb, 1);
}
