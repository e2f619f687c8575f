/*
 * Builds the older contract details page and ties it to the contract overview, which must be built
 * first because the two screens hold references to each other. Build fills the left column, then
 * the list, and last asks Row for the hidden template that the screen keeps for its task rows. The
 * headline and the row texts start empty, and which mark a row shows is settled later through the
 * fields set here.
 */
using Brumhall.Content.Interface;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game;
using static Brumhall.Content.Interface.InterfaceKit;
using static Brumhall.Content.TabletPages.PageKit;

namespace Brumhall.Content.TabletPages;

/// <summary>
/// The older contract details: picture, headline and the figures that follow the ticks with Accept on the left, the
/// task rows on light tiles on the right, each with its tick or padlock. The row template lies hidden.
/// </summary>
public static class ContractDetailsOldLayout
{
    const float LIST_W = 430f, LIST_H = H - 40f, ROW_H = TzContractDetailsScreenOld.ROW_PITCH - 4f;
    /// <summary>
    /// Counted from the left page edge, captions start at 15 and figures end at 345, while the
    /// picture and the button are centred on 175.
    /// </summary>
    const float LEFT_X = -W / 2f + 175f, CAP_X = -W / 2f + 15f;

    public static TzContractDetailsScreenOld Build(Transform screens, TzContractOverviewScreen overview)
    {
        var (page, t) = Page<TzContractDetailsScreenOld>(screens, "ContractDetailsScreenOld", TzScreenType.OldContractDetails, "contractDetailsTitle",
            TzScreenType.OldContractOverview);
        page.contractsOverviewScreen = overview;
        overview.contractDetailsScreen = page;
        Frame(t, "PictureFrame", "Tablet_Tile", 270f, 188f, LEFT_X, 134f, DEPTH, new Color(0.80f, 0.82f, 0.84f));
        var picture = UIBuild.Child(t, "TextureBuildingRendering", LEFT_X, 134f).AddComponent<UITexture>();
        picture.depth = DEPTH + 1;
        page.textureBuildingRendering = picture;
        page.labelContractHeadline = Text(t, "LabelContractHeadline", "", 20f, CAP_X, 24f, DEPTH + 2, ink, UIPivot.Left, bold: true, lineWidth: 340f);
        (string id, float y)[] captions = [("contractTasks", -12f), ("contractRevenue", -40f), ("contractBonus", -68f), ("contractTotal", -102f)];
        // The labels land in the same order as captions and are unpacked by index after the loop,
        // so the two lists have to change together. Index 3 is the total, set larger and in
        // yellow.
        var values = new TzUILabel[captions.Length];
        for (int i = 0; i < captions.Length; i++)
        {
            Caption(t, "Caption_" + captions[i].id, captions[i].id, CAP_X, captions[i].y, 17f, color: inkMuted);
            values[i] = Value(t, "Value_" + captions[i].id, CAP_X + 330f, captions[i].y, i == 3 ? 22f : 19f, pivot: UIPivot.Right,
                color: i == 3 ? InterfacePalette.yellow : ink);
        }
        (page.labelSubmissionCount, page.labelRevenues, page.labelSubmissionBonusAmount, page.labelTotal) = (values[0], values[1], values[2], values[3]);
        page.buttonAcceptContract = PageButton(t, "ButtonAcceptContract", "acceptContract", LEFT_X, -160f, 300f, InterfacePalette.green).button;

        var (panel, anchor) = ScrollList(t, "SubMissionList", W / 2f - LIST_W / 2f - 12f, 0f, LIST_W, LIST_H, light: false);
        page.subPanel = panel.GetComponent<UIDraggablePanel>();
        // Lies at the middle of the first row's place, half a row plus 2 units below the anchor,
        // because Row lays its parts out around the row's middle. A row at the parent's origin
        // therefore fits the list's width.
        page.subMissionParent = Group(anchor, "SubMissionParent", LIST_W / 2f, -ROW_H / 2f - 2f).transform;
        page.subMissionVisualPrefab = Row(t);
        return page;
    }

    /// <summary>A task to take on: number and headline in dark ink on a light tile, the tick on the right or, in its place, the padlock.</summary>
    static TzUISubMissionVisualization Row(Transform parent)
    {
        var go = Group(parent, "SubMissionVisualization");
        var row = go.AddComponent<TzUISubMissionVisualization>();
        var t = go.transform;
        Frame(t, "SpriteBackground", "Tablet_Tile", LIST_W - 8f, ROW_H, 0f, 0f, DEPTH, new Color(0.86f, 0.88f, 0.90f));
        UIBuild.Collider(go, LIST_W - 8f, ROW_H);
        go.AddComponent<UIDragPanelContents>();
        float left = -LIST_W / 2f + 12f, right = LIST_W / 2f - 32f;
        row.labelSubMissionIndex = Text(t, "LabelSubMissionIndex", "", 18f, left, 0f, DEPTH + 2, tileInk, UIPivot.Left, bold: true);
        // The name starts at -159 and may run 300 units to 141; the lock button, 40 wide around
        // 183, begins at 163, so a long headline stays clear of it.
        row.labelSubMissionName = Text(t, "LabelSubMissionName", "", 15f, left + 44f, 0f, DEPTH + 2, tileInk, UIPivot.Left, lineWidth: LIST_W - 130f);
        row.checkboxSelectSubMission = CheckBox(t, "CheckboxSelectSubMission", right, 0f);
        // Made without an icon (null, size 0), as the padlock is a sprite of its own at the same
        // spot, two depth steps higher so that it draws over the button's face.
        row.buttonLockedSubMission = IconButton(t, "ButtonLockedSubMission", 40f, right, 0f, DEPTH + 3, null, 0f, InterfacePalette.grey);
        row.spriteSubMissionLocked = Sprite(t, "SpriteSubMissionLocked", "IconPadlock", 24f, 24f, right, 0f, DEPTH + 5, color: Color.white);
        // The tick box shares its spot with the lock button and padlock, so all three start
        // hidden, and a row shows neither state until one is chosen.
        foreach (var g in new[] { row.checkboxSelectSubMission.gameObject, row.buttonLockedSubMission.gameObject, row.spriteSubMissionLocked.gameObject })
            g.SetActive(false);
        go.SetActive(false);
        return row;
    }
}
