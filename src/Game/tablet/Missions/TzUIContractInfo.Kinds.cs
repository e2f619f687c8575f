/*
 * Chooses the task-kind rows of a contract card, applies the card's state and answers its taps.
 * fillTaskKinds takes the positions picked by taskKindRows and switches on one row for each;
 * applyState then turns the contract and the running mission into a look and attaches one of two
 * tap handlers. Which handler is attached is settled when the card is filled, not at the tap.
 */
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

public partial class TzUIContractInfo
{
    /// <summary>
    /// Which task-kind rows a card shows: the first task of each kind, in contract order, up to five; when more than
    /// five tasks are included the fifth place goes to the "more" row. Returns the tasks' positions and the flag.
    /// </summary>
    public static (List<int> shown, bool more) taskKindRows(IReadOnlyList<int> included, Func<int, TzSubmissionCategory?> categoryAt)
    {
        var seen = new List<TzSubmissionCategory>();
        var shown = new List<int>();
        foreach (int position in included)
        {
            var category = categoryAt(position);
            // A null category marks a position that gives no usable task, so it takes no row.
            if (category == null || seen.Contains(category.Value)) continue;
            // Reached only when a fifth distinct kind turns up. Six tasks of kinds A A B C D E
            // return the positions of A, B, C and D with true; six tasks of only four kinds never
            // get here and return false, and exactly five tasks of five kinds fill all five rows.
            if (shown.Count == MAX_TASK_KINDS - 1 && included.Count > MAX_TASK_KINDS) return (shown, true);
            shown.Add(position);
            seen.Add(category.Value);
            if (shown.Count == MAX_TASK_KINDS) break;
        }
        return (shown, false);
    }

    void fillTaskKinds(TzGeneratedMission contract, TzMissionData data)
    {
        subMissionCategories = new List<TzSubmissionCategory>();
        // Positions outside the mission's task list become null here, so the positions that come
        // back can index subMissions below without another check.
        var (shown, more) = taskKindRows(contract.submissionIndicies,
            p => p >= 0 && p < data.subMissions.Count ? data.subMissions[p].getSubmissionCategory() : null);
        for (int g = 0; g < shown.Count; g++)
        {
            var sub = data.subMissions[shown[g]];
            subMissionCategories.Add(sub.getSubmissionCategory());
            if (g < taskGroups.Length && taskGroups[g] != null) taskGroups[g]!.SetActive(true);
            if (g < taskLabels.Length && taskLabels[g] != null) taskLabels[g]!.setText(TzTextManager.GetText(sub.getHeadline() ?? ""));
        }
        if (!more) return;
        // Only four kinds come back with the flag, so the loop has not touched the fifth row; it
        // is hidden in case the template has it on.
        if (taskGroups.Length > MAX_TASK_KINDS - 1 && taskGroups[MAX_TASK_KINDS - 1] != null) taskGroups[MAX_TASK_KINDS - 1]!.SetActive(false);
        if (groupTaskMore != null) groupTaskMore.SetActive(true);
    }

    void applyState()
    {
        var contract = currentGeneratedMission;
        if (contract == null) return;
        var g = TzMissionGenerator.instance;
        // Without a generator there is no running mission to compare with, so a contract that is
        // not locked counts as open.
        var look = lookOf(stateOf(contract, g != null ? g.currentMission : null));
        if (highlight != null) highlight.setEnabled(look.highlight);
        if (spriteLockedOverlay != null) spriteLockedOverlay.gameObject.SetActive(look.overlay);
        if (spriteLockedIcon != null) spriteLockedIcon.gameObject.SetActive(look.padlock);
        setTaskSpritesActive(look.tasksActive);
        if (buttonContractDetails == null) return;
        var listener = UIEventListener.Get(buttonContractDetails.gameObject);
        if (look.opensDetails) listener.onClick += onShowContractDetails;
        else listener.onClick += onShowLockedInfo;
    }

    public void setTaskSpritesActive(bool isActive)
    {
        if (tasksParent == null) return;
        var tint = isActive ? TzGUIManager.getColorYellow() : new Color(0.5f, 0.5f, 0.5f, 1f);
        // Only rows that are visible now get the tint, so the rows must be switched on or off
        // before this runs.
        foreach (var s in tasksParent.GetComponentsInChildren<UISprite>())
            if (s.gameObject.activeInHierarchy) s.color = tint;
    }

    public void onShowContractDetails(GameObject _)
    {
        var contract = currentGeneratedMission;
        if (contract == null || contractSelectionScreen == null) return;
        // A contract that already has a mission opens that mission's details; the mission data is
        // needed only for one that has none yet.
        if (contract.mission != null) contractSelectionScreen.showContractDetails(contract.mission!);
        else if (contract.missionData == null) Log.Error("TzUIContractInfo: contract \"" + contract.missionID + "\" has no mission data; no details");
        else contractSelectionScreen.showContractDetails(contract);
    }

    public void onShowLockedInfo(GameObject _)
    {
        var contract = currentGeneratedMission;
        if (contract == null) return;
        // This handler serves both locked and blocked cards. Availability tells them apart: a
        // locked contract lists its requirements, a blocked one asks the player to finish the
        // current mission first.
        if (contract.missionAvailabilty == TzGeneratedMissionAvailability.Locked) TzDialogueManager.showRequirementsWindow(contract);
        else TzDialogueManager.showPopupWindow("completeCurrentMissionFirstHeader", "completeCurrentMissionFirstText", true, false, false);
    }
}
