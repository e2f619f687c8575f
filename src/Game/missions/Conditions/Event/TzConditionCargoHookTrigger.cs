namespace Brumhall.Game;

/// <summary>Holds while the last hook event (taking or releasing a load, as set) named a load of the cargo id.</summary>
public class TzConditionCargoHookTrigger : TzListeningCondition
{
    public string cargoId = "";
    public TzHookConnection hookConnection = TzHookConnection.OnConnect;
    public bool triggerd;

    public override void initCondition()
    {
        if (!TzConditionCargo.isKnownCargo(cargoId)) logProblem($"no load or cargo template \"{cargoId}\"");
        listen(hookConnection == TzHookConnection.OnConnect ? "connectToHook" : "disconnectFromHook", onHookEvent);
    }

    public void onHookEvent(TzEventParameter p)
    {
        var cargo = TzConditionCargo.cargoIn(p, "target");
        if (cargo != null) triggerd = cargo!.cargoId == cargoId;
    }

    public override bool checkCondition() => triggerd;
}
