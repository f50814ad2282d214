namespace DressUp.Desktop.Loop;

/// <summary>An active node as the UI dump shows it: full path, window-pixel rect (top-left origin), and its text if any.</summary>
public readonly record struct UiNodeRect(string Path, float X, float Y, float Width, float Height, string? Text = null);
