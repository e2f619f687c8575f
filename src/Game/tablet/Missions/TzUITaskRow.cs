using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>
/// A contract page's row for a task of the running mission: a mark for a task over or waiting, and skip and restart
/// on the task in progress. Both ask first; the page that owns the row carries them out.
/// </summary>
public abstract class TzUITaskRow : Behaviour
{
    /// <summary>What a progress row shows for a task state; null for a state whose marks and buttons stay as the template has them.</summary>
    public readonly record struct Marks(bool complete, bool incomplete, bool buttons);

    /// <summary>Done and aborted tasks are both over here.</summary>
    public static Marks? marksFor(TzMissionState state) => state switch
    {
        TzMissionState.Inactive => new Marks(false, true, false),
        TzMissionState.Active => new Marks(false, false, true),
        TzMissionState.Done or TzMissionState.Aborted => new Marks(true, false, false),
        _ => null,
    };

    /// <summary>Sets the marks and the two buttons for <paramref name="state"/>; a state without marks keeps the template's look.</summary>
    protected void showState(TzMissionState state, GameObject? complete, GameObject? incomplete, UIButton? skip, UIButton? restart)
    {
        var marks = marksFor(state);
        if (marks == null) return;
        var m = marks.Value;
        if (complete != null) complete.SetActive(m.complete);
        if (incomplete != null) incomplete.SetActive(m.incomplete);
        showButton(skip, m.buttons, onSkipSubMission);
        showButton(restart, m.buttons, onRestartSubMission);
    }

    static void showButton(UIButton? button, bool show, Action<GameObject> handler)
    {
        if (button == null) return;
        button.gameObject.SetActive(show);
        if (show) UIEventListener.Get(button.gameObject).onClick += handler;
    }

    public void onSkipSubMission(GameObject _) =>
        TzDialogueManager.showConfirmWindow("skipSubMission", "skipSubMissionConfirmText", skipSubMission, null, false, 0.5f, false, null, null);

    public void onRestartSubMission(GameObject _) =>
        TzDialogueManager.showConfirmWindow("restartSubMission", "restartSubMissionConfirmText", restartSubMission, null, false, 0.5f, false,
            null, null);

    /// <summary>Hands the row's task to its page to skip, once the player has said yes.</summary>
    public abstract void skipSubMission();

    /// <summary>Hands the row's task to its page to restart, once the player has said yes.</summary>
    public abstract void restartSubMission();
}
