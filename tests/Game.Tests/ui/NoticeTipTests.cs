/*
 * Drives the game's notice through a headless UI and checks how long it stays, what replaces it
 * and what its buttons do. Every test shows notices with FennickTools or SavedPictureNotice, steps
 * the headless host to let time pass, then reads the notice's Shown text, which is null once it is
 * closed. Buttons are clicked by their scene path under NoticePath. Each test runs on its own
 * UiFixture, because xunit builds a new instance of the class per test.
 */
using QF;

namespace DressUp.Game.Tests.ui;

/// <summary>Notices: messages that stay long enough to read, with their actions, one at a time.</summary>
public sealed class NoticeTipTests : IDisposable
{
    private const string NoticePath = "CanvasRoot/CanvasTips/NoticeTip";
    private const int Label = 9001;

    private readonly UiFixture ui = new();

    /// <summary>
    /// The fixture field is initialised before this body runs, so the entry is added after the
    /// fixture's GameReset.All. Without it the action button would have no "Do it" text to look up.
    /// </summary>
    public NoticeTipTests() => CommonData.Instance.LanguageData[Label] = new LanguageJsonObject { ID = Label, text = "Do it" };

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// Looked up on each use, so a test must show a notice first; the ! only quiets the compiler.
    /// </summary>
    private NoticeTip Notice => FennickTools.Instance.Notice!;

    [Fact]
    public void A_notice_stays_its_time_unless_closed_and_a_new_one_takes_its_place()
    {
        FennickTools.Instance.ShowNotice("first");
        ui.Headless.Step(NoticeTip.ShowSeconds - 0.5f);
        Assert.Equal("first", Notice.Shown);
        // The template holds the action buttons from the start, so a notice without actions has to
        // hide them.
        Assert.False(ui.Scene.Find($"{NoticePath}/actions/action0")!.ActiveSelf);

        // The new one starts its own time.
        FennickTools.Instance.ShowNotice("second");
        // ShowSeconds + 0.5 has now passed since "first" was shown, so a timer carried over from
        // it would already have closed "second".
        ui.Headless.Step(1f);
        Assert.Equal("second", Notice.Shown);
        ui.Headless.Step(NoticeTip.ShowSeconds);
        Assert.Null(Notice.Shown);

        FennickTools.Instance.ShowNotice("third");
        ui.Headless.StepFrames(1);
        ui.Headless.Click($"{NoticePath}/{NoticeTip.ClosePath}");
        Assert.Null(Notice.Shown);
    }

    [Fact]
    public void A_window_opened_over_a_notice_takes_its_place_and_clicks_beside_its_buttons_go_through()
    {
        // Has to be the same path as WindowPanel.PanelPath, and be written before the panel is
        // opened.
        ui.WritePanelTemplate("Prefabs/Test/Window");
        FennickTools.Instance.ShowNotice("over the window");
        ui.Headless.StepFrames(1);
        Assert.False(ui.Scene.Find(NoticePath)!.GetComponent<DressUp.Engine.Image>()!.RaycastTarget, "the notice catches clicks beside its buttons");

        ui.Controller.Open<WindowPanel>();
        ui.Headless.StepFrames(1);

        Assert.Null(Notice.Shown);
    }

    /// <summary>A dialog on the windows canvas.</summary>
    public sealed class WindowPanel : PanelBase
    {
        public override void OnInit()
        {
            PanelPath = "Prefabs/Test/Window";
            panelOrder = PanelOrder.CanvasWindows;
        }
    }

    [Fact]
    public void An_action_runs_once_and_closes_its_notice()
    {
        var runs = 0;
        FennickTools.Instance.ShowNotice("act", new NoticeAction(Label, () => runs++));
        ui.Headless.StepFrames(1);
        Assert.Equal("Do it", ui.Scene.Find($"{NoticePath}/actions/action0/Text")!.GetComponent<DressUp.Engine.Text>()!.Value);

        ui.Headless.Click($"{NoticePath}/actions/action0");

        Assert.Equal(1, runs);
        Assert.Null(Notice.Shown);
    }

    [Fact]
    public void A_saved_picture_is_named_by_its_full_path_with_its_folder_to_open_and_its_path_to_copy()
    {
        CommonData.Instance.LanguageData[SavedPictureNotice.Text] = new LanguageJsonObject { ID = SavedPictureNotice.Text, text = "Saved: {0}" };
        var path = Path.Combine(Path.GetTempPath(), "Bilder", "Pelorin", "20270105010203.png");
        string? opened = null, copied = null;

        SavedPictureNotice.Show(path, folder => { opened = folder; return true; }, text => copied = text);
        ui.Headless.StepFrames(1);
        // The folder keeps its trailing separator and the file name goes on a line of its own.
        Assert.Equal($"Saved: {Path.GetDirectoryName(path)}{Path.DirectorySeparatorChar}\n20270105010203.png", Notice.Shown);
        ui.Headless.Click($"{NoticePath}/actions/action0");
        // Clicking the first action closed the notice, so it is shown again to reach the second
        // button.
        SavedPictureNotice.Show(path, folder => { opened = folder; return true; }, text => copied = text);
        ui.Headless.StepFrames(1);
        ui.Headless.Click($"{NoticePath}/actions/action1");

        Assert.Equal(Path.GetDirectoryName(path), opened);
        Assert.Equal(path, copied);
    }
}
