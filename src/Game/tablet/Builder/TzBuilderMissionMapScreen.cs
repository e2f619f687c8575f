/*
 * Indexes the district buttons and info panels once in initScreen, then switches between two
 * states: the plain map and one open district. A district handed to showMapDistrictInfo becomes
 * currentDistrict, and updateMapDistrictInfo reads that field to choose the info panel and show
 * either the unlock group or the site cards. unlockMapDistrict calls updateMapDistrictInfo again
 * after payment, which turns the same panel from the offer into the cards. The card list, the card
 * positions and the scroll position have to agree, because setSiteIndicator works out a list index
 * from the scroll position alone.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>
/// The entrance to the builder game: a draggable town map with one button per district. A district opens its
/// panel in the middle of the visible map; a locked one offers to be unlocked for money, an unlocked one lists its
/// plots as cards in a scrolling column, and a marker on the panel follows the card at the top of the column.
/// </summary>
public partial class TzBuilderMissionMapScreen : TzScreen
{
    public UIDraggablePanel? dragPanelMap;
    public UIButton? buttonTopBarBack;
    public GameObject? groupDistrictButtons, groupDistrictInfo, groupConstructionSitesFrame, groupUnlockMapDistrict;
    public List<TzUIMapDistrictButton> mapDistrictButtons = new();
    /// <summary>
    /// Keyed by the panel's mapDistrictId and looked up against the district's restorableObjectId,
    /// so the two must match exactly, including case.
    /// </summary>
    public Dictionary<string, TzUIMapDistrictInfo> mapDistrictInfos = new(StringComparer.Ordinal);
    public UIBoxCollider? mapFrameCollider;
    public UIDraggablePanel? dragPanelConstructionSites;
    public UIPanel? subPanelConstructionSites;
    public UIGrid? gridAnchorConstructionSites;
    public SpringPanel? springPanelConstructionSites;
    public TzUIConstructionSiteInfo? constructionSiteInfoPrefab;
    /// <summary>
    /// In column order from the top: entry i sits i card heights down, which lets a scroll position
    /// serve as an index.
    /// </summary>
    public List<TzUIConstructionSiteInfo> constructionSiteInfoList = new();
    public TzUILabel? labelConstructionSiteCountText, labelDistrictCostText, labelPlayerBalanceText;
    public TzUIButton? tzButtonUnlockDistrict;
    /// <summary>
    /// Null on the plain map; the unlock handlers and updateMapDistrictInfo return at once when it
    /// is.
    /// </summary>
    public TzMapDistrict? currentDistrict;
    public TzUIMapDistrictInfo? currentDistrictInfo;

    public override void initScreen()
    {
        if (tzButtonUnlockDistrict != null) tzButtonUnlockDistrict.addClickHandler(onUnlockDistrict);
        if (buttonTopBarBack != null) UIEventListener.Get(buttonTopBarBack.gameObject).onClick += onBackButtonClicked;
        mapDistrictButtons = new List<TzUIMapDistrictButton>();
        foreach (var b in GetComponentsInChildren<TzUIMapDistrictButton>(true))
        {
            if (mapDistrictButtons.Contains(b)) continue;
            b.init(this);
            mapDistrictButtons.Add(b);
        }
        mapDistrictInfos = new Dictionary<string, TzUIMapDistrictInfo>(StringComparer.Ordinal);
        foreach (var info in GetComponentsInChildren<TzUIMapDistrictInfo>(true))
        {
            // The first panel with an id wins; a second one is neither initialised nor switched on
            // or off later, so ids should be unique.
            if (mapDistrictInfos.ContainsKey(info.mapDistrictId)) continue;
            info.init();
            mapDistrictInfos.Add(info.mapDistrictId, info);
        }
        // Moves the marker while the column is scrolled. The handler is added and not removed, so
        // initScreen should run once per screen.
        if (dragPanelConstructionSites != null) dragPanelConstructionSites.onPositionUpdated += _ => setSiteIndicator();
    }

    public override void enableScreen() => updateScreen();
    public override void disableScreen() { }
    public override void onTabletClose() { }

    /// <summary>Every showing starts at the plain map.</summary>
    public override void updateScreen()
    {
        // A confirm window accepted after this point finds no district and unlocks nothing.
        currentDistrict = null;
        if (mapFrameCollider != null) mapFrameCollider.enabled = true;
        setShown(groupConstructionSitesFrame, false);
        setShown(groupDistrictInfo, false);
        setShown(groupUnlockMapDistrict, false);
        setShown(groupDistrictButtons, true);
        foreach (var b in mapDistrictButtons) if (b != null) b.updateDistrict();
    }

    static void setShown(GameObject? go, bool shown)
    {
        if (go != null) go.SetActive(shown);
    }

    /// <summary>
    /// Uses the state in the hierarchy, so a panel under a hidden parent counts as closed; the back
    /// button depends on this.
    /// </summary>
    public bool districtOpen => groupDistrictInfo != null && groupDistrictInfo.activeInHierarchy;

    public void showMapDistrictInfo(TzMapDistrict? mapDistrict)
    {
        if (mapDistrict == null)
        {
            Log.Error("TzBuilderMissionMapScreen: a district button without a district");
            return;
        }
        // Must be set before updateMapDistrictInfo below, which takes no argument and would
        // otherwise show the former district or nothing.
        currentDistrict = mapDistrict;
        if (mapFrameCollider != null) mapFrameCollider.enabled = false;
        if (groupDistrictInfo != null)
        {
            // X and Y of the clip range are the centre of the visible map, so with the map dragged
            // to a centre of (120, -80) the panel opens at (120, -80). Without a drag panel it
            // opens at the origin.
            var clip = dragPanelMap != null && dragPanelMap.panel != null ? dragPanelMap.panel.clipRange : Vector4.Zero;
            groupDistrictInfo.transform.localPosition = new Vector3(clip.X, clip.Y, 0f);
            groupDistrictInfo.SetActive(true);
        }
        setShown(groupDistrictButtons, false);
        updateMapDistrictInfo();
    }

    public void updateMapDistrictInfo()
    {
        var district = currentDistrict;
        if (district == null) return;
        // Cleared first so that a district without a panel does not keep the previous district's
        // panel and move its marker.
        currentDistrictInfo = null;
        foreach (var (id, info) in mapDistrictInfos)
        {
            if (info == null) continue;
            bool mine = id == district.restorableObjectId;
            if (mine) currentDistrictInfo = info;
            info.gameObject.SetActive(mine);
        }
        if (currentDistrictInfo == null) Log.Warning("TzBuilderMissionMapScreen: no info panel for district " + district.restorableObjectId);
        // A locked district shows its site count, price and the player's balance, and returns
        // before any card is built.
        if (!district.isUnlocked)
        {
            setShown(groupUnlockMapDistrict, true);
            setShown(groupConstructionSitesFrame, false);
            if (labelConstructionSiteCountText != null) labelConstructionSiteCountText.setText(district.constructionSiteIDs.Count.ToString());
            if (labelDistrictCostText != null) labelDistrictCostText.setText(TzUtility.getMoneyString(district.unlockCost));
            if (labelPlayerBalanceText != null) labelPlayerBalanceText.setText(TzUtility.getMoneyString(TzPlayerManager.getPlayerMoney()));
            if (currentDistrictInfo != null) currentDistrictInfo.updateDistrictStatus();
            return;
        }
        setShown(groupUnlockMapDistrict, false);
        setShown(groupConstructionSitesFrame, true);
        // fillConstructionSites only appends, so without this a second showing would double the
        // cards and put list indices out of step with positions.
        clearConstructionSitePanel();
        fillConstructionSites(district);
        if (currentDistrictInfo != null)
        {
            currentDistrictInfo.updateDistrictStatus();
            // The column has just been reset to its first card, and the marker otherwise moves
            // only on the drag panel's event, so it is set here by hand.
            if (constructionSiteInfoList.Count > 0) currentDistrictInfo.setSiteIndicator(constructionSiteInfoList[0].getSiteId());
        }
    }

    /// <summary>One card per plot of the district, in the district's order; an id no plot answers to is logged and left out.</summary>
    void fillConstructionSites(TzMapDistrict district)
    {
        if (constructionSiteInfoPrefab == null || gridAnchorConstructionSites == null)
        {
            Log.Error("TzBuilderMissionMapScreen: no site card template or column");
            return;
        }
        // The same cellHeight that getSelectedSiteIndex divides by; spacing the cards by another
        // value would make the marker name the wrong site.
        float pitch = gridAnchorConstructionSites.cellHeight;
        int k = 0;
        foreach (var siteId in district.constructionSiteIDs)
        {
            if (!TzConstructionSite.constructionSites.TryGetValue(siteId, out var site) || site == null)
            {
                Log.Error("TzBuilderMissionMapScreen: district " + district.restorableObjectId + " names an unknown site " + siteId);
                // Skips k++ as well, so an unknown site leaves no gap in the column and list index
                // and position stay equal.
                continue;
            }
            var card = Instantiate(constructionSiteInfoPrefab, gridAnchorConstructionSites.transform);
            card.gameObject.SetActive(true);
            card.transform.localScale = Vector3.One;
            // With a pitch of 150 the third card (k = 2) lies at -300; a clip centre of -300 then
            // gives (300 + 75) / 150 = 2, the same card.
            card.transform.localPosition = new Vector3(0f, -k * pitch, 0f);
            card.screenBuilderMap = this;
            // Gives the card its site, without which getSiteId returns an empty string and the
            // marker has no site to point at.
            card.init(site);
            constructionSiteInfoList.Add(card);
            k++;
        }
        resetColumn();
    }

    /// <summary>
    /// Puts position, clip centre and spring target back together, keeping the depth and the clip
    /// size. A spring left with its old target could pull the column away from the first card
    /// again.
    /// </summary>
    void resetColumn()
    {
        if (subPanelConstructionSites != null)
        {
            var p = subPanelConstructionSites.transform.localPosition;
            subPanelConstructionSites.transform.localPosition = new Vector3(0f, 0f, p.Z);
            var c = subPanelConstructionSites.clipRange;
            subPanelConstructionSites.clipRange = new Vector4(0f, 0f, c.Z, c.W);
        }
        if (springPanelConstructionSites != null) springPanelConstructionSites.target = Vector3.Zero;
    }

    /// <summary>
    /// Returns to the plain map without moving it, and leaves the cards in place until the next
    /// unlocked district clears them. The buttons are updated because the district may have been
    /// unlocked while its panel was open.
    /// </summary>
    public void closeMapDistrictInfo()
    {
        currentDistrict = null;
        if (mapFrameCollider != null) mapFrameCollider.enabled = true;
        setShown(groupDistrictInfo, false);
        setShown(groupDistrictButtons, true);
        foreach (var b in mapDistrictButtons) if (b != null) b.updateDistrict();
    }

    public void clearConstructionSitePanel()
    {
        foreach (var card in constructionSiteInfoList)
            if (card != null) Destroy(card.gameObject);
        // Emptied before the column is reset, so a marker update in between finds index 0 outside
        // a list of 0 and does nothing, instead of reaching a destroyed card.
        constructionSiteInfoList.Clear();
        resetColumn();
    }

    public void showBuildingSelection(TzConstructionSite? constructionSite)
    {
        if (constructionSite != null) TzUITabletController.openBuilderMissionSelectionScreen(constructionSite);
    }

    /// <summary>
    /// Goes back one level at a time: from an open district to the map, and from the map to the
    /// mission overview.
    /// </summary>
    public void onBackButtonClicked(GameObject go)
    {
        if (districtOpen) closeMapDistrictInfo();
        else TzUITabletController.openScreen(TzScreenType.MissionOverview);
    }
}
