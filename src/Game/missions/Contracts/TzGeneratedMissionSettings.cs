namespace Brumhall.Game;

/// <summary>One contract slot of a level: what kind of contract fills it and how many tasks it takes.</summary>
[Serializable]
public class TzGeneratedMissionSettings
{
    public TzGeneratedMissionType generatedMissionType;
    public TzGeneratedMissionAvailability missionAvailability;
    public int maxDifficultySum;
    public int minSubmissionCount;
    public int maxSubmissionCount;
    /// <summary>The most tasks of one category in one contract.</summary>
    public int maxRepetition;

    public TzGeneratedMissionSettings() { }
    public TzGeneratedMissionSettings(TzGeneratedMissionType type, TzGeneratedMissionAvailability availability, int minCount, int maxCount, int maxRepetition)
    {
        generatedMissionType = type;
        missionAvailability = availability;
        minSubmissionCount = minCount;
        maxSubmissionCount = maxCount;
        this.maxRepetition = maxRepetition;
    }
}
