/*
 * Fills one card in initTutorialInfo, which stores the mission, hooks up the three buttons, writes
 * the texts and badges and finishes with applyState. That last step asks the mission generator
 * what is running, lets stateOf pick one of four states and lookOf turn it into on/off switches
 * for the card's parts. Taps then go three ways: start hands the mission to the generator, abort
 * passes through a confirmation and the closing of the tablet before the mission is finished, and
 * details opens a window chosen by the mission's availability. The state is worked out at filling
 * time, so a card already on show does not follow later changes by itself.
 */
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>
/// One tutorial card: the vehicle it is about, headline, description and total pay, a New or a played badge, and
/// its state: open (start), running (pulsing, abort), locked (padlock) or blocked by another running mission.
/// </summary>
public class TzUITutorialInfo : Behaviour
{
    public TzUIHighlight? highlight;
    public UISprite? spriteLockedOverlay, spriteLockedIcon;
    public TzUILabel? labelTutorialVehicleName, labelTutorialHeadline, labelTutorialDescription, labelTutorialReward;
    public UITexture? spriteTutorialIcon;
    public GameObject? newTutorialIndicator, tutorialCompletedIndicator;
    public UIButton? buttonStartTutorial, buttonAbortTutorial, buttonShowDetails;
    public string vehicleId = "";
    /// <summary>
    /// Null until initTutorialInfo has run; applyState, the start handler and the details handler
    /// check for that before they use it.
    /// </summary>
    public TzMissionData? currentMissionData;

    public enum CardState { Locked, Running, Blocked, Open }

    /// <summary>
    /// The switches are positional and of one type, so two swapped values in lookOf would still
    /// compile: highlight, overlay, padlock, start, abort, explain.
    /// </summary>
    public readonly record struct StateLook(bool highlight, bool overlay, bool padlock, bool start, bool abort, bool explain);

    /// <summary>
    /// The order of the tests matters: an unavailable tutorial is Locked whatever is running, and
    /// the null test must precede the access to running.missionData. With another mission running,
    /// an available tutorial is Blocked; with none running it is Open, and so is a New one.
    /// </summary>
    public static CardState stateOf(TzMissionData tutorial, TzMission? running) =>
        tutorial.availability == TzMissionAvailability.Unavailable ? CardState.Locked
        : running == null ? CardState.Open
        : running.missionData == tutorial ? CardState.Running
        : CardState.Blocked;

    /// <summary>
    /// Each state turns on exactly one of the three buttons: start for Open, abort for Running,
    /// explain for Locked and Blocked. Those last two share the dark overlay and differ by the
    /// padlock.
    /// </summary>
    public static StateLook lookOf(CardState state) => state switch
    {
        CardState.Locked => new(false, true, true, false, false, true),
        CardState.Running => new(true, false, false, false, true, false),
        CardState.Blocked => new(false, true, false, false, false, true),
        _ => new(false, false, false, true, false, false),
    };

    public static int totalPay(TzMissionData data)
    {
        // Starts from zero, so a mission without sub-missions pays 0; with profits of 300 and 200
        // the card shows 500.
        int pay = 0;
        foreach (var s in data.subMissions) pay += s.getProfit();
        return pay;
    }

    /// <summary>
    /// Meant to be called once per card: the click handlers are added with +=, so a second call
    /// would make one tap run each handler twice.
    /// </summary>
    public void initTutorialInfo(TzMissionData missionData)
    {
        currentMissionData = missionData;
        // A mission that needs no vehicle is kept as an empty id, which fillVehicle takes as the
        // sign for the introduction heading.
        vehicleId = missionData.getRequiredVehicle() ?? "";
        if (buttonStartTutorial != null) UIEventListener.Get(buttonStartTutorial.gameObject).onClick += onStartTutorial;
        if (buttonAbortTutorial != null) UIEventListener.Get(buttonAbortTutorial.gameObject).onClick += onAbortTutorial;
        if (buttonShowDetails != null) UIEventListener.Get(buttonShowDetails.gameObject).onClick += onShowLockedInfo;
        if (labelTutorialHeadline != null) labelTutorialHeadline.setText(TzTextManager.GetText(missionData.getHeadline() ?? ""));
        if (labelTutorialDescription != null) labelTutorialDescription.setText(TzTextManager.GetText(missionData.getDescription() ?? ""));
        if (labelTutorialReward != null) labelTutorialReward.setText(TzUtility.getMoneyString(totalPay(missionData)));
        fillVehicle();
        // Read before the availability is changed below, because the badge and the branch both
        // depend on the old value.
        bool isNew = missionData.availability == TzMissionAvailability.New;
        if (newTutorialIndicator != null) newTutorialIndicator.SetActive(isNew);
        // Showing the card uses up the New mark: the mission becomes Available, so the next card
        // built for it has no New badge and goes to the played test instead. While the mission is
        // New, the played badge keeps the state it has in the template.
        if (isNew) missionData.availability = TzMissionAvailability.Available;
        else if (tutorialCompletedIndicator != null)
            tutorialCompletedIndicator.SetActive(TzPlayerManager.getTutorialsPlayed().Contains(missionData.missionId));
        applyState();
    }

