/*
 * Polls the function keys once a frame and opens the matching window through TzDialogueManager,
 * with fixed sample arguments; F10 to F12 go through methods of this class that prepare mission
 * data first. The checks are independent, not an else chain, so keys pressed in the same frame
 * each make their request.
 */
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content.Hud;

/// <summary>Opens one window kind per function key, for looking at the layouts and the queues by hand.</summary>
public sealed partial class WindowsDemo : Behaviour
{
    protected override void Update()
    {
        // GetKeyDown is true only in the frame the key goes down, so holding a key does not queue
        // more windows. The two callbacks just log which answer was given.
        if (Input.GetKeyDown(KeyCode.F1))
            TzDialogueManager.showConfirmWindow("purchaseHeader", "purchaseText", () => Log.Info("WindowsDemo: accepted"), () => Log.Info("WindowsDemo: declined"),
                false, 0.6f, false, "yes", "no");
        if (Input.GetKeyDown(KeyCode.F2))
            TzDialogueManager.showDialogue("advisorWelcomeHeader",
                [new TzDialogueItem("advisorWelcome01"), new TzDialogueItem("advisorWelcome02"), new TzDialogueItem("advisorWelcome03")], true);
        if (Input.GetKeyDown(KeyCode.F3)) TzDialogueManager.showPopupWindow("purchaseErrorHeader", "purchaseErrorText", true, false, false);
        if (Input.GetKeyDown(KeyCode.F4)) TzDialogueManager.showShopPopup();
        if (Input.GetKeyDown(KeyCode.F5)) TzDialogueManager.showLevelUpWindow(2);
        if (Input.GetKeyDown(KeyCode.F6)) TzDialogueManager.showRatingWindow();
        if (Input.GetKeyDown(KeyCode.F7)) TzDialogueManager.showMessageWindow("tooFastToChangeVehicle", 4f, false, false, -15);
        if (Input.GetKeyDown(KeyCode.F8)) TzDialogueManager.showAchievementWindow("mapDistrictUnlocked", "achievementIcon_generic", 0);
        // Uses the same header and first text as the F2 dialogue, so the two layouts can be
        // compared.
        if (Input.GetKeyDown(KeyCode.F9))
            TzDialogueManager.showExplanationWindow("advisorWelcomeHeader", "advisorWelcome01", true, 0.5f, false, true, 0, 0);
        if (Input.GetKeyDown(KeyCode.F10)) showStartWindow();
        if (Input.GetKeyDown(KeyCode.F11)) showRequirementsWindow();
        if (Input.GetKeyDown(KeyCode.F12)) showResultsWindow();
    }
}
