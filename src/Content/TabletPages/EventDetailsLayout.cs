/*
 * Builds the older event details page and returns its screen component with the references set.
 * Build makes the page, looks up the back button in it, fills the left column and the task list,
 * and last has Row make the hidden template. Headline, description and row texts start empty for
 * the screen to fill in.
 */
using Brumhall.Content.Interface;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game;
using static Brumhall.Content.Interface.InterfaceKit;
using static Brumhall.Content.TabletPages.PageKit;

namespace Brumhall.Content.TabletPages;

/// <summary>
/// The event details: the kind icon, headline and description on the left with the total and Start under them, the
/// numbered task list that scrolls on the right. The row template lies hidden.
/// </summary>
public static class EventDetailsLayout
{
    const float LIST_W = 430f, LIST_H = H - 40f, ROW_H = TzEventDetailsScreen.ROW_PITCH - 4f;
    const float LEFT_X = -W / 2f + 175f, CAP_X = -W / 2f + 15f;

    public static TzEventDetailsScreen Build(Transform screens)
    {
        var (page, t) = Page<TzEventDetailsScreen>(screens, "EventDetailsScreen", TzScreenType.OldEventDetails, "eventDetailsTitle",
            TzScreenType.ContractSelection);
        // Searched for in the finished page, so this has to come after Page. If no object of that
        // name is found, backButton stays null and code that uses it has to check.
        var back = page.transform.FindDeep("ButtonBack");
        page.backButton = back != null ? back.GetComponent<TzUIButtonActivate>() : null;
        page.spriteEventTypeIcon = Sprite(t, "SpriteEventTypeIcon", TzEventDetailsScreen.ICON_EVENT, 96f, 96f, LEFT_X, 160f, DEPTH + 2,
            color: InterfacePalette.yellow);
        page.labelEventHeadline = Text(t, "LabelEventHeadline", "", 20f, CAP_X, 88f, DEPTH + 2, ink, UIPivot.Left, bold: true, lineWidth: 340f);
        page.labelEventDescription = Text(t, "LabelEventDescription", "", 15f, CAP_X, 20f, DEPTH + 2, inkMuted, UIPivot.Left, lineWidth: 340f);
        Caption(t, "CaptionTotal", "contractTotal", CAP_X, -96f, 17f, color: inkMuted);
        page.labelTotal = Value(t, "LabelTotal", CAP_X + 330f, -96f, 22f, pivot: UIPivot.Right, color: InterfacePalette.yellow);
        page.buttonAcceptEvent = PageButton(t, "ButtonAcceptEvent", "startEvent", LEFT_X, -160f, 300f, InterfacePalette.green).button;

        var (panel, anchor) = ScrollList(t, "EventTaskList", W / 2f - LIST_W / 2f - 12f, 0f, LIST_W, LIST_H, light: false);
        page.subPanel = panel.GetComponent<UIDraggablePanel>();
        // The middle of the first row, counted from the list's anchor: 215 across, then half a row
        // and 2 units down, because Row builds around its own middle.
        page.subMissionParent = Group(anchor, "SubMissionParent", LIST_W / 2f, -ROW_H / 2f - 2f).transform;
        page.subMissionVisualPrefab = Row(t);
        return page;
    }

    /// <summary>The task row template: the number in yellow and the headline, on a dark strip.</summary>
    static TzUIEventSubMissionVisualization Row(Transform parent)
    {
        var go = Group(parent, "EventSubMission");
        var row = go.AddComponent<TzUIEventSubMissionVisualization>();
        var t = go.transform;
        Frame(t, "SpriteBackground", "White", LIST_W - 8f, ROW_H, 0f, 0f, DEPTH, new Color(0f, 0f, 0f, 0.16f));
        // As large as the strip, so that a drag can begin anywhere on the row and still move the
        // list.
        UIBuild.Collider(go, LIST_W - 8f, ROW_H);
        go.AddComponent<UIDragPanelContents>();
        float left = -LIST_W / 2f + 10f;
        row.labelSubMissionIndex = Text(t, "LabelSubMissionIndex", "", 18f, left, 0f, DEPTH + 2, InterfacePalette.yellow, UIPivot.Left, bold: true);
        // Nothing stands at the right of this row, so the name may run 360 units from -161 to 199,
        // which is 12 short of the strip's edge at 211.
        row.labelSubMissionName = Text(t, "LabelSubMissionName", "", 15f, left + 44f, 0f, DEPTH + 2, ink, UIPivot.Left, lineWidth: LIST_W - 70f);
        go.SetActive(false);
        return row;
    }
}
