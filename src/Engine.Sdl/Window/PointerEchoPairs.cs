namespace DressUp.Engine.SdlBackend;

/// <summary>
/// X delivers each button event of an attached pointer twice through XInput2: once from the device and once from the
/// master pointer, both with the event's server time. SDL takes both for a mouse and relies on the second finding the
/// button already down, which holds only while the copies arrive interleaved: a window manager that grabs the button
/// to focus and raise the window on a click holds the master's copy back until it replays it, so a quick click's
/// device press and release arrive first and the replayed pair makes a second click. And neither copy alone is
/// enough: SDL drops the device's copy while the window lacks focus, and a window manager that is still busy with
/// one grab when the next press comes keeps that press's master copy. So the first copy of each event that SDL will
/// take goes through and its partner, the other copy with the same time, source and button, is the echo. Pens and
/// wheel steps are left to SDL, which reads them from the device alone.
/// </summary>
internal sealed class PointerEchoPairs
{
    /// <summary>Copies waiting for their partner; one whose partner never comes is forgotten after this many more.</summary>
    private const int Remembered = 32;
    private const int FirstWheelButton = 4;
    private const int LastWheelButton = 7;

    private readonly List<ButtonCopy> waiting = new();

    /// <param name="source">What the event's source device is.</param>
    /// <param name="deviceCopyTaken">Whether SDL takes a device's own copy now (its window has the mouse and the keyboard).</param>
    public bool IsEcho(ButtonCopy copy, PointerDeviceKind source, bool deviceCopyTaken)
    {
        if (copy.EventType is not (ButtonCopy.Press or ButtonCopy.Release)) return false;
        if (copy.Button is >= FirstWheelButton and <= LastWheelButton || source != PointerDeviceKind.AttachedPointer) return false;
        // SDL drops this one itself: the master's copy, still to come, is the one that counts.
        if (copy.FromDevice && !deviceCopyTaken) return false;
        var partner = waiting.FindIndex(copy.IsPartnerOf);
        if (partner >= 0)
        {
            waiting.RemoveAt(partner);
            return true;
        }
        waiting.Add(copy);
        if (waiting.Count > Remembered) waiting.RemoveAt(0);
        return false;
    }
}
