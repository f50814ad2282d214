using DressUp.Platform.Host;

namespace DressUp.Game.Tests.screens;

/// <summary>Keeps what the system opener would have started instead of starting it.</summary>
internal sealed class RecordingLauncher : IProcessLauncher
{
    public List<string> Opened { get; } = new();

    public void Launch(string program, IReadOnlyList<string> arguments) => Opened.AddRange(arguments);
}
