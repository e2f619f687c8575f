/*
 * Shows the balance, recent money changes and mission progress. addMoney refreshes the balance,
 * appends a line to the change label and pushes back its end time, and Update places that label
 * and clears it once the time has passed. The mission flag set by showMissionProgress decides
 * which of two positions the label takes, so it does not cover the progress bar.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>The player's money with a short-lived line per change, the running mission's progress bar and the briefing button.</summary>
public class TzUIPlayerInfoBox : Behaviour
{
    public const int NO_MISSION_WINDOW_ID = 2;

    public UIButton? buttonShowMissionInfo;
    public UISlider? sliderMissionProgress;
    public UILabel? moneyLabel;
    public UILabel? moneyChangeLabel;
    /// <summary>Seconds of game time a change stays after the last one.</summary>
    public float displayTime = 3f;
    public bool showMoneyChange;
    public float showMoneyChangeTime;
    public Vector3 progressPositionTop = new(0f, -38f, 0f);
    public Vector3 moneyChangePositionTop = new(105f, -30f, 0f);
    public Vector3 moneyChangePositionBottom = new(105f, -54f, 0f);
    public bool missionProgressActive;

    protected override void Awake()
    {
        if (moneyChangeLabel != null) moneyChangeLabel!.gameObject.SetActive(false);
        if (buttonShowMissionInfo != null) buttonShowMissionInfo!.onClick = showMissionInfo;
    }

    protected override void Update()
    {
        // While the game is paused the label is neither moved nor cleared.
        if (TzAdministration.gamePaused || !showMoneyChange || moneyChangeLabel == null) return;
        // Chosen anew each frame, so a label already on screen moves from y -30 to -54 when the
        // progress bar appears at -38.
        moneyChangeLabel!.transform.localPosition = missionProgressActive ? moneyChangePositionBottom : moneyChangePositionTop;
        if (Time.time <= showMoneyChangeTime) return;
        moneyChangeLabel.text = "";
        moneyChangeLabel.gameObject.SetActive(false);
        showMoneyChange = false;
    }

    public void setMoney()
    {
        if (moneyLabel != null) moneyLabel!.text = TzUtility.getMoneyString(TzPlayerManager.getPlayerMoney());
    }

    /// <summary>Refreshes the balance and, when asked, adds a line "[reason ]+ amount" that stays until 3 s after the last change.</summary>
    public void addMoney(int value, bool showOnScreen, string info)
    {
        setMoney();
        if (!showOnScreen || moneyChangeLabel == null) return;
        // Only gains get the "+ " here; zero and losses show just what getMoneyString returns.
        string amount = (value > 0 ? "+ " : "") + TzUtility.getMoneyString(value);
        string line = string.IsNullOrEmpty(info) ? amount : TzTextManager.GetText(info, false) + " " + amount;
        if (!showMoneyChange)
        {
            moneyChangeLabel!.text = line;
            moneyChangeLabel.gameObject.SetActive(true);
            showMoneyChange = true;
        }
        else
        {
            moneyChangeLabel!.text = moneyChangeLabel.text + "\n" + line;
        }
        // Every change restarts the time for the whole label: with 3 s, changes at 10 s and 12 s
        // both stay until 15 s.
        showMoneyChangeTime = Time.time + displayTime;
    }

    public void showMissionProgress(bool show, TzMissionType missionType)
    {
        // Stored before the slider check, so the change label's position follows the mission even
        // without a slider.
        missionProgressActive = show;
        if (sliderMissionProgress == null) return;
        sliderMissionProgress!.gameObject.SetActive(show);
        if (show) sliderMissionProgress.transform.localPosition = progressPositionTop;
    }

    public void setMissionProgress(float value, TzMissionType missionType)
    {
        // The gauge keeps its stub: 0 gives 0.11, 0.5 gives 0.555 and 1 gives 1.
        if (sliderMissionProgress != null) sliderMissionProgress!.value = TzUIVehicleInfoBox.gaugeValue(value);
    }

    public bool getMissionProgressActive(TzMissionType missionType) => missionProgressActive;

    /// <summary>Reopens the running mission's briefing, or says that none is running.</summary>
    public void showMissionInfo(GameObject go)
    {
        var mission = TzGUIManager.runningMission.get();
        // The message also appears when a mission is running but showCurrentMissionInfo returns
        // false.
        if (mission != null && mission.showCurrentMissionInfo()) return;
        TzAdministration.showMessageText(TzTextManager.GetText("noActiveMission", false), 2f, false, NO_MISSION_WINDOW_ID);
    }
}
