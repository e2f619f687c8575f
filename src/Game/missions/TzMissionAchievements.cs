/*
 * Turns the outcome of missions and tasks into counter ids and raises each one through
 * TzPlayerManager. The ids are joined from a mission or vehicle id, a type name and a suffix, so
 * changing any part counts under a different id. The only state consulted is the player's list of
 * played tutorials.
 */
namespace Brumhall.Game;

/// <summary>The achievement counters a mission's end and a sub-mission's completion count.</summary>
public static class TzMissionAchievements
{
    static void count(string id) => TzPlayerManager.increaseAchievementQuantity(id);

    /// <summary>A mission finished or was aborted; a tutorial counts as finished only the first time.</summary>
    public static void updateMissionAchievements(string missionId, TzMissionType type, bool aborted, bool allSubmissionFinished)
    {
        missionId ??= "";
        if (aborted)
        {
            count(missionId + "-aborted");
            var kind = typeCounter(type);
            if (kind != null) count(kind + "-aborted");
            return;
        }
        count(missionId + "-finished");
        if (type == TzMissionType.Tutorial)
        {
            // Checked before the tutorial is added, so a second finish raises the tutorial's own
            // "-finished" counter but not the shared one.
            if (!TzPlayerManager.getTutorialsPlayed().Contains(missionId))
            {
                count("tutorial-finished");
                TzPlayerManager.addTutorialPlayed(missionId);
            }
        }
        else
        {
            var kind = typeCounter(type);
            if (kind != null) count(kind + "-finished");
        }
        // Reached by finished missions alone, since an abort has returned. A construction mission
        // "mission11" with every task done raises mission11-finished, construction-finished,
        // selfmade and full-mission11-finished.
        if (!allSubmissionFinished) return;
        if (type != TzMissionType.Tutorial && type != TzMissionType.Event) count("selfmade");
        count("full-" + missionId + "-finished");
    }

    static string? typeCounter(TzMissionType type) => type switch
    {
        TzMissionType.Construction => "construction",
        TzMissionType.Hero => "hero",
        TzMissionType.Tutorial => "tutorial",
        TzMissionType.Event => "event",
        _ => null,
    };

    /// <summary>A sub-mission was completed with these vehicles; the digging, concrete, crane and paving machines count their trade too.</summary>
    public static void updateSubmissionAchievements(IEnumerable<string> vehicleIds, TzMissionType missionType)
    {
        // A repeated id counts each time, and a null list still reaches submission-count below.
        // "excavator_IOS" raises submission-excavator_IOS and submission-excavator-finished.
        foreach (var id in vehicleIds ?? Array.Empty<string>())
        {
            count("submission-" + id);
            var trade = id switch
            {
                "excavator_IOS" or "miniExcavator_IOS" => "submission-excavator-finished",
                "concretePump_IOS" => "submission-concrete-finished",
                "truckCrane_IOS" or "towerCrane_IOS" => "submission-crane-finished",
                "plattmaker_IOS" => "submission-plattmaker-finished",
                _ => null,
            };
            if (trade != null) count(trade);
        }
        if (missionType != TzMissionType.Tutorial) count("submission-count");
    }
}
