/*
 * Sums up a finished or aborted mission in a modal window. initWindow reads everything from the
 * mission once and writes it to the labels, so later changes to the mission do not show.
 * openWindow raises the dialogue flag, hides the panels and pauses; closeWindow gives the pause
 * back first, then the panels, and only then fires its event.
 */
using System.Globalization;
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>
/// The result of a mission: complete or aborted with the advisor's comment, the tasks done, the pay, the bonus and
/// the total. It hides the heads-up display while open and fires "missionResultsWindowClosed" when it closes.
/// </summary>
public class TzUIMissionResultsWindow : TzUIModalWindow
{
    public TzUILabel? labelMissionComplete, labelMavoComment, labelMissionHeadline, labelSubMissionCount, labelRevenueAmount;
    public GameObject? labelBonusRevenueText;
    public TzUILabel? labelBonusRevenueAmount, labelTotalRevenueAmount;
    public UIButton? closeButton;

    public void initWindow(TzMission mission, bool getMaxValues)
    {
        if (closeButton != null) UIEventListener.Get(closeButton.gameObject).onClick += _ => closeWindow();
        // Aborted is the only state singled out; any other counts as complete. Count and pay below
        // are filled in the same way for both.
        if (mission.state == TzMissionState.Aborted)
        {
            bool tutorial = mission.type == TzMissionType.Tutorial;
            set(labelMissionComplete, TzTextManager.GetText(tutorial ? "tutorialAbortedHeader" : "missionAbortedHeader"));
            set(labelMavoComment, TzTextManager.GetText(tutorial ? "tutorialAbortedText" : "missionAbortedText"));
        }
        else
        {
            set(labelMissionComplete, TzTextManager.GetText("missionComplete"));
            set(labelMavoComment, string.IsNullOrEmpty(mission.endStatement) ? "" : TzTextManager.GetText(mission.endStatement));
        }
        set(labelMissionHeadline, mission.getMissionHeadline());
        int amount;
        // With getMaxValues the window shows the mission's full task count and highest pay instead
        // of what was actually completed and earned.
        if (getMaxValues)
        {
            set(labelSubMissionCount, mission.getSubMissionsCount().ToString(CultureInfo.InvariantCulture));
            amount = mission.getMaxRevenue();
        }
        else
        {
            set(labelSubMissionCount, mission.getCompletedSubMissions(false).ToString(CultureInfo.InvariantCulture));
            amount = mission.getRevenueAmount();
        }
        set(labelRevenueAmount, TzUtility.getMoneyString(amount));
        // The bonus is a factor on the whole pay: 1000 with a multiplier of 1.5 gives a total of
        // 1500 and the label "X1.5". The decimal sign follows the current culture, unlike the task
        // count.
        float multiplier = mission.getBonusMultiplier();
        set(labelTotalRevenueAmount, TzUtility.getMoneyString(multiplier * amount));
        set(labelBonusRevenueAmount, "X" + multiplier.ToString(CultureInfo.CurrentCulture));
    }

    /// <summary>
    /// Labels are optional in the scene, so a missing one is skipped.
    /// </summary>
    static void set(TzUILabel? label, string text)
    {
        if (label != null) label.setText(text);
    }

    public override void openWindow()
    {
        TzDialogueManager.setDialogueWindowOpen(true);
        runStep(() => TzGUIManager.hidePanels(true, false), "hidePanels");
        pause();
    }

    public override void closeWindow() =>
        closeModal("missionResultsWindowClosed", () => runStep(() => TzGUIManager.hidePanels(false, false), "hidePanels"));
}
