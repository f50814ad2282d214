using System.Numerics;
using DressUp.Engine.Backend;

namespace DressUp.Engine;

/// <summary>A window that exists only in memory: a test sets what its devices report before each frame.</summary>
internal sealed class ScriptedWindow(int width, int height) : IWindow
{
    private readonly Queue<Action<InputFrame>> pending = new();
    private string clipboard = "";

    public int Width { get; set; } = width;
    public int Height { get; set; } = height;
    public bool IsFocused { get; set; } = true;
    public bool IsMinimized { get; set; }
    public bool CloseRequested { get; set; }
    public Vector2 MousePosition { get; set; }
    public bool MouseDown { get; set; }
    public bool Ctrl { get; set; }

    /// <summary>Adds events (presses, keys, text) to the next poll.</summary>
    public void Next(Action<InputFrame> events) => pending.Enqueue(events);

    public void Poll(InputFrame input)
    {
        input.MousePosition = MousePosition;
        input.MouseDown = MouseDown;
        input.Ctrl = Ctrl;
        while (pending.Count > 0) pending.Dequeue()(input);
    }

    public void WaitForEvents(TimeSpan timeout) { }

    public string GetClipboard() => clipboard;

    public void SetClipboard(string text) => clipboard = text;

    public void Close() => CloseRequested = true;
}
