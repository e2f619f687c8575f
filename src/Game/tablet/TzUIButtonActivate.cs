using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>A button that opens a tablet page by type; the home page unless the scene names another.</summary>
public class TzUIButtonActivate : Behaviour, IUIClickHandler
{
    public TzScreenType screenToOpen = TzScreenType.Home;

    public void OnClick() => TzUITabletController.openScreen(screenToOpen);
}
