/*
 * Copies the library's keyboard, text, mouse and gamepad state into the host's InputState, once
 * per PollInput call. Keys and buttons are passed on as press and release edges, typed text as
 * strings, and positions with y pointing up. PollGamepad handles the first gamepad and remembers
 * whether one was present, so that unplugging it lets go of its buttons and centres its axes.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Brumhall.Engine.Raylib;

/// <summary>
/// Devices into the host's input. Only changes are written (key and button edges, mouse moves), so a script driving
/// the same input in a window is not overwritten by an idle device.
/// </summary>
public sealed partial class RaylibBackend
{
    /// <summary>
    /// One ready string for each code from 0 to 127, so typing plain ASCII allocates nothing.
    /// </summary>
    static readonly string[] charStrings = BuildCharStrings();
    /// <summary>
    /// NaN equals nothing, so the first poll always writes the mouse position.
    /// </summary>
    Vector2 lastMouse = new(float.NaN);
    bool gamepadSeen;

    static string[] BuildCharStrings()
    {
        var s = new string[128];
        for (int i = 0; i < s.Length; i++) s[i] = ((char)i).ToString();
        return s;
    }

    public void PollInput(EngineHost host)
    {
        if (disposed) return;
        var input = host.input;
        foreach (var (key, rl) in KeyMap.pairs)
        {
            if (IsKeyPressed(rl)) input.SetKey(key, true);
            else if (IsKeyReleased(rl)) input.SetKey(key, false);
        }
        // Backspace also answers to key repeat, so holding it keeps deleting; Enter below counts
        // only once per press.
        if (IsKeyPressed(KeyboardKey.Backspace) || IsKeyPressedRepeat(KeyboardKey.Backspace)) input.Type("\b");
        if (IsKeyPressed(KeyboardKey.Enter) || IsKeyPressed(KeyboardKey.KpEnter)) input.Type("\n");
        // Takes characters from the library's queue until it returns 0, since several can arrive
        // in one frame. Codes from 128 up are converted and may become a surrogate pair.
        for (int c = GetCharPressed(); c != 0; c = GetCharPressed())
            input.Type(c < charStrings.Length ? charStrings[c] : char.ConvertFromUtf32(c));

        var m = GetMousePosition();
        // The library measures y from the top: in a window 720 high, a pointer at y 20 becomes
        // 700.
        var engineMouse = new Vector2(m.X, height - m.Y);
        // The mouse's movement this frame as the axes "MouseX" and "MouseY" (y up), a tenth of a pixel per unit.
        var moved = GetMouseDelta();
        // Written even when nothing moved, so the axes fall back to 0; 30 pixels to the right give
        // 3.
        input.SetAxis("MouseX", moved.X * 0.1f);
        input.SetAxis("MouseY", -moved.Y * 0.1f);
        if (engineMouse != lastMouse)
        {
            input.mousePosition = engineMouse;
            lastMouse = engineMouse;
        }
        for (int b = 0; b < 3; b++)
        {
            // The order fixes the key codes: left is Mouse0, right Mouse0 + 1, middle Mouse0 + 2.
            var mb = b switch { 0 => MouseButton.Left, 1 => MouseButton.Right, _ => MouseButton.Middle };
            if (IsMouseButtonPressed(mb)) input.SetKey(KeyCode.Mouse0 + b, true);
            else if (IsMouseButtonReleased(mb)) input.SetKey(KeyCode.Mouse0 + b, false);
        }
        var wheel = GetMouseWheelMoveV();
        if (wheel != Vector2.Zero) input.mouseScrollDelta = wheel;

        PollGamepad(input);
    }

    void PollGamepad(InputState input)
    {
        if (!IsGamepadAvailable(0))
        {
            // Runs once after a gamepad disappears; later polls without one leave the gamepad
            // input to others.
            if (gamepadSeen)
            {
                gamepadSeen = false;
                // A lost gamepad sends no release edges, so held buttons would stay down. The
                // count of 14 takes in the direction pad's JoystickButton10 to 13.
                for (int b = 0; b < 14; b++) input.SetKey(KeyCode.JoystickButton0 + b, false);
                SetAxes(input, 0, 0, 0, 0, 0, 0);
            }
            return;
        }
        gamepadSeen = true;
        foreach (var (button, rl) in KeyMap.gamepad) Edge(input, KeyCode.JoystickButton0 + button, rl);
        Edge(input, KeyCode.JoystickButton10, GamepadButton.LeftFaceUp);
        Edge(input, KeyCode.JoystickButton11, GamepadButton.LeftFaceRight);
        Edge(input, KeyCode.JoystickButton12, GamepadButton.LeftFaceDown);
        Edge(input, KeyCode.JoystickButton13, GamepadButton.LeftFaceLeft);
        // Stick y is negated because the library reports down as positive. A half-pulled trigger
        // reads 0 and is reported as 0.5. These are written on every poll while the gamepad is
        // connected.
        SetAxes(input,
            GetGamepadAxisMovement(0, GamepadAxis.LeftX), -GetGamepadAxisMovement(0, GamepadAxis.LeftY),
            GetGamepadAxisMovement(0, GamepadAxis.RightX), -GetGamepadAxisMovement(0, GamepadAxis.RightY),
            Trigger(GetGamepadAxisMovement(0, GamepadAxis.LeftTrigger)), Trigger(GetGamepadAxisMovement(0, GamepadAxis.RightTrigger)));
    }

    // Triggers rest at -1 and reach 1 when pulled: report 0..1.
    static float Trigger(float v) => Math.Clamp((v + 1f) * 0.5f, 0f, 1f);

    /// <summary>
    /// A button that is merely held or idle writes nothing, which leaves a scripted value in place.
    /// </summary>
    static void Edge(InputState input, KeyCode key, GamepadButton rl)
    {
        if (IsGamepadButtonPressed(0, rl)) input.SetKey(key, true);
        else if (IsGamepadButtonReleased(0, rl)) input.SetKey(key, false);
    }

    /// <summary>Gamepad axes by name, y up; sticks -1..1, triggers 0..1.</summary>
    static void SetAxes(InputState input, float lx, float ly, float rx, float ry, float lt, float rt)
    {
        input.SetAxis("GamepadLeftX", lx);
        input.SetAxis("GamepadLeftY", ly);
        input.SetAxis("GamepadRightX", rx);
        input.SetAxis("GamepadRightY", ry);
        input.SetAxis("GamepadLeftTrigger", lt);
        input.SetAxis("GamepadRightTrigger", rt);
    }
}
