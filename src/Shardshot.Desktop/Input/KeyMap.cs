/*
 * Builds, once when the class is first used, the table InputFeeder walks each frame to copy
 * raylib's key states into the game's input. Slots that Build leaves unassigned keep the array's
 * zero, KeyboardKey.Null, and the feeder skips them.
 */
using Raylib_cs;
using Shardshot.Engine.Input;

namespace Shardshot.Desktop.Input;

/// <summary>Which raylib key each of the game's keys is.</summary>
static class KeyMap
{
    /// <summary>Indexed by <see cref="Key"/>; <see cref="KeyboardKey.Null"/> for keys with no counterpart.</summary>
    public static readonly KeyboardKey[] ByKey = Build();

    /// <summary>
    /// Key.Count sets the length, so it has to stay above the value of each key assigned here, or
    /// the write throws while the class initialises.
    /// </summary>
    static KeyboardKey[] Build()
    {
        var map = new KeyboardKey[(int)Key.Count];
        map[(int)Key.Escape] = KeyboardKey.Escape;
        map[(int)Key.Space] = KeyboardKey.Space;
        map[(int)Key.Enter] = KeyboardKey.Enter;
        map[(int)Key.Tab] = KeyboardKey.Tab;
        map[(int)Key.Backspace] = KeyboardKey.Backspace;
        map[(int)Key.Up] = KeyboardKey.Up;
        map[(int)Key.Down] = KeyboardKey.Down;
        map[(int)Key.Left] = KeyboardKey.Left;
        map[(int)Key.Right] = KeyboardKey.Right;
        map[(int)Key.LeftShift] = KeyboardKey.LeftShift;
        map[(int)Key.RightShift] = KeyboardKey.RightShift;
        map[(int)Key.LeftControl] = KeyboardKey.LeftControl;
        map[(int)Key.RightControl] = KeyboardKey.RightControl;
        map[(int)Key.LeftAlt] = KeyboardKey.LeftAlt;
        map[(int)Key.RightAlt] = KeyboardKey.RightAlt;
        // Relies on both enums numbering their letters consecutively: i = 2 stores KeyboardKey.C
        // at Key.A + 2.
        for (int i = 0; i < 26; i++)
            map[(int)Key.A + i] = KeyboardKey.A + i;
        // Digits need the same unbroken run: i = 7 stores KeyboardKey.Seven at Key.Alpha0 + 7.
        for (int i = 0; i < 10; i++)
            map[(int)Key.Alpha0 + i] = KeyboardKey.Zero + i;
        for (int i = 0; i < 12; i++)
            map[(int)Key.F1 + i] = KeyboardKey.F1 + i;
        map[(int)Key.Delete] = KeyboardKey.Delete;
        map[(int)Key.Home] = KeyboardKey.Home;
        map[(int)Key.PageUp] = KeyboardKey.PageUp;
        map[(int)Key.PageDown] = KeyboardKey.PageDown;
        map[(int)Key.Minus] = KeyboardKey.Minus;
        map[(int)Key.Equal] = KeyboardKey.Equal;
        map[(int)Key.LeftBracket] = KeyboardKey.LeftBracket;
        map[(int)Key.RightBracket] = KeyboardKey.RightBracket;
        return map;
    }
}
