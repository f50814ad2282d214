using DressUp.EndToEnd.Harness;

namespace DressUp.EndToEnd.Backend;

/// <summary>The program fails with a message and a distinct code, never a crash, when it cannot run.</summary>
public sealed class CommandLineExitTests
{
    private const int BadCommandLine = 2;
    private const int NoDisplay = 3;
    private const int DataFolderUnusable = 5;

    /// <summary>A display number no test starts a server on.</summary>
    private const string UnreachableDisplay = ":237";

    [Theory]
    [InlineData(NoDisplay, "no display", null, new string[0])]
    [InlineData(NoDisplay, "cannot connect", UnreachableDisplay, new string[0])]
    [InlineData(BadCommandLine, "unknown option '--bogus'", null, new[] { "--bogus" })]
    [InlineData(BadCommandLine, "--window needs WxH", null, new[] { "--window", "12x" })]
    // A file where the folder would go: no folder can be made below it, whoever runs the game.
    [InlineData(DataFolderUnusable, "/proc/version/data could not be created", null, new[] { "--data-dir", "/proc/version/data" })]
    public async Task ExitsWithCodeAndMessage(int code, string message, string? display, string[] args)
    {
        var info = new System.Diagnostics.ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        info.ArgumentList.Add(RepoPaths.GameDll());
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment.Remove("DISPLAY");
        info.Environment.Remove("WAYLAND_DISPLAY");
        if (display is not null) info.Environment["DISPLAY"] = display;
        using var process = System.Diagnostics.Process.Start(info)!;
        var stderr = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(30)), "the program did not exit");
        Assert.Equal(code, process.ExitCode);
        Assert.Contains(message, await stderr);
    }
}
