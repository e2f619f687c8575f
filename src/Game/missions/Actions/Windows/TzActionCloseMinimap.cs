namespace Brumhall.Game;

/// <summary>Closes the minimap when it is open (which fires "minimapClosed") and ends at once.</summary>
public class TzActionCloseMinimap : TzMissionAction
{
    public override void initAction()
    {
        if (TzMissionActionLinks.controls.tryGet(out var c)) c.closeMinimap();
    }

    public override bool doAction() => true;
}
