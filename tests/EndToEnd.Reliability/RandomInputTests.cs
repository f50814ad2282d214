using System.Diagnostics;
using DressUp.EndToEnd.Harness;
using Xunit.Abstractions;

namespace DressUp.EndToEnd.Reliability;

/// <summary>
/// Random clicks, drags, wheel turns and keys (a fixed seed) on whatever the game shows, in the real window, for a
/// bounded time: the game must still run at the end and its log must hold no error line.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class RandomInputTests(DisplayFixture fixture, ITestOutputHelper output)
{
    private const int Seed = 20261222;
    private const string Menu = "GameLanuch/CanvasRoot/Canvas/Main";
    private const string SignButton = Menu + "/down/signBtn";
    private const string LoadingBar = "GameLanuch/CanvasRoot/CanvasTips/LoadingPanel/Slider";
    private const string ErrorMark = " ERROR ";
    private const int MaxDragPixels = 240;
    private const int MaxWheelNotches = 3;
    /// <summary>Below this, a node is a line or an empty holder, not something a finger would aim at.</summary>
    private const float MinTargetPixels = 4;
    private static readonly string[] Keys = ["Escape", "ctrl+z", "ctrl+s", "Return", "BackSpace", "Tab", "space", "a", "ctrl+v"];
    private static readonly string[] Words = ["ab", "Zoë", "x1"];
    /// <summary>Every so many inputs the run heads for the next screen of the menu, so each gets its share of input.</summary>
    private const int TourEvery = 4;
    /// <summary>The buttons that close a dialog or leave a screen, the one to try first first; the front-most one is used.</summary>
    private static readonly string[] WaysBack = ["yesBtn", "closeBtn", "homeBtn"];
    private static readonly TimeSpan AliveTimeout = TimeSpan.FromSeconds(10);
    private static readonly string[] MenuButtons =
        ["down/signBtn", "down/fileBtn", "down/shopBtn", "top/socialBtn", "top/musicBtn", "middle/boyBtn", "middle/girlBtn"];

    [DisplayFact]
    public void Random_input_on_every_screen_leaves_no_error_in_the_log()
    {
        var duration = SoakDuration.Current();
        using var opener = new QuietOpener();
        using var game = new GameProcess(fixture.Display, "random-input");
        game.WaitForDump(d => d.Find(SignButton) is not null && d.Find(LoadingBar) is null, GameProcess.StartTimeout);

        var input = new XInput(fixture.Display, game.WindowId);
        var random = new Random(Seed);
        var sent = 0;
        var tour = 0;
        var screens = new HashSet<string>(StringComparer.Ordinal);
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < duration)
        {
            var dump = game.Dump();
            foreach (var screen in Screens(dump)) screens.Add(screen);
            var targets = Targets(dump);
            if (targets.Count == 0) continue;
            if (sent % TourEvery == 0)
            {
                AssertAlive(game, dump);
                tour = Tour(input, dump, tour);
            }
            else
            {
                Act(input, random, targets[random.Next(targets.Count)], dump);
            }
            sent++;
        }
        AssertAlive(game, game.Dump());

        Assert.False(game.HasExited, $"the game exited during the run:\n{game.Output}");
        var log = File.ReadAllLines(Path.Combine(game.DataDir, "logs", "game.log"));
        output.WriteLine($"inputs sent: {sent}");
        output.WriteLine($"screens seen: {screens.Count} ({string.Join(", ", screens.Order(StringComparer.Ordinal))})");
        Assert.DoesNotContain(log, line => line.Contains(ErrorMark, StringComparison.Ordinal));
    }

    /// <summary>A game that hangs stops rewriting its dump, which it does at least every second while it runs.</summary>
    private static void AssertAlive(GameProcess game, UiDump before) =>
        game.WaitForDump(d => d.Time > before.Time, AliveTimeout);

    /// <summary>
    /// Leaves the screen in front by its own way back (a confirming "yes" first, so the editor's leave dialog leaves),
    /// or, at the menu, opens its next screen; Esc when neither is on screen.
    /// </summary>
    private static int Tour(XInput input, UiDump dump, int next)
    {
        var back = WaysBack
            .Select(name => Targets(dump).LastOrDefault(n => n.Path.EndsWith("/" + name, StringComparison.Ordinal)))
            .FirstOrDefault(n => n is not null);
        var button = dump.Find($"{Menu}/{MenuButtons[next % MenuButtons.Length]}");
        if (back is not null) input.Click(back.Center.X, back.Center.Y);
        else if (button is not null) input.Click(button.Center.X, button.Center.Y);
        else input.Key("Escape");
        return back is null && button is not null ? next + 1 : next;
    }

    private static void Act(XInput input, Random random, UiNode target, UiDump dump)
    {
        var (x, y) = target.Center;
        switch (random.Next(100))
        {
            case < 55:
                input.Click(x, y);
                break;
            case < 70:
                // Drags end inside the window: X takes no negative positions, and a drag leaving the window is not a finger's.
                var toX = Math.Clamp(x + random.Next(-MaxDragPixels, MaxDragPixels + 1), 0, dump.WindowWidth - 1);
                var toY = Math.Clamp(y + random.Next(-MaxDragPixels, MaxDragPixels + 1), 0, dump.WindowHeight - 1);
                input.Drag(x, y, toX - x, toY - y, pinch: random.Next(4) == 0);
                break;
            case < 80:
                var notches = random.Next(1, MaxWheelNotches + 1);
                input.Wheel(x, y, random.Next(2) == 0 ? notches : -notches);
                break;
            case < 95:
                input.Key(Keys[random.Next(Keys.Length)]);
                break;
            default:
                input.Type(Words[random.Next(Words.Length)]);
                break;
        }
    }

    /// <summary>Nodes a player could aim at: visible in the window and not too small to hit.</summary>
    private static List<UiNode> Targets(UiDump dump) =>
        dump.Nodes.Where(n => n.Width >= MinTargetPixels && n.Height >= MinTargetPixels)
            .Where(n => n.Center.X >= 0 && n.Center.Y >= 0 && n.Center.X < dump.WindowWidth && n.Center.Y < dump.WindowHeight)
            .ToList();

    /// <summary>The panels open: the children of each canvas.</summary>
    private static IEnumerable<string> Screens(UiDump dump) =>
        dump.Nodes.Select(n => n.Path.Split('/')).Where(p => p.Length == 4 && p[1] == "CanvasRoot").Select(p => p[3]);
}
