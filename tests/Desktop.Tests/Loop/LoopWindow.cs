using DressUp.Engine;
using DressUp.Engine.Backend;

namespace DressUp.Desktop.Tests.Loop;

/// <summary>
/// A window whose waits pass at once on the manual clock: each wait is recorded, moves the clock by its timeout and
/// then lets the test decide what arrived meanwhile.
/// </summary>
internal sealed class LoopWindow(ManualClock clock) : ILoopWindow
{
    /// <summary>Every wait the loop asked for, with the frame count when it asked.</summary>
    public List<(long Frame, TimeSpan Timeout)> Waits { get; } = new();

    /// <summary>Runs after each wait, as the events that woke the loop.</summary>
    public Action? DuringWait { get; set; }

    /// <summary>Read by the recorded waits, so they know which frame they followed.</summary>
    public Func<long> Frames { get; set; } = () => 0;

    public int Raised { get; private set; }
    public bool HasPendingInput { get; set; }
    public bool CloseRequested { get; set; }
    public int Width => 540;
    public int Height => 960;

    public event Action? Exposed;

    public void Expose() => Exposed?.Invoke();

    public void WaitForEvents(TimeSpan timeout)
    {
        Waits.Add((Frames(), timeout));
        clock.Advance(timeout.TotalSeconds);
        DuringWait?.Invoke();
    }

    public void Raise() => Raised++;

    public void Poll(List<InputEvent> events) => HasPendingInput = false;
    public void SetTextInputArea(RectI? area) { }
    public void SetCursor(CursorShape shape) { }
    public string GetClipboard() => "";
    public void SetClipboard(string text) { }
    public void Close() => CloseRequested = true;
    public void KeepOpen() => CloseRequested = false;

    public bool IsFullscreen { get; private set; }

    public void SetFullscreen(bool fullscreen) => IsFullscreen = fullscreen;
}
