namespace Brumhall.Game;

/// <summary>Holds once the player switches into the vehicle of the id; a later switch into another vehicle clears it again.</summary>
public class TzConditionVehicleEnter : TzListeningCondition
{
    public string vehicleId = "";
    public bool triggered;

    public override void initCondition()
    {
        if (TzVehicleManager.getVehicle(vehicleId) == null) logProblem($"no vehicle \"{vehicleId}\"");
        listen("vehicleEnter", onVehicleEnter);
    }

    public void onVehicleEnter(TzEventParameter p) => triggered = p.getValue<string>("vehicleId") == vehicleId;

    public override bool checkCondition() => triggered;

    public override void onEndSubMission()
    {
        base.onEndSubMission();
        triggered = false;
    }
}
