namespace DressUp.Desktop.Bench;

/// <summary>What the game should reach on the reference machine; the report says, per figure, whether it did.</summary>
public static class BenchTargets
{
    public const double FirstFrameToBareRatio = 1.3;
    public const double FrameToReplayP99Ratio = 1.25;
    public const double IdleCpuPerSecond = 0.02;
    public const double EditorBuildMs = 150;
    public const double GalleryOpenMs = 500;
    /// <summary>The gallery's open time per added work from 100 to 1,000 works, against the same from 10 to 100.</summary>
    public const double GallerySlopeRatio = 1.5;
    public const double PeakResidentMb = 200;
    public const double CycleMemoryGrowth = 0.05;
}
