using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzVehicle
{
    /// <summary>Wakes a sleeping body; with <paramref name="waitForFreeze"/> only a frozen (kinematic) one.</summary>
    public void WakeUp(bool waitForFreeze) => wakeBody(waitForFreeze);

    public void EnableWheelCollider(bool enable)
    {
        if (vehicleControl != null) vehicleControl!.enableWheelCollider(enable);
    }

    public void freezeVehicle(bool freeze, bool forceFreeze)
    {
        if (vehicleControl != null) vehicleControl!.freezeVehicle(freeze, forceFreeze);
    }

    public void updateVehicleResetValues()
    {
        if (vehicleControl != null) vehicleControl!.updateResetValues(true);
    }

    /// <summary>Whether a world box overlaps this vehicle's outline; false without a vehicle control.</summary>
    public bool checkVehicleBounds(Bounds box) => vehicleControl != null && vehicleControl!.checkVehicleBounds(box);
    public bool checkVehicleOutline(TzOutlineBox box) => vehicleControl != null && vehicleControl!.checkVehicleOutline(box);
}
