using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// One input by text id: its current value (written by the touch controls and, on the desktop, by its keys) and
/// its main and alternative bindings (a key, a controller button or an axis), which are kept in the settings
/// store under "input_" and "inputAlt_" followed by the id.
/// </summary>
public partial class TzInputDefinition
{
    public const string KEY_PREFIX = "input_";
    public const string ALT_KEY_PREFIX = "inputAlt_";
    public const string AXIS_PREFIX = "axis_";

    [TzTextId] public string inputDescriptionId = "";
    public string defaultKeyCodeName = "";
    public string defaultAltKeyCodeName = "";
    public bool listenToInput;
    public bool listenToAltInput;
    public string currentKeyCodeName = "";
    public string currentAltKeyCodeName = "";
    public KeyCode currentKeyCode = KeyCode.None;
    public KeyCode currentAltKeyCode = KeyCode.None;
    public KeyCode defaultKeyCode = KeyCode.None;
    public KeyCode defaultAltKeyCode = KeyCode.None;
    public bool currentKeyAxis;
    public bool currentAltKeyAxis;
    public float uiValue;
    public float lastUIValue;
    public float defaultUIValue = 0.5f;
    /// <summary>An analog input rests at <see cref="defaultUIValue"/> and its keys ramp it towards 1; a button jumps between 0 and 1.</summary>
    public bool isAnalog;

    public TzInputDefinition() { }

    public TzInputDefinition(string id, KeyCode defaultKey = KeyCode.None, KeyCode defaultAltKey = KeyCode.None, bool analog = false)
    {
        inputDescriptionId = id;
        defaultKeyCode = defaultKey;
        defaultAltKeyCode = defaultAltKey;
        isAnalog = analog;
        if (analog) uiValue = lastUIValue = defaultUIValue;
    }

    /// <summary>Registers the definition under its id (the first one wins) and reads its stored bindings back.</summary>
    public void init()
    {
        if (string.IsNullOrEmpty(inputDescriptionId) || TzInputManager.inputDefinitions.ContainsKey(inputDescriptionId)) return;
        TzInputManager.inputDefinitions[inputDescriptionId] = this;
        // Vehicle parts name their default keys; on the desktop those names are the keys that drive the input.
        if (defaultKeyCode == KeyCode.None) defaultKeyCode = convertToKeyCode(defaultKeyCodeName);
        if (defaultAltKeyCode == KeyCode.None) defaultAltKeyCode = convertToKeyCode(defaultAltKeyCodeName);
        loadStoredBindings();
    }

    public KeyCode getKeyCode() => string.IsNullOrEmpty(currentKeyCodeName) ? defaultKeyCode : currentKeyCode;

    public KeyCode getAltKeyCode() => string.IsNullOrEmpty(currentAltKeyCodeName) ? defaultAltKeyCode : currentAltKeyCode;

    public void setKeyCode(KeyCode key)
    {
        var name = key.ToString();
        Settings.SetString(KEY_PREFIX + inputDescriptionId, name);
        currentKeyCodeName = name;
        currentKeyAxis = false;
        currentKeyCode = convertToKeyCode(name);
    }

    public void setAltKeyCode(KeyCode key)
    {
        var name = key.ToString();
        Settings.SetString(ALT_KEY_PREFIX + inputDescriptionId, name);
        currentAltKeyCodeName = name;
        currentAltKeyAxis = false;
        currentAltKeyCode = convertToKeyCode(name);
    }

    public void setAxis(string axisName)
    {
        Settings.SetString(KEY_PREFIX + inputDescriptionId, AXIS_PREFIX + axisName);
        currentKeyCodeName = axisName;
        currentKeyAxis = true;
        currentKeyCode = KeyCode.None;
    }

    public void setAltAxis(string axisName)
    {
        Settings.SetString(ALT_KEY_PREFIX + inputDescriptionId, AXIS_PREFIX + axisName);
        currentAltKeyCodeName = axisName;
        currentAltKeyAxis = true;
        currentAltKeyCode = KeyCode.None;
    }

    public void resetKeyCodeToDefault()
    {
        if (Settings.HasKey(KEY_PREFIX + inputDescriptionId)) Settings.DeleteKey(KEY_PREFIX + inputDescriptionId);
        if (Settings.HasKey(ALT_KEY_PREFIX + inputDescriptionId)) Settings.DeleteKey(ALT_KEY_PREFIX + inputDescriptionId);
        currentKeyCodeName = currentAltKeyCodeName = "";
        currentKeyCode = currentAltKeyCode = KeyCode.None;
        currentKeyAxis = currentAltKeyAxis = false;
    }

    /// <summary>The key whose name equals the text, ignoring case; "None" for a text that names no key.</summary>
    public static KeyCode convertToKeyCode(string keyCodeName)
    {
        if (string.IsNullOrWhiteSpace(keyCodeName) || char.IsDigit(keyCodeName[0]) || keyCodeName[0] == '-') return KeyCode.None;
        return Enum.TryParse<KeyCode>(keyCodeName.Trim(), true, out var k) && Enum.IsDefined(k) ? k : KeyCode.None;
    }

    /// <summary>Writes a new value, keeping the old one so that an edge is pending.</summary>
    public void setValue(float value)
    {
        lastUIValue = uiValue;
        uiValue = value;
    }
}
