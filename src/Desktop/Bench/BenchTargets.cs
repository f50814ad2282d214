namespace DressUp.Desktop.Bench;

/// <summary>What the game should reach on the reference machine; the report says, per figure, whether it did.</summary>
public static class BenchTargets
{
    public const double FirstFrameToBareRatio = 1.3;
    /// <summary>The first frame the scene draws (the loading screen), against the bare window's first frame.</summary>
    public const double LoadingScreenToBareRatio = 1.5;
    /// <summary>
    /// The main menu may take clicks this long after the bare window's first frame plus the loading screen's fixed wait:
    /// what start-up costs beyond opening a window and waiting.
    /// </summary>
    public const double MenuUsableOverBareAndWaitMs = 300;
    /// <summary>Resident memory at every stage may exceed the bare window's peak by this much.</summary>
    public const double PeakOverBareMb = 50;
    public const double FrameToReplayP99Ratio = 1.25;
    public const double IdleCpuPerSecond = 0.02;
    public const double EditorBuildMs = 150;
    public const double GalleryOpenMs = 500;
    /// <summary>The gallery's open time per added work from 100 to 1,000 works, against the same from 10 to 100.</summary>
    public const double GallerySlopeRatio = 1.5;
    public const double PeakResidentMb = 200;
    public const double CycleMemoryGrowth = 0.05;
}
