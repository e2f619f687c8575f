using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>
/// An event (or tutorial) before it starts: headline, description and kind icon, the tasks it lists, numbered, the
/// total pay, and Start. It is reached by drill-down from the older event list or from an event's contract card;
/// closing the tablet on it hands back to the page it came from, so that branch opens there next time.
/// </summary>
public class TzEventDetailsScreen : TzScreen
{
    public const float ROW_PITCH = 44f;
    public const string ICON_EVENT = "TabletIconsBig01_Events", ICON_OTHER = "TabletContractIcons01_Tutorial";

    /// <summary>The page to hand back to; the older event list unless a drill-down named another.</summary>
    public TzScreen? eventsOverviewScreen;
    /// <summary>The title bar's back button, pointed at the page the drill-down came from.</summary>
    public TzUIButtonActivate? backButton;
    public TzUILabel? labelEventHeadline, labelEventDescription, labelTotal;
    public UISprite? spriteEventTypeIcon;
    public UIButton? buttonAcceptEvent;
    public UIDraggablePanel? subPanel;
    public Transform? subMissionParent;
    public TzUIEventSubMissionVisualization? subMissionVisualPrefab;
    public TzMissionData? currentMissionData;
    /// <summary>The contract the event was offered as, when it came from a contract card; it is started with it.</summary>
    public TzGeneratedMission? currentGeneratedMission;
    public List<TzUIEventSubMissionVisualization> subMissionVisualList = new();

    public static string iconFor(TzMissionType type) => type == TzMissionType.Event ? ICON_EVENT : ICON_OTHER;

    public override void initScreen()
    {
        if (buttonAcceptEvent != null) UIEventListener.Get(buttonAcceptEvent.gameObject).onClick += onAcceptEvent;
    }

    /// <summary>The page that drills down fills it right after showing it.</summary>
    public override void enableScreen() { }
    public override void disableScreen() => clearSubMissionList();

    /// <summary>The whole tablet is hidden here, so the page's own flag says whether it was the page shown.</summary>
    public override void onTabletClose()
    {
        if (!gameObject.activeSelf) return;
        clearSubMissionList();
        if (eventsOverviewScreen != null) eventsOverviewScreen.gameObject.SetActive(true);
        gameObject.SetActive(false);
    }

    /// <summary>Hides <paramref name="from"/> and shows this page, which returns there; the caller fills it next.</summary>
    public void openFrom(TzScreen from)
    {
        eventsOverviewScreen = from;
        if (backButton != null) backButton.screenToOpen = from.screenType;
        from.gameObject.SetActive(false);
        gameObject.SetActive(true);
    }

    /// <summary>An event offered as a contract: started with its contract so that the offer is settled with it.</summary>
    public void initContractDetails(TzGeneratedMission contract)
    {
        if (contract.missionData == null)
        {
            Log.Error("TzEventDetailsScreen: contract \"" + contract.missionID + "\" has no mission data; nothing to show");
            clearSubMissionList();
            currentMissionData = null;
            currentGeneratedMission = null;
            if (buttonAcceptEvent != null) buttonAcceptEvent.gameObject.SetActive(false);
            return;
        }
        initContractDetails(contract.missionData!);
        currentGeneratedMission = contract;
    }

    /// <summary>Fills the page; every task it lists is marked as taken on.</summary>
    public void initContractDetails(TzMissionData missionData)
    {
        currentMissionData = missionData;
        currentGeneratedMission = null;
        if (buttonAcceptEvent != null) buttonAcceptEvent.gameObject.SetActive(true);
        if (labelEventHeadline != null) labelEventHeadline.setText(TzTextManager.GetText(missionData.getHeadline() ?? ""));
        if (labelEventDescription != null) labelEventDescription.setText(TzTextManager.GetText(missionData.getDescription() ?? ""));
        if (spriteEventTypeIcon != null)
        {
            spriteEventTypeIcon.spriteName = iconFor(missionData.missionType);
            spriteEventTypeIcon.MakePixelPerfect();
        }
        clearSubMissionList();
        foreach (var sub in missionData.subMissions)
        {
            if (!sub.displaySubMission) continue;
            sub.activateSubMission = true;
            if (subMissionVisualPrefab == null || subMissionParent == null)
            {
                Log.Error("TzEventDetailsScreen: no task row template or parent; the tasks are not listed");
                continue;
            }
            int k = subMissionVisualList.Count;
            var row = Instantiate(subMissionVisualPrefab!, subMissionParent);
            row.transform.localScale = Vector3.One;
            row.transform.localPosition = new Vector3(0f, -ROW_PITCH * k, 0f);
            row.gameObject.SetActive(true);
            row.init(sub, k);
            subMissionVisualList.Add(row);
        }
        updateEventBreakdown();
    }

    /// <summary>The pay of every task taken on, listed or not.</summary>
    public static int totalOf(TzMissionData data) => data.subMissions.Where(s => s.activateSubMission).Sum(s => s.getProfit());

    public void updateEventBreakdown()
    {
        if (currentMissionData != null && labelTotal != null) labelTotal.setText(TzUtility.getMoneyString(totalOf(currentMissionData!)));
    }

    public void clearSubMissionList()
    {
        foreach (var row in subMissionVisualList)
            if (row != null) Destroy(row.gameObject);
        subMissionVisualList.Clear();
        if (subPanel != null) subPanel.ResetPosition();
    }

    /// <summary>Starts the mission and closes the tablet; the generator refuses it while another mission runs.</summary>
    public void onAcceptEvent(GameObject _)
    {
        var g = TzMissionGenerator.instance;
        if (g == null || currentMissionData == null) { Log.Error("TzEventDetailsScreen: no generator or mission to start"); return; }
        g.startMission(currentMissionData, currentGeneratedMission);
        TzGUIManager.showTablet();
    }
}
