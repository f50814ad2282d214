/*
 * Drives PanelController through opening, closing, caching, loading and queueing, and checks its
 * table of panels, the canvas children, the hook journal and the close broadcasts. The constructor
 * empties the static journal, writes the templates the panels need and subscribes the closed list,
 * so a test starts with empty records. Tests open panels by type, fetch the live instance through
 * Live, and move time on by stepping the headless host. The nested panels at the end stand for the
 * failures: a missing template and an exception while building.
 */
using QF;

namespace DressUp.Game.Tests.ui;

public sealed class PanelControllerTests : IDisposable
{
    private readonly UiFixture ui = new();
    private readonly List<string> closed = new();

    public PanelControllerTests()
    {
        JournalPanel.Journal.Clear();
        foreach (var path in new[]
                 {
                     JournalPanel.TemplatePath<PanelA>(), JournalPanel.TemplatePath<PanelB>(), JournalPanel.TemplatePath<WindowPanel>(),
                     JournalPanel.TemplatePath<CachedPanel>(), JournalPanel.TemplatePath<KeptPanel>(), JournalPanel.TemplatePath<HeavyPanel>(),
                 })
            ui.WritePanelTemplate(path);
        // Collects the key sent with each close broadcast, so tests can count closes as well as
        // identify them.
        EventCenter.AddListener<string>(PanelEventType.PanelClose, closed.Add);
    }

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// The full type name is both the key in the controller's table and the value broadcast on
    /// close.
    /// </summary>
    private static string Key<T>() => typeof(T).FullName!;

    /// <summary>
    /// Works only while the panel is registered: a loading panel is missing until its wait ends,
    /// and a real-time panel is gone once closed.
    /// </summary>
    private T Live<T>() where T : PanelBase => (T)ui.Controller.panels[Key<T>()];

    [Fact]
    public void A_new_panel_runs_its_hooks_in_order_on_its_canvas_and_a_second_open_only_shows_it_again()
    {
        List<object> first = [1, "a"];
        List<object> second = [2];

        ui.Controller.Open<WindowPanel>(first);
        var panel = Live<WindowPanel>();
        ui.Controller.Open<WindowPanel>(second);

        // The second open skips OnInit and Inited and repeats only the three show hooks, now with
        // the second parameter list.
        Assert.Equal(
            ["WindowPanel.OnInit", "WindowPanel.Inited", "WindowPanel.OnShow", "WindowPanel.OnShowing", "WindowPanel.OnShowed",
             "WindowPanel.OnShow", "WindowPanel.OnShowing", "WindowPanel.OnShowed"],
            JournalPanel.Journal);
        Assert.Same(panel, Live<WindowPanel>());
        Assert.Same(second, panel.lastPara);
        Assert.Same(ui.Canvas(PanelOrder.CanvasWindows), panel.panelTransform.Parent);
        Assert.True(panel.isWindow);
        Assert.Equal((1f, true), (panel.canvasGroup.Alpha, panel.canvasGroup.BlocksRaycasts));
    }

