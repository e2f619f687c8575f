namespace Brumhall.Game;

/// <summary>Pays the amount (a negative one charges) and ends at once.</summary>
public class TzActionSetMoney : TzMissionAction
{
    public int amount;
    public bool showInfo = true;
    public string info = "";

    public override void initAction() => TzPlayerManager.addPlayerMoney(amount, showInfo, info, false);

    public override bool doAction() => true;
}
