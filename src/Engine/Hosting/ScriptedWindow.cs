using DressUp.Engine.Backend;

namespace DressUp.Engine;

/// <summary>A window that exists only in memory: a test queues the events its devices would report.</summary>
internal sealed class ScriptedWindow(int width, int height) : IWindow
{
    private readonly List<InputEvent> pending = new();
    private string clipboard = "";

    public int Width { get; set; } = width;
    public int Height { get; set; } = height;

    /// <summary>Where the field that has text input sits, as the host last said; null while none has.</summary>
    public RectI? TextInputArea { get; private set; }

    /// <summary>Every cursor shape the host asked for, oldest first.</summary>
    public List<CursorShape> CursorRequests { get; } = new();

    public void Enqueue(in InputEvent e) => pending.Add(e);

    public void Poll(List<InputEvent> events)
    {
        events.AddRange(pending);
        pending.Clear();
    }

    public void WaitForEvents(TimeSpan timeout) { }

    public void SetTextInputArea(RectI? area) => TextInputArea = area;

    public void SetCursor(CursorShape shape) => CursorRequests.Add(shape);

    public string GetClipboard() => clipboard;

    public void SetClipboard(string text) => clipboard = text;

    public void Close() => Enqueue(InputEvent.Window(InputEventKind.CloseRequested));

    public void KeepOpen() { }

    public bool IsFullscreen { get; private set; }

    public void SetFullscreen(bool fullscreen) => IsFullscreen = fullscreen;
}
