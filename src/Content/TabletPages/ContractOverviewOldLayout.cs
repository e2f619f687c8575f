/*
 * Builds the older contract overview page as two groups that fill the same area, so one is meant
 * to show at a time. Build makes the page, then SelectGroup and ActiveGroup each hang their
 * objects under a group of their own and store the references on the shared screen component.
 * After building, the selection group is on and the running mission's group is off; switching
 * between them is left to the screen. MissionRow and TaskRow make hidden templates, while
 * SiteTypeRow makes the real rows, one for each entry of builderTypes.
 */
using Brumhall.Content.Interface;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game;
using static Brumhall.Content.Interface.InterfaceKit;
using static Brumhall.Content.TabletPages.PageKit;

namespace Brumhall.Content.TabletPages;

/// <summary>
/// The older contract list in two groups. With nothing running: the doable contracts in a scrolling list on the left
/// (a line instead when there are none) and the builder group on the right, either the licence with its price, the
/// balance and Buy (or, short of money, the way to the shop), or the builder plot types with their counts. With a
/// mission running: its picture, headline and figures with Abort on the left, its task rows on the right. The row
/// templates lie hidden.
/// </summary>
public static class ContractOverviewOldLayout
{
    /// <summary>
    /// Contract tiles are 8 units lower than their pitch and the task rows below 4 lower than
    /// theirs, which leaves those gaps between neighbours.
    /// </summary>
    const float LIST_W = 500f, LIST_H = H - 40f, ROW_H = TzContractOverviewScreen.MISSION_PITCH - 8f;
    const float TASKS_W = 430f, TASK_H = TzContractOverviewScreen.TASK_PITCH - 4f;
    /// <summary>
    /// LIST_X puts the list's left edge 12 units in from the page's. The side column, 260 wide
    /// around SIDE_X, ends 10 units from the right edge, and the frame behind it, 12 wider, ends 4
    /// from it.
    /// </summary>
    const float LIST_X = -W / 2f + LIST_W / 2f + 12f, SIDE_X = W / 2f - 140f, SIDE_W = 260f;
    const float LEFT_X = -W / 2f + 175f, CAP_X = -W / 2f + 15f;

    /// <summary>The builder plot types listed with the licence.</summary>
    public static readonly TzSiteType[] builderTypes =
        [TzSiteType.ResidentialBuilding, TzSiteType.BigResidentialBuilding, TzSiteType.IndustryLittle, TzSiteType.IndustryBig];

    /// <summary>
    /// The builder selection page may be null and is stored as it comes, so code that uses
    /// builderSelectionScreen has to allow for that.
    /// </summary>
    public static TzContractOverviewScreen Build(Transform screens, TzBuilderMissionSelectionScreen? builderSelection)
    {
        var (page, t) = Page<TzContractOverviewScreen>(screens, "ContractOverviewScreen", TzScreenType.OldContractOverview, "oldContractsTitle",
            TzScreenType.Options);
        page.builderSelectionScreen = builderSelection;
        SelectGroup(page, t);
        ActiveGroup(page, t);
        return page;
    }

