/*
 * Builds the builder's district map and connects it to the map screen component. The left side is
 * a clipped, draggable map that holds a button and a hidden info panel for each district in
 * TownDistricts.All, tied together by the district id. The right side has two hidden blocks in the
 * same place, the unlock offer and the column of plot cards, so only one of them can be shown at a
 * time. The card template is hidden too and keeps a reference back to the screen.
 */
using System.Numerics;
using Brumhall.Content.Interface;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game;
using static Brumhall.Content.Interface.InterfaceKit;
using static Brumhall.Content.TabletPages.PageKit;

namespace Brumhall.Content.TabletBuilder;

/// <summary>
/// The district map: the town's districts as buttons on a draggable map, one info panel per district with a
/// marker per plot, the unlock offer and the scrolling column of plot cards beside the panel.
/// </summary>
public static class BuilderMapPageLayout
{
    /// <summary>
    /// CARD_H is also the step of the grid, and the column is three cards high: 3 x 100 = 300, as
    /// tall as the unlock card it shares its place with.
    /// </summary>
    const float MAP_W = 560f, MAP_H = 420f, CARD_H = 100f, COLUMN_W = 300f;

    /// <summary>Where each district's button sits on the map, by district order.</summary>
    static readonly Vector2[] BUTTON_AT = [new(0f, -90f), new(120f, 110f), new(-130f, 110f), new(-200f, -40f), new(200f, -60f)];

    public static TzBuilderMissionMapScreen Build(Transform screens)
    {
        var (page, t) = Page<TzBuilderMissionMapScreen>(screens, "BuilderMissionMapScreen", TzScreenType.BuilderMissionMap,
            "builderMapTitle", TzScreenType.MissionOverview);
        var mapHolder = Group(t, "Map", -W / 2f + MAP_W / 2f + 12f, 0f);
        Frame(mapHolder.transform, "MapFrame", "Tablet_Tile", MAP_W + 12f, MAP_H + 12f, 0f, 0f, DEPTH, InterfacePalette.cardBottom);
        var mapPanel = UIBuild.ClippedPanel(mapHolder.transform, "MapPanel", LIST_DEPTH, 0f, 0f, MAP_W, MAP_H);
        var drag = mapPanel.gameObject.AddComponent<UIDraggablePanel>();
        drag.scale = new Vector3(1f, 1f, 0f);
        page.dragPanelMap = drag;
        page.mapFrameCollider = UIBuild.Collider(mapHolder, MAP_W, MAP_H);
        // The collider is on the holder, which is the panel's parent, so the panel has to be named
        // here to receive the drags.
        mapHolder.AddComponent<UIDragPanelContents>().draggablePanel = drag;
        // Buttons and info panels are children of the clipped panel, so they move with the map and
        // are cut off at its edge.
        var buttons = Group(mapPanel.transform, "DistrictButtons");
        page.groupDistrictButtons = buttons;
        var info = Group(mapPanel.transform, "DistrictInfo");
        page.groupDistrictInfo = info;
        for (int i = 0; i < TownDistricts.All.Length; i++)
        {
            var d = TownDistricts.All[i];
            // The remainder keeps the index in range: with five places, a sixth district would
            // land on the first one, at (0, -90), on top of that button.
            DistrictButton(buttons.transform, d.id, BUTTON_AT[i % BUTTON_AT.Length]);
            DistrictInfo(info.transform, d);
        }
        // The group is hidden as well as each panel in it, so a panel shows up only when both are
        // active.
        info.SetActive(false);
        page.groupUnlockMapDistrict = UnlockOffer(t, page);
        Column(t, page);
        return page;
    }

    static void DistrictButton(Transform parent, string districtId, Vector2 at)
    {
        var b = Button(parent, "Button_" + districtId, 170f, 64f, at.X, at.Y, LIST_DEPTH + 1, Color.white, "HudIconsSmall02_Money", 28f, districtId, 16f);
        // The face turns white or light green, so the caption and icon are dark.
        if (b.label != null && b.label.label != null) b.label.label.color = InterfacePalette.textDark;
        if (b.spriteIcon != null) b.spriteIcon.color = InterfacePalette.textDark;
        var tz = b.gameObject.AddComponent<TzUIMapDistrictButton>();
        // The same id is set on the district's info panel and serves as the caption's text id, so
        // the three have to match.
        tz.mapDistrictId = districtId;
        tz.tzButtonSelectDistrict = b;
        tz.spriteDistrictBackground = b.spriteBackground;
    }

