using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game;

namespace Brumhall.Content.HudLayout;

/// <summary>
/// The small caption of a control, by text id. The text is looked up when the caption first shows: the panels
/// are built before the language table is read, and show only once play has begun.
/// </summary>
public sealed class HudCaption : Behaviour
{
    public string textId = "";
    public UILabel? label;

    protected override void Start()
    {
        if (label != null) label!.text = TzTextManager.GetText(textId, false);
    }

    public static UILabel Add(Transform parent, string name, string textId, float x, float y)
    {
        var l = HudWidgets.Label(parent, name, "", 17f, x, y, 4, HudColors.text, UIPivot.Center, bold: true);
        var c = l.gameObject.AddComponent<HudCaption>();
        c.textId = textId;
        c.label = l;
        return l;
    }
}
