namespace DressUp.Platform.Host;

/// <summary>Starts a program with an argument list (never through a shell).</summary>
public interface IProcessLauncher
{
    void Launch(string program, IReadOnlyList<string> arguments);
}
