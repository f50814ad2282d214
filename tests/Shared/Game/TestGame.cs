using DressUp.Engine;
using DressUp.Platform.Host;
using QF;

namespace DressUp.Game.Tests.Support;

/// <summary>
/// The whole game booted headless on the real content, with a fresh data folder: the scene "Main" with its
/// start-up component, two frames run so the framework and the game have launched. Tests drive it by
/// node paths and step its clock.
/// </summary>
internal sealed class TestGame : IDisposable
{
    private const string MenuWorksButton = "GameLanuch/CanvasRoot/Canvas/Main/" + Main.WorksButtonPath;

    public static readonly string ContentRoot = ContentLocator.Find(AppContext.BaseDirectory)
        ?? throw new InvalidOperationException("the content folder was not found above the test assembly");

    private readonly RecordingLogSink log = new();
    private readonly bool ownsDataDir;

    /// <param name="hostServices">What the desktop host classes act on; by default they record into <see cref="AdPlaying"/>.</param>
    /// <param name="contentRoot">Another content folder (resources and bundles) than the real one.</param>
    public TestGame(LaunchSettings? settings = null, string? dataDir = null, int width = 1080, int height = 1920, int bootFrames = 2,
        HostServices? hostServices = null, string? contentRoot = null)
    {
        GameReset.All();
        Log.AddSink(log);
        ownsDataDir = dataDir is null;
        DataDir = dataDir ?? Directory.CreateTempSubdirectory("dressup-game-").FullName;
        contentRoot ??= ContentRoot;
        var paths = new AppPaths(DataDir, Path.Combine(contentRoot, AppPaths.ResourcesFolder),
            Path.Combine(contentRoot, AppPaths.StreamingAssetsFolder), Path.Combine(DataDir, "Pictures"));
        Headless = new HeadlessHost(width, height, paths: paths);
        DesktopHostClasses.Register(Host.Bridge, new HostSettings(), hostServices ?? new HostServices(
            playing => AdPlaying.Add(playing), text => Host.Clipboard = text, _ => true, _ => { }));
        GameBoot.RegisterComponents(Host.Components, settings ?? new LaunchSettings());
        Root = GameBoot.LoadScene(Host, GameBoot.MainScene) ?? throw new InvalidOperationException("no Main scene");
        if (bootFrames > 0) Headless.StepFrames(bootFrames);
    }

    public HeadlessHost Headless { get; }

    /// <summary>What the game told the host about ads on screen, in order.</summary>
    public List<bool> AdPlaying { get; } = new();
    public GameHost Host => Headless.Host;
    public Node Root { get; }
    public string DataDir { get; }
    public IReadOnlyList<string> LogLines => log.Lines;

    /// <summary>Error lines logged since the game booted.</summary>
    public IEnumerable<string> Errors => log.Lines.Where(l => l.StartsWith("ERROR", StringComparison.Ordinal));

    /// <summary>Taps the main menu's works button, which opens the gallery.</summary>
    public void OpenGallery()
    {
        Headless.Click(MenuWorksButton);
        Headless.StepFrames(2);
    }

    public Node Find(string path) => Host.Scene.Find(path) ?? throw new InvalidOperationException($"no node at '{path}'");

    public void Dispose()
    {
        Log.RemoveSink(log);
        Headless.Dispose();
        GameReset.All();
        if (!ownsDataDir) return;
        try { Directory.Delete(DataDir, recursive: true); }
        catch (IOException) { }
    }
}
