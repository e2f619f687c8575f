/*
 * Switches the display's special-function button on and off with this component's mode.
 * enableComponent passes on to switchVehicleMode only when the vehicle's current group is this
 * component's, so a part of another mode leaves the button alone.
 */
namespace Brumhall.Game;

/// <summary>Shows the special-function button with its icon while this component's mode is current.</summary>
public class TzShowSpecialVehicleButtonComponent : TzVehicleComponent
{
    public TzSpecialVehicleFunction vehicleFunction = TzSpecialVehicleFunction.None;

    public override void enableComponent(bool enable)
    {
        if (vehicle != null && vehicle.getCurrentComponentGroupName() == functionGroup) switchVehicleMode(enable);
    }

    public override void switchVehicleMode(bool enabled)
    {
        if (enabled) TzVehicleManager.display.use().showSpecialVehicleFunction(true, vehicleFunction);
        else TzVehicleManager.display.use().showSpecialVehicleFunction(false, TzSpecialVehicleFunction.None);
    }
}
