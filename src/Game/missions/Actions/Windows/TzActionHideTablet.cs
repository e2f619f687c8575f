namespace Brumhall.Game;

/// <summary>
/// Closes the tablet and ends once it is closed; a closed tablet ends it in the frame it starts. It ends on the
/// tablet being closed, not on a callback, so one restored while waiting ends too.
/// </summary>
public class TzActionHideTablet : TzMissionAction
{
    public override void initAction()
    {
        if (TzMissionActionLinks.controls.tryGet(out var c) && c.isTabletActive()) c.closeTablet();
    }

    public override bool doAction() => !TzMissionActionLinks.controls.tryGet(out var c) || !c.isTabletActive();
}
