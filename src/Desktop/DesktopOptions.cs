namespace DressUp.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record DesktopOptions
{
    public string? DataDir { get; init; }
    public bool TestAds { get; init; }
    public bool UnlockAll { get; init; }
    public bool Tablet { get; init; }
    public int WindowWidth { get; init; } = Engine.SdlBackend.SdlWindow.DefaultWidth;
    public int WindowHeight { get; init; } = Engine.SdlBackend.SdlWindow.DefaultHeight;
    public string? Scene { get; init; }
    public bool Bench { get; init; }
    public string? UiDumpFile { get; init; }
    public bool Help { get; init; }
}
