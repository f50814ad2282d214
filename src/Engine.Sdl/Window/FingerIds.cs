
namespace DressUp.Engine.SdlBackend;

/// <summary>
/// SDL's finger ids are large numbers a device picks; the engine's touches want small ids that stay the same while
/// a finger is down, and are free again when it lifts.
/// </summary>
internal sealed class FingerIds
{
    private readonly Dictionary<ulong, int> ids = new();

    public int Down(ulong finger)
    {
        if (ids.TryGetValue(finger, out var known)) return known;
        var id = InputEvent.FirstFingerId;
        while (ids.ContainsValue(id)) id++;
        ids[finger] = id;
        return id;
    }

    public int? Of(ulong finger) => ids.TryGetValue(finger, out var id) ? id : null;

    public int? Up(ulong finger) => ids.Remove(finger, out var id) ? id : null;
}
