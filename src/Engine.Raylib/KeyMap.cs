/*
 * Holds two fixed tables that pair engine input codes with raylib's: keyboard keys, filled by
 * Build when the type is initialised, and gamepad buttons, written out as a literal. Both are
 * plain arrays of pairs without an index, so finding one code means walking the table.
 */
using Raylib_cs;

namespace Brumhall.Engine.Raylib;

/// <summary>The engine's key codes and the window library's keyboard keys (GLFW numbering).</summary>
internal static class KeyMap
{
    /// <summary>Pairs of (engine key, raylib key).</summary>
    public static readonly (KeyCode key, KeyboardKey rl)[] pairs = Build();

    static (KeyCode, KeyboardKey)[] Build()
    {
        var list = new List<(KeyCode, KeyboardKey)>();
        // The cast accepts any number, so a mistyped code compiles and simply pairs the engine key
        // with the wrong key or none.
        void Add(KeyCode k, int rl) => list.Add((k, (KeyboardKey)rl));
        // Relies on the engine's letters being consecutive, as the loops below do for digits,
        // keypad and function keys. Letters use their upper-case ASCII codes: i = 2 pairs C with
        // 67.
        for (int i = 0; i < 26; i++) Add(KeyCode.A + i, 65 + i);
        for (int i = 0; i < 10; i++) Add(KeyCode.Alpha0 + i, 48 + i);
        // Covers 320 to 329; the other keypad keys carry on from 330 further down.
        for (int i = 0; i < 10; i++) Add(KeyCode.Keypad0 + i, 320 + i);
        for (int i = 0; i < 12; i++) Add(KeyCode.F1 + i, 290 + i);
        // Printable keys are numbered by the ASCII code of their unshifted character on a US
        // layout, such as 44 for the comma.
        Add(KeyCode.Space, 32); Add(KeyCode.Quote, 39); Add(KeyCode.Comma, 44); Add(KeyCode.Minus, 45);
        Add(KeyCode.Period, 46); Add(KeyCode.Slash, 47); Add(KeyCode.Semicolon, 59); Add(KeyCode.Equals, 61);
        Add(KeyCode.LeftBracket, 91); Add(KeyCode.Backslash, 92); Add(KeyCode.RightBracket, 93); Add(KeyCode.BackQuote, 96);
        // Keys without a printable character start at 256, outside the ASCII range.
        Add(KeyCode.Escape, 256); Add(KeyCode.Return, 257); Add(KeyCode.Tab, 258); Add(KeyCode.Backspace, 259);
        // The arrows run right, left, down, up, so they cannot be reordered without moving their
        // numbers too.
        Add(KeyCode.Insert, 260); Add(KeyCode.Delete, 261); Add(KeyCode.RightArrow, 262); Add(KeyCode.LeftArrow, 263);
        Add(KeyCode.DownArrow, 264); Add(KeyCode.UpArrow, 265); Add(KeyCode.PageUp, 266); Add(KeyCode.PageDown, 267);
        Add(KeyCode.Home, 268); Add(KeyCode.End, 269); Add(KeyCode.CapsLock, 280); Add(KeyCode.ScrollLock, 281);
        Add(KeyCode.Numlock, 282); Add(KeyCode.Print, 283); Add(KeyCode.Pause, 284);
        Add(KeyCode.KeypadPeriod, 330); Add(KeyCode.KeypadDivide, 331); Add(KeyCode.KeypadMultiply, 332);
        Add(KeyCode.KeypadMinus, 333); Add(KeyCode.KeypadPlus, 334); Add(KeyCode.KeypadEnter, 335); Add(KeyCode.KeypadEquals, 336);
        // Each right-hand modifier is its left-hand twin plus 4: shift is 340 and 344.
        Add(KeyCode.LeftShift, 340); Add(KeyCode.LeftControl, 341); Add(KeyCode.LeftAlt, 342); Add(KeyCode.LeftWindows, 343);
        Add(KeyCode.RightShift, 344); Add(KeyCode.RightControl, 345); Add(KeyCode.RightAlt, 346); Add(KeyCode.RightWindows, 347);
        Add(KeyCode.Menu, 348);
        return list.ToArray();
    }

    /// <summary>Gamepad buttons as the engine's joystick buttons (0 = bottom face button, 1 = right, 2 = left, 3 = top, 4/5 shoulders, 6 select, 7 start, 8/9 sticks).</summary>
    public static readonly (int engineButton, GamepadButton rl)[] gamepad =
    [
        (0, GamepadButton.RightFaceDown), (1, GamepadButton.RightFaceRight), (2, GamepadButton.RightFaceLeft), (3, GamepadButton.RightFaceUp),
        (4, GamepadButton.LeftTrigger1), (5, GamepadButton.RightTrigger1), (6, GamepadButton.MiddleLeft), (7, GamepadButton.MiddleRight),
        (8, GamepadButton.LeftThumb), (9, GamepadButton.RightThumb),
    ];
}
