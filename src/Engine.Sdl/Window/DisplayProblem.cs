namespace DressUp.Engine.SdlBackend;

/// <summary>Says in one line why no window could be opened, in the words of the machine's display setup.</summary>
internal static class DisplayProblem
{
    public static string Describe(string sdlError)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return $"no display: {sdlError}";
        var x11 = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrWhiteSpace(x11) && string.IsNullOrWhiteSpace(wayland))
            return "no display: DISPLAY is not set (start an X server, e.g. Xvfb, and set DISPLAY)";
        var where = string.IsNullOrWhiteSpace(x11) ? $"WAYLAND_DISPLAY={wayland}" : $"DISPLAY={x11}";
        return $"no display: cannot connect to the display at {where} ({sdlError})";
    }
}
