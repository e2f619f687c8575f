using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content.HudLayout;

/// <summary>Connects a panel button to the input it drives.</summary>
public static class HudBinding
{
    public static void Bind(GameObject go, string inputId)
    {
        if (string.IsNullOrEmpty(inputId)) return;
        go.AddComponent<TzUIInputDefinition>().inputID = inputId;
    }

    /// <summary>A touch slider driving one input each way, analog around its rest value, back to rest when let go.</summary>
    public static void BindSlider(GameObject go, Brumhall.Engine.UI.UISlider slider, string leftOrDown, string rightOrUp, float rest)
    {
        var s = go.AddComponent<TzUISlider>();
        s.slider = slider;
        s.defaultValue = rest;
        s.analogInputSlider = true;
        s.snapType = TzUISliderSnapType.SnapToDefaultValue;
        s.inputLeftOrDown = leftOrDown;
        s.inputRightOrUp = rightOrUp;
    }
}
