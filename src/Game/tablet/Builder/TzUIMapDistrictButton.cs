/*
 * Ties one district id to a button on the builder's map page. init resolves the district and hooks
 * up the tap, updateDistrict repaints icon and background from the district's current lock state,
 * and a tap passes the district to the page given to init. init has to run first, because the
 * other two methods read what it stores.
 */
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>A district's button on the town map: a magnifier on light green when unlocked, a coin on white when not.</summary>
public class TzUIMapDistrictButton : Behaviour
{
    public string mapDistrictId = "mapDistrict00";
    public UISprite? spriteDistrictBackground;
    public TzUIButton? tzButtonSelectDistrict;
    public TzBuilderMissionMapScreen? builderMissionMap;
    public TzMapDistrict? mapDistrict;
    public bool initialized;

    public void init(TzBuilderMissionMapScreen page)
    {
        // A repeated call would add the click handler again. The flag is set before the lookup, so
        // an unknown id is not retried either.
        if (initialized) return;
        initialized = true;
        builderMissionMap = page;
        mapDistrict = TzMapManager.getMapDistrict(mapDistrictId);
        if (mapDistrict == null) Log.Error("TzUIMapDistrictButton: unknown district " + mapDistrictId);
        if (tzButtonSelectDistrict != null) tzButtonSelectDistrict.addClickHandler(onSelectDistrict);
    }

    public void updateDistrict()
    {
        // An unresolved district counts as locked and gets the coin on white.
        bool unlocked = mapDistrict != null && mapDistrict.isUnlocked;
        if (tzButtonSelectDistrict != null)
            tzButtonSelectDistrict.setIconSprite(unlocked ? "HudIconsSmall02_ZoomIn" : "HudIconsSmall02_Money", 0.5f);
        if (spriteDistrictBackground != null) spriteDistrictBackground.color = unlocked ? TzGUIManager.getColorLightGreen() : Color.white;
    }

    public void onSelectDistrict(GameObject go)
    {
        if (TzBuilderMissionMapScreen.missionRunning())
        {
            TzBuilderMissionMapScreen.showCompleteCurrentMissionFirst();
            return;
        }
        if (mapDistrict == null)
        {
            Log.Error("TzUIMapDistrictButton: unknown district " + mapDistrictId);
            return;
        }
        if (builderMissionMap != null) builderMissionMap.showMapDistrictInfo(mapDistrict);
    }
}
