/*
 * Builds the contract details page as a tree of UI objects and returns its screen component with
 * the fields filled in. Build makes the page, then the left column, then the scrolling list, and
 * last calls TaskRow for the row template. No contract data goes in here: the headline and the row
 * texts start empty, and the screen reaches them later through the references stored on it.
 * Positions count from the middle of the page, so W / 2 and LIST_W / 2 stand for edges.
 */
using System.Numerics;
using Brumhall.Content.Interface;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game;
using static Brumhall.Content.Interface.InterfaceKit;
using static Brumhall.Content.TabletPages.PageKit;

namespace Brumhall.Content.TabletPages;

/// <summary>
/// The contract details: the building's picture (or the event icon) with the headline and the figures on the left,
/// the task rows in a list that scrolls on the right, Accept or Abort under the figures. The row template lies hidden.
/// </summary>
public static class ContractDetailsLayout
{
    /// <summary>
    /// A row is 4 units lower than ROW_PITCH, so rows set out at that pitch keep a gap of 4 between
    /// them.
    /// </summary>
    const float LIST_W = 430f, LIST_H = H - 40f, ROW_H = TzContractDetailsScreen.ROW_PITCH - 4f;
    const float LEFT_X = -W / 2f + 175f;

    public static TzContractDetailsScreen Build(Transform screens)
    {
        var (page, t) = Page<TzContractDetailsScreen>(screens, "ContractDetailsScreen", TzScreenType.ContractDetails, "contractDetailsTitle",
            TzScreenType.MissionOverview);
        Frame(t, "PictureFrame", "Tablet_Tile", 320f, 150f, LEFT_X, 140f, DEPTH, new Color(0.80f, 0.82f, 0.84f));
        var picture = UIBuild.Child(t, "TextureBuildingRendering", LEFT_X, 140f).AddComponent<UITexture>();
        picture.depth = DEPTH + 1;
        picture.transform.localScale = new Vector3(300f, 140f, 1f);
        page.textureBuildingRendering = picture;
        // Takes the same spot as the picture, one depth step above it, and starts hidden so that
        // it does not cover the picture until it is switched on.
        page.spriteEventIcon = Sprite(t, "SpriteEventIcon", "TabletContractIcons02_EventContract01", 110f, 110f, LEFT_X, 140f, DEPTH + 2,
            color: InterfacePalette.yellow);
        page.spriteEventIcon.gameObject.SetActive(false);
        const float capX = -W / 2f + 15f;
        page.labelContractHeadline = Text(t, "LabelContractHeadline", "", 20f, capX, 44f, DEPTH + 2, ink, UIPivot.Left, bold: true, lineWidth: 340f);
        (string id, float y)[] captions = [("contractTasks", 4f), ("contractRevenue", -28f), ("contractBonus", -60f), ("contractTotal", -96f)];
        // Filled in the order of captions, because the assignment after the loop takes the labels
        // by position. A caption added or moved means changing that assignment too, and the test
        // for index 3, which gives the total its larger yellow figure.
        var values = new TzUILabel[captions.Length];
        for (int i = 0; i < captions.Length; i++)
        {
            Caption(t, "Caption_" + captions[i].id, captions[i].id, capX, captions[i].y, 17f, color: inkMuted);
            values[i] = Value(t, "Value_" + captions[i].id, capX + 330f, captions[i].y, i == 3 ? 22f : 19f, pivot: UIPivot.Right,
                color: i == 3 ? InterfacePalette.yellow : ink);
        }
        (page.labelSubmissionCount, page.labelRevenues, page.labelSubmissionBonusAmount, page.labelTotal) = (values[0], values[1], values[2], values[3]);
        page.buttonAcceptContract = PageButton(t, "ButtonAcceptContract", "acceptContract", LEFT_X, -160f, 300f, InterfacePalette.green).button;
        page.buttonAbortContract = PageButton(t, "ButtonAbortContract", "abortMission", LEFT_X, -160f, 300f, InterfacePalette.red).button;
        // Abort lies exactly over Accept, so the two should not be active together; the page
        // starts with Accept.
        page.buttonAbortContract!.gameObject.SetActive(false);

        var (panel, anchor) = ScrollList(t, "TaskList", W / 2f - LIST_W / 2f - 12f, 0f, LIST_W, LIST_H, light: false);
        page.dragPanel = panel.GetComponent<UIDraggablePanel>();
        // Steps from the list's anchor to the middle of the first row, since a row is laid out
        // around its own middle: 215 across puts the left edge of the 422 wide strip 4 units in,
        // and the first row starts 2 units down.
        page.taskParent = Group(anchor, "TaskParent", LIST_W / 2f, -ROW_H / 2f - 2f).transform;
        page.taskInfoPrefab = TaskRow(t);
        return page;
    }

    /// <summary>The task row template: number, headline with pay, vehicles, the two marks and the skip and restart buttons (all hidden).</summary>
    public static TzUITaskInfo TaskRow(Transform parent)
    {
        var go = Group(parent, "TaskInfo");
        var row = go.AddComponent<TzUITaskInfo>();
        var t = go.transform;
        row.spriteBackground = Frame(t, "SpriteBackground", "White", LIST_W - 8f, ROW_H, 0f, 0f, DEPTH, new Color(0f, 0f, 0f, TzUITaskInfo.DARK_ALPHA));
        UIBuild.Collider(go, LIST_W - 8f, ROW_H);
        go.AddComponent<UIDragPanelContents>();
        float left = -LIST_W / 2f + 10f;
        row.labelTaskIndex = Text(t, "LabelTaskIndex", "", 20f, left, 0f, DEPTH + 2, InterfacePalette.yellow, UIPivot.Left, bold: true);
        // With LIST_W at 430 the name starts at -169 and may run 270 units to 101, short of the
        // restart button, whose left edge is at 121.
        row.labelTaskName = Text(t, "LabelTaskName", "", 14f, left + 36f, 6f, DEPTH + 2, ink, UIPivot.Left, lineWidth: LIST_W - 160f);
        row.labelTaskVehicles = Text(t, "LabelTaskVehicles", "", 12f, left + 36f, -20f, DEPTH + 2, inkMuted, UIPivot.Left, lineWidth: LIST_W - 160f);
        float right = LIST_W / 2f - 28f;
        var done = Sprite(t, "SpriteTaskComplete", "Hud_IconCheck", 28f, 28f, right, 0f, DEPTH + 2, color: InterfacePalette.green);
        var open = Sprite(t, "SpriteTaskIncomplete", "Ring", 24f, 24f, right, 0f, DEPTH + 2, color: inkMuted);
        row.spriteTaskComplete = done.gameObject;
        row.spriteTaskIncomplete = open.gameObject;
        row.buttonSkipTask = IconButton(t, "ButtonSkipTask", 40f, right, 0f, DEPTH + 3, "IconSkip", 22f);
        row.buttonRestartTask = IconButton(t, "ButtonRestartTask", 40f, right - 46f, 0f, DEPTH + 3, "IconRestart", 22f);
        // Both marks and the skip button share one spot, with restart 46 units to the left, which
        // leaves 6 between the two 40 wide buttons. Code that shows a row has to switch on the
        // parts that suit its task.
        foreach (var g in new[] { row.spriteTaskComplete, row.spriteTaskIncomplete, row.buttonSkipTask.gameObject, row.buttonRestartTask.gameObject })
            g.SetActive(false);
        go.SetActive(false);
        return row;
    }
}