    /// <summary>
    /// Fills the group for when no mission runs. The contract list with its frame, the line for an
    /// empty list and the two builder groups are stored on the page separately, so that the screen
    /// can switch them one by one.
    /// </summary>
    static void SelectGroup(TzContractOverviewScreen page, Transform t)
    {
        var select = Group(t, "GroupSelectMission");
        page.groupSelectMission = select;
        var s = select.transform;
        var frame = Group(s, "ConstructionMissionSelectionFrame");
        page.constructionMissionSelectionFrame = frame;
        var (panel, anchor) = ScrollList(frame.transform, "ConstructionMissionList", LIST_X, 0f, LIST_W, LIST_H, light: false);
        page.constructionMissionPanel = panel.GetComponent<UIDraggablePanel>();
        page.constructionMissionParent = Group(anchor, "ConstructionMissionParent", LIST_W / 2f, -ROW_H / 2f - 4f).transform;
        // Hangs on the group and not on the list's frame, so it can show while the frame is
        // hidden. It is centred on the list's middle and would lie across the rows if both were
        // on.
        page.labelNoAvailableConstructionMissions = Text(s, "LabelNoAvailableConstructionMissions", "noContractsAvailable", 19f, LIST_X, 0f,
            DEPTH + 2, inkMuted, lineWidth: LIST_W - 60f);
        // The template hangs on the group, outside constructionMissionParent, so it does not count
        // as one of the list's rows.
        page.missionVisualizationPrefab = MissionRow(s);

        Frame(s, "BuilderFrame", "Panel", SIDE_W + 12f, LIST_H + 12f, SIDE_X, 0f, DEPTH, new Color(0f, 0f, 0f, 0.22f));
        Text(s, "CaptionBuilder", "missionsButtonBuilder", 20f, SIDE_X, LIST_H / 2f - 24f, DEPTH + 2, InterfacePalette.yellow, bold: true);
        // This group is itself placed at SIDE_X, so positions inside it count from the middle of
        // the side column: captions start at -120 and figures end at 120, the same span as the 240
        // wide buttons below.
        var buy = Group(s, "BuilderMissionGroupBuyLicense", SIDE_X, 0f);
        page.builderMissionGroupBuyLicense = buy;
        var b = buy.transform;
        float capX = -SIDE_W / 2f + 10f, valX = SIDE_W / 2f - 10f;
        Caption(b, "CaptionLicence", "builderLicense", capX, 120f, 18f, bold: true);
        Caption(b, "CaptionCost", "builderLicenseCost", capX, 80f, 16f, color: inkMuted);
        page.labelBuilderLicenseCost = Value(b, "LabelBuilderLicenseCost", valX, 80f, 18f, pivot: UIPivot.Right);
        Caption(b, "CaptionBalance", "playerBalance", capX, 48f, 16f, color: inkMuted);
        page.labelPlayerBalance = Value(b, "LabelPlayerBalance", valX, 48f, 18f, pivot: UIPivot.Right);
        var licence = Group(b, "BuilderLicenseSubGroupBuyLicense");
        page.builderLicenseSubGroupBuyLicense = licence;
        page.buttonBuyBuilderLicense = PageButton(licence.transform, "ButtonBuyBuilderLicense", "buyBuilderLicense", 0f, -20f, SIDE_W - 20f,
            InterfacePalette.green, captionSize: 16f).button;
        // The buy and the shop subgroups both stay on when this method ends, though they stand in
        // the same part of the column; the screen has to pick one by comparing price and balance
        // before the player sees them.
        var coins = Group(b, "BuilderLicenseSubGroupBuyCoins");
        page.builderLicenseSubGroupBuyCoins = coins;
        Text(coins.transform, "CaptionNotEnough", "visitShopPopupCoinsText", 14f, 0f, -4f, DEPTH + 2, inkMuted, lineWidth: SIDE_W - 20f);
        page.buttonBuyCoins = PageButton(coins.transform, "ButtonBuyCoins", "visitShop", 0f, -70f, SIDE_W - 20f, captionSize: 16f).button;

        // Takes the same place as the licence group, which is why it is switched off at the end of
        // this method.
        var sites = Group(s, "BuilderMissionGroupSelectSite", SIDE_X, 0f);
        page.builderMissionGroupSelectSite = sites;
        var rows = new List<TzUIBuilderSiteTypeVisualization>();
        // Rows stand 66 apart and are 58 high, leaving 8 between them: the four types land at 120,
        // 54, -12 and -78. Their order on the page is the order of builderTypes, and another type
        // would land at -144.
        for (int i = 0; i < builderTypes.Length; i++) rows.Add(SiteTypeRow(sites.transform, page, builderTypes[i], 120f - 66f * i));
        page.availableBuilderSiteTypes = rows.ToArray();
        sites.SetActive(false);
    }

