/*
 * Builds the older event overview page with two groups in the same area, one for choosing an event
 * and one for the running mission. Build takes the details page, which must exist by then, and
 * stores it on the screen; it fills the selection group, then the active one, and leaves the first
 * on and the second off. EventRow and TaskRow supply hidden templates for the two lists. The
 * screen is left to fill in the texts and to switch groups.
 */
using Brumhall.Content.Interface;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game;
using static Brumhall.Content.Interface.InterfaceKit;
using static Brumhall.Content.TabletPages.PageKit;

namespace Brumhall.Content.TabletPages;

/// <summary>
/// The older event list in two groups: the events on offer as rows of a scrolling list (with a line when there are
/// none), or the running mission with its icon, headline, description, pay so far and Abort on the left and its
/// task rows on the right. The row templates lie hidden. Tutorials have a page of their own, so their rows, if any,
/// scroll with the events.
/// </summary>
public static class EventOverviewLayout
{
    const float LIST_W = 430f, LIST_H = H - 40f, TASK_H = TzEventOverviewScreen.TASK_PITCH - 4f;
    /// <summary>
    /// The list is centred on the page, so being 60 narrower than W leaves 30 units free on either
    /// side.
    /// </summary>
    const float EVENTS_W = W - 60f, EVENT_H = TzEventOverviewScreen.EVENT_PITCH - 8f;
    const float LEFT_X = -W / 2f + 175f, CAP_X = -W / 2f + 15f;

    public static TzEventOverviewScreen Build(Transform screens, TzEventDetailsScreen details)
    {
        var (page, t) = Page<TzEventOverviewScreen>(screens, "EventOverviewScreen", TzScreenType.OldEventOverview, "eventOverviewTitle",
            TzScreenType.Options);
        page.eventDetailsScreen = details;

        var select = Group(t, "GroupSelectEvent");
        page.groupSelectEvent = select;
        var (events, anchor) = ScrollList(select.transform, "EventList", 0f, 0f, EVENTS_W, LIST_H, light: false);
        page.subPanelEvents = events.GetComponent<UIDraggablePanel>();
        // The same panel under a second name: a scroll or reset through one field moves what the
        // other shows.
        page.subPanelTutorials = page.subPanelEvents;
        page.eventMissionParent = Group(anchor, "EventMissionParent", EVENTS_W / 2f, -EVENT_H / 2f - 4f).transform;
        // Tutorial and event rows share this one parent, so their positions have to be counted
        // together. Code that clears the children of one clears the other's as well.
        page.tutorialMissionParent = page.eventMissionParent;
        page.labelNoEvents = Text(select.transform, "LabelNoEvents", "noEventsAvailable", 20f, 0f, 0f, DEPTH + 2, inkMuted,
            lineWidth: EVENTS_W - 80f);
        // Kept on the group and outside eventMissionParent, so that going through the list's
        // children does not meet the template.
        page.eventVisualizationPrefab = EventRow(select.transform);

        var active = Group(t, "GroupActiveEvent");
        page.groupActiveEvent = active;
        var a = active.transform;
        // Starts with the same icon constant, size and place as the event details page, so the two
        // pages look alike when the player goes from one to the other.
        page.spriteEventTypeIcon = Sprite(a, "SpriteEventTypeIcon", TzEventDetailsScreen.ICON_EVENT, 96f, 96f, LEFT_X, 160f, DEPTH + 2,
            color: InterfacePalette.yellow);
        page.labelEventHeadline = Text(a, "LabelEventHeadline", "", 20f, CAP_X, 88f, DEPTH + 2, ink, UIPivot.Left, bold: true, lineWidth: 340f);
        page.labelEventDescription = Text(a, "LabelEventDescription", "", 15f, CAP_X, 20f, DEPTH + 2, inkMuted, UIPivot.Left, lineWidth: 340f);
        Caption(a, "CaptionPaySoFar", "eventPaySoFar", CAP_X, -96f, 17f, color: inkMuted);
        page.labelTotal = Value(a, "LabelTotal", CAP_X + 330f, -96f, 22f, pivot: UIPivot.Right, color: InterfacePalette.yellow);
        page.buttonAbortEvent = PageButton(a, "ButtonAbortEvent", "abortMission", LEFT_X, -160f, 300f, InterfacePalette.red).button;
        var (tasks, taskAnchor) = ScrollList(a, "EventTaskList", W / 2f - LIST_W / 2f - 12f, 0f, LIST_W, LIST_H, light: false);
        page.subPanel = tasks.GetComponent<UIDraggablePanel>();
        // Set at the middle of the first task row, 215 across and half a row plus 2 units down, to
        // suit the way TaskRow lays out its parts.
        page.taskParent = Group(taskAnchor, "TaskParent", LIST_W / 2f, -TASK_H / 2f - 2f).transform;
        page.taskVisualizationPrefab = TaskRow(a);
        // Both groups fill the page, so this one has to start hidden or it would lie over the
        // event list.
        active.SetActive(false);
        return page;
    }

