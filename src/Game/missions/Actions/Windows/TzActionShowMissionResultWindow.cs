namespace Brumhall.Game;

/// <summary>Shows its mission's results window with the full pay and ends at once, without waiting for it.</summary>
public class TzActionShowMissionResultWindow : TzMissionAction
{
    public override void initAction()
    {
        if (mission == null) { TzMissionActionLinks.report(this, "no mission to show the result of"); return; }
        if (TzMissionActionLinks.windows.tryGet(out var w)) w.showMissionResultsWindow(mission!, true);
        else TzMissionActionLinks.report(this, "no window manager to show the results window");
    }

    public override bool doAction() => true;
}
