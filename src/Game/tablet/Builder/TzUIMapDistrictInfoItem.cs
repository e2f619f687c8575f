using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>A plot's marker on a district's panel.</summary>
public class TzUIMapDistrictInfoItem
{
    public string siteId = "";
    public UISprite? spriteSiteIndicator;
}
