/*
 * Turns one slider position into a pair of opposed input values. init binds the inputs and
 * subscribes the handlers; onValueChange then writes both directions through TzTouchMapping, while
 * onPress changes the look and, on release, snaps the slider.
 */
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>
/// A toolkit slider driving one or two directional inputs, analog around its rest position or as two digital
/// thresholds; it snaps back by its snap rule when released.
/// </summary>
public class TzUISlider : Behaviour
{
    public UISlider? slider;
    public UISprite? sliderBackground;
    public GameObject? sliderIcons;
    public float defaultValue = 0.5f;
    public TzUISliderSnapType snapType;
    /// <summary>
    /// Read only for SnapToMultipleValues; defaultValue competes as a candidate too.
    /// </summary>
    public float[] multiSnapValues = [];
    public bool analogInputSlider;
    public string inputLeftOrDown = "";
    public string inputRightOrUp = "";
    public TzInputDefinition? inputDefLeftOrDown;
    public TzInputDefinition? inputDefRightOrUp;
    public bool initialized;

    protected override void Awake()
    {
        init();
    }

    /// <summary>The heads-up display's reset of a slider object.</summary>
    public static void resetSliderOn(GameObject? go)
    {
        var s = go == null ? null : go.GetComponent<TzUISlider>();
        if (s != null) s.resetSlider();
    }

    public void init()
    {
        // A missing slider leaves initialized false, so a later call can still bind; after
        // success, repeats are ignored and no handler is subscribed twice.
        if (initialized || slider == null) return;
        slider.value = defaultValue;
        inputDefLeftOrDown = TzTouchMapping.bindDirection(inputLeftOrDown);
        inputDefRightOrUp = TzTouchMapping.bindDirection(inputRightOrUp);
        UIEventListener.Get(slider.gameObject).onPress += onPress;
        // The thumb needs its own subscription only when it is a separate object with a collider;
        // the middle test avoids subscribing twice on the slider's own object.
        if (slider.thumb != null && slider.thumb != slider.transform && slider.thumb.gameObject.GetComponent<UIBoxCollider>() != null)
            UIEventListener.Get(slider.thumb.gameObject).onPress += onPress;
        slider.onValueChange += onValueChange;
        initialized = true;
    }

    protected override void OnEnable() => resetSlider();

    public void resetSlider()
    {
        if (slider != null) slider.value = defaultValue;
    }

    void onValueChange(float v)
    {
        // With defaultValue 0.5 and v 0.75, analog gives right 0.75 and left 0.5; digital gives
        // 0.5 for both, as 0.75 is not above 0.8.
        var (left, right) = analogInputSlider ? TzTouchMapping.analogSlider(v, defaultValue) : TzTouchMapping.digitalSlider(v);
        TzTouchMapping.write(inputDefRightOrUp, right);
        TzTouchMapping.write(inputDefLeftOrDown, left);
    }

    public void onPress(GameObject go, bool pressed)
    {
        if (pressed)
        {
            if (sliderBackground != null) sliderBackground.alpha = 1f;
            if (sliderIcons != null) sliderIcons.SetActive(true);
            return;
        }
        if (sliderIcons != null) sliderIcons.SetActive(false);
        if (sliderBackground != null) sliderBackground.alpha = 0.25f;
        snapSlider();
    }

    public void snapSlider()
    {
        // For SnapToMultipleValues with default 0.5 and values 0 and 1, a release at 0.8 goes to 1
        // (distance 0.2 against 0.3); a tie, as at 0.25, keeps the default.
        if (slider != null) slider.value = TzTouchMapping.snap(snapType, slider.value, defaultValue, multiSnapValues);
    }
}
