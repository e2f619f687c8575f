using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game;

namespace Brumhall.Content.HudLayout;

/// <summary>The small caption of a control, in the current language.</summary>
public static class HudCaption
{
    public static UILabel Add(Transform parent, string name, string textId, float x, float y)
    {
        var l = HudWidgets.Label(parent, name, "", 17f, x, y, 4, HudColors.text, UIPivot.Center, bold: true);
        l.gameObject.AddComponent<TzUILabel>().textId = textId;
        return l;
    }
}
