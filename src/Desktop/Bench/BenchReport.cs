namespace DressUp.Desktop.Bench;

/// <summary>What <c>--bench</c> prints, as JSON.</summary>
public sealed record BenchReport(
    double StartToFirstFrameMs,
    int Frames,
    double FrameMedianMs,
    double FrameP99Ms,
    double BackendFloorMedianMs,
    double BackendFloorP99Ms,
    double FrameToFloorRatio,
    double IdleSeconds,
    double IdleCpuSecondsPerSecond);
