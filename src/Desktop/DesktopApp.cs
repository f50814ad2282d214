/*
 * Builds the window, renderer, audio and game host, puts the chosen scene's template into the
 * host, and then hands control to the frame loop or, for a benchmark, to BenchRunner. Run does
 * this in a fixed order, since each step uses objects made before it, and returns an exit code for
 * the process. The using declarations release the devices in reverse order on every return, so the
 * renderer goes before the window it was built on.
 */
using DressUp.Desktop.Bench;
using DressUp.Desktop.Scenes;
using DressUp.Desktop.Loop;
using DressUp.Engine;
using DressUp.Engine.Backend;
using DressUp.Engine.SdlBackend;
using QF;

namespace DressUp.Desktop;

/// <summary>Puts the backend and the scene together and runs the frame loop until the player quits.</summary>
public static class DesktopApp
{
    public static int Run(DesktopOptions options, AppPaths paths, IClock clock, DataFolderLock? folderLock, CrashHandler crash)
    {
        // Resolved before any window is created, so a mistyped name ends with a log line and an
        // exit code only.
        var sceneName = SceneCatalog.Resolve(options.Scene ?? SceneCatalog.Default);
        if (sceneName is null)
        {
            Log.Error($"unknown scene '{options.Scene}'; known scenes: {string.Join(", ", SceneCatalog.Names)}");
            return ExitCodes.BadCommandLine;
        }

        // The bench never touches the player's data, window placement included.
        if (options.Bench) paths = BenchDevices.IsolatedPaths(paths);
        // Must come after the bench has swapped the paths, or the bench would work on the player's
        // own prefs file.
        var prefs = new Prefs(paths.PrefsFile, () => clock.UtcNow);
        var (placement, firstStart) = WindowPlacementFor(options, prefs);
        using var window = new SdlWindow(placement, SdlWindow.DefaultTitle, DesktopIdentity.AppId, followDisplayScale: firstStart);
        using var closeOnSignals = new SignalClose();
        // Presented before the fonts, audio and scene template are loaded, so the window has a
        // picture during that work. The time noted next goes to the bench runner.
        StartSplash.Present(window, options.Tablet);
        var splashPresented = clock.SecondsSinceStart;

        Log.Info($"starting; data folder {paths.PersistentDataPath}");
        using var sdlRenderer = new SdlRenderer(window, FontFiles.ForResources(paths.ResourcesPath));
        window.RendererReset += sdlRenderer.DeviceReset;
        var renderer = new StartSplash(window, sdlRenderer, options.Tablet);
        using var audio = new SdlAudio();
        // Null in a normal start. When set, its window and renderer take the place of the real
        // ones in the host and the scene, while the frame loop below still gets the real window.
        var bench = options.Bench ? new BenchDevices(window, renderer) { Resize = window.Resize } : null;
        var host = new GameHost(new GameHostOptions(clock, new Resources(paths.ResourcesPath), prefs, paths, new HostBridge())
        {
            Window = bench?.Window ?? (IWindow)window,
            Renderer = bench?.Renderer ?? (IRenderer)renderer,
            Audio = audio,
        });
        crash.Rescue = host.Rescue;
        SetWindowIcon(window, host.Sprites);
        var launch = DesktopPlatform.Connect(host, options);
        SceneCatalog.RegisterComponents(sceneName, host.Components, launch);
        var templatePath = SceneCatalog.TemplatePath(sceneName);
        var template = host.Resources.LoadTemplate(templatePath);
        if (template is null)
        {
            Log.Error($"scene template '{templatePath}' is missing or broken");
            return ExitCodes.Failure;
        }
        host.Scene.Instantiate(template);
        var scene = new GameHostScene(host, bench?.Renderer ?? (IRenderer)renderer);
        var dump = options.UiDumpFile is null ? null : new UiDumpWriter(options.UiDumpFile);
        // Both callbacks run when the loop chooses to call them; without a folder lock, Woken does
        // nothing.
        var loop = new FrameLoop(window, scene, clock, dump)
        {
            RaiseAsked = () => RaiseRequest.Take(paths.PersistentDataPath),
            Woken = () => folderLock?.Refresh(),
        };

        // The bench returns from here, so the placement and prefs saves below are skipped.
        if (bench is not null)
        {
            Console.WriteLine(new BenchRunner(loop, scene, host, bench, clock, splashPresented).Run());
            return ExitCodes.Ok;
        }
        loop.Run();
        // The placement goes into prefs first, so that the save after it writes it to disk. The
        // window is still open here, as it is disposed only on return.
        WindowPlacementStore.Save(prefs, window.Placement);
        prefs.Save(retryAfterFailure: true);
        Log.Info("quitting");
        return ExitCodes.Ok;
    }

    /// <summary>The size asked for, else the one remembered, else the default, which alone follows the display's scale.</summary>
    private static (WindowPlacement Placement, bool FirstStart) WindowPlacementFor(DesktopOptions options, Prefs prefs) =>
        options.WindowSize is var (width, height) ? (new WindowPlacement(width, height), false)
            : WindowPlacementStore.Load(prefs) is { } stored ? (stored, false)
            : (new WindowPlacement(SdlWindow.DefaultWidth, SdlWindow.DefaultHeight), true);

    private const string IconGroup = "MainUI";
    private const string IconName = "app_icon";

    /// <summary>
    /// Needs the host's sprites, so it runs after the splash is already up. A missing icon is only
    /// logged and the start goes on.
    /// </summary>
    private static void SetWindowIcon(SdlWindow window, ISpriteResolver sprites)
    {
        if (sprites.Resolve(IconGroup, IconName) is { } icon) window.SetIcon(icon.Width, icon.Height, icon.Rgba);
        else Log.Info("the window icon is missing from the content; the window keeps the system's");
    }
}
