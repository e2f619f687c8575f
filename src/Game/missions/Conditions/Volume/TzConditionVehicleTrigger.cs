using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>Holds once a vehicle or trailer (of the id, or any when the id is empty) has driven into, or out of, its volume.</summary>
public class TzConditionVehicleTrigger : TzVolumeCondition
{
    public string vehicleId = "";
    public TzTriggerDirection triggerDirection = TzTriggerDirection.OnEnter;
    public bool vehicleEnter;

    public override void initCondition()
    {
        placeInSiteFrame();
        checkVehicleId(vehicleId);
        // A restart places a fresh box; the old one must not count a second time.
        destroyBox();
        makeBox(VEHICLE_TRIGGER_LAYER, true);
    }

    public override bool checkCondition() => vehicleEnter;

    public override void endCondition() => destroyBox();

    public override void onEndSubMission() => vehicleEnter = false;

    /// <summary>The id of the vehicle or trailer the collider belongs to, or null for any other body.</summary>
    static string? idOf(Collider other)
    {
        var v = vehicleOf(other);
        if (v != null) return v!.vehicleID;
        var t = trailerOf(other);
        return t != null ? t!.vehicleID : null;
    }

    bool matches(string id) => vehicleId.Length == 0 || id == vehicleId;

    protected override void OnTriggerStay(Collider other)
    {
        if (triggerDirection != TzTriggerDirection.OnEnter || vehicleEnter || bc == null) return;
        var id = idOf(other);
        if (id != null) vehicleEnter = matches(id);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (triggerDirection != TzTriggerDirection.OnExit || bc == null) return;
        var id = idOf(other);
        if (id != null) vehicleEnter = matches(id);
    }
}
