using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// Keeps track of saves that did not reach the disk: the profile writes and the settings store. A failure is
/// logged at error level once per cause, and the player is told once, through the named event
/// <see cref="SAVE_FAILED_EVENT"/> that the interface turns into a message window. A profile save that works
/// again re-arms both. Also holds the result of the start-up check of the data folder, for the title screen.
/// </summary>
public static class TzSaveStatus
{
    public const string SAVE_FAILED_EVENT = "saveFailed";
    /// <summary>Text ids: the disk is full, any other cause, and the title screen's notice of an unusable data folder.</summary>
    public const string DISK_FULL_TEXT = "saveFailedDiskFull";
    public const string SAVE_FAILED_TEXT = "saveFailed";
    public const string DATA_FOLDER_TEXT = "dataFolderUnusable";

    static HashSet<string> loggedCauses = new(StringComparer.Ordinal);
    static bool playerTold;
    static bool noticesHeld;
    static bool? heldNotice;
    static SettingsStore? watchedStore;

    /// <summary>Why the save folder can't be used (null when it can), found at start-up.</summary>
    public static string? dataFolderProblem { get; private set; }
    /// <summary>Saves that failed in this run (profile and settings).</summary>
    public static int failedSaves { get; private set; }

    static TzSaveStatus() => TzGameStatics.register(typeof(TzSaveStatus), TzStaticScope.Session, reset);

    /// <summary>Forgets everything (a fresh start-up, exit to title, tests).</summary>
    public static void reset()
    {
        loggedCauses = new HashSet<string>(StringComparer.Ordinal);
        playerTold = false;
        noticesHeld = false;
        heldNotice = null;
        dataFolderProblem = null;
        failedSaves = 0;
        // The store is not told: it may belong to a host already gone, and watch never subscribes twice.
        watchedStore = null;
    }

    /// <summary>
    /// Keeps the notice back until <see cref="releaseNotices"/>: a save can fail in the first frame, before the
    /// language table and the windows are there to tell the player.
    /// </summary>
    public static void holdNotices() => noticesHeld = true;

    public static void releaseNotices()
    {
        noticesHeld = false;
        if (heldNotice is not bool diskFull) return;
        heldNotice = null;
        fireNotice(diskFull);
    }

    /// <summary>Listens to the failed writes of this settings store (the store logs them itself).</summary>
    public static void watch(SettingsStore? store)
    {
        if (ReferenceEquals(store, watchedStore)) return;
        if (watchedStore != null) watchedStore.writeFailed -= settingsWriteFailed;
        watchedStore = store;
        if (store == null) return;
        store.writeFailed -= settingsWriteFailed;
        store.writeFailed += settingsWriteFailed;
    }

    static void settingsWriteFailed(Exception e)
    {
        failedSaves++;
        tellPlayer(FileFailure.IsDiskFull(e));
    }

    public static void profileWriteFailed(string path, Exception e)
    {
        failedSaves++;
        var cause = FileFailure.Cause(e);
        if (loggedCauses.Add(cause))
            Log.Error($"TzProfileManager: the profile {Path.GetFileName(path)} could not be saved ({cause}): {e.Message}; the last saved file stays, the next save point tries again");
        tellPlayer(FileFailure.IsDiskFull(e));
    }

    /// <summary>A profile save without a folder to go to.</summary>
    public static void noSaveFolder()
    {
        failedSaves++;
        if (loggedCauses.Add("no save folder")) Log.Error("TzProfileManager: no save folder, the profile is not written");
        tellPlayer(false);
    }

    public static void profileWritten()
    {
        if (loggedCauses.Count > 0 || playerTold) Log.Info("TzProfileManager: the profile is saved again");
        loggedCauses.Clear();
        playerTold = false;
    }

    static void tellPlayer(bool diskFull)
    {
        if (playerTold) return;
        playerTold = true;
        if (noticesHeld) heldNotice = diskFull;
        else fireNotice(diskFull);
    }

    static void fireNotice(bool diskFull)
    {
        var p = new TzEventParameter();
        p.addParameter("textId", diskFull ? DISK_FULL_TEXT : SAVE_FAILED_TEXT);
        p.addParameter("diskFull", diskFull);
        if (!TzEventManager.eventTrigger.TryGetValue(SAVE_FAILED_EVENT, out var listeners) || listeners.Count == 0)
            Log.Error("TzSaveStatus: nobody listens to \"" + SAVE_FAILED_EVENT + "\"; the player can't be told that the save failed");
        TzEventManager.fireEvent(SAVE_FAILED_EVENT, p);
    }

    /// <summary>
    /// Creates the save folder if needed and tries a write in it; the cause when that fails, which the title screen shows.
    /// </summary>
    public static string? checkDataFolder(string folder)
    {
        dataFolderProblem = null;
        if (string.IsNullOrEmpty(folder)) dataFolderProblem = "no save folder";
        else
        {
            try
            {
                Directory.CreateDirectory(folder);
                var probe = Path.Combine(folder, ".write-check-" + Environment.ProcessId);
                using (var fs = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
                {
                    fs.WriteByte(0);
                    fs.Flush(true);
                }
            }
            catch (Exception e)
            {
                dataFolderProblem = FileFailure.Cause(e);
                Log.Error($"TzProfileManager: the save folder {folder} can't be used ({dataFolderProblem}): {e.Message}; progress will not be saved");
            }
        }
        return dataFolderProblem;
    }
}
