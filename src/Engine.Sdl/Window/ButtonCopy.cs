namespace DressUp.Engine.SdlBackend;

/// <summary>One XInput2 button event as it matters for pairing: which device sent it, from which source, and when.</summary>
internal readonly record struct ButtonCopy(int EventType, int DeviceId, int SourceId, int Button, ulong Time)
{
    public const int Press = 4;
    public const int Release = 5;

    /// <summary>The device's own copy; the master pointer's copy names the master as its device.</summary>
    public bool FromDevice => DeviceId == SourceId;

    public bool IsPartnerOf(ButtonCopy other) =>
        EventType == other.EventType && SourceId == other.SourceId && Button == other.Button && Time == other.Time
        && FromDevice != other.FromDevice;
}
