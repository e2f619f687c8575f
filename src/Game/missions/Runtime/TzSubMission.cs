using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>One task of a running mission: drives its top conditions until every important one is done.</summary>
public class TzSubMission : TzRestorableObject
{
    public TzMission? mission;
    public TzSubMissionData? subMissionData;
    public string headline = "";
    public int profit;
    public bool displaySubMission = true;
    public TzSubmissionCategory submissionCategory;
    public TzMissionState state = TzMissionState.Inactive;
    public List<TzMissionCondition> conditions = new();
    public float subMissionProgress;

    float subMissionStartTime;
    bool notifyAbort;
    bool notifyEndLoadingScreen;
    /// <summary>Set when a restart replaced this task: it is no longer driven, only notified once.</summary>
    internal bool retired;

    public void startSubMission()
    {
        state = TzMissionState.Active;
        subMissionStartTime = Time.time;
        foreach (var c in conditions) c.startCondition();
        TzPlayerManager.setJumpedOnLastSubmission(0);
        logSubMissionEvent();
    }

    public void updateSubMission()
    {
        if (state != TzMissionState.Active || retired) return;
        int open = 0;
        foreach (var c in conditions)
        {
            c.updateCondition();
            if (c.priority == TzMissionConditionPriority.Important && c.state != TzMissionConditionState.Done) open++;
        }
        if (open > 0) return;
        initNotifyConditions(false, false);
        state = TzMissionState.Done;
        endLogSubMissionEvent("finished", Time.time - subMissionStartTime);
        if (!displaySubMission || mission == null) return;
        if (mission!.type is TzMissionType.Construction or TzMissionType.Hero) TzPlayerManager.addCompletedSubMission();
    }

    public void initNotifyConditions(bool subMissionAborted, bool endLoadingScreen)
    {
        notifyAbort = subMissionAborted;
        notifyEndLoadingScreen = endLoadingScreen;
        TzLoadingScreen.showLoadingScreen(true, notifyConditions, true, true, false);
    }

    public void notifyConditions()
    {
        foreach (var c in conditions) if (c != null) c.endSubMission(notifyAbort);
        if (notifyEndLoadingScreen && TzLoadingScreen.isActive()) TzLoadingScreen.showLoadingScreen(false, null, true, true);
    }

    /// <summary>Sends the vehicles on the site back to the mission's marker.</summary>
    public void resetVehicles()
    {
        if (mission == null || mission!.currentMarker == null || TzVehicleManager.instance == null) return;
        foreach (var id in mission!.getVehiclesOnSite())
        {
            if (TzVehicleManager.purchasedVehicles.Contains(id)) TzVehicleManager.instance!.initJumpForVehicle(mission!.currentMarker!, id, false);
            else if (TzVehicleManager.purchasedTrailers.Contains(id)) TzVehicleManager.instance!.initJumpForVehicle(mission!.currentMarker!, id, true);
        }
    }

    /// <summary>Skips the task: its conditions hear of the abort once the loading screen is up.</summary>
    public void abortSubMission()
    {
        if (mission != null && mission!.getVehiclesOnSite().Count > 0) TzLoadingScreen.showLoadingScreen(true, resetVehicles, true, true);
        initNotifyConditions(true, false);
        endLogSubMissionEvent("aborted", Time.time - subMissionStartTime);
        TzPlayerManager.setJumpedOnLastSubmission(0);
        state = TzMissionState.Aborted;
    }

    /// <summary>Starts the task afresh: a new task with the same id replaces this one.</summary>
    public void restartSubMission()
    {
        if (mission != null && mission!.type != TzMissionType.Tutorial && mission!.getVehiclesOnSite().Count > 0)
            TzLoadingScreen.showLoadingScreen(true, resetVehicles, true, true);
        initNotifyConditions(true, false);
        endLogSubMissionEvent("restarted", Time.time - subMissionStartTime);
        TzPlayerManager.setJumpedOnLastSubmission(0);
        if (subMissionData != null) subMissionData!.restartSubMission(this);
    }

    /// <summary>The usage record of a task start; no receiver exists, so it goes to the debug log.</summary>
    public void logSubMissionEvent() =>
        Log.Info($"TzSubMission: started {restorableObjectId} profit {profit} level {TzPlayerManager.getPlayerLevel()}");

    public void endLogSubMissionEvent(string endState, float time) =>
        Log.Info($"TzSubMission: {endState} {restorableObjectId} after {time:0.0} s, jumped {TzPlayerManager.getJumpedOnLastSubmission()}");

    public override void onStore()
    {
        addParameter("state", state);
        addParameter("subMissionStartTime", Time.time - subMissionStartTime);
    }

    public override void onRestore() => state = GetParameter<TzMissionState>("state");

    protected override void OnDestroy() => unregisterObject();
}
