using BenchmarkDotNet.Attributes;
using DressUp.Desktop.Scenes;
using DressUp.Engine;
using DressUp.Engine.Backend;

namespace DressUp.Bench;

/// <summary>
/// The engine's share of a frame of the demo scene (update, tweens, layout, draw list), without a
/// backend: the hot path that the desktop bench's frame-to-floor ratio points at.
/// </summary>
[MemoryDiagnoser]
public class DemoFrameBench
{
    private const float FrameSeconds = 1f / 60f;
    private const string DemoScene = "Demo";
    private readonly ManualClock clock = new();
    private GameHost host = null!;
    private string dataDir = "";

    [GlobalSetup]
    public void Setup()
    {
        var content = ContentLocator.Find(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content folder not found");
        dataDir = Directory.CreateTempSubdirectory("dressup-bench-").FullName;
        var paths = AppPaths.ForThisMachine(content, dataDir);
        host = new GameHost(new GameHostOptions(clock, new Resources(paths.ResourcesPath), new Prefs(paths.PrefsFile, () => clock.UtcNow),
            paths, new HostBridge()));
        SceneCatalog.RegisterComponents(DemoScene, host.Components, new QF.LaunchSettings());
        var template = host.Resources.LoadTemplate(SceneCatalog.TemplatePath(DemoScene))
            ?? throw new InvalidDataException("demo template missing");
        host.Scene.Instantiate(template);
        Frame();
    }

    /// <summary>Every frame lays out and builds its draw list; only presenting depends on change.</summary>
    [Benchmark]
    public int DrawnFrame()
    {
        Frame();
        return host.LastDrawList.Commands.Count;
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(dataDir, recursive: true);

    private void Frame()
    {
        clock.Advance(FrameSeconds);
        host.RunFrame();
    }
}
