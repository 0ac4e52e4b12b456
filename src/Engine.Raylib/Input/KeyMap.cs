/*
 * Translates the window library's key codes into engine keys for InputPump, by offset for letters
 * and digits and by table for the rest.
 */
using Engine.Input;

namespace Engine.Raylib;

using Raylib_cs;

/// <summary>The keys the game listens to, from the window library's key codes.</summary>
internal static class KeyMap
{
    /// <summary>
    /// InputPump skips Key.None for fresh presses but not for its repeating keys, so those four
    /// must stay mapped.
    /// </summary>
    public static Key Map(KeyboardKey key)
    {
        // Relies on both enums listing letters consecutively: C is 2 past A, giving Key.A + 2.
        if (key >= KeyboardKey.A && key <= KeyboardKey.Z) return Key.A + (key - KeyboardKey.A);
        if (key >= KeyboardKey.Zero && key <= KeyboardKey.Nine) return Key.D0 + (key - KeyboardKey.Zero);
        // Keypad digits become indistinguishable from the top row: Kp7 also gives Key.D0 + 7.
        if (key >= KeyboardKey.Kp0 && key <= KeyboardKey.Kp9) return Key.D0 + (key - KeyboardKey.Kp0);
        return key switch
        {
            KeyboardKey.Escape => Key.Escape,
            KeyboardKey.F1 => Key.F1,
            KeyboardKey.F2 => Key.F2,
            KeyboardKey.F3 => Key.F3,
            KeyboardKey.F11 => Key.F11,
            KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
            KeyboardKey.Backspace => Key.Backspace,
            KeyboardKey.Delete => Key.Delete,
            KeyboardKey.Tab => Key.Tab,
            KeyboardKey.Space => Key.Space,
            KeyboardKey.Left => Key.Left,
            KeyboardKey.Right => Key.Right,
            KeyboardKey.Up => Key.Up,
            KeyboardKey.Down => Key.Down,
            KeyboardKey.Home => Key.Home,
            KeyboardKey.End => Key.End,
            _ => Key.None,
        };
    }
}
