/*
 * Drives tweens on a headless host and checks the values they write, the callbacks they raise and
 * how many the manager still holds. Tests that need a running engine take a fresh host and its
 * TweenManager from Setup, start tweens, then move time forward with host.Step, so what a tween
 * has reached follows from the sum of the steps. The last two tests call Easing.Evaluate directly
 * and need no host.
 */
using System.Numerics;

namespace DressUp.Engine.Tests.Tweens;

public class TweenTests
{
    private static (HeadlessHost Host, TweenManager Tweens) Setup()
    {
        var host = new HeadlessHost();
        return (host, host.Host.Tweens);
    }

    [Fact]
    public void A_tween_waits_its_delay_then_reaches_its_end_over_its_duration_and_completes_once()
    {
        var (host, tweens) = Setup();
        var value = 0f;
        var completed = 0;
        // The delay uses up the first 0.5 s, so the value is still 0 there; the next 0.5 s is half
        // of the 1 s duration and gives 5, and the third step gives 10.
        tweens.Float(() => value, v => value = v, 10f, 1f).SetDelay(0.5f).SetEase(Ease.Linear).WhenComplete(() => completed++);

        host.Step(0.5f);
        Assert.Equal(0f, value, 3);
        host.Step(0.5f);
        Assert.Equal(5f, value, 1);
        host.Step(0.5f);
        Assert.Equal(10f, value, 3);
        // A further second after the end would show a second completion, and the count of 0 shows
        // that the manager has let the tween go.
        host.Step(1f);
        Assert.Equal(1, completed);
        Assert.Equal(0, tweens.Count);
    }

    [Theory]
    [InlineData(LoopType.Restart, 0.5f, 5f)]
    [InlineData(LoopType.Yoyo, 1.5f, 5f)]
    [InlineData(LoopType.Yoyo, 1.75f, 2.5f)]
    [InlineData(LoopType.Restart, 1.25f, 2.5f)]
    public void Loops_restart_or_play_back_and_forth(LoopType type, float at, float expected)
    {
        var (host, tweens) = Setup();
        var value = 0f;
        // One loop lasts 1 s. Yoyo at 1.75 is three quarters of the way back from 10, so 2.5,
        // where Restart would give 7.5; Restart at 1.25 is a quarter into its second loop, also
        // 2.5.
        tweens.Float(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetLoops(3, type);
        host.Step(at);
        Assert.Equal(expected, value, 1);
    }

    [Fact]
    public void Every_loop_reports_a_step_and_endless_loops_never_complete()
    {
        var (host, tweens) = Setup();
        var value = 0f;
        var steps = 0;
        var done = 0;
        tweens.Float(() => value, v => value = v, 1f, 0.25f).SetLoops(-1, LoopType.Yoyo).WhenStepComplete(() => steps++).WhenComplete(() => done++);
        // Four loops of 0.25 s end at 1 s; the extra 0.01 s clears the fourth boundary and stays
        // well short of the fifth at 1.25 s.
        host.Step(1.01f);
        Assert.Equal(4, steps);
        Assert.Equal(0, done);
        Assert.Equal(1, tweens.Count);
    }

    [Fact]
    public void Kill_stops_where_it_is_or_jumps_to_the_end_and_pause_holds_the_value()
    {
        var (host, tweens) = Setup();
        float a = 0f, b = 0f;
        var ta = tweens.Float(() => a, v => a = v, 1f, 1f).SetEase(Ease.Linear);
        var completed = false;
        var tb = tweens.Float(() => b, v => b = v, 1f, 1f).WhenComplete(() => completed = true);
        host.Step(0.5f);
        ta.Pause();
        var held = a;
        host.Step(0.25f);
        Assert.Equal(held, a);
        // Only running time counts: 0.5 s before the pause and 0.25 s after it make 0.75, while
        // the 0.25 s spent paused adds nothing.
        ta.Play();
        host.Step(0.25f);
        Assert.Equal(0.75, a, 0.02);

        // A plain Kill leaves the value where it stands; the extra second below would carry it to
        // 1 if the tween still ran.
        ta.Kill();
        tb.Kill(complete: true);
        host.Step(1f);
        Assert.Equal(0.75, a, 0.02);
        Assert.Equal(1f, b);
        Assert.True(completed);
    }

    [Fact]
    public void A_tween_whose_node_is_destroyed_dies_quietly()
    {
        var (host, tweens) = Setup();
        var node = host.Scene.CreateNode("n");
        var completed = false;
        tweens.Scale(node, 2f, 1f).WhenComplete(() => completed = true);
        host.Step(0.5f);
        node.Destroy();
        host.Step(1f);
        Assert.False(completed);
        Assert.Equal(0, tweens.Count);
    }

    [Fact]
    public void Helpers_tween_scale_position_fade_fill_and_colour_from_their_current_values()
    {
        var (host, tweens) = Setup();
        var node = TestScene.Box(TestScene.Canvas(host), "n", new Vector2(10, 0), new Vector2(100, 100));
        var image = node.AddComponent<Image>();
        image.FillAmount = 0f;
        var group = node.AddComponent<CanvasGroup>();
        tweens.ScaleX(node, 3f, 0.5f);
        tweens.MoveLocalY(node, 100f, 0.5f);
        tweens.Fade(group, 0f, 0.5f);
        tweens.Fill(image, 1f, 0.5f);
        tweens.Alpha(image, 0.5f, 0.5f);
        // The step outlasts the 0.5 s durations, so exact end values can be compared. Scale Y and
        // Z and position X keep their old values, which shows that each helper writes just its own
        // axis.
        host.Step(0.6f);

        Assert.Equal(new Vector3(3, 1, 1), node.LocalScale);
        Assert.Equal(new Vector2(10, 100), node.LocalPosition);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(1f, image.FillAmount);
        Assert.Equal(0.5f, image.Color.A);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.InBack)]
    [InlineData(Ease.OutCubic)]
    [InlineData(Ease.InOutSine)]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 4);
    }

    [Fact]
    public void Back_eases_overshoot_and_out_eases_lead()
    {
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.7f) > 1f);
        Assert.True(Easing.Evaluate(Ease.InBack, 0.2f) < 0f);
        Assert.True(Easing.Evaluate(Ease.OutQuad, 0.5f) > 0.5f);
    }
}
