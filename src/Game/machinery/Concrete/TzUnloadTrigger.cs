using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// A volume that pays the player for material that one vehicle unloads while standing in it: each fall of the
/// vehicle's fill level between two reports is paid at the reward for a full load.
/// </summary>
public class TzUnloadTrigger : Behaviour
{
    /// <summary>The town's locations (the location manager).</summary>
    public static readonly TzLink<ITzVehicleLocations> locations = new("TzUnloadTrigger", "location manager");

    public string vehicleId = "";
    public bool checkLocation;
    public string locationName = "";
    public float unloadReward;
    float lastFillState;
    /// <summary>The physics step whose report was taken; every further collider of the vehicle in that step is the same report.</summary>
    float reportedStep = float.NaN;

    bool unknownReported;

    protected override void OnTriggerStay(Collider other) => report(other, Time.fixedTime);

    /// <summary>One collider's stay report in the physics step <paramref name="step"/>.</summary>
    public void report(Collider other, float step)
    {
        if (checkLocation && !(locations.tryGet(out var l) && l.containsVehcile(vehicleId, locationName)))
        {
            lastFillState = 0;
            return;
        }
        if (!unknownReported && TzVehicleManager.getVehicle(vehicleId) == null)
        {
            // Nothing can ever be paid here: say so once, not every step.
            unknownReported = true;
            Log.Warning("TzUnloadTrigger: \"" + name + "\" pays for the unknown vehicle \"" + vehicleId + "\"");
        }
        var body = other == null ? null : other.attachedRigidbody;
        var v = body == null ? null : body.GetComponent<TzVehicle>();
        if (v == null || v.vehicleID != vehicleId) return;
        // A vehicle of several colliders reports once per collider; only the first report of a step counts.
        if (step == reportedStep) return;
        reportedStep = step;
        if (lastFillState == 0)
        {
            lastFillState = v.fillState;
            return;
        }
        if (v.fillState > 0 && lastFillState > v.fillState)
        {
            int pay = (int)((lastFillState - v.fillState) * unloadReward);
            if (pay != 0) TzPlayerManager.addPlayerMoney(pay, false, "", false);
            lastFillState = v.fillState;
            return;
        }
        lastFillState = 0;
    }
}
