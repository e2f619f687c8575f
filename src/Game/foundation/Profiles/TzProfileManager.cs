/*
 * Keeps the loaded profiles in two views, a table from file path to profile and an array of three
 * slots, plus the one profile being played. loadProfileData picks the current profile from a slot
 * and announces it; restorable objects then register with that profile. Saving and deleting find
 * the file by searching the table for the same object, so a profile must be in the table before it
 * can be written. Write results go to TzSaveStatus, which decides what the player is told.
 */
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>The three profile slots, the current profile and the profile files of the save folder.</summary>
public static partial class TzProfileManager
{
    public static Dictionary<string, TzProfile> profiles = new(StringComparer.Ordinal);
    public static TzProfile? currentProfile;
    public static TzProfile?[] profileSlots = new TzProfile?[3];

    /// <summary>Runs after the current profile was written (the achievements push their progress here).</summary>
    public static event Action? profileSaved;

    /// <summary>
    /// The registered reset empties the tables and also drops the profileSaved subscribers, so
    /// handlers have to subscribe again afterwards.
    /// </summary>
    static TzProfileManager() => TzGameStatics.register(typeof(TzProfileManager), TzStaticScope.Session, resetStatics);

    static void resetStatics()
    {
        profiles = new(StringComparer.Ordinal);
        currentProfile = null;
        profileSlots = new TzProfile?[3];
        profileSaved = null;
    }

    /// <summary>
    /// Null when no profile is current; registerObject then skips the restore and starts with an
    /// empty list.
    /// </summary>
    public static List<TzRestorableXmlParameter>? registerRestorableObject(TzRestorableObject obj) =>
        currentProfile == null ? null : currentProfile.registerRestorableObject(obj);

    public static void removeRestorableObject(string id) => currentProfile?.removeRestorableObject(id);

    public static TzProfile createProfile(int profileSlot, string profileName)
    {
        var profile = new TzProfile { profileSlot = profileSlot, profileName = TzProfile.encodeName(profileName) };
        // The entry must exist before saveProfile runs, because getFilename looks the path up
        // there. The slot array is not filled here; setProfile does that.
        profiles[generateFilename()] = profile;
        saveProfile(profile);
        return profile;
    }

    public static TzProfile? getProfile(int profileSlot) => profileSlot is >= 0 and <= 2 ? profileSlots[profileSlot] : null;

    public static void setProfile(int profileSlot, TzProfile? profile)
    {
        if (profileSlot is < 0 or > 2) { Log.Error($"TzProfileManager: Invalid slot number {profileSlot}!"); return; }
        profileSlots[profileSlot] = profile;
    }

    public static List<TzProfile> getProfiles() => profiles.Values.ToList();

    public static TzProfile? getCurrentProfile() => currentProfile;

    /// <summary>Makes the slot's profile current; false (and nothing changes) when the slot is empty.</summary>
    public static bool loadProfileData(int profileSlot)
    {
        var profile = getProfile(profileSlot);
        if (profile == null)
        {
            Log.Error("Profile not found!");
            return false;
        }
        // Set before the event fires, so listeners that ask for the current profile already get
        // the new one.
        currentProfile = profile;
        var p = new TzEventParameter();
        p.addParameter("profile", currentProfile);
        TzEventManager.fireEvent("profileLoaded", p);
        return true;
    }

    public static void saveProfile()
    {
        if (currentProfile != null) saveProfile(currentProfile);
        // The handlers run whether or not a profile was written, and an exception from one is
        // logged without reaching the caller.
        try { profileSaved?.Invoke(); }
        catch (Exception e) { Log.Error($"TzProfileManager: after-save handler failed: {e.Message}"); }
    }

    public static void saveProfile(TzProfile profile)
    {
        if (profile == null) return;
        // Has to come before the write, or values stored by this call would miss the file. Until
        // the game has started, the profile is written as it stands.
        if (TzAdministration.gameStarted && currentProfile != null) currentProfile.storeData();
        var path = getFilename(profile);
        if (path == null) return;
        if (string.IsNullOrEmpty(TzSystemSettings.getSavegamePath()))
        {
            // Without a save folder the name would be relative to wherever the game was started from.
            TzSaveStatus.noSaveFolder();
            return;
        }
        bool written = TzSystemSettings.isDebug ? writePlain(path, profile) : TzCryptoProvider.safeEncryptAndSerialize(path, profile);
        // Only a successful write re-arms the failure log and the player's notice.
        if (written) TzSaveStatus.profileWritten();
    }

    public static void deleteProfile(int profileSlot)
    {
        if (profileSlot is < 0 or > 2)
        {
            Log.Error("Unable to delete profile in slot " + profileSlot + "! Invalid slot number...");
            return;
        }
        deleteProfile(profileSlots[profileSlot]);
    }

    /// <summary>
    /// A profile missing from the table is ignored. If the file can't be deleted, the profile still
    /// leaves the slots and the table, and the remaining file is read again by the next
    /// loadProfiles.
    /// </summary>
    public static void deleteProfile(TzProfile? profile)
    {
        if (profile == null) return;
        string? path = null;
        foreach (var (k, v) in profiles) if (ReferenceEquals(v, profile)) { path = k; break; }
        if (path == null) return;
        try { if (File.Exists(path)) File.Delete(path); }
        catch (Exception e) { Log.Error("TzProfileManager: can't delete the profile " + Path.GetFileName(path) + ": " + e.Message); }
        for (int i = 0; i < profileSlots.Length; i++)
            if (ReferenceEquals(profileSlots[i], profile)) profileSlots[i] = null;
        profiles.Remove(path);
    }

    /// <summary>
    /// The parts are simply joined, so the folder path must end with a separator. The new GUID
    /// keeps profiles from sharing a file.
    /// </summary>
    public static string generateFilename() => TzSystemSettings.getSavegamePath() + Guid.NewGuid().ToString("D") + ".xml";

    /// <summary>
    /// Compares references, not contents: an object kept from before loadProfiles rebuilt the table
    /// is no longer found and gives null.
    /// </summary>
    public static string? getFilename(TzProfile profile)
    {
        foreach (var (k, v) in profiles) if (ReferenceEquals(v, profile)) return k;
        Log.Error("Couldn't find filename!");
        return null;
    }
}
