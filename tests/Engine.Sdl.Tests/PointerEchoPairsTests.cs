/*
 * Feeds sequences of button copies to PointerEchoPairs and compares, copy by copy, whether each is
 * called an echo. A click normally arrives twice, once from the device and once from the master
 * pointer, in an order that the window manager can change. The verdict on a copy depends on those
 * before it, so the order within each array is the point of the test.
 */
namespace DressUp.Engine.SdlBackend.Tests;

/// <summary>Of X's two copies of each button event, the first that SDL takes goes through and its partner is dropped.</summary>
public sealed class PointerEchoPairsTests
{
    /// <summary>
    /// A device's copy carries 9 in both id positions, a master's carries 2 and then 9; the shared
    /// second id shows that both come from the same mouse.
    /// </summary>
    private const int Master = 2;
    private const int Mouse = 9;
    private const int Left = 1;
    private const int WheelDown = 5;

    private static ButtonCopy Device(int type, ulong time, int button = Left) => new(type, Mouse, Mouse, button, time);

    private static ButtonCopy FromMaster(int type, ulong time, int button = Left) => new(type, Master, Mouse, button, time);

    /// <summary>
    /// One PointerEchoPairs sees the whole sequence, as it has to remember earlier copies; ToList
    /// runs the lazy query once and in order.
    /// </summary>
    private static List<bool> Echoes(IEnumerable<ButtonCopy> copies, bool focused = true, PointerDeviceKind kind = PointerDeviceKind.AttachedPointer)
    {
        var pairs = new PointerEchoPairs();
        return copies.Select(c => pairs.IsEcho(c, kind, focused)).ToList();
    }

    [Fact]
    public void A_window_manager_s_replayed_master_copies_after_the_device_s_are_echoes()
    {
        var click = new[] { Device(ButtonCopy.Press, 10), Device(ButtonCopy.Release, 10), FromMaster(ButtonCopy.Press, 10), FromMaster(ButtonCopy.Release, 10) };
        Assert.Equal([false, false, true, true], Echoes(click));
    }

    [Fact]
    public void Interleaved_copies_pass_once_each()
    {
        // The press comes from the master first and the release from the device first, so the side
        // that is dropped changes within one click.
        var click = new[] { FromMaster(ButtonCopy.Press, 10), Device(ButtonCopy.Press, 10), Device(ButtonCopy.Release, 11), FromMaster(ButtonCopy.Release, 11) };
        Assert.Equal([false, true, false, true], Echoes(click));
    }

    [Fact]
    public void Without_focus_SDL_drops_the_device_s_copies_so_the_master_s_pass()
    {
        // The same four copies as in the replay test; only the focus differs, and now none may be
        // called an echo.
        var click = new[] { Device(ButtonCopy.Press, 10), Device(ButtonCopy.Release, 10), FromMaster(ButtonCopy.Press, 10), FromMaster(ButtonCopy.Release, 10) };
        Assert.Equal([false, false, false, false], Echoes(click, focused: false));
    }

    [Fact]
    public void A_double_click_within_one_millisecond_is_two_clicks_and_a_master_copy_kept_by_the_window_manager_loses_nothing()
    {
        var doubleClick = new[]
        {
            Device(ButtonCopy.Press, 10), Device(ButtonCopy.Release, 10), Device(ButtonCopy.Press, 10), Device(ButtonCopy.Release, 10),
            FromMaster(ButtonCopy.Press, 10), FromMaster(ButtonCopy.Release, 10),
            // The second press's master copy never came: the window manager kept it.
            Device(ButtonCopy.Press, 20), Device(ButtonCopy.Release, 20), FromMaster(ButtonCopy.Press, 20), FromMaster(ButtonCopy.Release, 20),
        };
        // The two presses at time 10 both pass, since copies from the same device are not partners
        // despite equal times. The master's one press and release are echoes, leaving one device
        // pair unmatched; that remainder must not swallow the click at time 20, whose device
        // copies pass and whose master copies are echoes again.
        Assert.Equal([false, false, false, false, true, true, false, false, true, true], Echoes(doubleClick));
    }

    [Theory]
    // The kinds as numbers: the enum is the backend's own, and a public test cannot take it as a parameter.
    [InlineData(WheelDown, (int)PointerDeviceKind.AttachedPointer)]
    [InlineData(Left, (int)PointerDeviceKind.Pen)]
    [InlineData(Left, (int)PointerDeviceKind.Other)]
    public void Pens_wheel_steps_and_floating_devices_are_left_to_SDL(int button, int kind)
    {
        // For the left button of an attached pointer the second copy would be an echo. Each row
        // changes just the button or the kind, and that alone must let both through.
        var both = new[] { Device(ButtonCopy.Press, 10, button), FromMaster(ButtonCopy.Press, 10, button) };
        Assert.Equal([false, false], Echoes(both, kind: (PointerDeviceKind)kind));
    }
}
