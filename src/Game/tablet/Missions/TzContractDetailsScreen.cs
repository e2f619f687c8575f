using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>
/// One contract, in one of two views. The preview shows a contract on offer: its tasks with their pay, the sum,
/// the bonus for the share of the mission's tasks it takes on, the total, and Accept. The progress view shows the
/// running mission: its tasks with their state, the finished count, the pay so far with the current bonus, and
/// Abort; the task in progress can be skipped or restarted. Skip, restart and abort run once the tablet has closed.
/// Rows and the picture exist only while the page shows.
/// </summary>
public partial class TzContractDetailsScreen : TzScreen, ITzMissionDetailsOwner
{
    public const float ROW_PITCH = 60f;

    public TzUILabel? labelContractHeadline, labelSubmissionCount, labelRevenues, labelSubmissionBonusAmount, labelTotal;
    public UITexture? textureBuildingRendering;
    public UISprite? spriteEventIcon;
    public UIButton? buttonAcceptContract, buttonAbortContract;
    public UIDraggablePanel? dragPanel;
    public Transform? taskParent;
    public TzUITaskInfo? taskInfoPrefab;
    public List<TzUITaskInfo> taskInfoList = new();
    public TzGeneratedMission? currentGeneratedMission;
    public TzMission? currentMission;
    public TzMissionData? currentMissionData;

    public override void initScreen()
    {
        if (buttonAcceptContract != null) UIEventListener.Get(buttonAcceptContract.gameObject).onClick += onAcceptContract;
        if (buttonAbortContract != null) UIEventListener.Get(buttonAbortContract.gameObject).onClick += onAbortContract;
    }

    public override void enableScreen() { }
    public override void disableScreen() => clearScreen();

    /// <summary>The whole tablet is hidden at this point, so the page's own flag says whether it was the page shown.</summary>
    public override void onTabletClose()
    {
        if (gameObject.activeSelf) clearScreen();
    }

    public void clearScreen()
    {
        clearBuildingTexture();
        clearSubMissionList();
    }

    /// <summary>The preview of a contract on offer.</summary>
    public void initContractDetails(TzGeneratedMission generatedMission)
    {
        clearScreen();
        currentGeneratedMission = generatedMission;
        currentMissionData = generatedMission.missionData;
        showButtons(accept: true);
        if (currentMissionData == null)
        {
            Log.Error("TzContractDetailsScreen: contract \"" + generatedMission.missionID + "\" has no mission data; nothing to show");
            if (buttonAcceptContract != null) buttonAcceptContract.gameObject.SetActive(false);
            return;
        }
        var data = currentMissionData!;
        for (int i = 0; i < data.subMissions.Count; i++)
            if (generatedMission.submissionIndicies.Contains(i))
            {
                var row = addRow();
                if (row != null) row.init(data.subMissions[i], taskInfoList.Count - 1, this);
            }
        updateContractInfo(false);
    }

    /// <summary>The progress of the running mission.</summary>
    public void initContractDetails(TzMission mission)
    {
        clearScreen();
        currentMission = mission;
        currentMissionData = mission.missionData;
        showButtons(accept: false);
        foreach (var sub in mission.subMissions)
        {
            if (sub.state == TzMissionState.NotChoosen) continue;
            var row = addRow();
            if (row != null) row.init(sub, taskInfoList.Count - 1, this);
        }
        updateContractInfo(true);
    }

    void showButtons(bool accept)
    {
        if (buttonAcceptContract != null) buttonAcceptContract.gameObject.SetActive(accept);
        if (buttonAbortContract != null) buttonAbortContract.gameObject.SetActive(!accept);
    }

    TzUITaskInfo? addRow()
    {
        if (taskInfoPrefab == null || taskParent == null)
        {
            Log.Error("TzContractDetailsScreen: no task row template or parent; the tasks are not listed");
            return null;
        }
        var row = Instantiate(taskInfoPrefab!, taskParent);
        row.transform.localScale = Vector3.One;
        row.transform.localPosition = new Vector3(0f, -ROW_PITCH * taskInfoList.Count, 0f);
        row.gameObject.SetActive(true);
        taskInfoList.Add(row);
        return row;
    }

    public void clearSubMissionList()
    {
        foreach (var row in taskInfoList)
            if (row != null) Destroy(row.gameObject);
        taskInfoList.Clear();
        if (dragPanel != null) dragPanel.ResetPosition();
    }
}
