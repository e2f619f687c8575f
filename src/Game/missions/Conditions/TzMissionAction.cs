/*
 * Carries one piece of work for a condition, which calls startAction on triggering and
 * updateAction on each update while triggered. Subclasses override the hooks; doAction is polled
 * until it returns true, and until then the condition stays open.
 */
namespace Brumhall.Game;

/// <summary>An action of a condition: started when its condition triggers, Ended once its work is done. A plain action never ends.</summary>
public class TzMissionAction : TzRestorableObject
{
    public TzMission? mission;
    public TzSubMission? subMission;
    public TzMissionActionState state = TzMissionActionState.Wait;
    public bool resetOnRestore;
    public TzMissionActionState resetState = TzMissionActionState.Wait;
    public TzMissionConditionConfirmAction confirmAction = TzMissionConditionConfirmAction.None;

    public virtual void initAction() { }
    public virtual bool doAction() => false;
    /// <summary>
    /// Also runs when the task is aborted, even if the action never started.
    /// </summary>
    public virtual void endAction() { }
    public virtual void onEndSubMission() { }

    public void startAction()
    {
        state = TzMissionActionState.Started;
        initAction();
    }

    public void updateAction()
    {
        if (state != TzMissionActionState.Started || !doAction()) return;
        state = TzMissionActionState.Ended;
        endAction();
    }

    public override void onStore() => addParameter("state", state);

    /// <summary>
    /// Sets only the state: a restored Started action resumes at doAction without initAction
    /// running again.
    /// </summary>
    public override void onRestore() => state = GetParameter<TzMissionActionState>("state");

    protected override void OnDestroy() => unregisterObject();
}
