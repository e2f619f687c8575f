using System.Globalization;
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>The current vehicle's speed in km/h, its mode icon, the fill gauge and the mode and special-function buttons.</summary>
public class TzUIVehicleInfoBox : Behaviour
{
    /// <summary>Gauges keep a visible stub when empty: the bar runs from this value to 1.</summary>
    public const float GAUGE_STUB = 0.11f;
    public static readonly Color SPECIAL_FUNCTION_ACTIVE = new(1f, 0.804f, 0.561f, 1f);

    public UISlider? sliderFillState;
    public UIButton? buttonVehicleMode;
    public UIButton? buttonSpecialVehicleFunction;
    public UISprite? spriteSpecialVehicleFunction;
    public UISprite? spriteVehicleModeIcon;
    public UILabel? labelVehicleSpeed;
    public UILabel? labelVehicleSpeedUnit;
    public float speedCheckTime;
    public float speedCheckInterval = 0.25f;
    public bool initialized;

    /// <summary>The texts of the speeds a machine reaches, made once: the label changes several times a second while driving.</summary>
    [TzFixedStatic("the numbers' texts, never changed")]
    static readonly string[] SpeedTexts = Enumerable.Range(0, 400).Select(v => v.ToString(CultureInfo.InvariantCulture)).ToArray();

    public static float gaugeValue(float v) => GAUGE_STUB + (1f - GAUGE_STUB) * (float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f));

    public static string specialFunctionSprite(TzSpecialVehicleFunction f) => f switch
    {
        TzSpecialVehicleFunction.Trailer => "HudActionIcons02_Trailer",
        TzSpecialVehicleFunction.Hook => "HudActionIcons02_Hook",
        TzSpecialVehicleFunction.Pump => "HudActionIcons02_Pump",
        TzSpecialVehicleFunction.Roller => "HudActionIcons02_Vibrate",
        TzSpecialVehicleFunction.Tailboard => "HudActionIcons02_RotateBoth",
        _ => "",
    };

    /// <summary>Icons are drawn at twice their size: pixel-perfect, then halved.</summary>
    public static void makeIconSize(UISprite? sprite)
    {
        if (sprite == null) return;
        sprite!.MakePixelPerfect();
        sprite.transform.localScale *= 0.5f;
    }

    public void init()
    {
        if (labelVehicleSpeedUnit != null) labelVehicleSpeedUnit!.text = "km/h";
        initialized = true;
    }

    protected override void Update()
    {
        // The next check advances from the last one, so after a gap the label refreshes every frame until it has caught up.
        if (Time.time <= speedCheckTime) return;
        setVehicleSpeed(TzVehicleManager.getVehicleDisplaySpeed());
        speedCheckTime += speedCheckInterval;
    }

    public void setVehicleSpeed(float speed)
    {
        if (labelVehicleSpeed == null) return;
        int shown = float.IsNaN(speed) ? 0 : (int)Math.Clamp(MathF.Truncate(speed), int.MinValue, int.MaxValue);
        labelVehicleSpeed!.text = shown >= 0 && shown < SpeedTexts.Length ? SpeedTexts[shown] : shown.ToString(CultureInfo.InvariantCulture);
    }

    public void setVehicleModeIcon(string spriteName)
    {
        if (!initialized) init();
        if (spriteVehicleModeIcon == null) return;
        spriteVehicleModeIcon!.spriteName = spriteName;
        makeIconSize(spriteVehicleModeIcon);
    }

    public void showFillState(bool show)
    {
        if (sliderFillState != null) sliderFillState!.gameObject.SetActive(show);
    }

    public void setFillState(float value)
    {
        if (sliderFillState != null) sliderFillState!.value = gaugeValue(value);
    }

    /// <summary>Switches the mode button only when its state changes.</summary>
    public void enableVehicleModeButton(bool enable)
    {
        if (buttonVehicleMode == null || buttonVehicleMode!.isEnabled == enable) return;
        buttonVehicleMode.isEnabled = enable;
    }

    /// <summary>
    /// The button takes the collider state and the icon of the function. It is on screen only while it offers
    /// something: a function that is out of reach (disabled) or no function at all (None, no icon) hides the whole
    /// button rather than leaving a grey face that does nothing.
    /// </summary>
    public void enableSpecialVehicleFunctionButton(bool enable, TzSpecialVehicleFunction specialFunction)
    {
        bool show = specialFunction != TzSpecialVehicleFunction.None;
        if (buttonSpecialVehicleFunction != null)
        {
            buttonSpecialVehicleFunction!.isEnabled = enable;
            buttonSpecialVehicleFunction.gameObject.SetActive(enable && show);
        }
        if (spriteSpecialVehicleFunction == null) return;
        spriteSpecialVehicleFunction!.gameObject.SetActive(show);
        if (!show) return;
        spriteSpecialVehicleFunction.spriteName = specialFunctionSprite(specialFunction);
        makeIconSize(spriteSpecialVehicleFunction);
    }

    public void setSpecialVehicleFunctionActive(bool active)
    {
        if (buttonSpecialVehicleFunction == null) return;
        buttonSpecialVehicleFunction!.defaultColor = active ? SPECIAL_FUNCTION_ACTIVE : Color.white;
        buttonSpecialVehicleFunction.UpdateColor(true, true);
    }
}