    /// <summary>
    /// Needs vehicleId to be set first. There are three outcomes: no id gives the introduction
    /// heading, an unknown id a warning, and a known one its name and, if there is one, its
    /// picture.
    /// </summary>
    void fillVehicle()
    {
        if (vehicleId.Length == 0)
        {
            if (labelTutorialVehicleName != null) labelTutorialVehicleName.setText(TzTextManager.GetText("introTutorialHeader"));
            return;
        }
        // An id the vehicle manager does not know leaves the template's name and picture.
        var vehicle = TzVehicleManager.getVehicle(vehicleId);
        if (vehicle == null) { Log.Warning("TzUITutorialInfo: tutorial vehicle \"" + vehicleId + "\" is unknown"); return; }
        if (labelTutorialVehicleName != null) labelTutorialVehicleName.setText(TzTextManager.GetText(vehicle.getVehicleName()));
        var picture = vehicle.getVehicleRenderingSmall();
        if (spriteTutorialIcon == null || picture == null) return;
        spriteTutorialIcon.mainTexture = picture;
        spriteTutorialIcon.MakePixelPerfect();
        // Halves the scale that MakePixelPerfect leaves, so it has to come after that call and
        // after the texture is assigned.
        spriteTutorialIcon.transform.localScale *= 0.5f;
    }

    /// <summary>
    /// Sets each part on or off outright, so nothing is left over from the template or an earlier
    /// state.
    /// </summary>
    void applyState()
    {
        if (currentMissionData == null) return;
        var g = TzMissionGenerator.instance;
        // Without a generator nothing counts as running, which leaves Locked or Open as the
        // possible states.
        var look = lookOf(stateOf(currentMissionData, g != null ? g.currentMission : null));
        if (highlight != null) highlight.setEnabled(look.highlight);
        if (spriteLockedOverlay != null) spriteLockedOverlay.gameObject.SetActive(look.overlay);
        if (spriteLockedIcon != null) spriteLockedIcon.gameObject.SetActive(look.padlock);
        if (buttonStartTutorial != null) buttonStartTutorial.gameObject.SetActive(look.start);
        if (buttonAbortTutorial != null) buttonAbortTutorial.gameObject.SetActive(look.abort);
        if (buttonShowDetails != null) buttonShowDetails.gameObject.SetActive(look.explain);
    }

    /// <summary>Starts the tutorial and closes the tablet; the generator refuses it while another mission runs.</summary>
    public void onStartTutorial(GameObject _)
    {
        var g = TzMissionGenerator.instance;
        if (g == null || currentMissionData == null) { Log.Error("TzUITutorialInfo: no generator or tutorial to start"); return; }
        g.startMission(currentMissionData, null);
        TzGUIManager.showTablet();
    }

    /// <summary>
    /// Asks first and changes nothing itself; the mission goes on until the player accepts and
    /// initAbortTutorial is called.
    /// </summary>
    public void onAbortTutorial(GameObject _)
    {
        var g = TzMissionGenerator.instance;
        if (g == null || g.currentMission == null) return;
        TzDialogueManager.showConfirmWindow("abortMission", "abortMissionConfirmText", initAbortTutorial, null, false, 0.5f, false, null, null);
    }

    /// <summary>
    /// Hands abortTutorial over as a callback instead of calling it, so the closing of the tablet
    /// decides when the mission is finished.
    /// </summary>
    public void initAbortTutorial() => TzGUIManager.closeTablet(abortTutorial);

    /// <summary>Unlike an aborted contract, an aborted tutorial ends with its result window.</summary>
    public void abortTutorial()
    {
        // Looks the mission up again, since the confirmation and the closing of the tablet lie
        // between the tap and this call and the mission may have ended by then.
        var g = TzMissionGenerator.instance;
        if (g == null || g.currentMission == null) return;
        g.currentMission.finishMission(true, true);
    }

    public void onShowLockedInfo(GameObject _)
    {
        var data = currentMissionData;
        if (data == null) return;
        // Tests the availability in the same way as stateOf, so a Locked card lists its
        // requirements and a Blocked one tells the player to complete the current mission first.
        if (data.availability == TzMissionAvailability.Unavailable) TzDialogueManager.showRequirementsWindow(data);
        else TzDialogueManager.showPopupWindow("completeCurrentMissionFirstHeader", "completeCurrentMissionFirstText", true, false, false);
    }
}
