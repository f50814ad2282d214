namespace DressUp.Engine.SdlBackend.Tests;

/// <summary>Which of X's two copies of a button event the game reads: the master pointer's, except for pens and the wheel.</summary>
public sealed class PointerEchoRuleTests
{
    private const int Master = 2;
    private const int Mouse = 9;
    private const int Left = 1;
    private const int WheelDown = 5;
    private const int Motion = 6;
    // The kinds as numbers: the enum is the backend's own, and a public test cannot take it as a parameter.
    private const int Other = (int)PointerDeviceKind.Other;
    private const int Attached = (int)PointerDeviceKind.AttachedPointer;
    private const int Pen = (int)PointerDeviceKind.Pen;

    [Theory]
    // A mouse's own copy of a press or a release is the echo of the master's.
    [InlineData(PointerEchoRule.ButtonPress, Mouse, Mouse, Left, Attached, true)]
    [InlineData(PointerEchoRule.ButtonRelease, Mouse, Mouse, 3, Attached, true)]
    // The master's copy is the one grabs and button mapping apply to.
    [InlineData(PointerEchoRule.ButtonPress, Master, Mouse, Left, Attached, false)]
    // Pens are read from the device itself, and so is the wheel.
    [InlineData(PointerEchoRule.ButtonPress, Mouse, Mouse, Left, Pen, false)]
    [InlineData(PointerEchoRule.ButtonPress, Mouse, Mouse, WheelDown, Attached, false)]
    // A floating device has no master to send a second copy.
    [InlineData(PointerEchoRule.ButtonPress, Mouse, Mouse, Left, Other, false)]
    [InlineData(Motion, Mouse, Mouse, 0, Attached, false)]
    public void Only_an_attached_mouse_own_copy_of_a_button_event_is_an_echo(int evtype, int device, int source, int button, int kind, bool echo) =>
        Assert.Equal(echo, PointerEchoRule.IsEcho(evtype, device, source, button, (PointerDeviceKind)kind));
}
