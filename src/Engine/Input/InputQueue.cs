using DressUp.Engine.Backend;

namespace DressUp.Engine;

/// <summary>
/// The events the window reported that no frame has taken yet. A frame takes them up to and including the first
/// pointer release, and the rest wait for the next frame: every click then lands on the screen as the click before
/// it left it (a dialog it opened is drawn and hit-tested), however fast the clicks came.
/// </summary>
internal sealed class InputQueue
{
    private readonly List<InputEvent> pending = new();
    private readonly List<InputEvent> frame = new();

    public bool HasPending => pending.Count > 0;

    public void Fill(IWindow window) => window.Poll(pending);

    public IReadOnlyList<InputEvent> TakeFrame()
    {
        frame.Clear();
        var count = pending.FindIndex(e => e.Kind == InputEventKind.PointerUp) + 1;
        if (count == 0) count = pending.Count;
        frame.AddRange(pending.Take(count));
        pending.RemoveRange(0, count);
        return frame;
    }
}
