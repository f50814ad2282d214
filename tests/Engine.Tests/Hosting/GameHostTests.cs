/*
 * Drives a whole engine host without a window and checks what it promises around a frame:
 * component errors are contained, drawing stops when nothing changes, focus and quit are reported,
 * and prefs reach the disk. HeadlessHost supplies a clock that moves only when told, by stepping
 * frames or by Advance, so times can be stated exactly. The pixel tests lay out coloured nodes,
 * step one frame for the layout to settle, and then read back a capture or a node drawn alone.
 */
using System.Numerics;

namespace DressUp.Engine.Tests.Hosting;

public class GameHostTests
{
    [Fact]
    public void A_throwing_component_is_logged_and_the_rest_of_the_frame_goes_on()
    {
        var host = new HeadlessHost();
        var sink = new RecordingLogSink();
        // Sinks are shared by the whole process, so the finally block must take this one out even
        // when an assertion fails.
        Log.AddSink(sink);
        try
        {
            var bad = host.Scene.CreateNode("bad").AddComponent(new Recorder { ThrowOnUpdate = true });
            var good = host.Scene.CreateNode("good").AddComponent(new Recorder());
            var value = 0f;
            // The tween lasts 0.1 s and the host steps 0.2 s, so it must reach its end value
            // although a component throws in each frame.
            host.Host.Tweens.Float(() => value, v => value = v, 1f, 0.1f);

            host.Step(0.2f);
            // 0.2 s at 60 frames a second is 12 updates. Recorder counts before it throws, which
            // is why both counts must agree.
            Assert.True(good.Updates >= 12);
            Assert.Equal(good.Updates, bad.Updates);
            Assert.Equal(1f, value);
            Assert.Contains(sink.Lines, l => l.Contains("boom"));
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }

    [Fact]
    public void Needs_redraw_goes_false_once_nothing_is_pending_and_back_on_for_a_tween()
    {
        var host = new HeadlessHost();
        var node = TestScene.Box(TestScene.Canvas(host), "n", Vector2.Zero, new Vector2(100, 100));
        node.AddComponent<Image>();
        Assert.True(host.Host.NeedsRedraw);
        host.StepFrames(2);
        Assert.False(host.Host.NeedsRedraw);

        host.Host.Tweens.Scale(node, 2f, 0.2f);
        Assert.True(host.Host.NeedsRedraw);
        host.Step(0.3f);
        // Taken after the tween has ended, so the four frames stepped below must pass without a
        // single render.
        var renders = host.Renderer.RenderCount;
        host.StepFrames(1);
        Assert.False(host.Host.NeedsRedraw);
        host.StepFrames(3);
        Assert.Equal(renders, host.Renderer.RenderCount);
    }

    /// <summary>
    /// Schedules one callback 5 seconds after Start and does nothing else, so a wait is the host's
    /// sole pending work.
    /// </summary>
    private sealed class Waiter : Component
    {
        public bool Done { get; private set; }
        protected internal override void Start() => Invoke(() => Done = true, 5f);
    }

    [Fact]
    public void A_long_wait_leaves_the_host_idle_and_tells_how_long_it_may_sleep()
    {
        var host = new HeadlessHost();
        var waiter = host.Scene.CreateNode("w").AddComponent<Waiter>();
        host.StepFrames(2);
        Assert.False(host.Host.NeedsRedraw);
        // Start ran in the first of the two frames, so one frame of the wait has passed: 5 - 1/60
        // is about 4.98 s.
        Assert.Equal(5d - 1d / 60d, host.Host.SecondsUntilScheduledWork!.Value, 2);

        host.Clock.Advance(5d);
        host.StepFrames(1);
        Assert.True(waiter.Done);
        Assert.Null(host.Host.SecondsUntilScheduledWork);
    }

    [Fact]
    public void Losing_focus_minimising_and_closing_report_focus_lost_and_closing_quits()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        host.Scene.CreateNode("n").AddComponent(new Recorder { Journal = journal, Tag = "r" });
        host.StepFrames(1);
        // Drops the lifecycle entries from creation, leaving the focus and quit calls for
        // comparison.
        journal.Clear();

        host.SetFocus(false);
        host.StepFrames(1);
        host.SetFocus(true);
        host.StepFrames(1);
        host.SetMinimized(true);
        host.StepFrames(1);
        host.SetMinimized(false);
        host.StepFrames(1);
        // No frame follows, so the final focus loss and the quit must be in the journal by the
        // time Close returns.
        host.Close();

        Assert.Equal(["r.Focus(False)", "r.Focus(True)", "r.Focus(False)", "r.Focus(True)", "r.Focus(False)", "r.Quit"], journal);
        Assert.True(host.Host.IsQuitting);
    }

