/*
 * Fills the three profile slots and handles choosing, naming and deleting a profile. A click on a
 * filled slot only sets flags, which Update acts on to load it; a click on an empty one opens the
 * name field, and accepting a name puts a new profile in that slot without starting it. Naming and
 * deleting both end in showProfileButtons, which reads the slots afresh, so a change to a profile
 * must come before that call.
 */
using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzUIStartScreen
{
    /// <summary>The longest profile name the slot buttons can show.</summary>
    public const int MAX_NAME_LENGTH = 20;

    public void onProfile0Select(GameObject go) => setProfile(0);
    public void onProfile1Select(GameObject go) => setProfile(1);
    public void onProfile2Select(GameObject go) => setProfile(2);
    public void onProfile0Delete(GameObject go) => askDelete(0);
    public void onProfile1Delete(GameObject go) => askDelete(1);
    public void onProfile2Delete(GameObject go) => askDelete(2);
    public void onInputAccept(GameObject go) => acceptInput();
    public void onInputCancel(GameObject go) => closeProfileInput();

    /// <summary>
    /// Values other than 0 and 1 give the third slot's label, so callers must pass 0 to 2.
    /// </summary>
    TzUILabel? slotLabel(int slot) => slot switch { 0 => labelProfile0, 1 => labelProfile1, _ => labelProfile2 };

    Engine.UI.UIButton? deleteButton(int slot) => slot switch { 0 => buttonDeleteProfile0, 1 => buttonDeleteProfile1, _ => buttonDeleteProfile2 };

    public void showProfileButtons()
    {
        for (int slot = 0; slot < 3; slot++)
        {
            var profile = TzProfileManager.getProfile(slot);
            var label = slotLabel(slot);
            var delete = deleteButton(slot);
            if (label != null) label.setText(profile != null ? profile.getProfileName() : TzTextManager.GetText("newProfile"));
            if (delete != null) delete.gameObject.SetActive(profile != null);
        }
        TzActivityIndicator.StopActivityIndicator();
        if (profileSelectionGroup != null) profileSelectionGroup.SetActive(true);
        if (dataFolderNotice != null) dataFolderNotice.SetActive(TzSaveStatus.dataFolderProblem != null);
    }

    public void setProfile(int profileSlot)
    {
        // Once a slot is chosen, further clicks are ignored until a failed load clears the flag.
        if (profileSelected) return;
        if (TzProfileManager.getProfile(profileSlot) == null)
        {
            showProfileInput(profileSlot);
            return;
        }
        if (profileSelectionGroup != null) profileSelectionGroup.SetActive(false);
        TzActivityIndicator.StartActivityIndicator(false);
        profileSlotToLoad = profileSlot;
        profileSelected = true;
        readyToLoadProfile = true;
    }

    public void showProfileInput(int profileSlot)
    {
        selectedSlot = profileSlot;
        if (profileSelectionGroup != null) profileSelectionGroup.SetActive(false);
        if (profileInputGroup != null) profileInputGroup.SetActive(true);
        if (inputProfileName != null)
        {
            // A limit already set on the field is kept; MAX_NAME_LENGTH applies only where it is
            // zero or less.
            if (inputProfileName.maxChars <= 0) inputProfileName.maxChars = MAX_NAME_LENGTH;
            inputProfileName.selected = true;
        }
    }

    void acceptInput()
    {
        // The accept button and the field's submit both lead here; after the first has closed the
        // group, the second stops at this check instead of creating another profile.
        if (inputProfileName == null || profileInputGroup == null || !profileInputGroup.activeSelf) return;
        // The name goes into the profile only; the file is named by a generated id, and the XML writer escapes the text.
        string name = (inputProfileName.text ?? "").Trim();
        // A name of blanks trims to nothing, so the field stays open and takes the focus back.
        if (name.Length == 0)
        {
            inputProfileName.selected = true;
            return;
        }
        TzProfileManager.setProfile(selectedSlot, TzProfileManager.createProfile(selectedSlot, name));
        Log.Info($"TzUIStartScreen: new profile in slot {selectedSlot}");
        closeProfileInput();
    }

    public void closeProfileInput()
    {
        if (inputProfileName != null)
        {
            inputProfileName.text = "";
            inputProfileName.selected = false;
        }
        if (profileInputGroup != null) profileInputGroup.SetActive(false);
        showProfileButtons();
    }

    void askDelete(int slot)
    {
        // The confirm callbacks take no argument, so the slot is kept here until one of them
        // resets it to -1.
        deleteProfileSlot = slot;
        TzDialogueManager.showConfirmWindow("resetProfile", "resetProfileConfirmText", deleteProfile, cancelDeleteProfile, false, 0.9f, false, "", "");
    }

    public void deleteProfile()
    {
        TzProfileManager.deleteProfile(deleteProfileSlot);
        deleteProfileSlot = -1;
        showProfileButtons();
    }

    public void cancelDeleteProfile() => deleteProfileSlot = -1;
}
