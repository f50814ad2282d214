/*
 * Checks the timing of tween sequences by stepping a headless host and reading the captured values
 * and callbacks after each step. The steps deliberately land in the middle of a tween or past a
 * boundary.
 */
namespace DressUp.Engine.Tests.Tweens;

public class SequenceTests
{
    [Fact]
    public void Appended_steps_play_one_after_another_joined_ones_together_with_intervals_and_callbacks_between()
    {
        var host = new HeadlessHost();
        var tweens = host.Host.Tweens;
        float a = 0f, b = 0f, c = 0f;
        var log = new List<string>();
        // The timeline is a and b from 0 to 0.5 s, a gap until 1.0 s, the callback, then c until
        // 1.5 s.
        var seq = tweens.Sequence()
            .Append(tweens.Float(() => a, v => a = v, 1f, 0.5f).SetEase(Ease.Linear))
            .Join(tweens.Float(() => b, v => b = v, 1f, 0.5f).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add("middle"))
            .Append(tweens.Float(() => c, v => c = v, 1f, 0.5f).SetEase(Ease.Linear));
        seq.WhenComplete(() => log.Add("done"));

        host.Step(0.25f);
        Assert.Equal(0.5f, a, 1);
        Assert.Equal(0.5f, b, 1);
        host.Step(0.5f);
        Assert.Equal(1f, a);
        Assert.Empty(log);
        Assert.Equal(0f, c);
        // At 1.25 s the callback has run and c is halfway.
        host.Step(0.5f);
        Assert.Equal(["middle"], log);
        Assert.Equal(0.5f, c, 1);
        host.Step(0.5f);
        Assert.Equal(["middle", "done"], log);
        Assert.Equal(1f, c);
        Assert.Equal(1.5f, seq.Duration);
    }

    [Fact]
    public void A_looping_sequence_runs_its_callbacks_once_a_loop()
    {
        var host = new HeadlessHost();
        var tweens = host.Host.Tweens;
        var calls = 0;
        tweens.Sequence().AppendInterval(0.3f).AppendCallback(() => calls++).AppendInterval(0.2f).SetLoops(3);
        // A loop lasts 0.5 s, so this one step passes all three loops, and each must still make
        // its call.
        host.Step(2f);
        Assert.Equal(3, calls);
    }
}
