using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// Parks a vehicle for the task at a pose with its working parts set, or a locked display copy of it. At the end of
/// the task the copy goes; a placed stationary machine goes back to the home base.
/// </summary>
public class TzActionSetVehicle : TzActionPlaceVehicle
{
    public bool setLockedVehicle;

    public override void initAction()
    {
        isDone = false;
        if (TzVehicleManager.getVehicle(vehicleId) == null)
        {
            TzMissionActionLinks.report(this, $"no vehicle \"{vehicleId}\", nothing is placed");
            isDone = true;
            return;
        }
        startPlacing();
    }

    protected override void placeAt(Vector3 p, Quaternion r)
    {
        if (setLockedVehicle)
        {
            TzVehicleManager.initLockedVehicle(vehicleId);
            var copy = TzVehicleManager.getLockedVehicle(vehicleId);
            if (copy == null) return;
            copy!.transform.SetParent(transform, true);
            copy!.SetVehicle(p, r, false);
            setComponents(copy!.gameObject);
            var batch = copy!.GetComponentInChildren<TzVehicleBatchComponent>(true);
            if (batch != null) batch!.forceReset();
            return;
        }
        if (!TzVehicleManager.isVehicleUnlocked(vehicleId)) return;
        var v = TzVehicleManager.getVehicle(vehicleId);
        if (v == null) return;
        v!.SetVehicle(p, r, false);
        v!.StopVehicle();
        setComponents(v!.gameObject);
    }

    public override void onEndSubMission()
    {
        if (setLockedVehicle)
        {
            TzVehicleManager.removeLockedVehicle(vehicleId);
            return;
        }
        var v = TzVehicleManager.getVehicle(vehicleId);
        if (v == null || !TzVehicleManager.isVehicleUnlocked(vehicleId) || v!.vehicleType != TzVehicleType.Static || TzVehicleManager.instance == null) return;
        TzVehicleManager.instance!.resetToHomebase(vehicleId, true);
        v!.ResetVehicle(false);
    }
}
