namespace DressUp.EndToEnd.Harness;

/// <summary>
/// A stand-in for the system's opener on the PATH of the games started while it lives: random taps on links and
/// shares must not open browsers and file managers on the test display, nor fail where no opener is installed.
/// </summary>
public sealed class QuietOpener : IDisposable
{
    private const string PathVariable = "PATH";
    private readonly string? oldPath = Environment.GetEnvironmentVariable(PathVariable);
    private readonly string folder = Directory.CreateTempSubdirectory("dressup-opener-").FullName;

    public QuietOpener()
    {
        var script = Path.Combine(folder, "xdg-open");
        File.WriteAllText(script, $"#!/bin/sh\necho \"$@\" >> \"{OpenedLog}\"\n");
        // The end-to-end tests run on Linux only (see Prerequisites).
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Environment.SetEnvironmentVariable(PathVariable, folder + Path.PathSeparator + oldPath);
    }

    /// <summary>What the games asked to open, one line each.</summary>
    public string OpenedLog => Path.Combine(folder, "opened.txt");

    public void Dispose()
    {
        Environment.SetEnvironmentVariable(PathVariable, oldPath);
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }
}
