namespace Brumhall.Game;

/// <summary>Holds once a popup or explanation window has been closed after the start.</summary>
public class TzConditionOnClosePopUp : TzListeningCondition
{
    public bool popUpClosed;

    public override void initCondition() => listen("popUpClosed", onPopUpClosed, oneShot: true);

    public void onPopUpClosed(TzEventParameter _) => popUpClosed = true;

    public override bool checkCondition() => popUpClosed;
}