    [Fact]
    public void Closing_a_real_time_panel_destroys_it_then_broadcasts_once_and_a_reopen_builds_a_fresh_one()
    {
        ui.Controller.Open<PanelA>();
        var first = Live<PanelA>();
        var registeredAtBroadcast = new List<bool>();
        // Looks at the table during the broadcast itself; the expected false shows that the entry
        // is removed before listeners hear of the close.
        EventCenter.AddListener<string>(PanelEventType.PanelClose, _ => registeredAtBroadcast.Add(ui.Controller.panels.ContainsKey(Key<PanelA>())));

        first.Close();
        // The repeated close must do nothing, which is why only one broadcast is expected below.
        first.Close();
        ui.Headless.StepFrames(1);
        ui.Controller.Open<PanelA>();

        Assert.Equal([Key<PanelA>()], closed);
        Assert.Equal([false], registeredAtBroadcast);
        Assert.True(first.panelTransform.IsDestroyed);
        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, Live<PanelA>());
        Assert.NotSame(first.panelTransform, Live<PanelA>().panelTransform);
    }

    [Fact]
    public void A_cache_panel_is_the_same_instance_when_reopened_within_five_seconds_and_a_new_one_after()
    {
        ui.Controller.Open<CachedPanel>();
        var panel = Live<CachedPanel>();
        // A mark on the instance, to show that reopening brings back the old state and not just a
        // panel of the same type.
        panel.state = 42;

        panel.Close();
        Assert.True(panel.isCaching);
        Assert.Equal(0f, panel.canvasGroup.Alpha);
        // Reopened 4 s after the close, inside the five-second stay.
        ui.Headless.Step(4f);
        ui.Controller.Open<CachedPanel>();

        Assert.Same(panel, Live<CachedPanel>());
        Assert.Equal((false, 42, 1f), (panel.isCaching, panel.state, panel.canvasGroup.Alpha));

        // Closed again at 4.5 s: the countdown of the first close must not cut this stay short.
        ui.Headless.Step(0.5f);
        panel.Close();
        // The clock is now at 5.5 s, past the first close's limit of 5 s but only 1 s after the
        // second close, so the panel must still be there.
        ui.Headless.Step(1f);
        Assert.Same(panel, Live<CachedPanel>());

        // At 9.7 s the second close is 5.2 s old and its limit of 9.5 s has passed, so the panel
        // is removed.
        ui.Headless.Step(4.2f);
        Assert.False(ui.Controller.panels.ContainsKey(Key<CachedPanel>()));
        Assert.True(panel.panelTransform.IsDestroyed);
        ui.Controller.Open<CachedPanel>();
        Assert.NotSame(panel, Live<CachedPanel>());
        // One broadcast for each of the two closes; the removal after the countdown adds no third.
        Assert.Equal([Key<CachedPanel>(), Key<CachedPanel>()], closed);
    }

    [Fact]
    public void An_always_panel_stays_hidden_with_its_state_and_comes_back_in_front()
    {
        ui.Controller.Open<KeptPanel>();
        var panel = Live<KeptPanel>();
        panel.state = 7;
        panel.Close();
        // Six seconds outlast the stay of a Cache panel, which shows that Always has no such
        // limit.
        ui.Headless.Step(6f);
        // PanelA becomes the last child of the same canvas, so the kept panel has to move to the
        // end when it is reopened.
        ui.Controller.Open<PanelA>();

        Assert.Equal((true, false), (panel.isCaching, panel.canvasGroup.BlocksRaycasts));
        ui.Controller.Open<KeptPanel>();

        Assert.Same(panel, Live<KeptPanel>());
        Assert.Equal((false, 7), (panel.isCaching, panel.state));
        Assert.Same(panel.panelTransform, ui.Canvas(PanelOrder.Canvas).Children[^1]);
        Assert.Equal([Key<KeptPanel>()], closed);
    }

    [Fact]
    public void A_loading_panel_is_built_behind_the_loading_screen_and_opens_about_a_second_later()
    {
        // HeavyPanel sets isLoading in OnInit, so this call shows LoadingPanel first. The heavy
        // panel's node is already on its canvas, but it is not yet in the table and only OnInit
        // has run.
        ui.Controller.Open<HeavyPanel>([3]);

        var loading = Assert.IsType<LoadingPanel>(ui.Controller.panels[Key<LoadingPanel>()]);
        Assert.Same(ui.Canvas(PanelOrder.CanvasTips), loading.panelTransform.Parent);
        Assert.False(ui.Controller.panels.ContainsKey(Key<HeavyPanel>()));
        Assert.Single(ui.Canvas(PanelOrder.Canvas).Children);
        Assert.Equal(["HeavyPanel.OnInit"], JournalPanel.Journal);

        // The wait has two marks: Inited runs between 0.45 s and 0.55 s, and the show hooks
        // between 0.95 s and 1.05 s. The slider follows the elapsed time, so it stands near 0.45
        // here.
        ui.Headless.Step(0.45f);
        Assert.DoesNotContain("HeavyPanel.Inited", JournalPanel.Journal);
        Assert.InRange(loading.slider.FillAmount, 0.4f, 0.5f);
        ui.Headless.Step(0.1f);
        Assert.Equal(["HeavyPanel.OnInit", "HeavyPanel.Inited"], JournalPanel.Journal);

        // The panel is not registered yet, so this close finds nothing to act on: the opening goes
        // on and no broadcast is sent for it.
        ui.Controller.Close(Key<HeavyPanel>());
        ui.Headless.Step(0.4f);
        Assert.DoesNotContain("HeavyPanel.OnShow", JournalPanel.Journal);
        ui.Headless.Step(0.1f);

        Assert.Equal(["HeavyPanel.OnInit", "HeavyPanel.Inited", "HeavyPanel.OnShow", "HeavyPanel.OnShowing", "HeavyPanel.OnShowed"],
            JournalPanel.Journal);
        // The parameters given to Open are kept through the wait and reach OnShow.
        Assert.Equal([3], Live<HeavyPanel>().lastPara!);
        Assert.False(ui.Controller.panels.ContainsKey(Key<LoadingPanel>()));
        Assert.Equal([Key<LoadingPanel>()], closed);
    }

    [Fact]
    public void The_queue_opens_the_last_pushed_panel_and_the_next_one_when_that_closes()
    {
        // The last one in comes out first: PanelA is pushed before PanelB, so PanelB opens first
        // and PanelA waits.
        ui.Controller.AddPanelStack(typeof(PanelA), [1]);
        ui.Controller.AddPanelStack(typeof(PanelB), null);

        ui.Controller.OrderOpenPanels();
        Assert.Equal([Key<PanelB>()], ui.Controller.panels.Keys);

        // This panel was opened outside the queue, so closing it must not bring up the waiting
        // PanelA.
        ui.Controller.Open<WindowPanel>();
        ui.Controller.Close(Key<WindowPanel>());
        Assert.False(ui.Controller.panels.ContainsKey(Key<PanelA>()));

        ui.Controller.Close(Key<PanelB>());
        Assert.Equal([Key<PanelA>()], ui.Controller.panels.Keys);
        Assert.Equal([1], Live<PanelA>().lastPara!);

        // With the queue used up, closing its last panel opens nothing more.
        ui.Controller.Close(Key<PanelA>());
        Assert.Empty(ui.Controller.panels);
    }

    [Fact]
    public void Open1_reports_the_panel_name_before_opening()
    {
        var events = new List<string>();
        // Joins the three arguments into one string, so a single comparison covers the event, the
        // property and its value.
        ui.Controller.EventTrack = (name, property, value) => events.Add($"{name}/{property}={value}");

        ui.Controller.Open1<PanelA>();

        Assert.Equal([$"OpenPanel/PanelName={Key<PanelA>()}"], events);
        Assert.True(ui.Controller.panels.ContainsKey(Key<PanelA>()));
    }

    [Fact]
    public void A_panel_without_a_template_fails_clearly_and_leaves_nothing_registered()
    {
        var error = Assert.Throws<InvalidOperationException>(() => ui.Controller.Open<PanelWithoutTemplate>());

        Assert.Contains("Prefabs/Test/Missing", error.Message);
        Assert.Empty(ui.Controller.panels);
    }

    [Fact]
    public void A_panel_that_fails_to_build_leaves_no_half_built_object_and_no_loading_screen_behind()
    {
        // This failure comes after the node was created, so the controller has to take the node
        // away again before the exception reaches the caller.
        Assert.Throws<InvalidOperationException>(() => ui.Controller.Open<FailingPanel>());
        // Behind the loading screen the same missing template does not throw to the caller but is
        // logged as an error, and the loading screen must go as well.
        ui.Controller.Open<HeavyPanelWithoutTemplate>();
        ui.Headless.StepFrames(1);

        Assert.Empty(ui.Controller.panels);
        Assert.Empty(ui.Canvas(PanelOrder.Canvas).Children);
        Assert.Empty(ui.Canvas(PanelOrder.CanvasTips).Children);
        Assert.True(ui.Lines.Has(DressUp.Engine.LogLevel.Error, "Prefabs/Test/Missing"));
    }

    /// <summary>
    /// Derives from PanelBase directly, so its hooks leave the journal untouched.
    /// </summary>
    public class PanelWithoutTemplate : PanelBase
    {
        public override void OnInit() => PanelPath = "Prefabs/Test/Missing";
    }

    public sealed class HeavyPanelWithoutTemplate : PanelWithoutTemplate
    {
        public override void OnInit()
        {
            // The base sets the missing path; the flag then sends the panel through the loading
            // screen.
            base.OnInit();
            isLoading = true;
        }
    }

    public sealed class FailingPanel : PanelBase
    {
        /// <summary>
        /// Borrows PanelA's template, which exists, so that loading succeeds and only Inited fails.
        /// </summary>
        public override void OnInit() => PanelPath = JournalPanel.TemplatePath<PanelA>();

        public override void Inited() => throw new InvalidOperationException("a child is missing");
    }
}