    /// <summary>
    /// Fills the group for the running mission, with the picture, figures and Abort on the left and
    /// the task list on the right. The group is switched off last, so the page opens on the
    /// selection until the screen turns this one on.
    /// </summary>
    static void ActiveGroup(TzContractOverviewScreen page, Transform t)
    {
        var active = Group(t, "GroupActiveMission");
        page.groupActiveMission = active;
        var a = active.transform;
        Frame(a, "PictureFrame", "Tablet_Tile", 270f, 188f, LEFT_X, 134f, DEPTH, new Color(0.80f, 0.82f, 0.84f));
        var picture = UIBuild.Child(a, "TextureBuildingRendering", LEFT_X, 134f).AddComponent<UITexture>();
        picture.depth = DEPTH + 1;
        page.textureBuildingRendering = picture;
        page.labelMissionHeadline = Text(a, "LabelMissionHeadline", "", 20f, CAP_X, 24f, DEPTH + 2, ink, UIPivot.Left, bold: true, lineWidth: 340f);
        (string id, float y)[] captions = [("contractTasks", -12f), ("contractRevenue", -40f), ("contractBonus", -68f), ("contractTotal", -102f)];
        // Same order as captions: the assignment after the loop reads index 0 as the task count
        // and 3 as the total, so a change to one needs the other.
        var values = new TzUILabel[captions.Length];
        for (int i = 0; i < captions.Length; i++)
        {
            Caption(a, "Caption_" + captions[i].id, captions[i].id, CAP_X, captions[i].y, 17f, color: inkMuted);
            values[i] = Value(a, "Value_" + captions[i].id, CAP_X + 330f, captions[i].y, i == 3 ? 22f : 19f, pivot: UIPivot.Right,
                color: i == 3 ? InterfacePalette.yellow : ink);
        }
        (page.labelSubmissionCount, page.labelRevenues, page.labelSubmissionBonusAmount, page.labelTotal) = (values[0], values[1], values[2], values[3]);
        page.buttonAbortMission = PageButton(a, "ButtonAbortMission", "abortMission", LEFT_X, -160f, 300f, InterfacePalette.red).button;
        var (panel, anchor) = ScrollList(a, "TaskList", W / 2f - TASKS_W / 2f - 12f, 0f, TASKS_W, LIST_H, light: false);
        page.subPanel = panel.GetComponent<UIDraggablePanel>();
        // Half the list's width across and half a row plus 2 units down from the anchor, which is
        // the middle of the first row, as TaskRow places its parts around the row's middle.
        page.taskParent = Group(anchor, "TaskParent", TASKS_W / 2f, -TASK_H / 2f - 2f).transform;
        page.taskVisualizationPrefab = TaskRow(a);
        active.SetActive(false);
    }

    /// <summary>A contract on offer: its type icon, headline and tasks available on a tile that opens its details.</summary>
    static TzUIMissionVisualization MissionRow(Transform parent)
    {
        var go = Group(parent, "MissionVisualization");
        var row = go.AddComponent<TzUIMissionVisualization>();
        var t = go.transform;
        // Face works on the row object itself and returns the button, so the whole tile is what
        // the player presses. The second colour lies 12 percent of the way from cardTop to white:
        // a channel of 0.5 becomes 0.56.
        row.buttonSelectMission = Face(go, "Tablet_Tile", LIST_W - 12f, ROW_H, DEPTH, InterfacePalette.cardTop,
            Color.Lerp(InterfacePalette.cardTop, Color.white, 0.12f), InterfacePalette.cardBottom);
        go.AddComponent<UIDragPanelContents>();
        float left = -LIST_W / 2f + 16f;
        // With LIST_W at 500, left is -234, so the 48 wide icon covers -228 to -180. The texts
        // start at -164 and may run 390 units to 226, inside the tile's edge at 244.
        row.spriteMissionType = Sprite(t, "SpriteMissionType", "TabletContractIcons02_NormalContract01", 48f, 48f, left + 30f, 0f, DEPTH + 2,
            color: InterfacePalette.yellow);
        row.labelMissionName = Text(t, "LabelMissionName", "", 19f, left + 70f, 16f, DEPTH + 2, ink, UIPivot.Left, bold: true, lineWidth: LIST_W - 110f);
        row.labelSubMissionInfo = Text(t, "LabelSubMissionInfo", "", 15f, left + 70f, -18f, DEPTH + 2, inkMuted, UIPivot.Left, lineWidth: LIST_W - 110f);
        go.SetActive(false);
        return row;
    }

