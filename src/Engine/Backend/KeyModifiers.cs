namespace DressUp.Engine.Backend;

/// <summary>
/// Modifier keys held when an event happened. On macOS the backend reports Command as <see cref="Ctrl"/>, so
/// shortcuts read the same everywhere.
/// </summary>
[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,
    Ctrl = 2,
    Alt = 4,
}
