using System.Runtime.InteropServices;

namespace DressUp.Engine.RaylibBackend;

/// <summary>
/// Raylib's window creation crashes the process when it cannot reach a display, so the program asks
/// first and can exit with a message instead.
/// </summary>
public static partial class DisplayCheck
{
    private const string X11Library = "libX11.so.6";

    /// <summary>Null when a window can be opened, else the reason why not.</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        // The packaged Raylib talks to X11 only; Wayland sessions provide DISPLAY through XWayland.
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
            return "no display: DISPLAY is not set (start an X server, e.g. Xvfb, and set DISPLAY)";
        try
        {
            var connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero) return $"no display: cannot connect to the X server at DISPLAY={display}";
            XCloseDisplay(connection);
            return null;
        }
        catch (DllNotFoundException)
        {
            return $"no display: {X11Library} is missing (install libx11-6)";
        }
    }

    [LibraryImport(X11Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport(X11Library)]
    private static partial int XCloseDisplay(IntPtr display);
}
