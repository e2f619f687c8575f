using System.Globalization;
using System.Text;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// The local stand-in keeps what a network service would: the progress of each achievement and the best score
/// of each leaderboard, in a small text file beside the profiles, and logs every report.
/// </summary>
public static partial class TzGameServices
{
    public const string RECORD_FILENAME = "game-services.txt";

    static Dictionary<string, float>? progress;
    static Dictionary<string, long>? scores;
    static string loadedFrom = "";

    static void clearRecords()
    {
        progress = null;
        scores = null;
        loadedFrom = "";
    }

    public static string recordPath()
    {
        var folder = TzSystemSettings.getSavegamePath();
        return string.IsNullOrEmpty(folder) ? "" : folder + RECORD_FILENAME;
    }

    /// <summary>The progress the service holds for an achievement id, 0 when it holds none.</summary>
    static bool badId(string id) => string.IsNullOrEmpty(id) || id.IndexOfAny(new[] { '\t', '\n', '\r' }) >= 0;

    public static float getProgress(string id)
    {
        load();
        return progress!.TryGetValue(id ?? "", out var p) ? p : 0f;
    }

    /// <summary>The best score the service holds for a leaderboard id, 0 when it holds none.</summary>
    public static long getScore(string board)
    {
        load();
        return scores!.TryGetValue(board ?? "", out var s) ? s : 0L;
    }

    /// <summary>Keeps an achievement's progress (it never goes down at a service); false for a missing id or while signed out.</summary>
    public static bool reportProgress(string id, float percent)
    {
        if (!isSignedIn || badId(id) || float.IsNaN(percent)) return false;
        load();
        percent = Math.Clamp(percent, 0f, 100f);
        if (progress!.TryGetValue(id, out var old) && old >= percent) return true;
        progress[id] = percent;
        Log.Info("TzGameServices: achievement \"" + id + "\" at " + percent.ToString("0.#", CultureInfo.InvariantCulture) + " %");
        save();
        return true;
    }

    /// <summary>Keeps a leaderboard score (the best one stays); false for a missing id or while signed out.</summary>
    public static bool reportScore(string board, long score)
    {
        if (!isSignedIn || badId(board)) return false;
        load();
        Log.Info("TzGameServices: score " + score.ToString(CultureInfo.InvariantCulture) + " on the leaderboard \"" + board + "\"");
        if (scores!.TryGetValue(board, out var old) && old >= score) return true;
        scores[board] = score;
        save();
        return true;
    }

    /// <summary>Reads the record once per folder; a damaged line is logged and skipped, a damaged file kept aside.</summary>
    static void load()
    {
        var path = recordPath();
        if (progress != null && loadedFrom == path) return;
        progress = new Dictionary<string, float>(StringComparer.Ordinal);
        scores = new Dictionary<string, long>(StringComparer.Ordinal);
        loadedFrom = path;
        if (path == "" || !File.Exists(path)) return;
        string[] lines;
        try { lines = File.ReadAllLines(path, Encoding.UTF8); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("TzGameServices: the record " + path + " can't be read: " + e.Message);
            return;
        }
        int damaged = 0;
        for (int i = 0; i < lines.Length; i++)
        {
            if (lines[i].Trim().Length == 0) continue;
            if (!parse(lines[i])) { damaged++; Log.Warning("TzGameServices: line " + (i + 1) + " of " + path + " is damaged and skipped"); }
        }
        if (damaged > 0) keepAside(path);
    }

    static bool parse(string line)
    {
        var f = line.Split('\t');
        if (f.Length != 3 || f[1].Length == 0) return false;
        if (f[0] == "achievement" && float.TryParse(f[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var p) && p >= 0f && p <= 100f)
        {
            progress![f[1]] = p;
            return true;
        }
        if (f[0] == "score" && long.TryParse(f[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var s))
        {
            scores![f[1]] = s;
            return true;
        }
        return false;
    }

    /// <summary>The damaged file is copied aside before the next write replaces it, so nothing in it is lost.</summary>
    static void keepAside(string path)
    {
        try { File.Copy(path, path + ".damaged", true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warning("TzGameServices: can't keep the damaged record aside: " + e.Message); }
    }

    static void save()
    {
        if (loadedFrom == "") { Log.Warning("TzGameServices: no save folder; the record stays in memory"); return; }
        var b = new StringBuilder();
        foreach (var (id, p) in progress!.OrderBy(x => x.Key, StringComparer.Ordinal))
            b.Append("achievement\t").Append(id).Append('\t').Append(p.ToString("R", CultureInfo.InvariantCulture)).Append('\n');
        foreach (var (id, s) in scores!.OrderBy(x => x.Key, StringComparer.Ordinal))
            b.Append("score\t").Append(id).Append('\t').Append(s.ToString(CultureInfo.InvariantCulture)).Append('\n');
        try { FileIO.writeToFile(b.ToString(), loadedFrom); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Error("TzGameServices: the record can't be written: " + e.Message); }
    }
}
