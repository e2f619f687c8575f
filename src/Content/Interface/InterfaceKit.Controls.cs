/*
 * Builds the interface's value controls, from gauges, checkboxes, sliders and text fields to the
 * touch sliders and input bindings of the display. Each builder creates its sprites first, with
 * rising depths so later layers cover earlier ones, then adds the component and hands it those
 * sprites. Builders for controls that take the pointer also add a collider. For a touch slider,
 * TouchSlider makes the visible control and BindSlider then connects the UISlider it returns to a
 * pair of inputs.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game;

namespace Brumhall.Content.Interface;

public static partial class InterfaceKit
{
    /// <summary>A display-only bar: a dark back and a filled foreground that the slider's value fills from the left.</summary>
    public static UISlider Gauge(Transform parent, string name, float w, float h, float x, float y, int depth, Color fill)
    {
        // Back and fill both pivot on their left edge at the group's origin, so x is the bar's
        // left end and not its middle: x 10 and w 100 cover 10 to 110.
        var go = UIBuild.Child(parent, name, x, y);
        Frame(go.transform, "Back", "HudGaugeBack", w, h, 0f, 0f, depth, null, UIPivot.Left);
        var fg = Sprite(go.transform, "Fill", "HudGaugeFill", w, h, 0f, 0f, depth + 1, UISpriteType.Filled, fill, UIPivot.Left);
        fg.fillDirection = UIFillDirection.Horizontal;
        // The slider gets no thumb and no collider, so there is nothing to grab and the bar moves
        // only when code sets its value.
        var slider = go.AddComponent<UISlider>();
        slider.foreground = fg;
        slider.startValue = 0.11f;
        return slider;
    }

    /// <summary>
    /// The origin is the centre of the 28-unit box, with the text running to the right of it.
    /// </summary>
    public static UICheckbox Checkbox(Transform parent, string name, string text, float x, float y, int depth, bool startsChecked = false)
    {
        var go = UIBuild.Child(parent, name, x, y);
        UIBuild.Sprite(go.transform, "Box", "CheckFill", 28, 28, depth, UISpriteType.Sliced, InterfacePalette.track);
        UIBuild.Sprite(go.transform, "Frame", "CheckFrame", 28, 28, depth + 1, UISpriteType.Sliced, InterfacePalette.toolkitTextDim.WithAlpha(0.8f));
        var fill = UIBuild.Sprite(go.transform, "Mark", "CheckFill", 28, 28, depth + 2, UISpriteType.Sliced, InterfacePalette.accent);
        // The tick is a child of the fill, whose scale is its size, so 0.8 means 0.8 of 28, about
        // 22 units.
        var mark = UIBuild.Sprite(fill.transform, "Tick", "Checkmark", 0.8f, 0.8f, depth + 3, color: InterfacePalette.toolkitTextDark);
        _ = mark;
        var l = UIBuild.Label(go.transform, "Label", text, 18, depth + 2, InterfacePalette.toolkitText, UIPivot.Left);
        l.transform.localPosition = new Vector3(26, 1, 0);
        // The clickable area runs from 2 units left of the box to 6 past the text, so the label
        // must exist before it is measured. A text 100 wide gives right 132, a width of 148 and a
        // centre at 58. The area is measured once here and does not follow a later change of text.
        float left = -16f, right = 26f + l.printedSize.X + 6f;
        UIBuild.Collider(go, right - left, 34, (left + right) * 0.5f, 0);
        var cb = go.AddComponent<UICheckbox>();
        cb.checkSprite = fill;
        cb.startsChecked = startsChecked;
        // The tick follows the fill's alpha.
        cb.onStateChange += v => mark.alpha = v ? 1f : 0f;
        // The handler above only acts on a change, so the tick's starting state is set here to
        // agree with startsChecked.
        mark.alpha = startsChecked ? 1f : 0f;
        return cb;
    }

    /// <summary>
    /// Here (x, y) is the middle of the track, unlike Gauge, where it is the left end.
    /// </summary>
    public static UISlider Slider(Transform parent, string name, float x, float y, float w, int depth, float value = 1f, int steps = 0)
    {
        var go = UIBuild.Child(parent, name, x, y);
        UIBuild.Sprite(go.transform, "Track", "Track", w, 10, depth, UISpriteType.Sliced, InterfacePalette.track);
        // The left pivot, together with the shift by half the width, pins the fill to the track's
        // left end, so it grows rightwards only.
        var fill = UIBuild.Sprite(go.transform, "Fill", "Track", w, 10, depth + 1, UISpriteType.Sliced, InterfacePalette.accent, UIPivot.Left);
        fill.transform.localPosition = new Vector3(-w * 0.5f, 0, 0);
        var knob = UIBuild.Sprite(go.transform, "Thumb", "Knob", 44, 44, depth + 2);
        // The knob's scale is its size, so its collider is given in units of it.
        UIBuild.Collider(knob.gameObject, 30f / 44f, 30f / 44f);
        // This collider reaches 10 units past each end and is 34 tall over a track of 10, so the
        // thin bar is easy to hit.
        UIBuild.Collider(go, w + 20, 34);
        var s = go.AddComponent<UISlider>();
        s.foreground = fill;
        s.thumb = knob.transform;
        // Must match the fill's size above, as it tells the slider how large the foreground is
        // when full.
        s.fullSize = new Vector2(w, 10);
        s.numberOfSteps = steps;
        s.startValue = value;
        // Set last, once the fill, thumb, size and steps are in place, so the caller can read the
        // right value straight away.
        s.value = value;
        return s;
    }

    public static UIInput Input(Transform parent, string name, float x, float y, float w, string placeholder, int depth, int maxChars = 24)
    {
        var go = UIBuild.Child(parent, name, x, y);
        UIBuild.Sprite(go.transform, "Background", "Field", w, 40, depth, UISpriteType.Sliced, InterfacePalette.track);
        // This resting colour is repeated in the focus handler below; change both, or the frame
        // will not return to the look it started with.
        var frame = UIBuild.Sprite(go.transform, "Frame", "FieldOutline", w, 40, depth + 1, UISpriteType.Sliced, InterfacePalette.toolkitTextDim.WithAlpha(0.45f));
        var l = UIBuild.Label(go.transform, "Text", "", 18, depth + 2, InterfacePalette.toolkitText, UIPivot.Left);
        // Text starts 14 units inside the left edge; a field 200 wide puts it at -86.
        l.transform.localPosition = new Vector3(-w * 0.5f + 14, 1, 0);
        UIBuild.Collider(go, w, 40);
        var input = go.AddComponent<UIInput>();
        input.label = l;
        input.defaultText = placeholder;
        input.maxChars = maxChars;
        input.placeholderColor = InterfacePalette.toolkitTextDim.WithAlpha(0.7f);
        // The frame lights up while the field has the focus.
        UIEventListener.Get(go).onSelect += (_, sel) =>
            TweenColor.Begin(frame.gameObject, 0.15f, sel ? InterfacePalette.accent : InterfacePalette.toolkitTextDim.WithAlpha(0.45f));
        return input;
    }

    /// <summary>Connects a display button to the input it drives.</summary>
    public static void BindInput(GameObject go, string inputId)
    {
        // An empty id means the button drives no input, which is what IconButton passes by
        // default; no component is added then.
        if (string.IsNullOrEmpty(inputId)) return;
        go.AddComponent<TzUIInputDefinition>().inputID = inputId;
    }

    /// <summary>A touch slider driving one input each way, analog around its rest value, back to rest when let go.</summary>
    public static void BindSlider(GameObject go, UISlider slider, string leftOrDown, string rightOrUp, float rest)
    {
        var s = go.AddComponent<TzUISlider>();
        s.slider = slider;
        // The rest value splits the travel between the two inputs: 0.5 gives each an equal half.
        // It is separate from TouchSlider's start, so pass the same number to both for a control
        // that opens at rest.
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
        // The thumb is 60 wide and its centre travels this length, so taking off 64 keeps it 2
        // units inside the track at each end. A track of 300 gives 236: the centre reaches 118 and
        // the thumb's edge 148 of 150. The long side must therefore exceed 64.
        float length = (horizontal ? w : h) - 64f;
        // Fully transparent, this sprite is never seen; it gives the slider a foreground that
        // starts at the left or bottom end of the thumb's travel.
        var fg = Sprite(go.transform, "Range", "HudWhite", horizontal ? length : 4f, horizontal ? 4f : length,
            horizontal ? -length / 2f : 0f, horizontal ? 0f : -length / 2f, 1, color: new Color(1f, 1f, 1f, 0f),
            pivot: horizontal ? UIPivot.Left : UIPivot.Bottom);
        var thumb = Sprite(go.transform, "Thumb", "HudSliderThumb", 60f, 60f, 0f, 0f, 3);
        UIBuild.Collider(go, w, h);
        var s = go.AddComponent<UISlider>();
        s.direction = direction;
        s.foreground = fg;
        // Repeats the size of the invisible range, with the long side along the chosen direction;
        // keep the two in step.
        s.fullSize = horizontal ? new Vector2(length, 4f) : new Vector2(4f, length);
        s.thumb = thumb.transform;
        s.startValue = start;
        return s;
    }
}
