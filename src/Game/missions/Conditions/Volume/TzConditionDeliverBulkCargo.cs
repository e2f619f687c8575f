using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// Measures how much bulk material the vehicle of the id unloads while it stands in the volume; holds once the amount
/// due (in loads of that vehicle) is delivered. Loading inside the volume raises the amount due again.
/// </summary>
public class TzConditionDeliverBulkCargo : TzVolumeCondition
{
    public string vehicleId = "";
    public float amount = 1f;
    public float startAmount = 1f;
    [NonSerialized] public TzVehicle? vehicle;
    public float lastFillState;

    public override void initCondition()
    {
        placeAtSitePoint();
        if (string.IsNullOrEmpty(vehicleId) || TzVehicleManager.getVehicle(vehicleId) == null) logProblem($"no vehicle \"{vehicleId}\"");
        makeBox(VEHICLE_TRIGGER_LAYER, false);
        startAmount = amount;
        showProgressBar(true);
    }

    public override bool checkCondition()
    {
        if (vehicle != null)
        {
            float now = vehicle!.GetFillState();
            amount -= lastFillState - now;
            lastFillState = now;
            setMissionProgress(fraction(startAmount - amount, startAmount));
        }
        return amount <= 0f;
    }

    public override void endCondition() => destroyBox();

    public override void onEndSubMission() => showProgressBar(false);

    protected override void OnTriggerEnter(Collider other)
    {
        var v = vehicleOf(other);
        if (v == null || v!.vehicleID != vehicleId) return;
        // A vehicle with several colliders is taken once: a second collider must not reset the reading.
        if (vehicle == v) return;
        vehicle = v;
        lastFillState = v!.GetFillState();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (vehicle == null) return;
        var v = vehicleOf(other);
        if (v == vehicle) vehicle = null;
    }

    public override void onStore() => storeCounted("amount", amount);

    public override void onRestore() => restoreCounted("amount", ref amount);
}
