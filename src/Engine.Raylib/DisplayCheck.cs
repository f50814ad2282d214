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
        var x11 = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrWhiteSpace(x11) && string.IsNullOrWhiteSpace(wayland))
            return "no display: neither DISPLAY nor WAYLAND_DISPLAY is set (start an X server, e.g. Xvfb, and set DISPLAY)";
        return null;
    }
}
