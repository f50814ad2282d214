using QF;

namespace DressUp.Desktop.Bench;

/// <summary>The works gallery opened and scrolled with 10, 100 and 1,000 works in the folder.</summary>
public sealed class GalleryScenario(FrameDriver frames, GameProbe probe, BenchWindow window)
{
    public static readonly int[] Sizes = [10, 100, 1000];
    public const int ScrollFrames = 120;
    private const int WarmupFrames = 5;
    /// <summary>Wheel notches per frame; the list turns back halfway so both ends are reached with few works too.</summary>
    private const float WheelPerFrame = 1f;

    private readonly WorkSeeder seeder = new();

    public GalleryFigures Run()
    {
        var sizes = Sizes.Select(Measure).ToList();
        var open = sizes.All(s => s.OpenMs <= BenchTargets.GalleryOpenMs);
        var slope = SlopeRatio(sizes);
        return new GalleryFigures(sizes, BenchTargets.GalleryOpenMs, open, slope, BenchTargets.GallerySlopeRatio,
            slope is { } r ? r <= BenchTargets.GallerySlopeRatio : null, sizes.All(s => s.Scroll.Met));
    }

    private GallerySize Measure(int works)
    {
        seeder.SeedUpTo(works);
        var buildMs = FrameDriver.Timed(() => PanelController.Instance.Open<WorksPanel>([]));
        var openMs = buildMs + frames.DrawnFrame();
        frames.Warm(WarmupFrames);
        var at = probe.CentreOf(GameProbe.GalleryListPath) ?? throw new InvalidOperationException("the gallery has no list to scroll");
        var scroll = frames.Compare(ScrollFrames, i => window.Scroll(at, i < ScrollFrames / 2 ? -WheelPerFrame : WheelPerFrame));
        PanelController.Instance.Close(typeof(WorksPanel).FullName!);
        frames.RunUntil(() => !GameProbe.IsOpen<WorksPanel>() && GameProbe.MenuUsable, "closing the gallery");
        return new GallerySize(works, Math.Round(openMs, 1), Math.Round(buildMs, 1), scroll, MemorySample.PeakResidentMb(), MemorySample.ManagedCommittedMb());
    }

    /// <summary>
    /// Added open time per work from the middle size to the largest, over the same from the smallest to the middle;
    /// null when the smaller step did not grow measurably, so there is no slope to compare with.
    /// </summary>
    private static double? SlopeRatio(List<GallerySize> sizes)
    {
        if (sizes.Count < 3) return null;
        var low = (sizes[1].OpenMs - sizes[0].OpenMs) / (sizes[1].Works - sizes[0].Works);
        var high = (sizes[2].OpenMs - sizes[1].OpenMs) / (sizes[2].Works - sizes[1].Works);
        return low > 0 ? Math.Round(high / low, 3) : null;
    }
}
