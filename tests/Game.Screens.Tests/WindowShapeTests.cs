/*
 * Boots the game in windows of many sizes and measures where its buttons and its play area end up.
 * The button tests open one screen at a time, let it settle, collect complaints in a list and
 * close it before the next, since the panels are shared through PanelController. Reachable turns
 * buttons into window-pixel rectangles, FrontPanel picks the screen the player faces, and Check
 * and Overlap judge the result. The dialogs come after the editor because they need the avatar
 * that entering it puts on.
 */
using DressUp.Engine;
using DressUp.Game.Tests.editor;
using DressUp.Game.Tests.Support;
using QF;

namespace DressUp.Game.Tests.screens;

/// <summary>
/// Every screen in windows of every shape: landscape monitors (the wide layout), a square, a phone narrower than 9:16.
/// Whatever the shape, each button the player can reach lies wholly inside the window, is big enough to hit and lies
/// over no other button of its screen.
/// </summary>
public class WindowShapeTests
{
    private const string Menu = "GameLanuch/CanvasRoot/Canvas/Main";
    private const string HouseBannerPath = "GameLanuch/CanvasRoot/CanvasAD/HouseBanner";

    /// <summary>The smallest side of a button that a mouse still hits without aiming, in a desktop window and in a tiny one.</summary>
    private const float MinButtonSide = 32f;
    /// <summary>
    /// Applies when the window is lower than DesktopHeight: of the shapes here 360x640 gets 24,
    /// while 360x900 is tall enough to be held to 32.
    /// </summary>
    private const float MinButtonSideTiny = 24f;
    /// <summary>
    /// Compared with the height of the whole window, not of the play area inside it.
    /// </summary>
    private const int DesktopHeight = 720;

    /// <summary>Long enough for a window's opening animation.</summary>
    private const float PanelOpenSeconds = 1f;