    /// <summary>An event on offer: its kind mark, headline and sub-headline on a tile that opens it.</summary>
    static TzUIEventMissionVisualization EventRow(Transform parent)
    {
        var go = Group(parent, "EventMission");
        var row = go.AddComponent<TzUIEventMissionVisualization>();
        var t = go.transform;
        // The tile is 12 narrower than the list, 6 on either side. Face is given the row object
        // and returns the button that opens the event, so no collider is set up here as it is in
        // TaskRow.
        var face = Face(go, "Tablet_Tile", EVENTS_W - 12f, EVENT_H, DEPTH, InterfacePalette.cardTop,
            Color.Lerp(InterfacePalette.cardTop, Color.white, 0.12f), InterfacePalette.cardBottom);
        row.buttonSelectEvent = face;
        row.dragPanelContents = go.AddComponent<UIDragPanelContents>();
        float left = -EVENTS_W / 2f + 20f;
        row.spriteEventMission = Sprite(t, "SpriteEventMission", "TabletContractIcons02_EventContract01", 56f, 56f, left + 30f, 0f, DEPTH + 2,
            color: InterfacePalette.yellow);
        row.spriteTutorialMission = Sprite(t, "SpriteTutorialMission", "TabletContractIcons01_Tutorial", 56f, 56f, left + 30f, 0f, DEPTH + 2,
            color: InterfacePalette.yellow);
        // Both kind marks lie on the same spot; the event mark is left on, so a tutorial row has
        // to hide that one and show this.
        row.spriteTutorialMission.gameObject.SetActive(false);
        // Both texts start 80 units right of left, clear of the 56 wide icon that ends at 58, and
        // may run to 40 units short of the list's right edge.
        row.labelEventHeadline = Text(t, "LabelEventHeadline", "", 20f, left + 80f, 16f, DEPTH + 2, ink, UIPivot.Left, bold: true,
            lineWidth: EVENTS_W - 140f);
        row.labelEventSubHeadline = Text(t, "LabelEventSubHeadline", "", 15f, left + 80f, -18f, DEPTH + 2, inkMuted, UIPivot.Left,
            lineWidth: EVENTS_W - 140f);
        go.SetActive(false);
        return row;
    }

    /// <summary>A task of the running mission: number, headline, the two marks and the restart button (all hidden).</summary>
    static TzUIEventTaskVisualization TaskRow(Transform parent)
    {
        var go = Group(parent, "EventTask");
        var row = go.AddComponent<TzUIEventTaskVisualization>();
        var t = go.transform;
        Frame(t, "SpriteBackground", "White", LIST_W - 8f, TASK_H, 0f, 0f, DEPTH, new Color(0f, 0f, 0f, 0.16f));
        UIBuild.Collider(go, LIST_W - 8f, TASK_H);
        go.AddComponent<UIDragPanelContents>();
        float left = -LIST_W / 2f + 10f, right = LIST_W / 2f - 28f;
        row.labelSubMissionIndex = Text(t, "LabelSubMissionIndex", "", 18f, left, 0f, DEPTH + 2, InterfacePalette.yellow, UIPivot.Left, bold: true);
        // Runs at most 300 units, from -161 to 139. The restart button begins at 167, so a long
        // headline stays clear of it.
        row.labelSubMissionName = Text(t, "LabelSubMissionName", "", 15f, left + 44f, 0f, DEPTH + 2, ink, UIPivot.Left, lineWidth: LIST_W - 130f);
        row.spriteSubMissionComplete = Sprite(t, "SpriteSubMissionComplete", "Hud_IconCheck", 28f, 28f, right, 0f, DEPTH + 2,
            color: InterfacePalette.green).gameObject;
        row.spriteSubMissionIncomplete = Sprite(t, "SpriteSubMissionIncomplete", "Ring", 24f, 24f, right, 0f, DEPTH + 2, color: inkMuted).gameObject;
        // There is no skip button in this row, so restart takes the place of the marks itself, one
        // depth step above them, and would cover a mark that is on at the same time.
        row.buttonRestartSubMission = IconButton(t, "ButtonRestartSubMission", 40f, right, 0f, DEPTH + 3, "IconRestart", 22f);
        foreach (var g in new[] { row.spriteSubMissionComplete, row.spriteSubMissionIncomplete, row.buttonRestartSubMission.gameObject })
            g.SetActive(false);
        go.SetActive(false);
        return row;
    }
}
