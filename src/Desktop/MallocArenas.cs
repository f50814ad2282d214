using System.Runtime.InteropServices;

namespace DressUp.Desktop;

/// <summary>
/// glibc gives each thread that allocates natively an arena of its own, and what is freed in an arena stays mapped
/// there. The sprite decoder allocates its buffers natively, on the decode workers, so every worker's arena kept the
/// high-water mark of its busiest moment: with one arena the bench's gallery peak was about 15 MB lower, and the
/// decoders, which allocate a few large buffers an image, do not contend for it measurably.
/// </summary>
internal static class MallocArenas
{
    /// <summary>glibc's <c>M_ARENA_MAX</c> option of <c>mallopt</c>.</summary>
    private const int ArenaMaxOption = -8;
    private const int Arenas = 1;

    [DllImport("libc.so.6", EntryPoint = "mallopt")]
    private static extern int MallOpt(int option, int value);

    /// <summary>Call before the program starts threads of its own; elsewhere than glibc it does nothing.</summary>
    public static void Limit()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            // A refusal only costs the memory the option saves; the game runs the same, so there is nothing to report.
            _ = MallOpt(ArenaMaxOption, Arenas);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library (musl) has its own allocator and no such option.
        }
    }
}
