using DressUp.Engine;
using DressUp.Game.Tests.editor;
using DressUp.Game.Tests.Support;
using QF;

namespace DressUp.Game.Tests.screens;

/// <summary>
/// Every screen in windows of shapes the layouts were not drawn for: landscape monitors, a square, a phone narrower
/// than 9:16. Whatever the shape, each button the player can reach lies wholly inside the window and is big enough to hit.
/// </summary>
public class WindowShapeTests
{
    private const string Menu = "GameLanuch/CanvasRoot/Canvas/Main";

    /// <summary>The smallest side of a button that a mouse still hits without aiming.</summary>
    private const float MinButtonSide = 24f;

    /// <summary>Long enough for a window's opening animation.</summary>
    private const float PanelOpenSeconds = 1f;

    public static TheoryData<int, int> Shapes => new() { { 1280, 720 }, { 1920, 1080 }, { 3840, 2160 }, { 800, 800 }, { 360, 640 }, { 360, 900 } };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_button_of_every_screen_is_inside_the_window_and_big_enough(int width, int height)
    {
        using var game = new EditorGame(new LaunchSettings { UnlockAll = true }, width: width, height: height);
        // Problems are collected and asserted once at the end, so a single run names all the bad
        // buttons of a shape.
        var problems = new List<string>();

        Check(game, "main menu", problems);
        foreach (var button in new[] { Main.SignButtonPath, Main.SocialButtonPath, Main.WorksButtonPath, Main.ShopButtonPath })
        {
            game.Headless.Click($"{Menu}/{button}");
            game.Headless.Step(PanelOpenSeconds);
            Check(game, button, problems);
            PanelController.Instance.CloseFrontWindow();
            // The closing animation has to finish as well, or the next click on the menu could
            // meet the window that is still leaving.
            game.Headless.Step(PanelOpenSeconds);
        }
        game.Headless.Click($"{Menu}/{Main.BoyButtonPath}");
        game.Headless.WaitForPanel();
        Check(game, "editor", problems);
        foreach (var (dialog, key, ctrl) in new[] { ("leave dialog", Key.Escape, false), ("save window", Key.S, true) })
        {
            game.Headless.PressKey(key, ctrl);
            game.Headless.Step(PanelOpenSeconds);
            Check(game, dialog, problems);
            // Closing doubles as proof that the key opened something. Without it, a dead shortcut
            // would only have the editor checked a second time, and the test would pass.
            Assert.True(PanelController.Instance.CloseFrontWindow(), $"the {dialog} did not open");
            game.Headless.Step(PanelOpenSeconds);
        }

        Assert.True(problems.Count == 0, $"at {width}x{height}:\n" + string.Join("\n", problems));
    }

    /// <summary>Window, play area and whether the screens take the wide layout.</summary>
    public static TheoryData<int, int, RectI, bool> PlayAreas => new()
    {
        { 1280, 720, new RectI(0, 0, 1280, 720), true },
        { 3840, 2160, new RectI(0, 0, 3840, 2160), true },
        // Square: the wide layout's narrowest shape covers more of it than the tablet's.
        { 800, 800, new RectI(0, 66, 800, 667), true },
        { 900, 1000, new RectI(75, 0, 750, 1000), false },
        { 360, 640, new RectI(0, 0, 360, 640), false },
        { 360, 900, new RectI(0, 130, 360, 640), false },
    };

    [Theory]
    [MemberData(nameof(PlayAreas))]
    public void The_play_area_is_the_largest_portrait_or_landscape_shape_centred_in_the_window(int width, int height, RectI expected, bool wide)
    {
        using var game = new EditorGame(width: width, height: height);

        Assert.Equal(expected, game.Headless.Host.Viewport.Area);
        Assert.Equal((expected.Width, expected.Height), (game.Headless.Host.Screen.Width, game.Headless.Host.Screen.Height));
        Assert.Equal(wide ? GameLanuch.WideLayout : "", game.Headless.Host.Scene.Layout);
    }

    private static void Check(EditorGame game, string screen, List<string> problems)
    {
        var host = game.Headless.Host;
        var window = new RectF(0f, 0f, host.Viewport.WindowWidth, host.Viewport.WindowHeight);
        foreach (var root in host.Scene.Roots)
            foreach (var selectable in root.GetComponentsInChildren<Selectable>())
            {
                // Cells of a scrolled list are reached by scrolling: their list's viewport is what must fit.
                if (!selectable.IsActiveAndEnabled || UnderMask(selectable.Node)) continue;
                var r = host.Viewport.ScreenToWindow(selectable.Node.ScreenRect);
                // Half a pixel of slack keeps rounding in the conversion from reporting a button
                // that touches the window's edge.
                var inside = r.X >= window.X - 0.5f && r.Y >= window.Y - 0.5f && r.XMax <= window.XMax + 0.5f && r.YMax <= window.YMax + 0.5f;
                // The shorter side decides, so a button of 100 by 20 is reported although it is
                // wide enough.
                if (!inside || MathF.Min(r.Width, r.Height) < MinButtonSide)
                    problems.Add($"{screen}: {selectable.Node.Path} at {r}");
            }
    }

    private static bool UnderMask(Node node)
    {
        // Starts at the parent, so a mask on the button's own node does not excuse it, and a
        // disabled mask is ignored. Reaching the root without finding one means the button itself
        // must fit.
        for (var n = node.Parent; n is not null; n = n.Parent)
            if (n.GetComponent<RectMask>() is { IsActiveAndEnabled: true }) return true;
        return false;
    }
}
