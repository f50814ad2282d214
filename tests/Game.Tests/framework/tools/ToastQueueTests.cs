/*
 * Checks the toasts of FennickTools: requests wait in a queue, start at a fixed spacing, and reuse
 * a small pool of toast objects. The tests step the headless game and read the pool's toasts
 * directly, following one from its start through rising and fading until it is hidden and free
 * again.
 */
using DressUp.Engine;
using DressUp.Game.Tests.ui;
using QF;

namespace DressUp.Game.Tests.framework.tools;

public sealed class ToastQueueTests : IDisposable
{
    private readonly UiFixture ui = new();

    public void Dispose() => ui.Dispose();

    private static FennickTools Toolbox => FennickTools.Instance;

    [Fact]
    public void Ten_toasts_in_one_frame_start_one_per_four_tenths_of_a_second_in_order_from_a_pool_of_seven()
    {
        for (var i = 0; i < 10; i++) Toolbox.ShowToastTip(ToastType.Text, $"t{i}");
        var started = new List<string>();
        var wasShowing = new HashSet<ToastTip>();
        var largestPool = 0;

        // Runs past the last expected start at 3.6 seconds, so an extra toast would be noticed
        // too.
        for (var frame = 0; frame <= 4 * 60; frame++)
        {
            foreach (var toast in Toolbox.toastTipList)
            {
                // Add returns false while a toast is still showing, so each showing is noted once.
                // Forgetting the toast when it hides lets the same pooled object be noted again
                // with its next text.
                if (toast.isShow && wasShowing.Add(toast)) started.Add($"{toast.text.Value}@{Math.Round(ui.Host.Time.Elapsed, 1)}");
                if (!toast.isShow) wasShowing.Remove(toast);
            }
            largestPool = Math.Max(largestPool, Toolbox.toastTipList.Count);
            ui.Headless.StepFrames(1);
        }

        Assert.Equal(["t0@0", "t1@0.4", "t2@0.8", "t3@1.2", "t4@1.6", "t5@2", "t6@2.4", "t7@2.8", "t8@3.2", "t9@3.6"], started);
        Assert.Equal(7, largestPool);
        Assert.All(Toolbox.toastTipList, t => Assert.Same(ui.Canvas(PanelOrder.CanvasTips), t.transform.Parent));
        Assert.Empty(Toolbox.toastTipStringList);
    }

    [Fact]
    public void A_toast_rises_fades_out_by_one_point_four_seconds_and_hides_at_one_point_five()
    {
        Toolbox.ShowToastTip(ToastType.Text, "saved");
        // No frame has run yet, so with an empty queue the toast must start within the call
        // itself.
        var toast = Assert.Single(Toolbox.toastTipList);
        Assert.Equal((1f, 1f, "saved"), (toast.cg.Alpha, toast.transform.LocalScale.X, toast.text.Value));

        // Halfway through its 1.5 seconds the toast has risen 150 of 300 units and has not begun
        // to fade.
        ui.Headless.Step(0.75f);
        Assert.Equal(1f, toast.cg.Alpha);
        Assert.Equal(150f, toast.transform.LocalPosition.Y, 5f);

        // At 1.42 seconds it is invisible but still counts as showing, so it is not yet free for
        // reuse; at 1.52 it is.
        ui.Headless.Step(0.67f);
        Assert.Equal(0f, toast.cg.Alpha, 0.01f);
        Assert.True(toast.isShow);

        ui.Headless.Step(0.1f);
        Assert.False(toast.isShow);
        Assert.Equal(0f, toast.transform.LocalScale.X);
        Assert.Equal(300f, toast.transform.LocalPosition.Y, 0.01f);
    }

    [Fact]
    public void A_toast_by_language_id_shows_that_text_and_an_unknown_id_shows_the_missing_mark()
    {
        CommonData.Instance.LanguageData[5] = new LanguageJsonObject { ID = 5, text = "AD loading at....." };

        Toolbox.ShowToastTip(ToastType.LangID, 5);
        // Waiting longer than the 0.4 second spacing lets the next toast start at once, while the
        // first is still up and keeps its own object.
        ui.Headless.Step(0.45f);
        Toolbox.ShowToastTip(ToastType.LangID, 6);

        Assert.Equal(["AD loading at.....", "NO___Id"], Toolbox.toastTipList.Select(t => t.text.Value));
        Assert.True(ui.Lines.Has(LogLevel.Error, "toast text 6"));
    }
}
