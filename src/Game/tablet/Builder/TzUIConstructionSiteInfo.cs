/*
 * Presents one plot as a card that is either selectable or locked, decided in init by how many
 * buildings the generator offers for its type. The map screen creates the card, sets
 * screenBuilderMap and calls init once; a tap on select then goes back through that screen to the
 * building selection. The map screen also reads getSiteId to place its marker.
 */
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>A plot's card in a district's column: its type, how many buildings suit it, and select (or why not).</summary>
public class TzUIConstructionSiteInfo : Behaviour
{
    public TzBuilderMissionMapScreen? screenBuilderMap;
    public UISprite? spriteConstructionSiteType;
    public TzUILabel? labelSiteType, labelPossibleBuildingTypes;
    public TzUIButton? tzButtonSelectSite;
    public UIButton? buttonShowLockedInfo;
    public TzConstructionSite? constructionSite;

    /// <summary>
    /// Gives 0 without a generator, which locks the card. It asks the same question as the
    /// selection page, so the count matches the list that page builds.
    /// </summary>
    public static int possibleBuildingCount(TzSiteType type) =>
        TzMissionGenerator.instance == null ? 0 : TzMissionGenerator.instance.getAvailableMissions(TzMissionType.Builder, type).Count;

    /// <summary>The type's icon, or null where the template's own stays.</summary>
    public static string? siteTypeSprite(TzSiteType type) => type switch
    {
        TzSiteType.IndustryBig or TzSiteType.IndustryLittle => "TabletIconsBig01_SiteTypeIndustryBig",
        TzSiteType.ResidentialBuilding => "TabletIconsBig01_SiteTypeResidential",
        TzSiteType.BigResidentialBuilding => "TabletIconsBig01_SiteTypeResidentialBig",
        _ => null,
    };

    public void init(TzConstructionSite site)
    {
        constructionSite = site;
        int n = possibleBuildingCount(site.type);
        if (labelSiteType != null) labelSiteType.setText(TzTextManager.GetText(site.type.ToString()));
        if (labelPossibleBuildingTypes != null) labelPossibleBuildingTypes.setText(TzTextManager.GetText("possibleBuildingTypes") + ": " + n);
        var sprite = siteTypeSprite(site.type);
        if (spriteConstructionSiteType != null)
        {
            if (sprite != null) spriteConstructionSiteType.spriteName = sprite;
            // Sizing to the sprite must come before the halving, which multiplies the current
            // scale; in the other order the half size would be overwritten. It also runs when the
            // template's icon is kept.
            spriteConstructionSiteType.MakePixelPerfect();
            spriteConstructionSiteType.transform.localScale *= 0.5f;
        }
        // A locked card gets the explanation button and no click handler on select, so it cannot
        // lead to a selection page with nothing to show.
        if (n <= 0)
        {
            Log.Info("TzUIConstructionSiteInfo: no building suits plot " + site.restorableObjectId + " (" + site.type + ")");
            if (buttonShowLockedInfo != null)
            {
                buttonShowLockedInfo.gameObject.SetActive(true);
                // Added once per card, because the map screen builds new cards for each showing
                // instead of initialising old ones again.
                UIEventListener.Get(buttonShowLockedInfo.gameObject).onClick += onShowLockedInfo;
            }
            if (tzButtonSelectSite != null) tzButtonSelectSite.enableButton(false, true);
            return;
        }
        if (tzButtonSelectSite != null)
        {
            tzButtonSelectSite.init();
            tzButtonSelectSite.addClickHandler(onSelectConstructionSite);
        }
        if (buttonShowLockedInfo != null) buttonShowLockedInfo.gameObject.SetActive(false);
    }

    /// <summary>
    /// Empty until init has run; the map screen puts cards in its list only after that.
    /// </summary>
    public string getSiteId() => constructionSite == null ? "" : constructionSite.restorableObjectId;

    public void onSelectConstructionSite(GameObject go)
    {
        if (screenBuilderMap != null) screenBuilderMap.showBuildingSelection(constructionSite);
    }

    public void onShowLockedInfo(GameObject go) =>
        TzDialogueManager.showPopupWindow("constructionSiteLockedHeader", "constructionSiteLockedText", true, false, false);
}
