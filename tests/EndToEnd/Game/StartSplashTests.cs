using System.Diagnostics;
using System.Globalization;
using DressUp.EndToEnd.Harness;

namespace DressUp.EndToEnd.Game;

/// <summary>What the window shows while the game starts: the splash at once, then the loading screen, never black between.</summary>
[Collection(DisplayCollection.Name)]
public sealed class StartSplashTests(DisplayFixture fixture)
{
    /// <summary>The splash's play area: the middle of the loading screen's backdrop.</summary>
    private static readonly (byte R, byte G, byte B) Splash = (0xF2, 0xE1, 0xF7);
    /// <summary>Every channel of the loading screen's backdrop is at least this bright; black frames are far below it.</summary>
    private const byte Light = 200;
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(30);

    [DisplayFact]
    public void Window_opens_on_the_splash_and_goes_from_it_straight_to_the_loading_screen()
    {
        var dataDir = Directory.CreateTempSubdirectory("dressup-e2e-splash-").FullName;
        var alsaConfig = Path.Combine(dataDir, "alsa-null.conf");
        File.WriteAllText(alsaConfig, "pcm.!default { type null }\n");
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { RepoPaths.GameDll(), "--data-dir", dataDir }) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = fixture.Display.Name;
        info.Environment["ALSA_CONFIG_PATH"] = alsaConfig;
        using var game = Process.Start(info)!;
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            var seen = Watch(game, Path.Combine(RepoPaths.Artifacts, "start-splash.png"));
            var fromSplash = seen.SkipWhile(p => p != Splash).ToList();
            Assert.True(fromSplash.Count > 0, $"no screenshot showed the splash: {string.Join(", ", seen)}");
            Assert.All(fromSplash, p => Assert.True(IsLight(p), $"the window went dark after the splash: {string.Join(", ", seen)}"));
            Assert.NotEqual(Splash, fromSplash[^1]);
        }
        finally
        {
            if (!game.HasExited) game.Kill();
            game.WaitForExit(5000);
            Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>
    /// Screenshots the window from the moment it shows until it leaves the splash, and returns the colour each one had near the top of the play area, clear of the loading screen's picture.
    /// </summary>
    private List<(byte R, byte G, byte B)> Watch(Process game, string file)
    {
        var env = fixture.Display.ProcessEnvironment();
        string? window = null;
        Assert.True(Tools.WaitUntil(() =>
        {
            try
            {
                window = Tools.Run("xdotool", ["search", "--onlyvisible", "--pid", game.Id.ToString(CultureInfo.InvariantCulture)], env)
                    .Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
            }
            catch (InvalidOperationException)
            {
                // xdotool exits non-zero until the window exists.
            }
            return window is not null || game.HasExited;
        }, Timeout, TimeSpan.FromMilliseconds(10)) && window is not null, "the game's window did not appear");

        var seen = new List<(byte R, byte G, byte B)>();
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < Timeout)
        {
            Tools.Run("import", ["-window", window!, file], env);
            var shot = Screenshot.Load(file);
            var pixel = shot.Pixel(shot.Width / 2, shot.Height / 10);
            seen.Add(pixel);
            // Before its first frame a window may hold whatever the screen held there, so only leaving the splash ends the watch.
            if (pixel != Splash && seen.Contains(Splash)) break;
        }
        return seen;
    }

    private static bool IsLight((byte R, byte G, byte B) p) => p.R >= Light && p.G >= Light && p.B >= Light;
}
