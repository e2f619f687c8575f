using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// The advisor's dialogue: one page per text given, A to F, empty ones left out; ends on the next "dialogueEnded".
/// A dialogue without any page would never close, so it is reported and ends at once.
/// </summary>
public class TzActionDialogue : TzWindowAction
{
    [TzTextId] public string title = "";
    [TzTextId] public string textA = "", textB = "", textC = "", textD = "", textE = "", textF = "";
    public bool hideHud = true;

    public List<string> pages() =>
        new[] { textA, textB, textC, textD, textE, textF }.Where(t => !string.IsNullOrEmpty(t)).ToList();

    protected override string closeEvent => "dialogueEnded";

    protected override string windowName => "dialogue";

    protected override string? nothingToShow() => pages().Count == 0 ? "the dialogue has no page, nothing is shown" : null;

    protected override void show(ITzMissionWindows windows) => windows.showDialogue(title, pages(), hideHud);
}
