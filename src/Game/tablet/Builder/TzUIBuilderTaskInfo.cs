/*
 * Fills one row in either of two ways: initPreview from the mission's data before it starts, or
 * initRunning from a live task. Only the current running task gets its skip and restart buttons
 * shown and wired.
 */
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>A task row of the builder mission details: headline and pay; while the mission runs, skip and restart on the current task.</summary>
public class TzUIBuilderTaskInfo : Behaviour
{
    public TzUILabel? labelHeadline, labelProfit, labelState;
    public UIButton? buttonSkip, buttonRestart;
    public TzSubMission? subMission;

    /// <summary>
    /// Holds no live task, so the state label is blank and both actions are hidden.
    /// </summary>
    public void initPreview(TzSubMissionData data)
    {
        subMission = null;
        if (labelHeadline != null) labelHeadline.setText(TzTextManager.GetText(data.getHeadline() ?? ""));
        if (labelProfit != null) labelProfit.setText(TzUtility.getMoneyString(data.getProfit()));
        if (labelState != null) labelState.setText("");
        showActions(false);
    }

    /// <summary>
    /// Click handlers are added and not removed, so a row should pass through here as current only
    /// once; a second pass would make one tap act twice.
    /// </summary>
    public void initRunning(TzSubMission sub, bool current)
    {
        subMission = sub;
        if (labelHeadline != null) labelHeadline.setText(TzTextManager.GetText(sub.headline));
        if (labelProfit != null) labelProfit.setText(TzUtility.getMoneyString(sub.profit));
        // Any state other than done or aborted leaves the label blank.
        if (labelState != null)
            labelState.setText(sub.state switch
            {
                TzMissionState.Done => TzTextManager.GetText("taskDone"),
                TzMissionState.Aborted => TzTextManager.GetText("taskSkipped"),
                _ => "",
            });
        showActions(current);
        if (!current) return;
        // The task's method is handed to closeTablet as a callback, not called here. The handler
        // holds on to sub itself, so changing subMission later does not redirect it.
        if (buttonSkip != null) UIEventListener.Get(buttonSkip.gameObject).onClick += _ => TzGUIManager.closeTablet(sub.abortSubMission);
        if (buttonRestart != null) UIEventListener.Get(buttonRestart.gameObject).onClick += _ => TzGUIManager.closeTablet(sub.restartSubMission);
    }

    void showActions(bool shown)
    {
        if (buttonSkip != null) buttonSkip.gameObject.SetActive(shown);
        if (buttonRestart != null) buttonRestart.gameObject.SetActive(shown);
    }
}
