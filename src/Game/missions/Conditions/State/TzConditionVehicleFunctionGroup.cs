namespace Brumhall.Game;

/// <summary>Holds while the player's current vehicle is in the named mode ("drive", a working mode).</summary>
public class TzConditionVehicleFunctionGroup : TzMissionCondition
{
    public string functionGroup = "";

    public override void initCondition()
    {
        if (string.IsNullOrEmpty(functionGroup)) logProblem("no mode named");
    }

    public override bool checkCondition()
    {
        var v = TzVehicleManager.getCurrentVehicle();
        return v != null && v!.getCurrentComponentGroupName() == functionGroup;
    }
}
