/*
 * Runs the whole game headless and checks what its launcher does over time: the order of start-up,
 * the choice of phone, tablet or wide layout, the writing of global data on focus loss and on
 * closing, and the handling of presses and Escape. Each test builds its own TestGame and advances
 * it by explicit frames or seconds, so an effect shows only after the step that lets the launcher
 * notice the change. Results are read from the game's singletons, its scene, or the files in its
 * data folder.
 */
using DressUp.Engine;
using DressUp.Game.Tests.Support;
using QF;

namespace DressUp.Game.Tests.framework.startup;

public sealed class GameLanuchTests
{
    [Fact]
    public void The_framework_initialises_on_the_first_frame_and_the_game_launches_on_the_second()
    {
        // No boot frames, so the listener below is in place before the first frame runs.
        using var game = new TestGame(bootFrames: 0);
        var launches = 0;
        EventCenter.AddListener(FrameEventType.FrameWorkLanuch, () => launches++);

        game.Headless.StepFrames(1);
        Assert.True(LocalDataManager.Instance.isInit);
        Assert.Equal(0, launches);

        // Frames two to four: a count of exactly 1 shows that the launch event came and was not
        // repeated.
        game.Headless.StepFrames(3);
        Assert.Equal(1, launches);
        Assert.True(QF.GameData.Instance.isInit);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_installed_loader_serves_the_sprites_templates_name_from_its_own_cache()
    {
        using var game = new TestGame();

        var loader = Assert.IsType<AssetBundleLoader>(LoaderManager.Instance.loader);
        Assert.Same(loader, game.Host.Sprites);
        var template = game.Host.Resources.LoadTemplate(AssetPath.Main)!;
        // Unused atlases are released and the counter is read only after the template is loaded,
        // so a later rise comes from instantiating the menu and not from loading the template.
        loader.UnloadUnUsedAtlas(false);
        var opens = loader.BundleFileOpens;
        var menu = game.Host.Scene.Instantiate(template);
        Assert.Contains(menu.GetComponentsInChildren<Image>(includeInactive: true), image => image.Sprite is not null);
        Assert.True(loader.BundleFileOpens > opens, "the menu's sprites did not come through the game's loader");
    }

    /// <summary>
    /// The weight depends on both mode and shape. Horizontal gives 0 on a tablet and 1 on a phone,
    /// and Vertical gives the reverse. 768 x 1024 counts as a tablet by its shape; the last row has
    /// a phone's shape and is a tablet only because the settings force it.
    /// </summary>
    [Theory]
    [InlineData(768, 1024, GameLanuch.MatchMode.Horizontal, false, true, 0f)]
    [InlineData(720, 1280, GameLanuch.MatchMode.Horizontal, false, false, 1f)]
    [InlineData(720, 1280, GameLanuch.MatchMode.Vertical, false, false, 0f)]
    [InlineData(768, 1024, GameLanuch.MatchMode.Vertical, false, true, 1f)]
    [InlineData(720, 1280, GameLanuch.MatchMode.Horizontal, true, true, 0f)]
    public void Pad_mode_sets_every_scaler(int width, int height, GameLanuch.MatchMode mode, bool preset, bool pad, float weight)
    {
        using var game = new TestGame(new LaunchSettings { ForcePad = preset }, width: width, height: height, bootFrames: 0);
        var launcher = GameLanuch._instance!;
        // Must be set before PadMode runs, because the weight is worked out from it.
        launcher.matchMode = mode;

        launcher.PadMode();

        Assert.Equal(pad, launcher.IsPad);
        var scalers = game.Root.GetComponentsInChildren<CanvasScaler>(includeInactive: true);
        // The count is checked first because Assert.All passes on an empty list. Scalers on
        // inactive nodes are included, so windows that are not open must be set too.
        Assert.Equal(5, scalers.Count);
        Assert.All(scalers, s => Assert.Equal(weight, s.MatchWidthOrHeight));
    }

    [Fact]
    public void A_window_that_changes_shape_changes_the_layout_both_ways_unless_the_settings_fix_it()
    {
        using var game = new TestGame(new LaunchSettings(), width: 540, height: 960);
        var launcher = GameLanuch._instance!;
        var layouts = new List<(bool Pad, bool Wide, string Layout)>();
        // 1000 × 1334 is a pixel short of the tablet's shape, which still counts.
        foreach (var (width, height) in new[] { (1000, 1334), (1366, 768), (540, 960) })
        {
            game.Headless.SetScreen(width, height);
            // The launcher picks up a new window size while frames run, so the layout is read only
            // after stepping.
            game.Headless.StepFrames(2);
            layouts.Add((launcher.IsPad, launcher.IsWide, game.Host.Scene.Layout));
        }
        // The last size is the starting one again, and both flags must go back to false with no
        // layout name.
        Assert.Equal([(true, false, ""), (false, true, GameLanuch.WideLayout), (false, false, "")], layouts);

        // The tablet layout asked for keeps a landscape window to the tablet's shape, centred.
        using var preset = new TestGame(new LaunchSettings { ForcePad = true }, width: 540, height: 960);
        preset.Headless.SetScreen(1920, 1080);
        preset.Headless.StepFrames(2);
        Assert.True(GameLanuch._instance!.IsPad);
        Assert.Equal("", preset.Host.Scene.Layout);
        // At the full height of 1080 a 3:4 area is 810 wide, which leaves (1920 - 810) / 2 = 555
        // on each side.
        Assert.Equal(new RectI(555, 0, 810, 1080), preset.Host.Viewport.Area);
    }

    [Fact]
    public void Losing_focus_writes_the_global_file_and_the_first_return_reports_the_time_since_start()
    {
        using var game = new TestGame();
        var away = new List<float>();
        EventCenter.AddListener<float>(FrameEventType.OnAppBack, away.Add);
        LocalDataManager.Instance.SaveGlobleData(ConstClass.IsMusic, false);
        var globalFile = Path.Combine(game.DataDir, "GlobleData", "GlobleData.mirl");
        // The save has reached memory only. This check makes the key's later appearance in the
        // file the result of losing focus.
        Assert.DoesNotContain("IsMusic", File.ReadAllText(globalFile));

        game.Headless.Step(2f);
        game.Headless.SetFocus(false);
        game.Headless.StepFrames(1);
        Assert.Contains("IsMusic", File.ReadAllText(globalFile));

        game.Headless.Step(3f);
        game.Headless.SetFocus(true);
        game.Headless.StepFrames(1);
        // The range fits the 3 seconds stepped without focus plus a frame or so, not the 5 seconds
        // stepped in the whole test. Single also requires that only one return was reported.
        Assert.InRange(away.Single(), 2.9f, 3.2f);
    }

    [Fact]
    public void Closing_the_window_writes_what_was_saved_since_the_last_sync()
    {
        // The folder is made here and passed to both games, so the second one starts from the
        // files the first one left.
        var dataDir = Directory.CreateTempSubdirectory("dressup-close-").FullName;
        using (var game = new TestGame(dataDir: dataDir))
        {
            LocalDataManager.Instance.SaveGlobleData(ConstClass.SaveRoleID, 7);
            // Closed straight after the save, with no focus loss between them that could have
            // written the value.
            game.Headless.Close();
            Assert.True(game.Host.IsQuitting);
        }
        using var again = new TestGame(dataDir: dataDir);
        // The fallback 0 differs from the saved 7, so a lost write cannot pass.
        Assert.Equal(7, LocalDataManager.Instance.ReadGlobleData(ConstClass.SaveRoleID, 0));
    }

    [Fact]
    public void A_press_broadcasts_one_pointer_event_per_frame()
    {
        using var game = new TestGame();
        var presses = 0;
        EventCenter.AddListener(FrameEventType.OnMouseClickDown, () => presses++);

        game.Headless.ClickAt(new System.Numerics.Vector2(540, 960));

        Assert.Equal(1, presses);
    }

    [Fact]
    public void Escape_closes_the_front_dialog_only()
    {
        using var game = new TestGame();
        game.Headless.Step(1.2f);
        PanelController.Instance.Open<SignInPanel>();
        // Opened second, so it is the front dialog and the first Escape must take it and leave
        // SignInPanel.
        PanelController.Instance.Open<CommunityWindows>();
        game.Headless.StepFrames(1);

        game.Headless.PressKey(Key.Escape);
        Assert.Equal((true, false), (PanelController.Instance.panels.ContainsKey(nameof(SignInPanel)), PanelController.Instance.panels.ContainsKey(nameof(CommunityWindows))));

        // Two presses for the one dialog left: the extra one must not close the main menu.
        game.Headless.PressKey(Key.Escape);
        game.Headless.PressKey(Key.Escape);
        Assert.False(PanelController.Instance.panels.ContainsKey(nameof(SignInPanel)));
        Assert.True(PanelController.Instance.panels.ContainsKey(nameof(Main)));
    }
}
