namespace Brumhall.Game;

/// <summary>The running mission as the heads-up display shows it.</summary>
public interface ITzRunningMission
{
    /// <summary>The progress 0..1, or null while no mission runs.</summary>
    float? currentMissionProgress();

    /// <summary>Reopens the running mission's briefing; false while none runs.</summary>
    bool showCurrentMissionInfo();
}
