using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Content.HudLayout;

/// <summary>The small caption of a control, by text id.</summary>
public static class HudCaption
{
    public static UILabel Add(Transform parent, string name, string textId, float x, float y)
    {
        var l = HudWidgets.Label(parent, name, textId, 17f, x, y, 4, HudColors.text, UIPivot.Center, bold: true);
        return l;
    }
}
