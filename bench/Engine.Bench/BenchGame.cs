using DressUp.Engine;
using DressUp.Engine.Backend;
using DressUp.Platform.Host;
using QF;

namespace DressUp.Bench;

/// <summary>
/// The whole game booted on the real content without a window or renderer, in a fresh data folder, past its
/// menu's loading screen. Its clock is stepped by hand, so the game's fixed waits cost nothing here and what is
/// measured is the work alone.
/// </summary>
internal sealed class BenchGame : IDisposable
{
    public const float FrameSeconds = 1f / 60f;
    /// <summary>Covers the loading screen of the menu, and that of the editor with all its cells.</summary>
    public const float LoadingSeconds = 1.6f;

    private readonly ManualClock clock = new();
    private readonly string dataDir;

    public BenchGame()
    {
        var content = ContentLocator.Find(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content folder not found");
        dataDir = Directory.CreateTempSubdirectory("dressup-microbench-").FullName;
        var paths = new AppPaths(dataDir, Path.Combine(content, AppPaths.ResourcesFolder),
            Path.Combine(content, AppPaths.StreamingAssetsFolder), Path.Combine(dataDir, "Pictures"));
        Host = new GameHost(new GameHostOptions(clock, new Resources(paths.ResourcesPath), new Prefs(paths.PrefsFile, () => clock.UtcNow),
            paths, new HostBridge()));
        DesktopHostClasses.Register(Host.Bridge, new HostSettings(), new HostServices(_ => { }, text => Host.Clipboard = text, _ => true, _ => { }));
        GameBoot.RegisterComponents(Host.Components, new LaunchSettings());
        _ = GameBoot.LoadScene(Host, GameBoot.MainScene) ?? throw new InvalidDataException("the Main scene is missing");
        Step(LoadingSeconds);
    }

    public GameHost Host { get; }

    public void Step(float seconds)
    {
        for (var t = 0f; t < seconds; t += FrameSeconds) Frame();
    }

    public void Frame()
    {
        clock.Advance(FrameSeconds);
        Host.RunFrame();
    }

    public void OpenEditor()
    {
        DressData.Instance.DressAvatarType = AvatarType.Girl;
        PanelController.Instance.Open<DressPanel>();
        Step(LoadingSeconds);
    }

    public void Dispose() => Directory.Delete(dataDir, recursive: true);
}
