using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>
/// One input of the key-binding page: its name, its key and its alternative key, each with a capture box. Ticking a
/// box makes the input the one the input manager captures the next key for; the box unticks itself once the
/// manager took a key or another row took the capture over.
/// </summary>
public class TzUIInputVisualization : Behaviour
{
    public TzUILabel? descriptionLabel;
    public UICheckbox? keyCheckbox;
    public TzUILabel? keyLabel;
    public UICheckbox? altKeyCheckbox;
    public TzUILabel? altKeyLabel;
    public TzInputDefinition? inputDefinition;
    public bool initialized;

    public void setInputDefinition(TzInputDefinition? definition, TzInputGroup? group)
    {
        if (definition == null || group == null) return;
        inputDefinition = definition;
        if (keyCheckbox != null) keyCheckbox.onStateChange += changeKey;
        if (altKeyCheckbox != null) altKeyCheckbox.onStateChange += changeAltKey;
        initialized = true;
    }

    public TzInputDefinition? getInputDefinition() => inputDefinition;

    public void changeKey(bool enabled)
    {
        if (inputDefinition == null) return;
        if (enabled)
        {
            TzInputManager.activeInput = inputDefinition;
            TzInputManager.activeInputAlt = false;
        }
        inputDefinition.listenToInput = enabled;
    }

    public void changeAltKey(bool enabled)
    {
        if (inputDefinition == null) return;
        if (enabled)
        {
            TzInputManager.activeInput = inputDefinition;
            TzInputManager.activeInputAlt = true;
        }
        inputDefinition.listenToAltInput = enabled;
    }

    /// <summary>The key's name as the page shows it: the axis name, else the key without "Alpha", and nothing for no key.</summary>
    public static string keyText(bool isAxis, string axisName, KeyCode key)
    {
        if (isAxis) return axisName;
        if (key == KeyCode.None) return "";
        var name = key.ToString();
        return name.StartsWith("Alpha", StringComparison.Ordinal) ? name.Substring(5) : name;
    }

    protected override void Update()
    {
        if (!initialized) return;
        var d = inputDefinition!;
        show(descriptionLabel, TzInputScreen.displayName(d.inputDescriptionId));
        show(keyLabel, keyText(d.currentKeyAxis, d.currentKeyCodeName, d.getKeyCode()));
        show(altKeyLabel, keyText(d.currentAltKeyAxis, d.currentAltKeyCodeName, d.getAltKeyCode()));
        if (keyCheckbox != null && keyCheckbox.isChecked && !d.listenToInput) keyCheckbox.isChecked = false;
        if (altKeyCheckbox != null && altKeyCheckbox.isChecked && !d.listenToAltInput) altKeyCheckbox.isChecked = false;
    }

    static void show(TzUILabel? label, string text)
    {
        if (label != null && label.text != text) label.setText(text);
    }

    /// <summary>Hiding the page ends a capture of this row without changing its keys.</summary>
    protected override void OnDisable()
    {
        if (!initialized) return;
        inputDefinition!.listenToInput = false;
        inputDefinition.listenToAltInput = false;
        if (keyCheckbox != null) keyCheckbox.isChecked = false;
        if (altKeyCheckbox != null) altKeyCheckbox.isChecked = false;
    }
}
