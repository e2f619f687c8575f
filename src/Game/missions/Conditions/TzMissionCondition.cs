using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// A condition of a task: waits while Active, then (Triggerd) runs its actions and child conditions, and is Done
/// when every action has ended and every important child is done. A plain condition never triggers.
/// </summary>
public class TzMissionCondition : TzRestorableObject
{
    public TzMission? mission;
    public TzSubMission? subMission;
    public List<TzMissionAction> actions = new();
    public List<TzMissionCondition> childConditions = new();
    public TzMissionConditionState state = TzMissionConditionState.Inactive;
    public TzMissionConditionPriority priority = TzMissionConditionPriority.Important;
    public bool resetOnRestore;
    public TzMissionConditionState resetState = TzMissionConditionState.Active;
    public TzMissionConditionConfirmAction confirmAction = TzMissionConditionConfirmAction.None;
    /// <summary>Set when the file gave this condition a value it cannot use: it is logged once and never holds.</summary>
    [NonSerialized] bool hasDataFault;

    public virtual void initCondition() { }
    public virtual bool checkCondition() => false;
    public virtual void endCondition() { }
    public virtual void onEndSubMission() { }
    /// <summary>Runs once the condition's actions and child conditions are built (and restored) from the file.</summary>
    public virtual void onChildrenBuilt() { }

    public void startCondition()
    {
        state = TzMissionConditionState.Active;
        foreach (var c in childConditions) c.state = TzMissionConditionState.Inactive;
        initCondition();
    }

    public void updateCondition()
    {
        if (state == TzMissionConditionState.Active && !hasDataFault && checkCondition())
        {
            state = TzMissionConditionState.Triggerd;
            foreach (var a in actions) a.startAction();
            foreach (var c in childConditions) c.startCondition();
        }
        if (state == TzMissionConditionState.Triggerd) updateActionsAndConditions();
    }

    public void updateActionsAndConditions()
    {
        int openActions = 0, openChildren = 0;
        foreach (var a in actions)
        {
            a.updateAction();
            if (a.state != TzMissionActionState.Ended) openActions++;
        }
        foreach (var c in childConditions)
        {
            c.updateCondition();
            if (c.priority == TzMissionConditionPriority.Important && c.state != TzMissionConditionState.Done) openChildren++;
        }
        if (openActions > 0 || openChildren > 0) return;
        state = TzMissionConditionState.Done;
        endCondition();
    }

    /// <summary>Shows the progress of an important condition, clamped to 0..1.</summary>
    public void setMissionProgress(float progress)
    {
        if (priority != TzMissionConditionPriority.Important || subMission == null) return;
        float value = float.IsNaN(progress) ? 0f : Math.Clamp(progress, 0f, 1f);
        subMission!.subMissionProgress = value;
        TzMissionManager.missionDisplay.use().setMissionProgress(value, mission != null ? mission!.type : TzMissionType.Construction);
    }

    /// <summary>Ends the subtree when its task ends; only an aborted task runs the end hooks here.</summary>
    public virtual void endSubMission(bool subMissionAborted)
    {
        onEndSubMission();
        if (subMissionAborted) endCondition();
        foreach (var c in childConditions)
        {
            c.endSubMission(subMissionAborted);
            c.state = TzMissionConditionState.Done;
        }
        foreach (var a in actions)
        {
            a.onEndSubMission();
            if (!subMissionAborted) continue;
            a.endAction();
            a.state = TzMissionActionState.Ended;
        }
    }

    public override void onStore() => addParameter("state", state);

    public override void onRestore()
    {
        state = GetParameter<TzMissionConditionState>("state");
        if (state == TzMissionConditionState.Active) initCondition();
    }

    /// <summary>Applies the reset-on-restore rule to a restored state; true when the state was reset.</summary>
    protected bool applyResetOnRestore()
    {
        if (!resetOnRestore || subMission == null || subMission!.state != TzMissionState.Active) return false;
        if (state == TzMissionConditionState.Inactive) return false;
        state = resetState;
        return true;
    }

    /// <summary>A fault in the condition's data, named by mission and condition; the condition stays unmet.</summary>
    protected void logProblem(string text) =>
        Log.Warning($"{GetType().Name}: mission {(mission != null ? mission!.restorableObjectId : "none")}, condition {restorableObjectId}: {text}");

    public void markDataFault(string text)
    {
        hasDataFault = true;
        logProblem(text);
    }

    public bool dataFault => hasDataFault;

    /// <summary>a / b for progress values; a zero divisor gives 0, never NaN or infinity.</summary>
    protected static float fraction(float a, float b) => b != 0f ? a / b : 0f;

    /// <summary>The mission's type for the progress bar.</summary>
    protected TzMissionType missionType => mission != null ? mission!.type : TzMissionType.Construction;

    /// <summary>Shows or hides the progress bar when this condition is important.</summary>
    protected void showProgressBar(bool show)
    {
        if (priority == TzMissionConditionPriority.Important) TzConditionLinks.windows.use().showMissionProgress(show, missionType);
    }

    protected override void OnDestroy() => unregisterObject();
}