    /// <summary>
    /// Both button tests run once per shape, each time with a newly booted game. 360x900 is
    /// narrower than 9:16, so its play area is only 360x640 with bands above and below.
    /// </summary>
    public static TheoryData<int, int> Shapes => new() { { 1280, 720 }, { 1920, 1080 }, { 2560, 1440 }, { 3840, 2160 }, { 800, 800 }, { 360, 640 }, { 360, 900 } };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_button_of_every_screen_is_inside_the_window_and_big_enough(int width, int height)
    {
        // With everything unlocked the menu asks for no banner, so the screens are measured
        // without one here; the banner test boots without this setting.
        using var game = new EditorGame(new LaunchSettings { UnlockAll = true }, width: width, height: height);
        // Problems are gathered and asserted once at the end, so a single run names all the
        // misplaced buttons of a shape instead of stopping at the first.
        var problems = new List<string>();

        Check(game, "main menu", problems);
        foreach (var button in new[] { Main.SignButtonPath, Main.SocialButtonPath, Main.WorksButtonPath, Main.ShopButtonPath, Main.SettingsButtonPath })
        {
            game.Headless.Click($"{Menu}/{button}");
            // Measuring mid-animation would give rectangles that are still moving. The same wait
            // after closing lets the window go before the next menu button is clicked.
            game.Headless.Step(PanelOpenSeconds);
            Check(game, button, problems);
            PanelController.Instance.CloseFrontWindow();
            game.Headless.Step(PanelOpenSeconds);
        }
        game.Headless.Click($"{Menu}/{Main.BoyButtonPath}");
        game.Headless.WaitForPanel();
        Check(game, "editor", problems);
        // These two are opened by their keys, Esc and Ctrl+S, so the editor must be the screen in
        // front when each is pressed.
        foreach (var (dialog, key, ctrl) in new[] { ("leave dialog", Key.Escape, false), ("save window", Key.S, true) })
        {
            game.Headless.PressKey(key, ctrl);
            game.Headless.Step(PanelOpenSeconds);
            Check(game, dialog, problems);
            // The return value doubles as proof that the key worked: with no window to close it is
            // false, and Check would only have measured the bare editor.
            Assert.True(PanelController.Instance.CloseFrontWindow(), $"the {dialog} did not open");
            game.Headless.Step(PanelOpenSeconds);
        }
        // Worn is set by now because the Boy button has opened the editor; the export and preview
        // panels are given its body.
        var body = DressData.Instance.Worn!.Body;
        var bangs = DressData.Instance.GetListByDressBigEquipType((int)BigEquipType.Bangs);
        // The openings are wrapped in actions so that each panel appears only on its turn. The
        // reward cases start at the second entry of the bangs list, so that list needs at least
        // two; with fewer than six, "reward of five" would show fewer items.
        foreach (var (dialog, open) in new (string, Action)[]
        {
            ("export", () => PanelController.Instance.Open<ExportPanel>([body])),
            ("rating", () => PanelController.Instance.Open<PraiseRewardPanel>()),
            ("reward of one", () => PanelController.Instance.Open<RewardPanel>([new List<int> { bangs[1] }])),
            ("reward of five", () => PanelController.Instance.Open<RewardPanel>([bangs.Skip(1).Take(5).ToList()])),
            ("work preview", () => PanelController.Instance.Open<EditWindows>([DressData.Instance.SnapshotAvatar(body)])),
            ("test video", () => PanelController.Instance.Open<TestAdPanel>([TestADType.Video])),
            ("test interstitial", () => PanelController.Instance.Open<TestAdPanel>([TestADType.Insert])),
        })
        {
            open();
            game.Headless.Step(PanelOpenSeconds);
            Check(game, dialog, problems);
            // Close runs only when CloseFrontWindow found nothing to close, which is how the test
            // ad panels get removed. If both return false, the panel never opened.
            Assert.True(PanelController.Instance.CloseFrontWindow() || Close<TestAdPanel>(game), $"the {dialog} did not open");
            game.Headless.Step(PanelOpenSeconds);
        }

        Assert.True(problems.Count == 0, $"at {width}x{height}:\n" + string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_banner_slot_covers_no_button_of_any_screen(int width, int height)
    {
        using var game = new EditorGame(width: width, height: height);
        // Looked up once and reused for all the screens, since it sits under CanvasAD, apart from
        // the canvases whose panels open and close.
        var banner = game.Find(HouseBannerPath);
        var problems = new List<string>();
        // The main menu needs no action because the game boots into it. The editor comes last: it
        // replaces the menu, whose buttons the other entries click.
        foreach (var (screen, open) in new (string, Action)[]
        {
            ("main menu", () => { }),
            ("sign-in", () => game.Headless.Click($"{Menu}/{Main.SignButtonPath}")),
            ("gallery", () => game.Headless.Click($"{Menu}/{Main.WorksButtonPath}")),
            ("shop", () => game.Headless.Click($"{Menu}/{Main.ShopButtonPath}")),
            ("editor", () => { game.Headless.Click($"{Menu}/{Main.GirlButtonPath}"); game.Headless.WaitForPanel(); }),
        })
        {
            open();
            game.Headless.Step(PanelOpenSeconds);
            Assert.True(banner.ActiveInHierarchy, $"no banner over the {screen}");
            // Converted to window pixels, the same space as the rectangles from Reachable, so the
            // two can be compared.
            var slot = game.Headless.Host.Viewport.ScreenToWindow(banner.ScreenRect);
            foreach (var (path, rect) in Reachable(game, FrontPanel(game)))
                if (Overlap(slot, rect)) problems.Add($"{screen}: the banner {slot} covers {path} at {rect}");
            if (screen != "editor") PanelController.Instance.CloseFrontWindow();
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

    /// <summary>
    /// Example: in 900x1000 a 3:4 portrait area is 750x1000, larger than a 900x750 landscape one,
    /// and is centred with (900 - 750) / 2 = 75 pixels on each side. In 800x800 the landscape
    /// 800x667 beats the portrait 600x800.
    /// </summary>
    [Theory]
    [MemberData(nameof(PlayAreas))]
    public void The_play_area_is_the_largest_portrait_or_landscape_shape_centred_in_the_window(int width, int height, RectI expected, bool wide)
    {
        using var game = new EditorGame(width: width, height: height);

        Assert.Equal(expected, game.Headless.Host.Viewport.Area);
        // The game's own screen size must equal the play area, not the window, as the screens are
        // laid out against it.
        Assert.Equal((expected.Width, expected.Height), (game.Headless.Host.Screen.Width, game.Headless.Host.Screen.Height));
        Assert.Equal(wide ? GameLanuch.WideLayout : "", game.Headless.Host.Scene.Layout);
    }

    /// <summary>
    /// Position and size are checked for the buttons of all open screens, but overlap only within
    /// the front panel, because a dialog naturally lies over the buttons of the screen beneath it.
    /// </summary>
    private static void Check(EditorGame game, string screen, List<string> problems)
    {
        var host = game.Headless.Host;
        var window = new RectF(0f, 0f, host.Viewport.WindowWidth, host.Viewport.WindowHeight);
        var minSide = host.Viewport.WindowHeight >= DesktopHeight ? MinButtonSide : MinButtonSideTiny;
        foreach (var (path, r) in Reachable(game, null))
        {
            // Half a pixel of slack absorbs rounding from scaling: in a 1280 wide window a right
            // edge at 1280.4 passes and one at 1280.6 is reported.
            var inside = r.X >= window.X - 0.5f && r.Y >= window.Y - 0.5f && r.XMax <= window.XMax + 0.5f && r.YMax <= window.YMax + 0.5f;
            if (!inside || MathF.Min(r.Width, r.Height) < minSide) problems.Add($"{screen}: {path} at {r}");
        }
        var front = FrontPanel(game);
        var reachable = Reachable(game, front);
        // Without this, a panel with no usable button would pass, having nothing to compare.
        if (reachable.Count == 0) problems.Add($"{screen}: no button of {front.Path} can be reached");
        // Starting the inner loop at i + 1 compares each pair once and no button with itself.
        for (var i = 0; i < reachable.Count; i++)
            for (var j = i + 1; j < reachable.Count; j++)
                if (Overlap(reachable[i].Rect, reachable[j].Rect))
                    problems.Add($"{screen}: {reachable[i].Path} at {reachable[i].Rect} overlaps {reachable[j].Path} at {reachable[j].Rect}");
    }

    /// <summary>
    /// The buttons the player can reach, in window pixels, of <paramref name="panel"/> or of every screen: cells of a
    /// scrolled list are reached by scrolling, so their list's viewport is what must fit.
    /// </summary>
    private static List<(string Path, RectF Rect)> Reachable(EditorGame game, Node? panel)
    {
        var host = game.Headless.Host;
        var found = new List<(string, RectF)>();
        foreach (var root in host.Scene.Roots)
            foreach (var selectable in root.GetComponentsInChildren<Selectable>())
            {
                // Cells inside a mask may lie outside the window until scrolled to, so their
                // rectangles say nothing about the layout.
                if (!selectable.IsActiveAndEnabled || UnderMask(selectable.Node)) continue;
                if (panel is not null && !selectable.Node.IsChildOf(panel)) continue;
                found.Add((selectable.Node.Path, host.Viewport.ScreenToWindow(selectable.Node.ScreenRect)));
            }
        return found;
    }

    /// <summary>A test ad panel is closed only by its own buttons or its time running out; the test closes it outright.</summary>
    private static bool Close<T>(EditorGame game) where T : PanelBase
    {
        // False tells the caller that no such panel was in the scene, which fails its assertion;
        // panels are closed by type name.
        if (game.Headless.Host.Scene.Roots.SelectMany(r => r.GetComponentsInChildren<T>()).FirstOrDefault() is null) return false;
        PanelController.Instance.Close(typeof(T).Name);
        return true;
    }

    /// <summary>The screen the player is on: the front dialog, or the screen under the dialogs when none is open.</summary>
    private static Node FrontPanel(EditorGame game)
    {
        // The windows canvas is searched first since dialogs lie above the screens. Within a
        // canvas the last active child is the one in front.
        foreach (var canvas in new[] { "GameLanuch/CanvasRoot/CanvasWindows", "GameLanuch/CanvasRoot/Canvas" })
            if (game.Find(canvas).Children.LastOrDefault(c => c.ActiveInHierarchy) is { } panel) return panel;
        throw new InvalidOperationException("no screen is open");
    }

    /// <summary>
    /// Edges must cross by more than half a pixel: if a ends at 100, b starting at 99.6 only
    /// touches it, while b starting at 99.4 overlaps.
    /// </summary>
    private static bool Overlap(RectF a, RectF b) =>
        a.X < b.XMax - 0.5f && b.X < a.XMax - 0.5f && a.Y < b.YMax - 0.5f && b.Y < a.YMax - 0.5f;

    /// <summary>
    /// The search starts at the parent, so a mask on the node itself does not exclude it, and a
    /// disabled mask is passed over.
    /// </summary>
    private static bool UnderMask(Node node)
    {
        for (var n = node.Parent; n is not null; n = n.Parent)
            if (n.GetComponent<RectMask>() is { IsActiveAndEnabled: true }) return true;
        return false;
    }
}
