/*
 * Checks the static event centre: which listener signatures may share an event, what removal does,
 * and which listeners one broadcast reaches. Listeners are held in process-wide state, so the
 * constructor and Dispose each reset the game and no test sees another's registrations. The
 * recording sink is attached to the engine log for the length of a test, so that an error which is
 * logged and not thrown can be read back.
 */
using DressUp.Game.Tests.Support;
using QF;

namespace DressUp.Game.Tests.framework;

public sealed class EventCenterTests : IDisposable
{
    private readonly DressUp.Engine.RecordingLogSink log = new();

    public EventCenterTests()
    {
        GameReset.All();
        DressUp.Engine.Log.AddSink(log);
    }

    public void Dispose()
    {
        DressUp.Engine.Log.RemoveSink(log);
        GameReset.All();
    }

    [Fact]
    public void Broadcast_without_listeners_does_nothing()
    {
        EventCenter.Broadcast(FrameEventType.Restore);
        EventCenter.Broadcast(PanelEventType.PanelClose, "x");
    }

    [Fact]
    public void Adding_a_second_signature_throws_and_keeps_the_first()
    {
        var got = new List<string>();
        EventCenter.AddListener<string>(PanelEventType.PanelClose, got.Add);

        // The event already holds a delegate taking a string, and this lambda takes nothing, so
        // the add must be refused.
        var error = Assert.Throws<InvalidOperationException>(() => EventCenter.AddListener(PanelEventType.PanelClose, () => { }));

        Assert.StartsWith("尝试为事件PanelClose添加不同类型的委托，当前事件所对应委托是", error.Message);
        // The refused add must not have replaced or cleared the entry: the first listener still
        // receives "Main", once.
        EventCenter.Broadcast(PanelEventType.PanelClose, "Main");
        Assert.Equal(["Main"], got);
    }

    [Fact]
    public void Broadcast_with_the_wrong_arguments_throws()
    {
        EventCenter.AddListener<float>(FrameEventType.OnAppBack, _ => { });

        var error = Assert.Throws<InvalidOperationException>(() => EventCenter.Broadcast(FrameEventType.OnAppBack));

        Assert.Equal("广播事件错误：事件OnAppBack对应的委托有不同类型", error.Message);
    }

    [Fact]
    public void Removing_with_the_wrong_signature_throws_and_changes_nothing()
    {
        var calls = 0;
        EventCenter.AddListener(FrameEventType.Restore, () => calls++);

        var error = Assert.Throws<InvalidOperationException>(() => EventCenter.RemoveListener<int>(FrameEventType.Restore, _ => { }));

        Assert.StartsWith("移除监听错误：尝试为事件Restore移除不同类型的委托", error.Message);
        // Only the counter is registered, so a count of 1 shows the failed removal took nothing
        // away.
        EventCenter.Broadcast(FrameEventType.Restore);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Removing_from_an_unknown_event_logs_and_the_last_removal_deletes_the_entry()
    {
        var calls = 0;
        void Handler() => calls++;

        // An event with no entry is reported in the log and does not throw, unlike a signature
        // mismatch.
        EventCenter.RemoveListener(FrameEventType.CustomInit, Handler);
        Assert.Contains(log.Lines, l => l.Contains("移除监听错误：没有事件码CustomInit"));

        // Registering one handler twice makes two registrations. The first broadcast brings calls
        // to 2, one removal takes off a single registration, and the next broadcast brings calls
        // to 3.
        EventCenter.AddListener(FrameEventType.CustomInit, Handler);
        EventCenter.AddListener(FrameEventType.CustomInit, Handler);
        EventCenter.Broadcast(FrameEventType.CustomInit);
        Assert.Equal(2, calls);

        EventCenter.RemoveListener(FrameEventType.CustomInit, Handler);
        EventCenter.Broadcast(FrameEventType.CustomInit);
        Assert.Equal(3, calls);

        EventCenter.RemoveListener(FrameEventType.CustomInit, Handler);
        // With the entry gone a listener of another signature may register.
        EventCenter.AddListener<int>(FrameEventType.CustomInit, _ => { });
    }

    [Fact]
    public void A_broadcast_calls_the_list_it_started_with()
    {
        var order = new List<string>();
        void Late() => order.Add("late");
        void First()
        {
            order.Add("first");
            // Runs while the broadcast is under way, so Late joins the event but is not called
            // until the next one.
            EventCenter.AddListener(FrameEventType.PerFrame, Late);
        }
        EventCenter.AddListener(FrameEventType.PerFrame, First);

        EventCenter.Broadcast(FrameEventType.PerFrame);
        Assert.Equal(["first"], order);

        order.Clear();
        // First has to go before the second broadcast, or it would record "first" again and
        // register Late a second time.
        EventCenter.RemoveListener(FrameEventType.PerFrame, First);
        EventCenter.Broadcast(FrameEventType.PerFrame);
        Assert.Equal(["late"], order);
    }

    [Fact]
    public void Equal_values_of_different_enumerations_are_different_events()
    {
        var frame = 0;
        var game = 0;
        EventCenter.AddListener(FrameEventType.FrameWorkInit, () => frame++);
        EventCenter.AddListener(global::EventType.UpdateDressBg, () => game++);

        // Were events keyed by number alone, the frame listener would share this entry and the
        // result would not be (0, 1).
        EventCenter.Broadcast(global::EventType.UpdateDressBg);

        Assert.Equal((0, 1), (frame, game));
    }

    [Fact]
    public void A_throwing_listener_stops_the_broadcast()
    {
        var after = false;
        EventCenter.AddListener(FrameEventType.OnAppHome, () => throw new InvalidOperationException("boom"));
        EventCenter.AddListener(FrameEventType.OnAppHome, () => after = true);

        // The exception reaches the caller of Broadcast, and the listener registered after the
        // throwing one is not run.
        Assert.Throws<InvalidOperationException>(() => EventCenter.Broadcast(FrameEventType.OnAppHome));
        Assert.False(after);
    }
}
