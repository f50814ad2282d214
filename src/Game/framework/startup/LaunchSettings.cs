using DressUp.Platform.Host;

namespace QF;

/// <summary>What the host program hands the game at start: forced settings and the platform's services.</summary>
public sealed record LaunchSettings
{
    public bool ForcePad { get; init; }
    public bool TestAds { get; init; }
    public bool UnlockAll { get; init; }

    /// <summary>How web, mail and store addresses open; by default nothing is launched (tests, demos).</summary>
    public SystemOpener Opener { get; init; } = new(new NoLauncher(), DressUp.Engine.OperatingSystemKind.Linux);

    public HostSettings Host { get; init; } = new();

    private sealed class NoLauncher : IProcessLauncher
    {
        public void Launch(string program, IReadOnlyList<string> arguments) =>
            DressUp.Engine.Log.Info($"not launching {program} {string.Join(' ', arguments)}");
    }
}
