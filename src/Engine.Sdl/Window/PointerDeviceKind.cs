namespace DressUp.Engine.SdlBackend;

/// <summary>What an X input device is, as far as telling its button events apart goes.</summary>
internal enum PointerDeviceKind
{
    /// <summary>Anything that is not an attached pointer (a floating device has no master to copy its events).</summary>
    Other,
    /// <summary>A mouse or touchpad attached to a master pointer: the master sends every event it sends again.</summary>
    AttachedPointer,
    /// <summary>An attached device that measures pressure: SDL reads pens from the device and drops the master's copy.</summary>
    Pen,
}
