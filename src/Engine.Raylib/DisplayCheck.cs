namespace DressUp.Engine.RaylibBackend;

/// <summary>
/// Raylib's window creation crashes the process when there is no display to connect to, so the
/// program asks first and can exit with a message instead.
/// </summary>
public static class DisplayCheck
{
    /// <summary>Null when a window can be opened, else the reason why not.</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        // The packaged Raylib talks to X11 only; Wayland sessions provide DISPLAY through XWayland.
        if (string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("DISPLAY")))
            return "no display: DISPLAY is not set (start an X server, e.g. Xvfb, and set DISPLAY)";
        return null;
    }
}
