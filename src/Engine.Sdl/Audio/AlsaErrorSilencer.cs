using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace DressUp.Engine.SdlBackend;

/// <summary>
/// ALSA prints its own errors to the console (a machine without a sound card gets a screenful while SDL looks
/// for a device). The game reports a missing device once, in its log; this turns ALSA's printing off.
/// </summary>
internal static unsafe class AlsaErrorSilencer
{
    private const string Library = "libasound.so.2";

    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)) return;
        var set = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>, int>)setHandler;
        set(&Ignore);
    }

    // ALSA's handler is variadic; the arguments after the format are never read, so a fixed signature is safe.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(byte* file, int line, byte* function, int error, byte* format)
    {
    }
}
