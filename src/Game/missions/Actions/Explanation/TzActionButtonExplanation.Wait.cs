/*
 * Ends the explanation that initAction opened and runs the wait after it. A press, an event or the
 * closed window sets popUpClosed once and puts the buttons back, and later signals are ignored.
 * From then on Update counts the wait and drives the task. The end of the action, the end of the
 * task and destruction share the cleanup steps, which clear what they undo and so can run again.
 */
using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzActionButtonExplanation
{
    public void buttonPressed(GameObject _)
    {
        if (popUpClosed) return;
        dismiss(true);
    }

    public void eventHappend(TzEventParameter parameter)
    {
        if (popUpClosed) return;
        // An event for another page is ignored, but one that carries no TzScreenType under
        // "screenType" still dismisses the explanation.
        if (waitOnScreenOpend && parameter.parameter.TryGetValue("screenType", out var v) && v is TzScreenType opened && opened != screenType) return;
        dismiss(true);
    }

    /// <summary>The window was closed (it fired "popUpClosed"); it needs no closing of its own.</summary>
    public void closeButtonPressed(TzEventParameter _)
    {
        if (popUpClosed) return;
        popUpClosed = true;
        allToBack();
    }

    void dismiss(bool closeWindow)
    {
        // Set before the window closes, since closing can fire "popUpClosed" and a handler reached
        // that way must return at once.
        popUpClosed = true;
        allToBack();
        if (closeWindow && TzMissionActionLinks.windows.tryGet(out var w))
        {
            // With a wait still to come the window is only hidden, and endAction closes it
            // afterwards.
            if (waitTime != 0f) w.hideExplanationWindow(true, 0f);
            else w.closeExplanationWindow();
        }
        if (updateScreen && TzMissionActionLinks.controls.tryGet(out var c)) c.updateActiveScreen();
    }

    void allToBack()
    {
        foreach (var b in ids) setButton(b, false, true, true);
    }

    /// <summary>After the dismissal: counts the wait on real time and drives the task, also while the tablet is open.</summary>
    protected override void Update()
    {
        if (!popUpClosed) return;
        if (waitTime > 0f)
        {
            // The time is tested before it grows: with waitTime 1 and frames of 0.5, the third
            // frame sets waitFinished.
            if (time >= waitTime) waitFinished = true;
            else time += TzAdministration.deltaTime;
        }
        if (state != TzMissionActionState.Started || subMission == null) return;
        var sub = subMission!;
        sub.updateSubMission();
        if (sub.state == TzMissionState.Done && mission != null) mission!.startNextSubmission();
    }

    public override void endAction()
    {
        stopListening();
        allToBack();
        if (waitTime > 0f && TzMissionActionLinks.windows.tryGet(out var w)) w.closeExplanationWindow();
        removeCopy();
    }

    public override void onEndSubMission()
    {
        subMissionEnded = true;
        allToBack();
        // The explanation that hid the main button for its copy shows it again.
        removeCopy();
        if (updateScreen && TzMissionActionLinks.controls.tryGet(out var c)) c.updateActiveScreen();
    }

    void removeCopy()
    {
        if (newButton != null) Destroy(newButton!);
        newButton = null;
        // A main button that was already inactive when the explanation began stays hidden.
        if (hiddenMainButton != null && buttonWasEnabled) hiddenMainButton!.SetActive(true);
        hiddenMainButton = null;
    }

    void stopListening()
    {
        if (stopPressListening != null) stopPressListening();
        stopPressListening = null;
        if (subscribedEvent != null) TzEventManager.unsubscribeEvent(subscribedEvent, eventHappend);
        subscribedEvent = null;
        if (closeListening) TzEventManager.unsubscribeEvent("popUpClosed", closeButtonPressed);
        closeListening = false;
    }

    /// <summary>A mission removed before its task heard of its end puts the buttons back too.</summary>
    protected override void OnDestroy()
    {
        stopListening();
        // Skipped for an action still in Wait or whose task end was already handled, and when the
        // helper used to look up the buttons is gone.
        if (state != TzMissionActionState.Wait && !subMissionEnded && TzConditionGUIHelper.instance != null) onEndSubMission();
        base.OnDestroy();
    }

    public override void onRestore()
    {
        base.onRestore();
        // initAction resets the time, so a restored wait starts again from zero.
        if (state == TzMissionActionState.Started) initAction();
    }
}
