using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzVehicleControl
{
    partial void wheelRpm(TzVehicleWheel wheel, ref float rpm)
    {
        if (wheel.wheelCollider != null) rpm = wheel.wheelCollider!.rpm;
    }

    partial void setSteerAngle(TzVehicleWheel wheel, float degrees)
    {
        if (wheel.wheelCollider != null) wheel.wheelCollider!.steerAngle = degrees;
    }

    partial void enableCollider(TzVehicleWheel wheel, bool enable)
    {
        var collider = wheel.wheelCollider != null ? wheel.wheelCollider : wheel.GetComponent<WheelCollider>();
        if (collider != null) collider!.enabled = enable;
    }
}
