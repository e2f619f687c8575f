using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>Shows a pop-up and ends on the next "popUpClosed", whichever window fired it.</summary>
public class TzActionPopUpWindow : TzWindowAction
{
    [TzTextId] public string header = "";
    [TzTextId] public string text = "";

    protected override string closeEvent => "popUpClosed";

    protected override string windowName => "pop-up";

    protected override void show(ITzMissionWindows windows) => windows.showPopupWindow(header, text);
}
