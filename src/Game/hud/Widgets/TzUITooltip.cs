using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>Shows the translated text in the toolkit's tooltip while the pointer rests on this object.</summary>
public class TzUITooltip : Behaviour, IUITooltipHandler
{
    [TzTextId] public string text = "Tooltip";

    public void OnTooltip(bool show) => UITooltip.ShowText(show ? TzTextManager.GetText(text) : null);
}
