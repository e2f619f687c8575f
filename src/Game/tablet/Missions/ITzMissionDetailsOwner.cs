namespace Brumhall.Game;

/// <summary>
/// A page whose task rows offer skip and restart (the contract details page, the builder mission details page).
/// The row asks first and then hands the task to its page, which closes the tablet before acting.
/// </summary>
public interface ITzMissionDetailsOwner
{
    void skipSubMission(TzSubMission subMission);
    void restartSubMission(TzSubMission subMission);
}

/// <summary>The builder mission details page as the missions hub drills down to it for a running builder mission.</summary>
public interface ITzBuilderMissionDetails
{
    void initBuilderMissionDetails(TzMission mission);
}
