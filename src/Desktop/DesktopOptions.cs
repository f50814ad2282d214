namespace DressUp.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record DesktopOptions
{
    public string? DataDir { get; init; }
    public bool TestAds { get; init; }
    public bool UnlockAll { get; init; }
    public bool Tablet { get; init; }
    /// <summary>The window size asked for with --window; without it the window opens as it was left.</summary>
    public (int Width, int Height)? WindowSize { get; init; }
    public string? Scene { get; init; }
    public bool Bench { get; init; }
    public string? UiDumpFile { get; init; }
    public HelpKind Help { get; init; }
    public bool Version { get; init; }
}

/// <summary>Which help the command line asked for: the player's options, or those and the developer's.</summary>
public enum HelpKind
{
    None,
    Player,
    All,
}
