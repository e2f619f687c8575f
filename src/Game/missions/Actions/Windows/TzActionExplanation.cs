using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// The advisor explains something in his window with a close button; the action ends when it is closed
/// ("popUpClosed"). Without a title and a text there is nothing to explain: it is reported and ends at once.
/// </summary>
public class TzActionExplanation : TzWindowAction
{
    [TzTextId] public string title = "";
    [TzTextId] public string text = "";
    public Vector3 arrowPosition;

    protected override string closeEvent => "popUpClosed";

    protected override string windowName => "explanation";

    protected override string? nothingToShow() =>
        string.IsNullOrEmpty(title) && string.IsNullOrEmpty(text) ? "the explanation has neither title nor text, nothing is shown" : null;

    protected override void show(ITzMissionWindows windows) => windows.showExplanationWindow(title, text, true, 0.8f, false, true, 0, 0);
}
