/*
 * Pairs the engine's keys with Raylib's in one table, which InputAccumulator.Sample walks after an
 * event poll, adding the engine key for each Raylib key pressed or repeating.
 */
using DressUp.Engine.Backend;
using Raylib_cs;

namespace DressUp.Engine.RaylibBackend;

/// <summary>The engine's keys and the Raylib keys that produce them.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Enter appears twice so that the main and keypad keys both report Key.Enter.
    /// </summary>
    public static readonly (Key Key, KeyboardKey Raylib)[] All =
    [
        (Key.Escape, KeyboardKey.Escape),
        (Key.Enter, KeyboardKey.Enter),
        (Key.Enter, KeyboardKey.KpEnter),
        (Key.Backspace, KeyboardKey.Backspace),
        (Key.Delete, KeyboardKey.Delete),
        (Key.Left, KeyboardKey.Left),
        (Key.Right, KeyboardKey.Right),
        (Key.Home, KeyboardKey.Home),
        (Key.End, KeyboardKey.End),
        (Key.Tab, KeyboardKey.Tab),
        (Key.Z, KeyboardKey.Z),
        (Key.S, KeyboardKey.S),
        (Key.V, KeyboardKey.V),
        (Key.C, KeyboardKey.C),
        (Key.A, KeyboardKey.A),
        (Key.X, KeyboardKey.X),
    ];
}
