/*
 * initAction makes an unlocked vehicle current through the manager, then places whichever vehicle
 * is now current, at a pose either relative to the mission site or absolute.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>Makes a vehicle the player's current one, optionally placed; a vehicle the player lacks is not switched to.</summary>
public class TzActionSwitchToVehicle : TzMissionAction
{
    public string vehicleId = "";
    /// <summary>
    /// Unless setToLocalStage is set, a length under 0.00001 counts as not given: the vehicle is
    /// not moved and rotation is ignored too.
    /// </summary>
    public Vector3 position;
    public Vector3 rotation;
    public bool setToLocalStage;

    public override void initAction()
    {
        if (TzVehicleManager.getVehicle(vehicleId) == null) { TzMissionActionLinks.report(this, $"no vehicle \"{vehicleId}\""); return; }
        if (!TzVehicleManager.isVehicleUnlocked(vehicleId) || TzVehicleManager.instance == null) return;
        TzVehicleManager.instance!.setVehicle(vehicleId, false);
        var v = TzVehicleManager.getCurrentVehicle();
        if (v == null) return;
        // Site (100, 0, 50) and position (2, 0, 3) give (102, 0, 53); without a mission the site
        // counts as zero.
        if (setToLocalStage)
        {
            var site = mission != null ? mission!.getSitePosition() : Vector3.Zero;
            var turn = mission != null ? mission!.getSiteRotation() : Vector3.Zero;
            v!.SetVehicle(site + position, Quat.Euler(rotation + turn), false);
        }
        else if (position.LengthSquared() >= 1e-10f) v!.SetVehicle(position, Quat.Euler(rotation), false);
    }

    public override bool doAction() => true;
}
