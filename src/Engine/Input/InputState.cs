using System.Globalization;
using System.Numerics;
using System.Text;

namespace Brumhall.Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

public struct Touch
{
    public int fingerId;
    public Vector2 position;
    public Vector2 deltaPosition;
    public TouchPhase phase;
}

/// <summary>
/// The input of one host for the current frame. Backends and scripts write it; game code reads it through <see cref="Input"/>.
/// Key edges (down/up) hold for the frame in which they happened and are cleared at the end of the frame.
/// </summary>
public sealed class InputState
{
    const int KeyCount = 512;
    readonly bool[] held = new bool[KeyCount];
    readonly bool[] down = new bool[KeyCount];
    readonly bool[] up = new bool[KeyCount];
    readonly Dictionary<string, float> axes = new(StringComparer.Ordinal);
    readonly StringBuilder typed = new();
    readonly List<Touch> touches = new();
    readonly bool[] mouseHeld = new bool[3];
    readonly bool[] mouseDown = new bool[3];
    readonly bool[] mouseUp = new bool[3];

    /// <summary>Pointer position in screen pixels, origin at the bottom left, y up.</summary>
    public Vector2 mousePosition;
    public Vector2 mouseScrollDelta;
    public Vector3 acceleration = new(0, 0, -1);
    /// <summary>Writes the acceleration from the steering while no accelerometer does.</summary>
    public readonly TiltStandIn tiltStandIn = new();
    public bool touchSupported;
    /// <summary>Keys that went down this frame in order, for key capture pages.</summary>
    public readonly List<KeyCode> keysDownThisFrame = new();

    static int Index(KeyCode k) => (int)k is >= 0 and < KeyCount ? (int)k : 0;

    public void SetKey(KeyCode key, bool isDown)
    {
        int i = Index(key);
        if (i == 0) return;
        if (held[i] == isDown) return;
        held[i] = isDown;
        if (isDown) { down[i] = true; keysDownThisFrame.Add(key); }
        else up[i] = true;
        if (key is >= KeyCode.Mouse0 and <= KeyCode.Mouse2) SetMouseButton(key - KeyCode.Mouse0, isDown);
    }

    public void SetMouseButton(int button, bool isDown)
    {
        if (button is < 0 or > 2 || mouseHeld[button] == isDown) return;
        mouseHeld[button] = isDown;
        if (isDown) mouseDown[button] = true; else mouseUp[button] = true;
    }

    public void SetAxis(string name, float value) => axes[name] = value;
    public void Type(string text) => typed.Append(text);
    public void SetTouches(IEnumerable<Touch> list) { touches.Clear(); touches.AddRange(list); }

    public bool GetKey(KeyCode k) => held[Index(k)];
    public bool GetKeyDown(KeyCode k) => down[Index(k)];
    public bool GetKeyUp(KeyCode k) => up[Index(k)];
    public bool anyKey { get { foreach (var h in held) if (h) return true; return false; } }
    public bool anyKeyDown => keysDownThisFrame.Count > 0;
    public float GetAxis(string name) => axes.TryGetValue(name, out var v) ? v : 0f;
    public bool GetMouseButton(int b) => b is >= 0 and < 3 && mouseHeld[b];
    public bool GetMouseButtonDown(int b) => b is >= 0 and < 3 && mouseDown[b];
    public bool GetMouseButtonUp(int b) => b is >= 0 and < 3 && mouseUp[b];
    public string inputString => typed.ToString();
    public int touchCount => touches.Count;
    public Touch GetTouch(int i) => touches[i];

    bool mouseTouchHeld, mouseTouchOwned;
    /// <summary>The touch list holds only the mouse's own touch 0 (the UI reads the mouse directly then).</summary>
    internal bool touchesAreMouse => mouseTouchOwned;
    Vector2 mouseTouchLast;

