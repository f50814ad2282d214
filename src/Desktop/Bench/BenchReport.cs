namespace DressUp.Desktop.Bench;

/// <summary>What <c>--bench</c> prints, as JSON: every figure beside its baseline from the same run and its target.</summary>
public sealed record BenchReport(
    BuildFigures Build,
    StartUpFigures StartUp,
    EditorBuildFigures EditorBuild,
    FrameComparison EditorIdle,
    FrameComparison EditorDrag,
    bool DragMovedAPart,
    IdleCpuFigures EditorIdleCpu,
    GalleryFigures Gallery,
    WideEditorFigures? WideEditor,
    MemoryFigures Memory,
    IReadOnlyList<string> Notes);

/// <summary>Median and 99th percentile of a series of frame times.</summary>
public sealed record FrameStats(double MedianMs, double P99Ms)
{
    public static FrameStats Of(IReadOnlyList<double> ms) =>
        new(Math.Round(Percentiles.Of(ms, 50), 3), Math.Round(Percentiles.Of(ms, 99), 3));
}

/// <summary>Frames of the game beside the raw replay of each one's draw list through the renderer alone.</summary>
public sealed record FrameComparison(int Frames, FrameStats Game, FrameStats RawReplay, double P99Ratio, double TargetP99Ratio, bool Met)
{
    public static FrameComparison Of(IReadOnlyList<double> game, IReadOnlyList<double> replay)
    {
        var g = FrameStats.Of(game);
        var r = FrameStats.Of(replay);
        var ratio = r.P99Ms > 0 ? Math.Round(g.P99Ms / r.P99Ms, 3) : 0;
        return new FrameComparison(game.Count, g, r, ratio, BenchTargets.FrameToReplayP99Ratio, ratio <= BenchTargets.FrameToReplayP99Ratio);
    }
}

/// <summary>
/// From process start: to the first frame the window presented (the splash, beside the bare window's first frame), to the
/// first frame the scene drew, and to the main menu taking clicks.
/// </summary>
public sealed record StartUpFigures(
    double FirstFrameMs, double? BareWindowFirstFrameMs, double? Ratio, double TargetRatio, bool? Met, double FirstSceneFrameMs,
    double? FirstSceneFrameRatio, double FirstSceneFrameTargetRatio, bool? FirstSceneFrameMet,
    double MenuUsableMs, double? MenuUsableTargetMs, bool? MenuUsableMet);

/// <summary>Which build ran: compiled ahead of time or just in time, and the size of the folder it ran from.</summary>
public sealed record BuildFigures(bool NativeAot, string ProgramFolder, double ProgramFolderMb);

/// <summary>The editor's build steps: the frames in which its UI grew, without the render of those frames or the loading waits.</summary>
public sealed record EditorBuildFigures(double WorkMs, int BuildFrames, double LongestBuildFrameMs, double OpenWallMs, double TargetMs, bool Met);

/// <summary>CPU while nothing happens, with the frames the loop still ran and presented in that time.</summary>
public sealed record IdleCpuFigures(double Seconds, double CpuSecondsPerSecond, long FramesRun, long FramesPresented, double Target, bool Met);

/// <summary>Open time is the panel's build call plus its first drawn frame; the peak is the process's after the scroll.</summary>
public sealed record GallerySize(int Works, double OpenMs, double BuildMs, FrameComparison Scroll, double PeakResidentMbSoFar, double ManagedCommittedMb);

public sealed record GalleryFigures(
    IReadOnlyList<GallerySize> Sizes, double OpenTargetMs, bool OpenMet, double? SlopeRatio, double TargetSlopeRatio, bool? Linear, bool? ScrollMet);

/// <summary>The editor again in a landscape window of the common monitor's size, in the layout that window gets.</summary>
public sealed record WideEditorFigures(
    int Width, int Height, string Layout, EditorBuildFigures Build, FrameComparison Idle, FrameComparison Drag, bool DragMovedAPart);

/// <summary>The process's peak resident memory once a stage of the run was over, to tell which stage set the peak.</summary>
public sealed record StagePeak(string Stage, double PeakResidentMb, double ManagedCommittedMb);

/// <summary>Peak resident memory beside that of the bare window, which is the floor any SDL program starts from here.</summary>
public sealed record MemoryFigures(
    double PeakResidentMb, double? BareWindowPeakResidentMb, double TargetPeakMb, bool PeakMet,
    double? TargetPeakOverBareMb, bool? EveryStageWithinBare, IReadOnlyList<StagePeak> PeakByStage,
    int Cycles, MemorySample AfterFirstCycle, MemorySample AfterAllCycles,
    double ManagedGrowth, double ResidentGrowth, double TargetGrowth, bool Met);
