using DressUp.Engine;

namespace QF;

/// <summary>The start-up component is the process anchor: its host's clock, tweens and clipboard serve the toolbox.</summary>
internal static class LaunchAnchor
{
    public static GameLanuch Component =>
        GameLanuch._instance ?? throw new InvalidOperationException("the start-up component is not in the scene yet");

    public static GameHost Host => Component.Host;
}
