using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzVehicle
{
    /// <summary>Saves the last reset pose (not the pose of the moment), the fill level and the time spent in the vehicle.</summary>
    public override void onStore()
    {
        Vector3 position = startPosition, rotation = startRotation;
        if (initialized && resetValuesUpdated)
        {
            if (vehicleControl != null)
            {
                position = vehicleControl!.resetPosition;
                rotation = Quat.ToEuler(vehicleControl.resetRotation);
            }
            else
            {
                position = transform.position;
                rotation = transform.eulerAngles;
            }
        }
        addParameter(VEHICLE_POSITION_STR, position);
        addParameter(VEHICLE_ROTATION_STR, rotation);
        addParameter("fillState", fillState);
        addParameter("timeInVehicle", timeInVehicle);
    }

    /// <summary>Takes the saved pose when it is in range and free, else sends the vehicle to the home base.</summary>
    public override void onRestore()
    {
        InitVehicle();
        var position = GetParameter<Vector3>(VEHICLE_POSITION_STR);
        var euler = GetParameter<Vector3>(VEHICLE_ROTATION_STR);
        if (vehicleControl == null)
        {
            if (usable(position, euler)) placeAt(position, Quat.Euler(euler));
        }
        else if (usable(position, euler) && !vehicleControl!.isResetPositionBlocked(position, Quat.Euler(euler)))
        {
            placeAt(position, Quat.Euler(euler));
        }
        else if (TzVehicleManager.instance != null)
        {
            Log.Info("TzVehicle: saved pose of " + vehicleID + " is out of range or blocked, placing it at the home base");
            TzVehicleManager.instance!.resetToHomebase(vehicleID, true);
        }
        updateVehicleResetValues();
        fillState = MathUtil.Clamp01(finite(GetParameter<float>("fillState")));
        timeInVehicle = MathF.Max(0f, finite(GetParameter<float>("timeInVehicle")));
    }

    // A damaged profile can hold NaN or huge values; neither may reach the body.
    static bool usable(Vector3 position, Vector3 euler) =>
        IsValidVectorBound(position) && float.IsFinite(euler.X) && float.IsFinite(euler.Y) && float.IsFinite(euler.Z);

    static float finite(float value) => float.IsFinite(value) ? value : 0f;
}