    static void DistrictInfo(Transform parent, TownDistricts.District d)
    {
        var go = Group(parent, "Info_" + d.id);
        var panel = go.AddComponent<TzUIMapDistrictInfo>();
        panel.mapDistrictId = d.id;
        panel.spriteDistrictBackground = Frame(go.transform, "Background", "Tablet_Tile", 320f, 260f, 0f, 0f, LIST_DEPTH + 1);
        panel.labelDistrictName = Text(go.transform, "LabelDistrictName", d.id, 22f, 0f, 100f, LIST_DEPTH + 3, tileInk, bold: true);
        // The plots as dots in rows of four, in the district's order.
        for (int k = 0; k < d.siteIds.Length; k++)
        {
            // Worked example: k = 5 is column 1, row 1, so x = -105 + 70 = -35 and y = 30 - 70 =
            // -40. Three rows, twelve plots, fit the 260 high background; a thirteenth would be
            // drawn at y -180, below its edge at -130.
            var dot = Sprite(go.transform, "Site_" + d.siteIds[k], "Circle", 30f, 30f, -105f + (k % 4) * 70f, 30f - (k / 4) * 70f, LIST_DEPTH + 2);
            panel.districtSiteIndicators.Add(new TzUIMapDistrictInfoItem { siteId = d.siteIds[k], spriteSiteIndicator = dot });
        }
        go.SetActive(false);
    }

    static GameObject UnlockOffer(Transform t, TzBuilderMissionMapScreen page)
    {
        float x = W / 2f - COLUMN_W / 2f - 12f;
        var g = Group(t, "UnlockMapDistrict", x, 0f);
        Frame(g.transform, "Card", "Tablet_Tile", COLUMN_W, 300f, 0f, 0f, DEPTH);
        Text(g.transform, "CaptionUnlock", "unlockDistrictText", 18f, 0f, 110f, DEPTH + 2, tileInk, lineWidth: COLUMN_W - 24f);
        Text(g.transform, "CaptionSites", "districtSiteCount", 17f, -60f, 50f, DEPTH + 2, tileInk);
        page.labelConstructionSiteCountText = Value(g.transform, "LabelSiteCount", 90f, 50f, 20f, pivot: UIPivot.Center, color: tileInk);
        Text(g.transform, "CaptionCost", "districtCost", 17f, -60f, 16f, DEPTH + 2, tileInk);
        page.labelDistrictCostText = Value(g.transform, "LabelDistrictCost", 90f, 16f, 20f, pivot: UIPivot.Center, color: tileInk);
        Text(g.transform, "CaptionBalance", "playerBalance", 17f, -60f, -18f, DEPTH + 2, tileInk);
        page.labelPlayerBalanceText = Value(g.transform, "LabelBalance", 90f, -18f, 20f, pivot: UIPivot.Center, color: tileInk);
        page.tzButtonUnlockDistrict = PageButton(g.transform, "ButtonUnlockDistrict", "unlockDistrict", 0f, -90f, COLUMN_W - 40f, InterfacePalette.green);
        g.SetActive(false);
        return g;
    }

    static void Column(Transform t, TzBuilderMissionMapScreen page)
    {
        float x = W / 2f - COLUMN_W / 2f - 12f;
        var frame = Group(t, "ConstructionSitesFrame");
        page.groupConstructionSitesFrame = frame;
        var (panel, anchor) = ScrollList(frame.transform, "ConstructionSites", x, 0f, COLUMN_W, 3f * CARD_H, true);
        page.subPanelConstructionSites = panel;
        page.dragPanelConstructionSites = panel.GetComponent<UIDraggablePanel>();
        var grid = anchor.gameObject.AddComponent<UIGrid>();
        grid.arrangement = UIGridArrangement.Vertical;
        grid.cellHeight = CARD_H;
        page.gridAnchorConstructionSites = grid;
        // The template goes under the page and not under the grid's anchor, so it is not itself
        // one of the grid's cards.
        page.constructionSiteInfoPrefab = CardTemplate(t, page);
        frame.SetActive(false);
    }

    static TzUIConstructionSiteInfo CardTemplate(Transform t, TzBuilderMissionMapScreen page)
    {
        // The origin is the card's upper left corner: with w = 292 the back is centred at (146,
        // -50). The select button covers x 213 to 283 and the info button 168 to 208, so they
        // don't touch.
        var go = Group(t, "ConstructionSiteInfoTemplate");
        var card = go.AddComponent<TzUIConstructionSiteInfo>();
        card.screenBuilderMap = page;
        const float w = COLUMN_W - 8f;
        Frame(go.transform, "Back", "Tablet_Tile", w, CARD_H - 6f, w / 2f, -CARD_H / 2f, LIST_DEPTH + 1);
        card.spriteConstructionSiteType = Sprite(go.transform, "Icon", "IconHome", 96f, 96f, 40f, -CARD_H / 2f, LIST_DEPTH + 2,
            color: InterfacePalette.yellowDark);
        card.labelSiteType = Text(go.transform, "LabelSiteType", "", 18f, 80f, -30f, LIST_DEPTH + 3, tileInk, UIPivot.Left, bold: true);
        card.labelPossibleBuildingTypes = Text(go.transform, "LabelPossible", "", 15f, 80f, -56f, LIST_DEPTH + 3, tileInk, UIPivot.Left);
        card.tzButtonSelectSite = Button(go.transform, "ButtonSelect", 70f, 40f, w - 44f, -CARD_H / 2f, LIST_DEPTH + 2, InterfacePalette.green,
            "IconArrowRight", 26f);
        card.buttonShowLockedInfo = IconButton(go.transform, "ButtonLockedInfo", 40f, w - 104f, -CARD_H / 2f, LIST_DEPTH + 4, "IconInfo", 26f);
        go.SetActive(false);
        return card;
    }
}
