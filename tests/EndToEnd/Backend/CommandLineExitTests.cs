using DressUp.EndToEnd.Harness;

namespace DressUp.EndToEnd.Backend;

/// <summary>The program fails with a message and a distinct code, never a crash, when it cannot run.</summary>
public sealed class CommandLineExitTests
{
    private const int BadCommandLine = 2;
    private const int NoDisplay = 3;

    [Theory]
    [InlineData(NoDisplay, "no display", new string[0])]
    [InlineData(BadCommandLine, "unknown option '--bogus'", new[] { "--bogus" })]
    [InlineData(BadCommandLine, "--window needs WxH", new[] { "--window", "12x" })]
    public async Task ExitsWithCodeAndMessage(int code, string message, string[] args)
    {
        var info = new System.Diagnostics.ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        info.ArgumentList.Add(RepoPaths.GameDll());
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment.Remove("DISPLAY");
        info.Environment.Remove("WAYLAND_DISPLAY");
        using var process = System.Diagnostics.Process.Start(info)!;
        var stderr = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(30)), "the program did not exit");
        Assert.Equal(code, process.ExitCode);
        Assert.Contains(message, await stderr);
    }
}
