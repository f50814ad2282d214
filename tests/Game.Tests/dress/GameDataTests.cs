/*
 * Checks the interstitial countdown and the stored random number of the game data singleton.
 * Started gives Init a scheduler that just records the interval and the callback, so Tick can play
 * seconds by hand without a clock. One test plugs in the headless host's repeating timer instead,
 * to cover the real scheduling. The singleton is reached through Instance, so the per-test fixture
 * has to be disposed after each test.
 */
using DressUp.Engine;
using QF;

namespace DressUp.Game.Tests.dress;

public sealed class GameDataTests : IDisposable
{
    private readonly DressFixture fixture = new();
    private readonly List<(float Interval, Action Tick)> repeats = new();

    public void Dispose() => fixture.Dispose();

    private global::GameData Started()
    {
        var game = global::GameData.Instance;
        game.Init((interval, tick) => repeats.Add((interval, tick)));
        return game;
    }

    private void Tick(int seconds)
    {
        // Single throws unless exactly one callback was recorded, so a second Init that scheduled
        // another repeat would fail here too.
        for (var i = 0; i < seconds; i++) repeats.Single().Tick();
    }

    [Fact]
    public void The_countdown_opens_interstitials_after_sixty_ticks_and_stays_open()
    {
        var game = Started();
        Assert.Equal(1f, repeats.Single().Interval);

        Tick(59);
        Assert.Equal((1, false), (game.insertTime, game.insertCanShow));

        Tick(1);
        Assert.Equal((0, true), (game.insertTime, game.insertCanShow));

        Tick(30);
        Assert.Equal((0, true), (game.insertTime, game.insertCanShow));
    }

    [Fact]
    public void On_a_repeat_of_the_host_clock_the_first_interstitial_may_come_sixty_seconds_after_start()
    {
        var host = new HeadlessHost();
        var game = global::GameData.Instance;
        game.Init((interval, tick) => host.Host.Tweens.Timer(interval).SetLoops(-1).WhenStepComplete(tick));

        // At an interval of one second, 59.5 seconds complete 59 steps and leave 1; the next 0.6
        // seconds reach 60.1 and complete the sixtieth.
        host.Step(59.5f);
        Assert.Equal((1, false), (game.insertTime, game.insertCanShow));

        host.Step(0.6f);
        Assert.True(game.insertCanShow);
        host.Close();
    }

    [Fact]
    public void A_restarted_countdown_runs_again_from_its_new_value()
    {
        var game = Started();
        Tick(60);
        game.insertCanShow = false;
        game.insertTime = global::GameData.InsertIntervalAfterRewardSeconds;

        // The gate is still closed after 89 ticks and opens on the next, which pins the
        // after-reward interval at 90.
        Tick(89);
        Assert.False(game.insertCanShow);
        Tick(1);
        Assert.True(game.insertCanShow);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void A_countdown_reset_to_zero_or_below_still_opens_on_the_next_tick(int start)
    {
        var game = Started();
        game.insertTime = start;

        Tick(1);

        Assert.Equal((0, true), (game.insertTime, game.insertCanShow));
    }

    [Fact]
    public void A_second_init_does_not_speed_the_countdown_up()
    {
        var game = Started();
        game.Init((interval, tick) => repeats.Add((interval, tick)));

        Tick(1);

        Assert.Equal(59, game.insertTime);
    }

    [Fact]
    public void RandomNum_starts_at_three_and_persists_what_is_written()
    {
        Assert.Equal(3, global::GameData.Instance.RandomNum);

        // The value is synced before the restart, so the later read has to come from the save
        // data.
        global::GameData.Instance.RandomNum = 1;
        LocalDataManager.Instance.SyncGlobleData();
        fixture.Restart();

        Assert.Equal(1, global::GameData.Instance.RandomNum);
        Assert.Equal(1, global::GameData.Instance.randomNum);
    }
}
