namespace Brumhall.Game;

/// <summary>Closes the tablet and ends once it is closed; a closed tablet ends it in the frame it starts.</summary>
public class TzActionHideTablet : TzMissionAction
{
    bool done;
    bool closing;

    public override void initAction()
    {
        done = closing = false;
        if (!TzMissionActionLinks.controls.tryGet(out var c) || !c.isTabletActive())
        {
            done = true;
            return;
        }
        closing = true;
        c.closeTablet();
    }

    public override bool doAction()
    {
        if (closing && (!TzMissionActionLinks.controls.tryGet(out var c) || !c.isTabletActive())) done = true;
        return done;
    }
}
