using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>
/// The older event list. While a mission of any kind runs it shows that mission: headline, description, kind icon,
/// its listed tasks with their state, the pay so far (no bonus), restart on the task in progress, and Abort. While
/// none runs it lists the events on offer; picking one drills down to the event details. Rows exist only while the
/// page shows; restart and abort run once the tablet has closed.
/// </summary>
public class TzEventOverviewScreen : TzScreen
{
    public const float TASK_PITCH = 60f, EVENT_PITCH = 112f;

    public TzEventDetailsScreen? eventDetailsScreen;
    public GameObject? groupSelectEvent, groupActiveEvent;
    public TzUIEventTaskVisualization? taskVisualizationPrefab;
    public UIDraggablePanel? subPanel;
    public Transform? taskParent;
    public List<TzUIEventTaskVisualization> taskVisualList = new();
    public TzUILabel? labelEventHeadline, labelEventDescription, labelTotal;
    public UISprite? spriteEventTypeIcon;
    public UIButton? buttonAbortEvent;
    public List<TzUIEventMissionVisualization> eventVisualList = new();
    public TzUIEventMissionVisualization? eventVisualizationPrefab;
    /// <summary>Where a tutorial row's drags go; the list holds events only, so it may be the events' own area.</summary>
    public UIDraggablePanel? subPanelTutorials;
    public Transform? tutorialMissionParent;
    public UIDraggablePanel? subPanelEvents;
    public Transform? eventMissionParent;
    /// <summary>Says that no event is on offer while the list is empty.</summary>
    public TzUILabel? labelNoEvents;

    public override void initScreen()
    {
        if (buttonAbortEvent != null) UIEventListener.Get(buttonAbortEvent.gameObject).onClick += OnAbortEvent;
    }

    public override void enableScreen()
    {
        clearScreen();
        var g = TzMissionGenerator.instance;
        var running = g != null ? g.currentMission : null;
        if (groupActiveEvent != null) groupActiveEvent.SetActive(running != null);
        if (groupSelectEvent != null) groupSelectEvent.SetActive(running == null);
        if (running != null) initEventDetails(running);
        else initEventMissionSelection();
    }

    public override void disableScreen() => clearScreen();

    /// <summary>The whole tablet is hidden here, so the page's own flag says whether it was the page shown.</summary>
    public override void onTabletClose()
    {
        if (gameObject.activeSelf) clearScreen();
    }

    public void clearScreen()
    {
        clearEventTaskList();
        ClearEventMissionsList();
    }

    public void initEventDetails(TzMission mission)
    {
        if (labelEventHeadline != null) labelEventHeadline.setText(mission.getMissionHeadline());
        if (labelEventDescription != null) labelEventDescription.setText(TzTextManager.GetText(mission.description));
        if (spriteEventTypeIcon != null)
        {
            spriteEventTypeIcon.spriteName = TzEventDetailsScreen.iconFor(mission.type);
            spriteEventTypeIcon.MakePixelPerfect();
        }
        updateMissionBreakdown(mission);
        foreach (var sub in mission.subMissions)
        {
            if (!sub.displaySubMission) continue;
            var row = place(taskVisualizationPrefab, taskParent, TASK_PITCH, taskVisualList.Count, "task");
            if (row == null) break;
            row.init(sub, taskVisualList.Count, this);
            taskVisualList.Add(row);
        }
    }

    /// <summary>The pay earned so far; this page shows no bonus.</summary>
    public void updateMissionBreakdown(TzMission mission)
    {
        if (labelTotal != null) labelTotal.setText(TzUtility.getMoneyString(mission.getRevenueAmount()));
    }

    public void initEventMissionSelection()
    {
        var g = TzMissionGenerator.instance;
        var events = g != null ? g.getAvailableMissions(TzMissionType.Event) : new List<TzMissionData>();
        if (g == null) Log.Error("TzEventOverviewScreen: no mission generator; no events to list");
        foreach (var data in events)
        {
            var row = place(eventVisualizationPrefab, eventMissionParent, EVENT_PITCH, eventVisualList.Count, "event");
            if (row == null) break;
            row.init(data, this);
            eventVisualList.Add(row);
        }
        if (labelNoEvents != null) labelNoEvents.gameObject.SetActive(eventVisualList.Count == 0);
    }

    T? place<T>(T? template, Transform? parent, float pitch, int k, string what) where T : Behaviour
    {
        if (template == null || parent == null)
        {
            Log.Error("TzEventOverviewScreen: no " + what + " row template or parent; the " + what + "s are not listed");
            return null;
        }
        var row = Instantiate(template!, parent);
        row.gameObject.name = char.ToUpperInvariant(what[0]) + what[1..] + k;
        row.transform.localScale = Vector3.One;
        row.transform.localPosition = new Vector3(0f, -pitch * k, 0f);
        row.gameObject.SetActive(true);
        return row;
    }

    public void clearEventTaskList()
    {
        foreach (var row in taskVisualList)
            if (row != null) Destroy(row.gameObject);
        taskVisualList.Clear();
        if (subPanel != null) subPanel.ResetPosition();
    }

    public void ClearEventMissionsList()
    {
        foreach (var row in eventVisualList)
            if (row != null) Destroy(row.gameObject);
        eventVisualList.Clear();
        if (subPanelEvents != null) subPanelEvents.ResetPosition();
        if (subPanelTutorials != null) subPanelTutorials.ResetPosition();
    }

    /// <summary>Drills down to the event's details; nothing while a mission runs or without data.</summary>
    public void SelectMission(TzMissionData? missionData)
    {
        var g = TzMissionGenerator.instance;
        if (missionData == null || g == null || g.currentMission != null) return;
        if (eventDetailsScreen == null) { Log.Error("TzEventOverviewScreen: no event details page"); return; }
        eventDetailsScreen.openFrom(this);
        eventDetailsScreen.initContractDetails(missionData);
    }

    /// <summary>Asks, then ends the running mission as aborted; its result window follows.</summary>
    public void OnAbortEvent(GameObject _) => TzRunningMissionActions.askAbort(true);

    public static void RestartSubMission(TzSubMission subMission) => TzRunningMissionActions.restart(subMission);
}
