using System.Globalization;
using DressUp.EndToEnd.Harness;

namespace DressUp.EndToEnd.Reliability;

/// <summary>
/// Raw X input to one window at window-pixel positions, as quick as a tool sends it. It does not wait for the game
/// to react: random input often hits nothing, and an idle game draws no frame for it.
/// </summary>
internal sealed class XInput(XDisplay display, string windowId)
{
    /// <summary>Between a drag's steps, so the drag lasts a few frames as a hand's would.</summary>
    private static readonly TimeSpan DragStepPause = TimeSpan.FromMilliseconds(30);
    private const int DragSteps = 8;
    private const int WheelDown = 5;
    private const int WheelUp = 4;

    public void Click(int x, int y)
    {
        Xdo("mousemove", "--window", windowId, Num(x), Num(y), "click", "1");
    }

    /// <summary>With <paramref name="pinch"/> Ctrl is held, so the game adds its mirrored second touch.</summary>
    public void Drag(int x, int y, int dx, int dy, bool pinch)
    {
        Move(x, y);
        if (pinch) Xdo("keydown", "ctrl");
        Xdo("mousedown", "1");
        try
        {
            for (var i = 1; i <= DragSteps; i++)
            {
                Thread.Sleep(DragStepPause);
                Move(x + dx * i / DragSteps, y + dy * i / DragSteps);
            }
        }
        finally
        {
            Xdo("mouseup", "1");
            if (pinch) Xdo("keyup", "ctrl");
        }
    }

    /// <summary>Positive notches scroll down.</summary>
    public void Wheel(int x, int y, int notches)
    {
        Move(x, y);
        Xdo("click", "--repeat", Num(Math.Abs(notches)), "--delay", "0", Num(notches > 0 ? WheelDown : WheelUp));
    }

    /// <summary>Keys in xdotool's notation, e.g. "ctrl+z".</summary>
    public void Key(string keys)
    {
        Xdo("windowfocus", "--sync", windowId);
        Xdo("key", keys);
    }

    public void Type(string text)
    {
        Xdo("windowfocus", "--sync", windowId);
        // Non-ASCII characters arrive whole only with this much between keys.
        Xdo("type", "--delay", "200", "--", text);
    }

    private void Move(int x, int y) => Xdo("mousemove", "--window", windowId, Num(x), Num(y));

    private void Xdo(params string[] args) => Tools.Run("xdotool", args, display.ProcessEnvironment());

    private static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);
}
