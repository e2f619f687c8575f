namespace Brumhall.Game;

/// <summary>Shows a short notice for a while and ends at once, without waiting for it.</summary>
public class TzActionInfoText : TzMissionAction
{
    [TzTextId] public string text = "";
    public float duration = 4f;

    public override void initAction()
    {
        if (TzMissionActionLinks.windows.tryGet(out var w)) w.showMessageWindow(text, duration);
        else TzMissionActionLinks.report(this, "no window manager to show the notice");
    }

    public override bool doAction() => true;
}
