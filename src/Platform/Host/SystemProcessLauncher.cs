using System.Diagnostics;

namespace DressUp.Platform.Host;

/// <summary>Starts the program detached; the game never waits for the system's opener.</summary>
public sealed class SystemProcessLauncher : IProcessLauncher
{
    public void Launch(string program, IReadOnlyList<string> arguments)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (var argument in arguments) info.ArgumentList.Add(argument);
        using var _ = Process.Start(info);
    }
}
