namespace DressUp.Desktop.Loop;

/// <summary>
/// One ui dump: the frame it was taken after, the time, the window's size, the control with the keyboard focus (while
/// its ring shows) and every active node's screen rect.
/// </summary>
internal sealed record UiDump(long Frame, double Time, int WindowWidth, int WindowHeight, string? Focused, IReadOnlyList<UiNodeRect> Nodes);
