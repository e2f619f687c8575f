namespace Brumhall.Game;

/// <summary>Saves the current profile and ends at once.</summary>
public class TzActionSaveGame : TzMissionAction
{
    public override void initAction() => TzProfileManager.saveProfile();

    public override bool doAction() => true;
}
