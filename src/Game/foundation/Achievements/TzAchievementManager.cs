using System.Buffers;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// Keeps the achievements of the loaded profile, its children ordered by the three digits their object names
/// begin with, and counts them under their counter ids. It also reports the experience points as the
/// leaderboard score and the progress to the game service.
/// </summary>
public partial class TzAchievementManager : Behaviour, ITzAchievements, ITzLeaderboard, ITzGameFlowStep
{
    public static TzAchievementManager? instance;
    /// <summary>The achievements of each counter id.</summary>
    public static Dictionary<string, List<TzAchievement>>? achievementIdentifier;
    public static bool playerAuthentificated;
    /// <summary>The counter ids no achievement carries that were already logged (each once, some count every frame).</summary>
    static HashSet<string> unknownIds = new(StringComparer.Ordinal);

    static TzAchievementManager() => TzGameStatics.register(typeof(TzAchievementManager), TzStaticScope.Session, resetStatics);

    static void resetStatics()
    {
        instance = null;
        achievementIdentifier = null;
        playerAuthentificated = false;
        unknownIds = new(StringComparer.Ordinal);
    }

    public AudioClip? achievedSound;
    public string leaderBoardId = "";
    public string leaderBoardIdGPGS = "";
    public List<TzAchievement> achievements = new();

    protected override void Awake()
    {
        instance = this;
        TzPlayerManager.achievements.register(this);
        TzPlayerManager.leaderboard.register(this);
        TzAdministration.registerFlowStep(TzGameFlowRole.Achievements, this);
        TzProfileManager.profileSaved += onProfileSaved;
    }

    protected override void OnDestroy()
    {
        TzProfileManager.profileSaved -= onProfileSaved;
        TzPlayerManager.achievements.unregister(this);
        TzPlayerManager.leaderboard.unregister(this);
        TzAdministration.unregisterFlowStep(TzGameFlowRole.Achievements, this);
        if (instance == this) instance = null;
    }

    void ITzGameFlowStep.onProfileLoaded() => init();

    /// <summary>Rebuilt on every profile load: the activated children in the order of their name digits, each restored.</summary>
    public void init()
    {
        achievements = new List<TzAchievement>();
        achievementIdentifier = new Dictionary<string, List<TzAchievement>>(StringComparer.Ordinal);
        var found = new List<TzAchievement>(GetComponentsInChildren<TzAchievement>(true));
        var ordered = found.Select((a, i) => (a, i, n: orderOf(a))).OrderBy(x => x.n).ThenBy(x => x.i).Select(x => x.a);
        foreach (var a in ordered)
        {
            if (!a.isActivated) continue;
            a.init();
            achievements.Add(a);
            if (!achievementIdentifier.TryGetValue(a.id, out var list)) achievementIdentifier[a.id] = list = new List<TzAchievement>();
            list.Add(a);
        }
    }

    static int orderOf(TzAchievement a)
    {
        var name = a.gameObject.name;
        if (name.Length >= 3 && int.TryParse(name.AsSpan(0, 3), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n)) return n;
        Log.Warning("TzAchievementManager: the achievement \"" + name + "\" does not begin with three digits and goes last");
        return int.MaxValue;
    }

    public List<TzAchievement> getAchievements() => achievements;

    public static bool containsAchievementId(string id) => achievementIdentifier != null && achievementIdentifier.ContainsKey(id ?? "");

    /// <summary>One more of a counter; an id no achievement carries is ignored.</summary>
    public static void increaseAchievementQuantity(string id)
    {
        if (!tryGetList(id, out var list)) return;
        var copy = rent(list, out int count);
        try
        {
            for (int i = 0; i < count; i++)
            {
                var a = copy[i];
                if (a == null || a.completed) continue;
                a.currentquantity += 1f;
                a.updateAchievement();
            }
        }
        finally { ArrayPool<TzAchievement>.Shared.Return(copy, true); }
    }

    /// <summary>Sets (replace) or adds to the value of a counter; an id no achievement carries is ignored.</summary>
    public static void updateAchievementValue(string id, float value, bool replaceValue)
    {
        if (!tryGetList(id, out var list)) return;
        var copy = rent(list, out int count);
        try
        {
            for (int i = 0; i < count; i++)
            {
                var a = copy[i];
                if (a == null || a.completed) continue;
                a.currentValue = replaceValue ? value : a.currentValue + value;
                a.updateAchievement();
            }
        }
        finally { ArrayPool<TzAchievement>.Shared.Return(copy, true); }
    }

    /// <summary>
    /// A pooled copy of a counter's list (completing an achievement can change the lists it walks); counters are
    /// updated every frame, so a fresh copy each time would be garbage per frame.
    /// </summary>
    static TzAchievement[] rent(List<TzAchievement> list, out int count)
    {
        count = list.Count;
        var copy = ArrayPool<TzAchievement>.Shared.Rent(count);
        list.CopyTo(copy);
        return copy;
    }

    static bool tryGetList(string id, out List<TzAchievement> list)
    {
        list = null!;
        if (achievementIdentifier == null || id == null) return false;
        if (achievementIdentifier.TryGetValue(id, out list!) && list.Count > 0) return true;
        if (unknownIds.Add(id)) Log.Info("TzAchievementManager: no achievement counts \"" + id + "\"; ignored");
        return false;
    }

    void ITzAchievements.increaseAchievementQuantity(string id) => increaseAchievementQuantity(id);
    void ITzAchievements.updateAchievementValue(string id, float value, bool replaceValue) => updateAchievementValue(id, value, replaceValue);

    /// <summary>Completes every achievement but the one that counts the others (a debug control).</summary>
    public static void unlockAllAchievements()
    {
        if (instance == null) return;
        foreach (var a in instance.achievements.ToArray())
        {
            if (a.id == "allAchievements") continue;
            a.conditions.Clear();
            a.currentquantity = a.targetQuantity;
            a.currentValue = a.targetValue;
            a.updateAchievement();
        }
    }

    /// <summary>The achievement window and sound; the window belongs to the interface above.</summary>
    internal static void showAchieved(TzAchievement a)
    {
        if (TzAdministration.messageWindows.tryGet(out var windows)) windows.showAchievementWindow(a.title, a.sprite, 0);
        if (instance != null && instance.achievedSound != null)
            TzAudioManager.registerComponentInTzAudioSource(instance.achievedSound, a, TzAudioType.SFX, false, 0.8f, 1f, false, null, null, true, 1f, 0f, false, 0f);
    }
}
