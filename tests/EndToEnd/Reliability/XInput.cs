using System.Globalization;
using DressUp.EndToEnd.Harness;

namespace DressUp.EndToEnd.Reliability;

/// <summary>
/// Raw X input to one window at window-pixel positions, paced like a quick player. Unlike the harness's inputs it
/// does not wait for the game to react: random input often hits nothing, and an idle game draws no frame for it.
/// </summary>
internal sealed class XInput(XDisplay display, string windowId)
{
    /// <summary>Longer than a frame, so a press and its release fall into different polls.</summary>
    private static readonly TimeSpan Hold = TimeSpan.FromMilliseconds(60);
    private const int DragSteps = 8;
    private const int WheelDown = 5;
    private const int WheelUp = 4;

    public void Click(int x, int y)
    {
        Move(x, y);
        Press(["mousedown", "1"], ["mouseup", "1"]);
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
                Thread.Sleep(Hold / 2);
                Move(x + dx * i / DragSteps, y + dy * i / DragSteps);
            }
        }
        finally
        {
            Xdo("mouseup", "1");
            if (pinch) Xdo("keyup", "ctrl");
        }
        Thread.Sleep(Hold);
    }

    /// <summary>Positive notches scroll down.</summary>
    public void Wheel(int x, int y, int notches)
    {
        Move(x, y);
        for (var i = 0; i < Math.Abs(notches); i++) Press(["mousedown", Num(notches > 0 ? WheelDown : WheelUp)], ["mouseup", Num(notches > 0 ? WheelDown : WheelUp)]);
    }

    /// <summary>Keys in xdotool's notation, e.g. "ctrl+z".</summary>
    public void Key(string keys)
    {
        Xdo("windowfocus", "--sync", windowId);
        Press(["keydown", keys], ["keyup", keys]);
    }

    public void Type(string text)
    {
        Xdo("windowfocus", "--sync", windowId);
        // Non-ASCII characters arrive whole only with this much between keys.
        Xdo("type", "--delay", "200", "--", text);
    }

    private void Move(int x, int y) => Xdo("mousemove", "--window", windowId, Num(x), Num(y));

    private void Press(string[] press, string[] release)
    {
        Xdo(press);
        Thread.Sleep(Hold);
        Xdo(release);
        Thread.Sleep(Hold);
    }

    private void Xdo(params string[] args) => Tools.Run("xdotool", args, display.ProcessEnvironment());

    private static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);
}