    [Fact]
    public void Changed_prefs_are_saved_at_the_end_of_the_frame()
    {
        using var host = new HeadlessHost();
        host.Host.Prefs.SetInt("k", 3);
        Assert.True(host.Host.Prefs.IsDirty);
        host.StepFrames(1);
        Assert.False(host.Host.Prefs.IsDirty);
        // A second Prefs reads the file anew, which shows the value is on disk and not merely
        // marked clean in memory.
        Assert.Equal(3, new Prefs(host.Host.Paths.PrefsFile, () => host.Clock.UtcNow).GetInt("k"));
    }

    [Fact]
    public void Capture_returns_the_rgb_pixels_of_an_area_counted_from_the_bottom_left()
    {
        var host = new HeadlessHost(100, 100);
        var root = host.Scene.CreateNode("Canvas");
        root.AddComponent<Canvas>();
        var red = host.Scene.CreateNode("red", root);
        red.AnchorMin = red.AnchorMax = red.Pivot = Vector2.Zero;
        red.SizeDelta = new Vector2(10, 10);
        red.AddComponent<Image>().Color = new Color(1, 0, 0);
        host.StepFrames(1);

        var pixels = host.Host.Capture(new RectI(0, 0, 20, 20))!;
        Assert.Equal(20 * 20 * 3, pixels.Length);
        // Index of a pixel's first byte, three bytes to a pixel. The area is placed from the
        // bottom left but its rows come top first, so the bottom-left pixel is at (19 * 20 + 0) *
        // 3 = 1140.
        int At(int x, int rowFromTop) => (rowFromTop * 20 + x) * 3;
        Assert.Equal((255, 0, 0), (pixels[At(0, 19)], pixels[At(0, 19) + 1], pixels[At(0, 19) + 2]));
        Assert.Equal((0, 0, 0), (pixels[At(0, 0)], pixels[At(0, 0) + 1], pixels[At(0, 0) + 2]));
        // 90 + 20 passes the 100-pixel edge, and an area not wholly on screen gives null.
        Assert.Null(host.Host.Capture(new RectI(90, 90, 20, 20)));
    }

    [Fact]
    public void A_node_drawn_alone_fills_the_asked_size_whatever_its_scale_with_straight_alpha_and_nothing_above_it()
    {
        var host = new HeadlessHost(100, 100);
        var root = host.Scene.CreateNode("Canvas");
        root.AddComponent<Canvas>();
        var frame = host.Scene.CreateNode("frame", root);
        frame.SizeDelta = new Vector2(20, 10);
        // Must have no effect on the result: the node's own 20 × 10 rectangle is stretched over
        // the 80 × 40 picture.
        frame.LocalScale = new Vector3(0.3f, 0.3f, 1f);
        var left = host.Scene.CreateNode("left", frame);
        left.AnchorMin = Vector2.Zero;
        left.AnchorMax = new Vector2(0.5f, 1f);
        left.SizeDelta = Vector2.Zero;
        left.AddComponent<Image>().Color = new Color(1, 0, 0, 0.5f);
        // Created after the frame and covering it on screen, so any blue in the result would mean
        // more than the asked node was drawn.
        var cover = host.Scene.CreateNode("cover", root);
        cover.SizeDelta = new Vector2(100, 100);
        cover.AddComponent<Image>().Color = new Color(0, 0, 1);
        host.StepFrames(1);

        var pixels = host.Host.DrawAlone(frame, 80, 40, Color.Clear)!;

        Assert.Equal(80 * 40 * 4, pixels.Length);
        (byte, byte, byte, byte) At(int x, int y) => (pixels[(y * 80 + x) * 4], pixels[(y * 80 + x) * 4 + 1], pixels[(y * 80 + x) * 4 + 2], pixels[(y * 80 + x) * 4 + 3]);
        // Half alpha becomes 128 while red stays 255; premultiplied pixels would have red near 128
        // too. The image fills the left half, so column 39 is the last red one and 40 the first
        // clear one.
        Assert.Equal(((byte)255, (byte)0, (byte)0, (byte)128), At(0, 0));
        Assert.Equal(((byte)255, (byte)0, (byte)0, (byte)128), At(39, 39));
        Assert.Equal(((byte)0, (byte)0, (byte)0, (byte)0), At(40, 0));
        Assert.Equal(((byte)0, (byte)0, (byte)0, (byte)0), At(79, 39));
    }
}
