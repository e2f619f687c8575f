using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzInputManager
{
    const float AxisCaptureThreshold = 0.55f;
    const KeyCode FirstCapturedButton = KeyCode.Joystick1Button0;
    const KeyCode LastCapturedButton = KeyCode.Joystick3Button18;

    /// <summary>The key-binding page, which sets itself here when it is created; capture runs only while it is shown.</summary>
    public static Behaviour? captureScreen;

    /// <summary>
    /// The frame in which a capture took a key press (Escape included). The press is the capture's, so nothing else
    /// that frame may act on it (Escape would also close the tablet, the tablet's key toggle it).
    /// </summary>
    public static int keyCapturedFrame = -1;

    static bool captureOpen =>
        TzAdministration.gamePaused && captureScreen != null && captureScreen.isActiveAndEnabled;

    /// <summary>One interface event: a key press (or <see cref="KeyCode.None"/> for an event that is no key press).</summary>
    public static void onInterfaceEvent(KeyCode pressedKey)
    {
        var m = instance;
        if (m == null || !captureOpen) return;
        foreach (var g in m.inputGroups)
            foreach (var d in g.inputDefinitions)
            {
                if (d == null) continue;
                if (d.listenToInput) capture(m, g, d, d.listenToAltInput, pressedKey);
                else if (d.listenToAltInput) capture(m, g, d, true, pressedKey);
            }
    }

    static void capture(TzInputManager m, TzInputGroup group, TzInputDefinition d, bool alternative, KeyCode pressedKey)
    {
        if (!ReferenceEquals(d, activeInput)) return;
        if (alternative)
        {
            if (!activeInputAlt) { d.listenToAltInput = false; return; }
            d.listenToInput = false;
        }
        else
        {
            if (activeInputAlt) { d.listenToInput = false; return; }
            d.listenToAltInput = false;
        }
        foreach (var g in m.inputGroups)
            foreach (var other in g.inputDefinitions)
                if (other != null && !ReferenceEquals(other, d)) other.listenToInput = other.listenToAltInput = false;

        if (pressedKey != KeyCode.None)
        {
            keyCapturedFrame = Time.frameCount;
            if (pressedKey != KeyCode.Escape) assignKey(group, d, alternative, pressedKey);
            d.listenToInput = d.listenToAltInput = false;
            return;
        }
        bool assigned = false;
        for (var b = FirstCapturedButton; b <= LastCapturedButton; b++)
        {
            if (!Input.GetKey(b)) continue;
            assignKey(group, d, alternative, b);
            d.listenToInput = d.listenToAltInput = false;
            keyCapturedFrame = Time.frameCount;
            assigned = true;
        }
        if (assigned) return;

        string? candidate = null;
        foreach (var axis in axisNames)
            for (int i = 1; i <= 4; i++)
            {
                var name = axis + i;
                if (Input.GetAxis(name) > AxisCaptureThreshold) candidate = name;
            }
        if (candidate == null) return;
        foreach (var other in group.inputDefinitions)
        {
            if (other == null) continue;
            if (other.currentKeyCodeName == candidate)
            {
                other.currentKeyAxis = false;
                other.currentKeyCodeName = "";
                other.setKeyCode(KeyCode.None);
            }
            if (other.currentAltKeyCodeName == candidate)
            {
                other.currentAltKeyAxis = false;
                other.currentAltKeyCodeName = "";
                other.setAltKeyCode(KeyCode.None);
            }
        }
        if (alternative) d.setAltAxis(candidate);
        else d.setAxis(candidate);
        d.listenToInput = d.listenToAltInput = false;
    }

    /// <summary>The key leaves every input of the group that had it, then goes to the captured one.</summary>
    static void assignKey(TzInputGroup group, TzInputDefinition d, bool alternative, KeyCode key)
    {
        foreach (var other in group.inputDefinitions)
        {
            if (other == null) continue;
            if (other.getKeyCode() == key) other.setKeyCode(KeyCode.None);
            if (other.getAltKeyCode() == key) other.setAltKeyCode(KeyCode.None);
        }
        if (alternative) d.setAltKeyCode(key);
        else d.setKeyCode(key);
    }

    /// <summary>Ends any capture (the key-binding page is hidden).</summary>
    public static void cancelCapture()
    {
        if (activeInput != null) activeInput.listenToInput = activeInput.listenToAltInput = false;
        activeInput = null;
        activeInputAlt = false;
    }
}
