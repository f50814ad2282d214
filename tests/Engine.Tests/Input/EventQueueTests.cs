/*
 * Drives the engine through a headless host and checks what comes out when several input events
 * arrive between two frames. Most tests call TwoButtons for a stepped scene with two logging
 * buttons, pass a burst of events to Send and compare the shared click list or the host's Input
 * state. Several tests assert right after Send without stepping, so they rely on Send itself
 * handling the events. Positions given to Send are window coordinates, which ToWindow derives from
 * screen coordinates.
 */
using System.Numerics;
using DressUp.Engine.Backend;

namespace DressUp.Engine.Tests.Input;

/// <summary>Input reaches the scene as an ordered queue, so nothing quick is lost between two frames.</summary>
public class EventQueueTests
{
    /// <summary>
    /// Both listeners write to one list, so the order of clicks across the buttons is visible. On
    /// the default 1080x1920 screen the centres come out at (240, 960) and (840, 960).
    /// </summary>
    private static (HeadlessHost Host, List<string> Clicks, Vector2 Left, Vector2 Right) TwoButtons()
    {
        var host = new HeadlessHost();
        var canvas = TestScene.Canvas(host);
        var clicks = new List<string>();
        var (left, leftButton) = TestScene.Button(canvas, "Left", new Vector2(-300, 0), new Vector2(200, 200));
        var (right, rightButton) = TestScene.Button(canvas, "Right", new Vector2(300, 0), new Vector2(200, 200));
        leftButton.OnClick.AddListener(() => clicks.Add("left"));
        rightButton.OnClick.AddListener(() => clicks.Add("right"));
        host.StepFrames(1);
        return (host, clicks, ToWindow(host, left.ScreenRect.Center), ToWindow(host, right.ScreenRect.Center));
    }

    /// <summary>
    /// Screen y grows upwards and window y downwards, so y is subtracted from the screen height:
    /// 100 becomes 1820 on a screen 1920 high.
    /// </summary>
    private static Vector2 ToWindow(HeadlessHost host, Vector2 screen) => new(screen.X, host.Host.Screen.Height - screen.Y);

    public static TheoryData<string, string[]> Sequences => new()
    {
        // name, then what reached the buttons after the frames needed to drain the queue
        { "press and release in one frame", ["left"] },
        { "two clicks in one frame", ["left", "left"] },
        { "a click on each button in one frame", ["left", "right"] },
        { "pressed on one, released on the other", [] },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Clicks_between_two_frames_all_arrive_in_order(string sequence, string[] expected)
    {
        var (host, clicks, left, right) = TwoButtons();
        // The last arm stands for the press-here, release-there row. A new row in Sequences needs
        // its own arm, or it silently runs those events.
        InputEvent[] events = sequence switch
        {
            "press and release in one frame" => [InputEvent.Down(left), InputEvent.Up(left)],
            "two clicks in one frame" => [InputEvent.Down(left), InputEvent.Up(left), InputEvent.Down(left), InputEvent.Up(left)],
            "a click on each button in one frame" => [InputEvent.Down(left), InputEvent.Up(left), InputEvent.Move(right), InputEvent.Down(right), InputEvent.Up(right)],
            _ => [InputEvent.Down(left), InputEvent.Move(right), InputEvent.Up(right)],
        };
        host.Send(events);
        host.StepFrames(3);
        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void A_release_and_a_new_press_in_one_frame_make_two_clicks()
    {
        var (host, clicks, left, _) = TwoButtons();
        // Split over three sends so that the middle one holds the end of one click and the start
        // of the next.
        host.Send(InputEvent.Down(left));
        host.Send(InputEvent.Up(left), InputEvent.Down(left));
        host.Send(InputEvent.Up(left));
        Assert.Equal(["left", "left"], clicks);
    }

    [Fact]
    public void Each_click_lands_on_the_screen_the_click_before_it_left()
    {
        // The first click hides the button; a second click in the same burst must not press it again.
        var (host, clicks, left, _) = TwoButtons();
        var button = host.Scene.Find("Canvas/Left")!;
        // Added after the logging listener, so the first click is logged and also hides the node.
        host.Scene.Find("Canvas/Left")!.GetComponent<Button>()!.OnClick.AddListener(() => button.SetActive(false));
        host.Send(InputEvent.Down(left), InputEvent.Up(left), InputEvent.Down(left), InputEvent.Up(left));
        host.StepFrames(3);
        Assert.Equal(["left"], clicks);
    }

    [Fact]
    public void Only_the_first_finger_drives_buttons_and_every_held_finger_is_a_touch()
    {
        var (host, clicks, left, right) = TwoButtons();
        const int first = InputEvent.FirstFingerId, second = InputEvent.FirstFingerId + 1;
        // Both presses go in one send, so both touches must report Began together.
        host.Send(InputEvent.Down(left, first), InputEvent.Down(right, second));
        Assert.Equal([first, second], host.Host.Input.Touches.Select(t => t.FingerId));
        Assert.All(host.Host.Input.Touches, t => Assert.Equal(TouchPhase.Began, t.Phase));

        // The 30 pixel move stays on the right button, which reaches 100 from its centre, so its
        // release there would click if a second finger could.
        host.Send(InputEvent.Move(right + new Vector2(30, 0), second));
        Assert.Equal([TouchPhase.Stationary, TouchPhase.Moved], host.Host.Input.Touches.Select(t => t.Phase));

        host.Send(InputEvent.Up(right, second));
        host.Send(InputEvent.Up(left, first));
        Assert.Equal(["left"], clicks);
        // A lifted finger is still listed as Ended in its last frame, so one more frame must pass
        // before the list is empty.
        host.StepFrames(1);
        Assert.Empty(host.Host.Input.Touches);
    }

    [Fact]
    public void Losing_focus_mid_press_lets_go_without_a_click()
    {
        var (host, clicks, left, _) = TwoButtons();
        host.Send(InputEvent.Down(left));
        host.Send(InputEvent.Window(InputEventKind.FocusLost));
        Assert.False(host.Host.Input.MouseHeld);
        // This release has no press left to complete, because losing focus already ended it.
        host.Send(InputEvent.Up(left));
        Assert.Empty(clicks);
    }

    [Fact]
    public void Keys_and_text_of_one_frame_keep_their_order_and_repeats()
    {
        var host = new HeadlessHost();
        // TypedText joins only the typed pieces and ignores the two backspaces, giving "abc". A
        // text field has to replay Events in order instead: "ab", two deletions, then "c" leaves
        // just "c".
        host.Send(InputEvent.Typed("ab"), InputEvent.KeyPress(Key.Backspace), InputEvent.KeyPress(Key.Backspace, repeat: true), InputEvent.Typed("c"));
        var input = host.Host.Input;
        Assert.Equal("abc", input.TypedText);
        Assert.True(input.GetKeyDown(Key.Backspace));
        Assert.Equal([InputEventKind.TextInput, InputEventKind.KeyDown, InputEventKind.KeyDown, InputEventKind.TextInput], input.Events.Select(e => e.Kind));
    }
}
