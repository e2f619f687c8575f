/*
 * Moves profiles between the save folder and the tables that the rest of the class searches.
 * loadProfiles empties those tables first, then hands each .xml file to readProfileFile, which
 * enters the result under its full path and in its slot. In debug mode readPlain and writePlain
 * handle the files as plain text; otherwise TzCryptoProvider does.
 */
using Brumhall.Engine;

namespace Brumhall.Game;

public static partial class TzProfileManager
{
    /// <summary>Reads every profile file of the save folder. A damaged or foreign file is logged and skipped; the scan goes on.</summary>
    public static void loadProfiles()
    {
        profiles = new Dictionary<string, TzProfile>(StringComparer.Ordinal);
        currentProfile = null;
        profileSlots = new TzProfile?[3];
        var folder = TzSystemSettings.getSavegamePath();
        if (string.IsNullOrEmpty(folder)) return;
        // The check also creates a missing folder. A folder that exists but refuses writes is
        // still scanned, so its profiles can be loaded.
        if (TzSaveStatus.checkDataFolder(folder) != null && !Directory.Exists(folder)) return;

        string[] files;
        try
        {
            files = Directory.GetFiles(folder, "*.xml", SearchOption.TopDirectoryOnly)
                .Where(f => f.EndsWith(".xml", StringComparison.OrdinalIgnoreCase)).ToArray();
        }
        catch (Exception e)
        {
            Log.Error("TzProfileManager: can't list the profiles in " + folder + ": " + e.Message);
            return;
        }
        var clock = System.Diagnostics.Stopwatch.StartNew();
        foreach (var file in files)
        {
            try { readProfileFile(file); }
            catch (Exception e) { Log.Info("Error while loading profiles: " + Path.GetFileName(file) + ": " + e.Message); }
        }
        if (files.Length > 0)
            Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"TzProfileManager: {profiles.Count} of {files.Length} profile files read in {clock.Elapsed.TotalMilliseconds:0.0} ms"));
    }

    static void readProfileFile(string file)
    {
        var profile = TzSystemSettings.isDebug ? readPlain(file) : TzCryptoProvider.safeDecryptAndDeserialize<TzProfile>(file);
        if (profile == null) return;
        var path = Path.GetFullPath(file);
        profiles[path] = profile;
        // The profile is already in the path table here, so one with slot 3 is still returned by
        // getProfiles but by no slot lookup. When two files name the same slot, the one read later
        // takes it.
        if (profile.profileSlot is < 0 or > 2)
        {
            Log.Info($"Error while loading profiles: {Path.GetFileName(file)}: slot {profile.profileSlot} is out of range");
            return;
        }
        profileSlots[profile.profileSlot] = profile;
    }

    static TzProfile readPlain(string file) => Serialization.DeserializeObject<TzProfile>(FileIO.readFromFile(file));

    static bool writePlain(string path, TzProfile profile)
    {
        byte[] content;
        // Serializing to memory first means a failure here leaves the existing file untouched.
        try { content = Serialization.SerializeToBytes(profile, withByteOrderMark: false); }
        catch (Exception e)
        {
            Log.Error("TzProfileManager: can't serialize the profile: " + e.Message);
            return false;
        }
        try { FileIO.replaceFile(path, content); }
        catch (Exception e)
        {
            TzSaveStatus.profileWriteFailed(path, e);
            return false;
        }
        return true;
    }
}
