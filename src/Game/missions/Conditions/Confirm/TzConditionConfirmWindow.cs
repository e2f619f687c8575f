namespace Brumhall.Game;

/// <summary>
/// Asks a yes/no question and routes its actions and child conditions by the answer: each says whether it belongs to
/// the accept branch, the decline branch or to neither. The branch not taken is removed; the answer is saved, so a
/// reloaded task goes on with the branch chosen instead of waiting on the other one.
/// </summary>
public class TzConditionConfirmWindow : TzMissionCondition
{
    public string title = "";
    public string text = "";
    public string acceptText = "accept";
    public string declineText = "decline";
    public bool windowClosed;
    public bool eventFired;
    /// <summary>The branch the player chose; None while unanswered.</summary>
    public TzMissionConditionConfirmAction answer = TzMissionConditionConfirmAction.None;

    public override void initCondition()
    {
        windowClosed = eventFired = false;
        answer = TzMissionConditionConfirmAction.None;
        TzConditionLinks.windows.use().showConfirmWindow(title, text, onWindowAccept, onWindowDeclined, acceptText, declineText);
        holdBranches();
    }

    /// <summary>The actions of both branches wait for the answer; no child runs yet.</summary>
    void holdBranches()
    {
        foreach (var a in actions)
            if (a.confirmAction != TzMissionConditionConfirmAction.None) a.state = TzMissionActionState.Ended;
        foreach (var c in childConditions) c.state = TzMissionConditionState.Inactive;
    }

    public override bool checkCondition()
    {
        foreach (var c in childConditions)
            if (c.confirmAction == TzMissionConditionConfirmAction.None) c.startCondition();
        if (!windowClosed) return false;
        if (!eventFired)
        {
            eventFired = true;
            TzEventManager.fireEvent("popUpClosed", new TzEventParameter());
        }
        return true;
    }

    public void onWindowAccept() => route(TzMissionConditionConfirmAction.Accept);

    public void onWindowDeclined() => route(TzMissionConditionConfirmAction.Decline);

    /// <summary>Starts the chosen branch's children, readies its actions and removes the other branch.</summary>
    void route(TzMissionConditionConfirmAction chosen)
    {
        // An answer that arrives after the task ended or was rebuilt changes nothing.
        if (this == null || windowClosed || state != TzMissionConditionState.Active) return;
        answer = chosen;
        foreach (var c in childConditions.ToArray())
        {
            if (c.confirmAction == chosen) c.startCondition();
            else if (c.confirmAction != TzMissionConditionConfirmAction.None) remove(c);
        }
        foreach (var a in actions.ToArray())
        {
            if (a.confirmAction == chosen) a.state = TzMissionActionState.Wait;
            else if (a.confirmAction != TzMissionConditionConfirmAction.None)
            {
                actions.Remove(a);
                Destroy(a.gameObject);
            }
        }
        windowClosed = true;
    }

    void remove(TzMissionCondition c)
    {
        childConditions.Remove(c);
        c.state = TzMissionConditionState.Done;
        c.priority = TzMissionConditionPriority.NotImportant;
        Destroy(c.gameObject);
    }

    public override void onStore()
    {
        addParameter("state", state);
        addParameter("answer", answer);
    }

    /// <summary>The tree is not built yet here: the saved answer is applied once it is (<see cref="onChildrenBuilt"/>).</summary>
    public override void onRestore()
    {
        state = GetParameter<TzMissionConditionState>("state");
        answer = hasParameter("answer") ? GetParameter<TzMissionConditionConfirmAction>("answer") : TzMissionConditionConfirmAction.None;
    }

    public override void onChildrenBuilt()
    {
        if (state == TzMissionConditionState.Inactive || state == TzMissionConditionState.Done) return;
        if (answer == TzMissionConditionConfirmAction.None)
        {
            // Saved while the question was open: it is asked again.
            if (state == TzMissionConditionState.Active) initCondition();
            return;
        }
        var chosen = answer;
        if (state == TzMissionConditionState.Active)
        {
            holdBranches();
            route(chosen);
            return;
        }
        // Triggered before the save: the restored children and actions of the chosen branch go on, the other branch goes.
        foreach (var c in childConditions.ToArray())
            if (c.confirmAction != chosen && c.confirmAction != TzMissionConditionConfirmAction.None) remove(c);
        foreach (var a in actions.ToArray())
            if (a.confirmAction != chosen && a.confirmAction != TzMissionConditionConfirmAction.None)
            {
                actions.Remove(a);
                Destroy(a.gameObject);
            }
        windowClosed = eventFired = true;
    }
}
