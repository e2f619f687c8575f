/*
 * Moves a slider to its snap position on release: Awake subscribes to presses on the slider and
 * its thumb, and onPress writes back what TzTouchMapping.snap returns.
 */
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>Release snapping for any toolkit slider, without inputs.</summary>
public class TzUISliderSnap : Behaviour
{
    public UISlider? slider;
    public TzUISliderSnapType snapType;
    public float mainSnapValue = 0.5f;
    public float[] snapValues = [];

    protected override void Awake()
    {
        // Subscription happens only here, so the slider must be assigned before Awake runs.
        if (slider == null) return;
        UIEventListener.Get(slider.gameObject).onPress += onPress;
        if (slider.thumb != null && slider.thumb != slider.transform && slider.thumb.gameObject.GetComponent<UIBoxCollider>() != null)
            UIEventListener.Get(slider.thumb.gameObject).onPress += onPress;
    }

    void onPress(GameObject go, bool pressed)
    {
        if (pressed || slider == null) return;
        slider.value = TzTouchMapping.snap(snapType, slider.value, mainSnapValue, snapValues);
    }
}
