using BenchmarkDotNet.Attributes;
using DressUp.Desktop.Bench;
using QF;

namespace DressUp.Bench;

/// <summary>Opening the gallery window: reading every work, then the first frame, which builds the cells in view.</summary>
[MemoryDiagnoser]
public class GalleryBench
{
    [Params(10, 100, 1000)]
    public int Works { get; set; }

    private BenchGame game = null!;

    [GlobalSetup]
    public void Setup()
    {
        game = new BenchGame();
        new WorkSeeder().SeedUpTo(Works);
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();

    [Benchmark]
    public int OpenGallery()
    {
        PanelController.Instance.Open<WorksPanel>([]);
        game.Frame();
        return PanelController.Instance.panels.Count;
    }

    /// <summary>Each opening builds a fresh window; the last one is closed and gone before the next.</summary>
    [IterationCleanup]
    public void CloseGallery()
    {
        PanelController.Instance.Close(typeof(WorksPanel).FullName!);
        game.Step(BenchGame.LoadingSeconds);
    }
}
