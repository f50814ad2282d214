using System.Numerics;
using DressUp.Engine;
using DressUp.Engine.Backend;

namespace DressUp.Desktop.Bench;

/// <summary>
/// The real window with a scripted pointer laid over its mouse, so scenarios can press, drag and scroll
/// through the same input path the player's mouse takes. Positions are window pixels, top-left origin.
/// </summary>
public sealed class BenchWindow(IWindow real) : IWindow
{
    private readonly List<InputEvent> scriptedEvents = new();
    private readonly List<InputEvent> realEvents = new();
    private Vector2 pointer;
    private bool scripted;

    public int Width => real.Width;
    public int Height => real.Height;

    public void Press(Vector2 at) => Script(InputEvent.Down(at));

    public void MoveTo(Vector2 at) => Script(InputEvent.Move(at));

    public void Release() => Script(InputEvent.Up(pointer));

    public void Scroll(Vector2 at, float amount) => Script(InputEvent.Scroll(at, amount));

    public void Poll(List<InputEvent> events)
    {
        realEvents.Clear();
        real.Poll(realEvents);
        // Once a scenario drives the pointer, the real mouse (wherever it rests on the screen) must not move it too.
        foreach (var e in realEvents)
            if (!scripted || !(e.IsPointer || e.Kind == InputEventKind.Wheel)) events.Add(e);
        events.AddRange(scriptedEvents);
        scriptedEvents.Clear();
    }

    public void WaitForEvents(TimeSpan timeout) => real.WaitForEvents(timeout);
    public void SetTextInputArea(RectI? area) => real.SetTextInputArea(area);
    public void SetCursor(CursorShape shape) => real.SetCursor(shape);
    public string GetClipboard() => real.GetClipboard();
    public void SetClipboard(string text) => real.SetClipboard(text);
    public void Close() => real.Close();

    public void KeepOpen() => real.KeepOpen();

    public bool IsFullscreen => real.IsFullscreen;

    public void SetFullscreen(bool fullscreen) => real.SetFullscreen(fullscreen);

    private void Script(InputEvent e)
    {
        scripted = true;
        pointer = e.Position;
        scriptedEvents.Add(e);
    }
}
