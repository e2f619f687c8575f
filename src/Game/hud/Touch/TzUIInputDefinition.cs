using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>Binds a toolkit check box, slider or button on the same object to one input definition.</summary>
public class TzUIInputDefinition : Behaviour
{
    public string inputID = "";
    public float defaultAnalogValue = 0.5f;
    public TzUIInputType uiInputType = TzUIInputType.Unknown;
    public TzInputDefinition? inputDefinition;
    public bool initialized;

    protected override void Awake()
    {
        var manager = TzInputManager.instance;
        if (manager != null && manager.initialized) init();
    }

    public void init()
    {
        if (inputDefinition != null || string.IsNullOrEmpty(inputID)) return;
        var d = TzInputManager.getInputDefinition(inputID);
        if (d == null)
        {
            Log.Error("UIInputDefinition " + inputID + ": Input ID missing, event handling disabled!");
            return;
        }
        inputDefinition = d;
        d.defaultUIValue = defaultAnalogValue;
        var checkbox = GetComponent<UICheckbox>();
        var slider = GetComponent<UISlider>();
        var button = GetComponent<UIButton>();
        if (checkbox != null)
        {
            uiInputType = TzUIInputType.Checkbox;
            d.uiValue = d.lastUIValue = checkbox.isChecked ? 1f : 0f;
            checkbox.onStateChange += onStateChange;
        }
        else if (slider != null)
        {
            uiInputType = TzUIInputType.Slider;
            d.lastUIValue = d.uiValue = slider.value;
            slider.onValueChange += onValueChange;
        }
        else if (button != null)
        {
            uiInputType = TzUIInputType.Button;
            d.uiValue = 0f;
            UIEventListener.Get(gameObject).onPress += onPress;
        }
        else Log.Error("UIInputDefinition " + name + ": UI element missing, event handling disabled!");
        initialized = true;
    }

    // The old value is kept as the last one, so the press and the release each leave an edge for the readers.
    void onPress(GameObject go, bool pressed) => TzTouchMapping.write(inputDefinition, pressed ? 1f : 0f);

    // Every change of a check box is an edge, whatever the value was before.
    void onStateChange(bool isChecked)
    {
        if (inputDefinition == null) return;
        inputDefinition.uiValue = isChecked ? 1f : 0f;
        inputDefinition.lastUIValue = isChecked ? 0f : 1f;
    }

    void onValueChange(float value) => TzTouchMapping.write(inputDefinition, value);

    // A button that disappears while held is released, so nothing stays pressed behind a hidden panel.
    protected override void OnDisable()
    {
        if (uiInputType == TzUIInputType.Button && inputDefinition != null) TzTouchMapping.write(inputDefinition, 0f);
    }
}
