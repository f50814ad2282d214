using DressUp.Desktop.Bench;
using DressUp.Desktop.Demo;
using DressUp.Desktop.Loop;
using DressUp.Engine;
using DressUp.Engine.Backend;
using DressUp.Engine.RaylibBackend;

namespace DressUp.Desktop;

/// <summary>Puts the backend and the scene together and runs the frame loop until the player quits.</summary>
public static class DesktopApp
{
    public const string DemoScene = "Demo";

    public static int Run(DesktopOptions options, AppPaths paths, IClock clock)
    {
        var sceneName = options.Scene ?? DemoScene;
        if (!string.Equals(sceneName, DemoScene, StringComparison.OrdinalIgnoreCase))
        {
            Log.Error($"unknown scene '{sceneName}'; known scenes: {DemoScene}");
            return ExitCodes.BadCommandLine;
        }

        Log.Info($"starting; data folder {paths.PersistentDataPath}");
        using var window = new RaylibWindow(options.WindowWidth, options.WindowHeight);
        using var renderer = new RaylibRenderer(window);
        using var audio = new RaylibAudio();
        var scene = new Demo.DemoScene(window, renderer, clock, DemoImages.Load(paths));
        var dump = options.UiDumpFile is null ? null : new UiDumpWriter(options.UiDumpFile);
        var loop = new FrameLoop(window, scene, clock, dump);

        if (options.Bench)
        {
            Console.WriteLine(new BenchRunner(loop, scene, renderer).Run());
            return ExitCodes.Ok;
        }
        loop.Run();
        Log.Info("quitting");
        return ExitCodes.Ok;
    }
}
