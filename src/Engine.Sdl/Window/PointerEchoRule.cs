namespace DressUp.Engine.SdlBackend;

/// <summary>What an X input device is, as far as telling its button events apart goes.</summary>
internal enum PointerDeviceKind
{
    /// <summary>A master pointer, or anything that is not a slave pointer (keyboards, floating devices).</summary>
    Other,
    /// <summary>A mouse or touchpad attached to a master pointer: every event it sends comes again from the master.</summary>
    AttachedPointer,
    /// <summary>An attached device that measures pressure: SDL reads pens from the device itself and drops the master's copy.</summary>
    Pen,
}

/// <summary>
/// X delivers each button event of an attached pointer twice through XInput2: once from the device itself and once
/// from the master pointer it is attached to. SDL takes both for a mouse and counts them as one press because the
/// second finds the button already down. That holds only while the two copies arrive interleaved: a window manager
/// that grabs the button to focus and raise the window on a click holds the master's copy back until it replays it,
/// so a quick click's device press and release both arrive first and the replayed press and release make a second
/// click. The master's copy is the one that grabs, focus and button mapping apply to, so the device's own copy is
/// the one to drop; a pen's stays (SDL reads pens from it), and so do wheel buttons (SDL reads the wheel from it and
/// drops the master's).
/// </summary>
internal static class PointerEchoRule
{
    public const int ButtonPress = 4;
    public const int ButtonRelease = 5;
    /// <summary>X buttons 4 to 7 are the wheel's steps.</summary>
    private const int FirstWheelButton = 4;
    private const int LastWheelButton = 7;

    public static bool IsEcho(int evtype, int deviceId, int sourceId, int button, PointerDeviceKind source)
    {
        if (evtype is not (ButtonPress or ButtonRelease)) return false;
        if (deviceId != sourceId) return false;
        if (button is >= FirstWheelButton and <= LastWheelButton) return false;
        return source == PointerDeviceKind.AttachedPointer;
    }
}