    /// <summary>The mouse as touch 0: began on press, moved or stationary while held, ended on release. Runs once per frame after input is read.</summary>
    internal void UpdateMouseTouch()
    {
        bool held = mouseHeld[0];
        if (!held && !mouseTouchHeld)
        {
            // Touches set by a test or device stay; only the mouse's own ended touch goes away.
            if (mouseTouchOwned) { touches.Clear(); mouseTouchOwned = false; }
            return;
        }
        var phase = held
            ? (!mouseTouchHeld ? TouchPhase.Began : mousePosition != mouseTouchLast ? TouchPhase.Moved : TouchPhase.Stationary)
            : TouchPhase.Ended;
        var t = new Touch { fingerId = 0, position = mousePosition, deltaPosition = mouseTouchHeld ? mousePosition - mouseTouchLast : Vector2.Zero, phase = phase };
        touches.Clear();
        touches.Add(t);
        mouseTouchOwned = true;
        mouseTouchHeld = held;
        mouseTouchLast = mousePosition;
    }

    /// <summary>Releases everything held (focus lost, scripted reset).</summary>
    public void ReleaseAll()
    {
        for (int i = 1; i < KeyCount; i++) if (held[i]) SetKey((KeyCode)i, false);
        for (int b = 0; b < 3; b++) SetMouseButton(b, false);
    }

    internal void EndFrame()
    {
        Array.Clear(down);
        Array.Clear(up);
        Array.Clear(mouseDown);
        Array.Clear(mouseUp);
        keysDownThisFrame.Clear();
        typed.Clear();
        mouseScrollDelta = default;
    }

    /// <summary>Parses a key name: enum names ("W", "Escape", "LeftArrow") and the short forms "Left", "Right", "Up", "Down", "Enter".</summary>
    public static bool TryParseKey(string name, out KeyCode key)
    {
        switch (name)
        {
            case "Left": key = KeyCode.LeftArrow; return true;
            case "Right": key = KeyCode.RightArrow; return true;
            case "Up": key = KeyCode.UpArrow; return true;
            case "Down": key = KeyCode.DownArrow; return true;
            case "Enter": key = KeyCode.Return; return true;
        }
        if (name.Length == 1 && char.IsAsciiLetter(name[0])) { key = (KeyCode)(char.ToLowerInvariant(name[0])); return true; }
        if (name.Length == 1 && char.IsAsciiDigit(name[0])) { key = KeyCode.Alpha0 + (name[0] - '0'); return true; }
        // Only plain names: the enumeration parser also takes numbers and comma lists of flags ("A,B").
        key = KeyCode.None;
        if (name.Length == 0 || !name.All(char.IsAsciiLetterOrDigit) || char.IsAsciiDigit(name[0])) return false;
        return Enum.TryParse(name, true, out key);
    }
}

/// <summary>The current host's input.</summary>
public static class Input
{
    static InputState S => EngineHost.Current.input;
    public static bool GetKey(KeyCode k) => S.GetKey(k);
    public static bool GetKeyDown(KeyCode k) => S.GetKeyDown(k);
    public static bool GetKeyUp(KeyCode k) => S.GetKeyUp(k);
    public static float GetAxis(string name) => S.GetAxis(name);
    public static bool GetMouseButton(int b) => S.GetMouseButton(b);
    public static bool GetMouseButtonDown(int b) => S.GetMouseButtonDown(b);
    public static bool GetMouseButtonUp(int b) => S.GetMouseButtonUp(b);
    public static Vector2 mousePosition => S.mousePosition;
    public static Vector2 mouseScrollDelta => S.mouseScrollDelta;
    public static Vector3 acceleration => S.acceleration;
    public static bool anyKey => S.anyKey;
    public static bool anyKeyDown => S.anyKeyDown;
    public static string inputString => S.inputString;
    public static int touchCount => S.touchCount;
    public static bool touchSupported => S.touchSupported;
    public static Touch GetTouch(int i) => S.GetTouch(i);
    public static IReadOnlyList<KeyCode> keysDownThisFrame => S.keysDownThisFrame;
}
