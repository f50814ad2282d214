/*
 * Opens a panel, clicks its button and samples the button's scale frame by frame to check the
 * press animation and the delayed callback. The journal is static, so the constructor clears it
 * before writing the template.
 */
using DressUp.Engine;
using QF;

namespace DressUp.Game.Tests.ui;

public sealed class PanelBaseTests : IDisposable
{
    private readonly UiFixture ui = new();

    public PanelBaseTests()
    {
        JournalPanel.Journal.Clear();
        ui.WritePanelTemplate(JournalPanel.TemplatePath<PanelA>());
    }

    public void Dispose() => ui.Dispose();

    [Fact]
    public void A_pressed_button_shrinks_to_ninety_percent_and_is_back_when_its_callback_runs_at_two_tenths_of_a_second()
    {
        ui.Controller.Open<PanelA>();
        var panel = (PanelA)ui.Controller.panels[typeof(PanelA).FullName!];
        var node = panel.panelTransform.Find("Button")!;
        var button = node.GetComponent<Button>()!;
        var clickedAt = double.NaN;
        var calls = new List<(double At, float Scale)>();
        panel.OnClickEventForButton(button, () => calls.Add((ui.Host.Time.Elapsed, node.LocalScale.X)));
        // A plain listener notes the moment of the click, from which the callback's delay is
        // measured.
        button.OnClick.AddListener(() => clickedAt = ui.Host.Time.Elapsed);

        ui.Headless.Click("CanvasRoot/Canvas/PanelA/Button");
        var smallest = node.LocalScale.X;
        // The loop must run longer than the 0.2 s delay, or the callback would not be seen.
        for (var i = 0; i < 30; i++)
        {
            ui.Headless.StepFrames(1);
            smallest = Math.Min(smallest, node.LocalScale.X);
        }

        Assert.Equal(0.9f, smallest, 0.005f);
        var call = Assert.Single(calls);
        // Time moves in whole frames, so the delay may be off by up to one and a half of them.
        Assert.Equal(0.2, call.At - clickedAt, 1.5 * HeadlessHost.FrameSeconds);
        Assert.Equal(1f, call.Scale, 0.001f);
    }
}
