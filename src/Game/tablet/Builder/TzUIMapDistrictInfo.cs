/*
 * Shows one district's name and colours its plot markers around a chosen site. init resolves the
 * district and writes the name once; setSiteIndicator recolours the whole marker list on each
 * call, taking each colour from indicatorColor. The colours come from the shared table of
 * construction sites, not from the resolved district, so they do not depend on init.
 */
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>
/// A district's panel: its name and a marker per plot. The plot of the card at the top of the column is yellow,
/// other builder plots light green, the rest white.
/// </summary>
public class TzUIMapDistrictInfo : Behaviour
{
    public string mapDistrictId = "mapDistrict00";
    public UISprite? spriteDistrictBackground;
    public TzUILabel? labelDistrictName;
    public List<TzUIMapDistrictInfoItem> districtSiteIndicators = new();
    public TzMapDistrict? mapDistrict;
    public bool initialized;

    public void init()
    {
        if (initialized) return;
        initialized = true;
        mapDistrict = TzMapManager.getMapDistrict(mapDistrictId);
        if (mapDistrict == null)
        {
            Log.Error("TzUIMapDistrictInfo: unknown district " + mapDistrictId);
            return;
        }
        if (labelDistrictName != null) labelDistrictName.setText(TzTextManager.GetText(mapDistrict.districtName));
    }

    public void updateDistrictStatus()
    {
        if (spriteDistrictBackground != null) spriteDistrictBackground.color = Color.white;
    }

    public void setSiteIndicator(string siteId)
    {
        foreach (var item in districtSiteIndicators)
        {
            // An empty entry or a marker without a sprite is skipped, so the others still get
            // their colour.
            if (item == null || item.spriteSiteIndicator == null) continue;
            // Repainting all markers also takes the yellow off the previously chosen one.
            item.spriteSiteIndicator.color = indicatorColor(item.siteId, siteId);
        }
    }

    static Color indicatorColor(string itemSiteId, string selectedSiteId)
    {
        // Tested before the table lookup, so the chosen plot turns yellow, without a warning, even
        // when the table lacks its id.
        if (itemSiteId == selectedSiteId) return TzGUIManager.getColorYellow();
        if (!TzConstructionSite.constructionSites.TryGetValue(itemSiteId, out var site) || site == null)
        {
            Log.Warning("TzUIMapDistrictInfo: a marker names an unknown site " + itemSiteId);
            return Color.white;
        }
        return site.isBuilderMission ? TzGUIManager.getColorLightGreen() : Color.white;
    }
}
