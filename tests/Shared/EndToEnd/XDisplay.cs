using System.Diagnostics;

namespace DressUp.EndToEnd.Harness;

/// <summary>
/// The X display the tests use: an Xvfb of their own, started on a free display number and stopped on dispose, so
/// tests never open windows on the developer's screen whatever DISPLAY says; the display named in
/// <see cref="DisplayVariable"/> instead, when a developer asks for one on purpose. The server runs without
/// resetting: by default Xvfb resets when its last client leaves, and a game started during that reset found no display.
/// </summary>
public sealed class XDisplay : IDisposable
{
    /// <summary>Names a running X display (e.g. ":0") for the tests to use instead of an Xvfb of their own.</summary>
    public const string DisplayVariable = "DRESSUP_TEST_DISPLAY";
    public const int ScreenWidth = 1920;
    public const int ScreenHeight = 1200;
    private const int FirstDisplayNumber = 90;
    private const int LastDisplayNumber = 190;
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan StopTimeout = TimeSpan.FromSeconds(5);

    private readonly Process? xvfb;

    public XDisplay()
    {
        var existing = Environment.GetEnvironmentVariable(DisplayVariable);
        if (!string.IsNullOrWhiteSpace(existing))
        {
            Name = existing;
            return;
        }
        var missing = Prerequisites.Missing();
        if (missing is not null) throw new InvalidOperationException($"cannot start a display: {missing}");
        for (var n = FirstDisplayNumber; n <= LastDisplayNumber && xvfb is null; n++)
        {
            if (InUse(n)) continue;
            var info = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in new[] { $":{n}", "-screen", "0", $"{ScreenWidth}x{ScreenHeight}x24", "-nolisten", "tcp", "-noreset" }) info.ArgumentList.Add(a);
            var process = Process.Start(info)!;
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            process.BeginOutputReadLine();
            if (Tools.WaitUntil(() => process.HasExited || Owns(n, process), StartTimeout) && !process.HasExited)
            {
                xvfb = process;
                Name = $":{n}";
            }
            else
            {
                if (!process.HasExited) process.Kill();
                process.Dispose();
            }
        }
        if (xvfb is null) throw new InvalidOperationException("no free X display number for Xvfb");
    }

    /// <summary>
    /// Whether a running server holds the number. A lock whose server is gone (one killed outright leaves its lock
    /// and socket behind) is stale: the X server takes such a number over, so the harness does too, and a developer's
    /// hundredth run still finds a display.
    /// </summary>
    private static bool InUse(int number)
    {
        var lockFile = $"/tmp/.X{number}-lock";
        if (!File.Exists(lockFile)) return File.Exists($"/tmp/.X11-unix/X{number}");
        try
        {
            return !int.TryParse(File.ReadAllText(lockFile).Trim(), out var pid) || Directory.Exists($"/proc/{pid}");
        }
        catch (IOException)
        {
            return true;
        }
    }

    /// <summary>
    /// Whether the display's socket is up and its lock names this server: end-to-end assemblies start their servers
    /// side by side, and a server that lost the race for a number sees the winner's socket before it exits.
    /// </summary>
    private static bool Owns(int number, Process server)
    {
        if (!File.Exists($"/tmp/.X11-unix/X{number}")) return false;
        try
        {
            return int.TryParse(File.ReadAllText($"/tmp/.X{number}-lock").Trim(), out var pid) && pid == server.Id;
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>The DISPLAY value, e.g. ":93".</summary>
    public string Name { get; } = "";

    /// <summary>True while a window manager runs on the display (one the harness started, or the developer's).</summary>
    public bool HasWindowManager { get; internal set; }

    /// <summary>True for a display the harness started; one named on purpose is the developer's and may have a window manager.</summary>
    public bool IsOwn => xvfb is not null;

    public Dictionary<string, string> ProcessEnvironment() => new() { ["DISPLAY"] = Name };

    public void Dispose()
    {
        if (xvfb is null) return;
        // Asked to stop, the server removes its lock and socket; killed outright, it would leave them behind.
        if (!xvfb.HasExited) Tools.Run("kill", ["-TERM", xvfb.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        if (!xvfb.WaitForExit(StopTimeout))
        {
            xvfb.Kill();
            xvfb.WaitForExit(StopTimeout);
        }
        xvfb.Dispose();
    }
}
