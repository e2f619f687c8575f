/*
 * Passes rpm, steering angle and enabling between the vehicle and its wheel colliders; a wheel
 * without one is skipped.
 */
using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzVehicleControl
{
    void wheelRpm(TzVehicleWheel wheel, ref float rpm)
    {
        if (wheel.wheelCollider != null) rpm = wheel.wheelCollider!.rpm;
    }

    void setSteerAngle(TzVehicleWheel wheel, float degrees)
    {
        if (wheel.wheelCollider != null) wheel.wheelCollider!.steerAngle = degrees;
    }

    void enableCollider(TzVehicleWheel wheel, bool enable)
    {
        // An unassigned wheelCollider falls back to the component on the wheel's own object.
        var collider = wheel.wheelCollider != null ? wheel.wheelCollider : wheel.GetComponent<WheelCollider>();
        if (collider != null) collider!.enabled = enable;
    }
}
