namespace DressUp.Engine.SdlBackend;

/// <summary>
/// Where the window was and how: its size and position in the desktop's units when not fullscreen, whether it was
/// fullscreen, and the name of the display it was on. Kept between runs so the game opens where the player left it.
/// </summary>
public sealed record WindowPlacement(int Width, int Height, int? X = null, int? Y = null, bool Fullscreen = false, string? Display = null);
