/*
 * Implements eight manager interfaces in one object, so that a test can register it wherever the
 * code under test expects a manager from outside. Calls that matter to tests are appended to
 * public lists in the order they arrive, or passed to optional delegates that a test sets. The
 * other members do nothing or give a fixed answer.
 */
namespace Brumhall.Game.Tests.Foundation;

/// <summary>Stands in for the managers above the part under test: records what they are asked, answers from its fields.</summary>
public sealed class OutsideRecorder : ITzMessageWindows, ITzAchievements, ITzLeaderboard, ITzMissionContracts, ITzReviewReminder, ITzTabletFrame, ITzRunningMission, ITzGameFlowStep
{
    public List<(string text, float seconds, int id)> messages = new();
    public List<string> popups = new();
    public List<int> levelUpWindows = new();
    public List<string> achievementWindows = new();
    public List<(string id, float value, bool replace)> achievementValues = new();
    public List<string> achievementCounts = new();
    public List<int> scores = new();
    public List<(bool onlyMissing, bool deleteOld)> regenerations = new();
    /// <summary>
    /// Left null, these make the matching calls do nothing.
    /// </summary>
    public Action<string>? onReview;
    public Action? onProfileLoaded, onGameStart;
    public bool missionRunning;

    /// <summary>
    /// The oneLine argument is not recorded, so a test cannot check it here.
    /// </summary>
    public void showMessageWindow(string text, float seconds, bool oneLine, int windowId) => messages.Add((text, seconds, windowId));
    public void showPopupWindow(string headerId, string textId) => popups.Add(headerId + "/" + textId);
    public void showLevelUpWindow(int level) => levelUpWindows.Add(level);
    public void showAchievementWindow(string titleId, string spriteName, int windowId) => achievementWindows.Add(titleId);
    public void updateAchievementValue(string id, float value, bool replaceValue) => achievementValues.Add((id, value, replaceValue));
    public void increaseAchievementQuantity(string id) => achievementCounts.Add(id);
    /// <summary>
    /// Both score services write to the same list, so an entry does not tell which one was called.
    /// </summary>
    public void reportGPGSScore(int points) => scores.Add(points);
    public void reportGameCenterScore(int points) => scores.Add(points);
    public void generateMissions(bool generateOnlyMissing, bool deleteOldMissions) => regenerations.Add((generateOnlyMissing, deleteOldMissions));
    public void showReviewReminder() { }
    public void acceptReview() => onReview?.Invoke("accept");
    public void declineReview() => onReview?.Invoke("decline");
    public void neverReview() => onReview?.Invoke("never");
    public void initTablet() { }
    public void openScreen(TzScreenType screen) { }
    public void openTutorialScreen() { }
    public void updateActiveScreen() { }
    /// <summary>
    /// Stays null even when missionRunning is true; only showCurrentMissionInfo follows that field.
    /// </summary>
    public float? currentMissionProgress() => null;
    public bool showCurrentMissionInfo() => missionRunning;
    /// <summary>
    /// Implemented explicitly because the class has delegate fields of the same names, which a
    /// public method could not share. The two methods can be called only through ITzGameFlowStep.
    /// </summary>
    void ITzGameFlowStep.onProfileLoaded() => onProfileLoaded?.Invoke();
    void ITzGameFlowStep.onGameStart() => onGameStart?.Invoke();
}
