using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game;

namespace Brumhall.Content.Interface;

public static partial class InterfaceKit
{
    /// <summary>Connects a display button to the input it drives.</summary>
    public static void BindInput(GameObject go, string inputId)
    {
        if (string.IsNullOrEmpty(inputId)) return;
        go.AddComponent<TzUIInputDefinition>().inputID = inputId;
    }

    /// <summary>A touch slider driving one input each way, analog around its rest value, back to rest when let go.</summary>
    public static void BindSlider(GameObject go, UISlider slider, string leftOrDown, string rightOrUp, float rest)
    {
        var s = go.AddComponent<TzUISlider>();
        s.slider = slider;
        s.defaultValue = rest;
        s.analogInputSlider = true;
        s.snapType = TzUISliderSnapType.SnapToDefaultValue;
        s.inputLeftOrDown = leftOrDown;
        s.inputRightOrUp = rightOrUp;
    }

    /// <summary>A display touch slider: a track, a thumb following the value, and a collider over the track.</summary>
    public static UISlider TouchSlider(GameObject go, float w, float h, UISliderDirection direction, float start)
    {
        Frame(go.transform, "Track", "HudSliderTrack", w, h, 0f, 0f, 1);
        bool horizontal = direction == UISliderDirection.Horizontal;
        float length = (horizontal ? w : h) - 64f;
        var fg = Sprite(go.transform, "Range", "HudWhite", horizontal ? length : 4f, horizontal ? 4f : length,
            horizontal ? -length / 2f : 0f, horizontal ? 0f : -length / 2f, 1, color: new Color(1f, 1f, 1f, 0f),
            pivot: horizontal ? UIPivot.Left : UIPivot.Bottom);
        var thumb = Sprite(go.transform, "Thumb", "HudSliderThumb", 60f, 60f, 0f, 0f, 3);
        UIBuild.Collider(go, w, h);
        var s = go.AddComponent<UISlider>();
        s.direction = direction;
        s.foreground = fg;
        s.fullSize = horizontal ? new Vector2(length, 4f) : new Vector2(4f, length);
        s.thumb = thumb.transform;
        s.startValue = start;
        return s;
    }
}
