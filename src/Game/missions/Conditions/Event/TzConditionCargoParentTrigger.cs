namespace Brumhall.Game;

/// <summary>Counts the loads of the cargo id set onto (or taken off) a bed, of the vehicle of the id or any; holds at the count.</summary>
public class TzConditionCargoParentTrigger : TzListeningCondition
{
    public string cargoId = "";
    public string vehicleId = "";
    public int count = 1;
    public TzParentConnection parentConnection = TzParentConnection.OnConnect;
    public bool triggerd;
    public int triggeredObjects;

    public override void initCondition()
    {
        triggeredObjects = 0;
        if (!TzConditionCargo.isKnownCargo(cargoId)) logProblem($"no load or cargo template \"{cargoId}\"");
        if (vehicleId.Length > 0 && TzVehicleManager.getVehicle(vehicleId) == null) logProblem($"no vehicle \"{vehicleId}\"");
        listen(parentConnection == TzParentConnection.OnConnect ? "parentConnect" : "parentDisonnect", onParentEvent);
    }

    public void onParentEvent(TzEventParameter p)
    {
        var cargo = TzConditionCargo.cargoIn(p, "target");
        if (cargo == null || cargo!.cargoId != cargoId) return;
        if (vehicleId.Length > 0)
        {
            var vehicle = p.getValue<TzVehicle>("vehicleComponent");
            if (vehicle == null || vehicle.vehicleID != vehicleId) return;
        }
        triggeredObjects++;
        triggerd = triggeredObjects >= count;
    }

    public override bool checkCondition() => triggerd;
}
