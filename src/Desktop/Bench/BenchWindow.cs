using System.Numerics;
using DressUp.Engine.Backend;

namespace DressUp.Desktop.Bench;

/// <summary>
/// The real window with a scripted pointer laid over its mouse, so scenarios can press, drag and scroll
/// through the same input path the player's mouse takes. Positions are window pixels, top-left origin.
/// </summary>
public sealed class BenchWindow(IWindow real) : IWindow
{
    private Vector2 pointer;
    private bool scripted;
    private bool held;
    private bool pressed;
    private bool released;
    private float wheel;

    public int Width => real.Width;
    public int Height => real.Height;
    public bool IsFocused => real.IsFocused;
    public bool IsMinimized => real.IsMinimized;
    public bool CloseRequested => real.CloseRequested;

    public void Press(Vector2 at)
    {
        scripted = true;
        pointer = at;
        held = pressed = true;
    }

    public void MoveTo(Vector2 at) => pointer = at;

    public void Release()
    {
        held = false;
        released = true;
    }

    public void Scroll(Vector2 at, float amount)
    {
        scripted = true;
        pointer = at;
        wheel += amount;
    }

    public void Poll(InputFrame input)
    {
        real.Poll(input);
        if (!scripted) return;
        input.MousePosition = pointer;
        input.MouseDown = held;
        input.MousePressed = pressed;
        input.MouseReleased = released;
        input.Wheel = wheel;
        pressed = released = false;
        wheel = 0f;
    }

    public void WaitForEvents(TimeSpan timeout) => real.WaitForEvents(timeout);
    public string GetClipboard() => real.GetClipboard();
    public void SetClipboard(string text) => real.SetClipboard(text);
    public void Close() => real.Close();
}
