using Brumhall.Game;

namespace Brumhall.Content.TabletPages;

/// <summary>Buttons that open another tablet page by its kind.</summary>
public static class PageLinks
{
    public static void OpenOnClick(TzUIButton button, TzScreenType page)
    {
        button.addClickHandler(_ => TzGUIManager.openScreen(page));
    }
}
