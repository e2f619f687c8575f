using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>One button of the quick vehicle selection: the vehicle's small picture; the vehicle the player is in is greyed and cannot be chosen.</summary>
public class TzUIVehicleQuickVisualization : Behaviour
{
    public static readonly Color CURRENT_TINT = new(0.5f, 0.5f, 0.5f, 1f);

    public UIButton? switchVehicleButton;
    public UITexture? vehicleSprite;
    public TzVehicle? vehicle;
    public bool initialized;

    public void init(TzVehicle vehicle)
    {
        if (initialized) return;
        this.vehicle = vehicle;
        if (vehicleSprite != null)
        {
            // Without a picture (logged where it is looked up) the button stays, empty.
            vehicleSprite!.mainTexture = vehicle.getVehicleRenderingSmall();
            vehicleSprite.MakePixelPerfect();
            vehicleSprite.transform.localScale *= 0.5f;
        }
        if (switchVehicleButton != null) switchVehicleButton!.onClick = selectVehicle;
        initialized = true;
        markCurrent();
    }

    protected override void OnEnable()
    {
        if (initialized) markCurrent();
    }

    /// <summary>The vehicle the player is in is greyed and cannot be chosen; every other one is clear and can.</summary>
    void markCurrent()
    {
        bool current = vehicle != null && TzVehicleManager.getCurrentVehicle() == vehicle;
        if (switchVehicleButton != null) switchVehicleButton!.isEnabled = !current;
        if (vehicleSprite != null) vehicleSprite!.color = current ? CURRENT_TINT : Color.white;
    }

    /// <summary>Closes the bar, then asks for the switch (the vehicle manager may refuse it).</summary>
    public void selectVehicle(GameObject go)
    {
        TzGUIManager.showVehicleQuickSelection();
        if (vehicle == null || TzVehicleManager.instance == null) return;
        TzVehicleManager.instance.initVehicleSwitch(vehicle!.vehicleID);
    }
}