    /// <summary>A task of the running mission: its place, headline, the two marks, skip and restart (all hidden).</summary>
    static TzUITaskVisualization TaskRow(Transform parent)
    {
        var go = Group(parent, "TaskVisualization");
        var row = go.AddComponent<TzUITaskVisualization>();
        var t = go.transform;
        Frame(t, "SpriteBackground", "White", TASKS_W - 8f, TASK_H, 0f, 0f, DEPTH, new Color(0f, 0f, 0f, 0.16f));
        UIBuild.Collider(go, TASKS_W - 8f, TASK_H);
        go.AddComponent<UIDragPanelContents>();
        float left = -TASKS_W / 2f + 10f, right = TASKS_W / 2f - 28f;
        row.labelSubMissionIndex = Text(t, "LabelSubMissionIndex", "", 18f, left, 0f, DEPTH + 2, InterfacePalette.yellow, UIPivot.Left, bold: true);
        // The name starts at -161 and may run 280 units to 119, just 2 short of the restart
        // button's left edge at 121. A wider line would run under that button.
        row.labelSubMissionName = Text(t, "LabelSubMissionName", "", 15f, left + 44f, 0f, DEPTH + 2, ink, UIPivot.Left, lineWidth: TASKS_W - 150f);
        row.spriteSubMissionComplete = Sprite(t, "SpriteSubMissionComplete", "Hud_IconCheck", 28f, 28f, right, 0f, DEPTH + 2,
            color: InterfacePalette.green).gameObject;
        row.spriteSubMissionIncomplete = Sprite(t, "SpriteSubMissionIncomplete", "Ring", 24f, 24f, right, 0f, DEPTH + 2, color: inkMuted).gameObject;
        // Skip covers the spot of the two marks, one depth step above them, while restart stands
        // 46 to the left, so both buttons can show side by side with 6 units between.
        row.buttonSkipSubMission = IconButton(t, "ButtonSkipSubMission", 40f, right, 0f, DEPTH + 3, "IconSkip", 22f);
        row.buttonRestartSubMission = IconButton(t, "ButtonRestartSubMission", 40f, right - 46f, 0f, DEPTH + 3, "IconRestart", 22f);
        foreach (var g in new[] { row.spriteSubMissionComplete, row.spriteSubMissionIncomplete, row.buttonSkipSubMission.gameObject,
                     row.buttonRestartSubMission.gameObject })
            g.SetActive(false);
        go.SetActive(false);
        return row;
    }

    /// <summary>A builder plot type: its name and the count of plots of it with a builder mission on offer.</summary>
    static TzUIBuilderSiteTypeVisualization SiteTypeRow(Transform parent, TzContractOverviewScreen page, TzSiteType type, float y)
    {
        // The type's name becomes part of the object's name, which keeps the rows apart in the
        // tree.
        var go = Group(parent, "SiteType" + type, 0f, y);
        var row = go.AddComponent<TzUIBuilderSiteTypeVisualization>();
        // The row is given its type and the page it belongs to, so a press on it can be answered
        // without a search for either.
        row.siteType = type;
        row.contractsOverviewScreen = page;
        // One depth step above the other tiles on this page, because the builder frame already
        // lies behind it at DEPTH; the labels follow at DEPTH + 3.
        row.buttonSelectType = Face(go, "Tablet_Tile", SIDE_W - 16f, 58f, DEPTH + 1, InterfacePalette.cardTop, null, InterfacePalette.cardBottom);
        row.labelSiteTypeName = Text(go.transform, "LabelSiteTypeName", "", 16f, -SIDE_W / 2f + 16f, 11f, DEPTH + 3, ink, UIPivot.Left, bold: true,
            lineWidth: SIDE_W - 30f);
        row.labelAvailableSites = Text(go.transform, "LabelAvailableSites", "", 14f, -SIDE_W / 2f + 16f, -13f, DEPTH + 3, inkMuted, UIPivot.Left,
            lineWidth: SIDE_W - 30f);
        // Returned switched on, unlike the templates: these rows are shown as they are, and their
        // parent group decides whether they can be seen.
        return row;
    }
}
