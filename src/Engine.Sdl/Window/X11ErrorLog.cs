using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace DressUp.Engine.SdlBackend;

/// <summary>
/// Xlib ends the program on a protocol error nobody handles. A request about a window the server has just let go of
/// (a window manager reframing a window as it goes fullscreen or closes) is such an error, and it must not end the
/// game, least of all while it quits and writes what it holds: the error is logged and the game goes on. Only on
/// SDL's X11 driver; SDL sets handlers of its own around the calls it expects to fail and puts this one back after.
/// </summary>
internal static unsafe partial class X11ErrorLog
{
    private const string X11Library = "libX11.so.6";

    public static void Install()
    {
        // The error's layout below is that of 64-bit Linux.
        if (!OperatingSystem.IsLinux() || IntPtr.Size != 8 || SDL_GetCurrentVideoDriver() != "x11") return;
        if (!NativeLibrary.TryLoad(X11Library, out _)) return;
        XSetErrorHandler(&OnError);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(IntPtr display, ErrorEvent* error)
    {
        try
        {
            Log.Error($"X error {error->ErrorCode} on request {error->RequestCode}.{error->MinorCode} about resource 0x{error->ResourceId:x}; the game goes on");
        }
        catch
        {
            // Nothing may unwind into Xlib's frames.
        }
        return 0;
    }

    [LibraryImport(X11Library)]
    private static partial IntPtr XSetErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, ErrorEvent*, int> handler);

    /// <summary>Xlib's XErrorEvent on 64-bit Linux.</summary>
    [StructLayout(LayoutKind.Explicit)]
    private struct ErrorEvent
    {
        [FieldOffset(16)] public nuint ResourceId;
        [FieldOffset(32)] public byte ErrorCode;
        [FieldOffset(33)] public byte RequestCode;
        [FieldOffset(34)] public byte MinorCode;
    }
}
