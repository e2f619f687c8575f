using System.Globalization;
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// The player's profile: name, level, points, completed work, time played, and every achievement as a row with
/// the number completed. The rows are built on each showing and destroyed when the page is hidden.
/// </summary>
public class TzProfileScreen : TzScreen
{
    public const float ACHIEVEMENT_ROW_DISTANCE = 100f;

    public TzUILabel? labelPlayerName, labelPlayerLevel, labelPlayerPoints, labelTimePlayed;
    public TzUILabel? labelContractsCompleted, labelPublicContractsCompleted, labelBuilderMissionsCompleted, labelAchievementsCount;
    public TzUIAchievementVisualization? achievementVisualizationPrefab;
    public Transform? achievementParent;
    public List<TzUIAchievementVisualization>? achievementVisualList = new();

    public override void initScreen() { }
    public override void enableScreen() => updateScreen();
    public override void disableScreen() => clearAchievementsList();

    /// <summary>At this point the whole tablet is inactive, so the page's own flag says whether it was the one shown.</summary>
    public override void onTabletClose()
    {
        if (gameObject.activeSelf) clearAchievementsList();
    }

    public void clearAchievementsList()
    {
        achievementVisualList ??= new List<TzUIAchievementVisualization>();
        foreach (var row in achievementVisualList)
            if (row != null) Destroy(row.gameObject);
        achievementVisualList.Clear();
    }

    public override void updateScreen()
    {
        clearAchievementsList();
        set(labelPlayerName, TzPlayerManager.getPlayerName());
        set(labelPlayerLevel, TzPlayerManager.getPlayerLevelName());
        set(labelPlayerPoints, formatPoints(TzPlayerManager.getPlayerPoints(), CultureInfo.CurrentCulture));
        set(labelContractsCompleted, TzPlayerManager.getCompletedContracts().ToString(CultureInfo.InvariantCulture));
        set(labelPublicContractsCompleted, TzPlayerManager.getCompletedPublicContracts().ToString(CultureInfo.InvariantCulture));
        set(labelBuilderMissionsCompleted, TzPlayerManager.getCompletedBuilderMissions().ToString(CultureInfo.InvariantCulture));
        set(labelTimePlayed, formatPlayTime(TzPlayerManager.getPlayTime(), TzTextManager.GetText("abbHours"), TzTextManager.GetText("abbMinutes")));

        int completed = 0;
        var list = TzAchievementManager.instance == null ? new List<TzAchievement>() : TzAchievementManager.instance.getAchievements();
        if (achievementVisualizationPrefab == null || achievementParent == null)
        {
            if (list.Count > 0) Log.Warning("TzProfileScreen: no achievement row template or parent; the achievements are not listed");
        }
        else
        {
            foreach (var a in list)
            {
                if (a == null) continue;
                int i = achievementVisualList!.Count;
                var go = Instantiate(achievementVisualizationPrefab.gameObject, achievementParent, false);
                go.name = "Achievement_" + i.ToString("00", CultureInfo.InvariantCulture);
                go.transform.localScale = Vector3.One;
                go.transform.localPosition = new Vector3(0f, -ACHIEVEMENT_ROW_DISTANCE * i, 0f);
                go.SetActive(true);
                var row = go.GetComponent<TzUIAchievementVisualization>()!;
                row.init(a, i);
                achievementVisualList.Add(row);
                if (a.completed) completed++;
            }
        }
        set(labelAchievementsCount, completed + " / " + achievementVisualList!.Count);
    }

    static void set(TzUILabel? label, string text)
    {
        if (label != null) label.setText(text);
    }

    /// <summary>Points with the group separators of the culture and no decimals.</summary>
    public static string formatPoints(int points, IFormatProvider culture) => string.Format(culture, "{0:n0}", points);

    /// <summary>Whole hours and the minutes past them, two digits each: 3725.9 s is "01 h 02 min".</summary>
    public static string formatPlayTime(float seconds, string hours, string minutes)
    {
        long s = float.IsNaN(seconds) || seconds < 0f ? 0 : (long)seconds;
        long h = s / 3600, m = s / 60 - h * 60;
        return string.Format(CultureInfo.InvariantCulture, "{0:00} " + hours + " {1:00} " + minutes, h, m);
    }
}
