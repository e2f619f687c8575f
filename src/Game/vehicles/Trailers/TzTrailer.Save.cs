using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzTrailer
{
    /// <summary>Saves the reset pose once there is one, else the template's start pose.</summary>
    public override void onStore()
    {
        Vector3 position = startPosition, rotation = startRotation;
        if (initialized && resetValuesUpdated && trailerControl != null)
        {
            position = trailerControl!.resetPosition;
            rotation = Quat.ToEuler(trailerControl.resetRotation);
        }
        addParameter(TRAILER_POSITION_STR, position);
        addParameter(TRAILER_ROTATION_STR, rotation);
    }

    /// <summary>
    /// Stands the trailer at its saved pose, uncoupled. A pose out of range or not a number (a damaged profile)
    /// sends it to the home base instead of into the physics; the control's reset then moves a blocked one there too.
    /// </summary>
    public override void onRestore()
    {
        initTrailer();
        var position = GetParameter<Vector3>(TRAILER_POSITION_STR);
        var euler = GetParameter<Vector3>(TRAILER_ROTATION_STR);
        bool usable = TzVehicle.IsValidVectorBound(position) && float.IsFinite(euler.X) && float.IsFinite(euler.Y) && float.IsFinite(euler.Z);
        if (usable) placeAt(position, Quat.Euler(euler));
        else
        {
            Log.Info("TzTrailer: saved pose of " + vehicleID + " is out of range, placing it at the home base");
            if (TzVehicleManager.instance != null) TzVehicleManager.instance!.resetToHomebase(vehicleID, true);
        }
        updateTrailerResetValues();
        resetTrailer(false);
    }
}
