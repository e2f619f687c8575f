using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzVehicleControl
{
    /// <summary>The present pose becomes the reset pose; the backup trails it by at least 20 m of travel.</summary>
    public void updateResetValues(bool initialUpdate)
    {
        if (vehicle != null) vehicle!.resetValuesUpdated = true;
        resetPosition = transform.position;
        resetRotation = transform.rotation;
        if (initialUpdate)
        {
            tmpResetPosition = backupResetPosition = resetPosition;
            tmpResetRotation = backupResetRotation = resetRotation;
        }
        else if (Vector3.Distance(resetPosition, tmpResetPosition) > 20f)
        {
            backupResetPosition = tmpResetPosition;
            backupResetRotation = tmpResetRotation;
            tmpResetPosition = resetPosition;
            tmpResetRotation = resetRotation;
        }
        trailerResetValues();
    }

    // A coupled trailer's reset pose follows the truck's, so a reset or a reload finds the pair together.
    void trailerResetValues()
    {
        if (vehicle != null && vehicle!.trailer != null) vehicle.trailer!.updateTrailerResetValues();
    }

    /// <summary>The player's reset: the reset pose, else the backup pose, else the home base.</summary>
    public override void ResetComponent()
    {
        if (!MathUtil.ApproxEqual(resetPosition, Vector3.Zero) && !isResetPositionBlocked(resetPosition, resetRotation))
        {
            { if (vehicle != null) vehicle!.SetVehicle(resetPosition, resetRotation, true); }
        }
        else if (MathUtil.ApproxEqual(backupResetPosition, Vector3.Zero) || isResetPositionBlocked(backupResetPosition, backupResetRotation))
        {
            if (vehicle != null && TzVehicleManager.instance != null) TzVehicleManager.instance!.resetToHomebase(vehicle!.vehicleID, false);
        }
        else
        {
            { if (vehicle != null) vehicle!.SetVehicle(backupResetPosition, backupResetRotation, true); }
        }
        lastVehiclePosition = Vector3.Zero;
    }

    public override void enableComponent(bool enable)
    {
        if (enable)
        {
            freezeVehicle(false, false);
            applyCentreOfMass();
            stopVehicle();
            if (!wheelColliderEnabled) enableWheelCollider(true);
            return;
        }
        applyCentreOfMass();
        stopVehicle();
    }

    public override void switchVehicleMode(bool enabled) => stopVehicle();

    public override void setVehicle(Vector3 position, Quaternion rotation, bool reset)
    {
        zeroVelocities();
        updateResetValues(false);
        stopVehicle();
    }

    /// <summary>Makes the body kinematic (parked, once asleep unless forced) or dynamic again.</summary>
    public void freezeVehicle(bool freeze, bool forceFreeze) => freezeBody(freeze, forceFreeze);

    public void enableWheelCollider(bool enable)
    {
        foreach (var w in allWheels()) if (w != null) enableCollider(w!, enable);
        wheelColliderEnabled = enable;
    }

    /// <summary>Whether another owned vehicle or trailer stands where this vehicle would stand at the given pose.</summary>
    public bool isResetPositionBlocked(Vector3 checkPosition, Quaternion checkRotation)
    {
        bool blocked = false;
        testPoseBlocked(checkPosition, checkRotation, ref blocked);
        return blocked;
    }

    /// <summary>Whether this vehicle's outline box overlaps the given world box; false without one.</summary>
    public bool checkVehicleBounds(Bounds bounds)
    {
        bool overlaps = false;
        outlineOverlaps(bounds, ref overlaps);
        return overlaps;
    }
}
