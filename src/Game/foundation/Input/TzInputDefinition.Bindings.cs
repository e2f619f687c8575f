/*
 * Restores an input's two saved bindings and measures how far they are pressed. init calls
 * loadStoredBindings after resolving the default keys; TzInputSystem and the manager's tilt
 * steering then poll boundPress. An empty current name means that the default key applies.
 */
using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzInputDefinition
{
    /// <summary>The stored bindings become the current ones, so a binding the player chose survives a restart.</summary>
    void loadStoredBindings()
    {
        // Without an engine host the settings are not read, and the current bindings stay as they
        // are.
        if (EngineHost.CurrentOrNull == null) return;
        readStored(Settings.GetString(KEY_PREFIX + inputDescriptionId, ""), false);
        readStored(Settings.GetString(ALT_KEY_PREFIX + inputDescriptionId, ""), true);
    }

    void readStored(string stored, bool alternative)
    {
        if (string.IsNullOrEmpty(stored)) return;
        bool axis = stored.StartsWith(AXIS_PREFIX, StringComparison.Ordinal);
        string name = axis ? stored[AXIS_PREFIX.Length..] : stored;
        KeyCode code = axis ? KeyCode.None : convertToKeyCode(name);
        // A stored "None" is accepted: setKeyCode saves it for an unbound input, and the non-empty
        // name stops getKeyCode from falling back to the default.
        if (!axis && code == KeyCode.None && !string.Equals(name, "None", StringComparison.OrdinalIgnoreCase))
        {
            Log.Warning($"TzInputDefinition: stored binding \"{stored}\" of \"{inputDescriptionId}\" names no key");
            return;
        }
        if (alternative)
        {
            currentAltKeyCodeName = name;
            currentAltKeyAxis = axis;
            currentAltKeyCode = code;
        }
        else
        {
            currentKeyCodeName = name;
            currentKeyAxis = axis;
            currentKeyCode = code;
        }
    }

    /// <summary>How far the bindings press the input now: 1 for a held key or button, the reading of a bound axis.</summary>
    public float boundPress()
    {
        float press = 0f;
        press = Math.Max(press, pressOf(getKeyCode(), currentKeyAxis, currentKeyCodeName));
        press = Math.Max(press, pressOf(getAltKeyCode(), currentAltKeyAxis, currentAltKeyCodeName));
        return press;
    }

    static float pressOf(KeyCode key, bool isAxis, string axisName)
    {
        // Negative readings count as no press, so -0.4 gives 0 and 0.4 stays 0.4.
        if (isAxis) return string.IsNullOrEmpty(axisName) ? 0f : Math.Clamp(Input.GetAxis(axisName), 0f, 1f);
        return key != KeyCode.None && Input.GetKey(key) ? 1f : 0f;
    }
}
