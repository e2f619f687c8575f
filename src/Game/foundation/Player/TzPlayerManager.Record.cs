/*
 * Carries the player record between the live fields and the saved parameters, and gives other code
 * static access to its counters, tutorials and play time. The static methods work on the shared
 * instance; without one, reads give 0 or an empty list and changes are dropped. onRestore fills
 * the fields from named parameters and repairs money, play time and level, while onStore writes
 * the same names back. A new saved field therefore needs a line in both, under one name.
 */
using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzPlayerManager
{
    /// <summary>
    /// The list index follows this prefix, so the first two ids are saved under tutorial-played-0
    /// and tutorial-played-1.
    /// </summary>
    const string TUTORIAL_PLAYED_KEY = "tutorial-played-";
    /// <summary>The highest level a profile can hold.</summary>
    public const int MAX_PLAYER_LEVEL = 5;

    public static int getCompletedSubMissions() => instance == null ? 0 : instance.playerCompletedSubMissions;
    public static void addCompletedSubMission() { if (instance != null) instance.playerCompletedSubMissions++; }
    public static int getCompletedTutorials() => instance == null ? 0 : instance.playerCompletedTutorials;
    public static void addCompletedTutorial() { if (instance != null) instance.playerCompletedTutorials++; }
    public static int getCompletedContracts() => instance == null ? 0 : instance.playerCompletedContracts;
    public static void addCompletedContract() { if (instance != null) instance.playerCompletedContracts++; }
    public static int getCompletedPublicContracts() => instance == null ? 0 : instance.playerCompletedPublicContracts;
    public static void addCompletedPublicContract() { if (instance != null) instance.playerCompletedPublicContracts++; }
    public static int getCompletedBuilderMissions() => instance == null ? 0 : instance.playerCompletedBuilderMissions;
    public static void addCompletedBuilderMission() { if (instance != null) instance.playerCompletedBuilderMissions++; }

    /// <summary>
    /// With a record this is the live list itself, so a caller's changes to it end up in the save;
    /// without one it is a throwaway list.
    /// </summary>
    public static List<string> getTutorialsPlayed() => instance == null ? new List<string>() : instance.tutorialsPlayed;

    /// <summary>
    /// Keeps each id once, in order of first play; a repeated, null or empty id changes nothing.
    /// </summary>
    public static void addTutorialPlayed(string id)
    {
        if (instance == null || string.IsNullOrEmpty(id)) return;
        instance.tutorialsPlayed ??= new List<string>();
        if (!instance.tutorialsPlayed.Contains(id)) instance.tutorialsPlayed.Add(id);
    }

    public static int getJumpedOnLastSubmission() => instance == null ? 0 : instance.jumpedOnLastSubmission;
    public static void setJumpedOnLastSubmission(int value) { if (instance != null) instance.jumpedOnLastSubmission = value; }

    /// <summary>Real seconds of play, added each frame while the game runs.</summary>
    public static void increasePlayTime(float time)
    {
        // Both times advance before the reminder is called. The achievement counter receives only
        // this call's seconds, because false makes it add instead of replace.
        var p = instance;
        if (p == null) return;
        p.playTime += time;
        p.sessionTime += time;
        if (reviewReminder.tryGet(out var reminder)) reminder.showReviewReminder();
        updateAchievementValue("playedTime", time, false);
    }

    public static float getPlayTime() => instance == null ? 0f : instance.playTime;
    /// <summary>
    /// Session time is neither stored nor restored, unlike the total play time.
    /// </summary>
    public static float getSessionTime() => instance == null ? 0f : instance.sessionTime;

    public override void onRestore()
    {
        // A negative saved balance becomes 0, the same floor that setPlayerMoney keeps.
        playerMoney = Math.Max(0, GetParameter<int>("playerMoney"));
        playTime = GetParameter<float>("playTime");
        // The finite test is needed besides the sign test: NaN < 0 is false, and a NaN total would
        // stay NaN through every later addition.
        if (!float.IsFinite(playTime) || playTime < 0f)
        {
            Log.Warning($"TzPlayerManager: the saved play time {playTime.ToString(System.Globalization.CultureInfo.InvariantCulture)} is not a valid time; it starts again at 0");
            playTime = 0f;
        }
        playerPoints = GetParameter<int>("playerPoints");
        playerCompletedSubMissions = GetParameter<int>("playerCompletedSubMissions");
        playerCompletedTutorials = GetParameter<int>("playerCompletedTutorials");
        playerCompletedContracts = GetParameter<int>("playerCompletedContracts");
        playerCompletedPublicContracts = GetParameter<int>("playerCompletedPublicContracts");
        playerCompletedBuilderMissions = GetParameter<int>("playerCompletedBuilderMissions");
        playerLevel = GetParameter<int>("playerLevel");
        // The field is set directly, so a load neither tops up contracts nor opens the level-up
        // window as setPlayerLevel would. A saved 7 becomes 5, and -2 becomes 0.
        if (playerLevel is < 0 or > MAX_PLAYER_LEVEL)
        {
            int repaired = Math.Clamp(playerLevel, 0, MAX_PLAYER_LEVEL);
            Log.Warning($"TzPlayerManager: the saved player level {playerLevel} is outside 0-{MAX_PLAYER_LEVEL}; set to {repaired}");
            playerLevel = repaired;
        }
        unfinishedPurchase = GetParameter<bool>("unfinishedPurchase");
        jumpedOnLastSubmission = GetParameter<int>("jumpedOnLastSubmission");
        tutorialsPlayed ??= new List<string>();
        // Reading stops at the first missing index: with keys 0, 1 and 3 saved, only 0 and 1 are
        // read.
        for (int n = 0; hasParameter(TUTORIAL_PLAYED_KEY + n); n++)
            tutorialsPlayed.Add(GetParameter<string>(TUTORIAL_PLAYED_KEY + n) ?? "");
    }

    public override void onStore()
    {
        addParameter("playerMoney", getPlayerMoney());
        addParameter("playTime", playTime);
        addParameter("playerPoints", playerPoints);
        addParameter("playerCompletedSubMissions", playerCompletedSubMissions);
        addParameter("playerCompletedTutorials", playerCompletedTutorials);
        addParameter("playerCompletedContracts", playerCompletedContracts);
        addParameter("playerCompletedPublicContracts", playerCompletedPublicContracts);
        addParameter("playerCompletedBuilderMissions", playerCompletedBuilderMissions);
        addParameter("unfinishedPurchase", unfinishedPurchase);
        addParameter("jumpedOnLastSubmission", jumpedOnLastSubmission);
        addParameter("playerLevel", playerLevel);
        if (tutorialsPlayed == null) return;
        // Numbering runs from 0 without gaps, which the restoring loop relies on to find every id.
        for (int n = 0; n < tutorialsPlayed.Count; n++) addParameter(TUTORIAL_PLAYED_KEY + n, tutorialsPlayed[n]);
    }
}
