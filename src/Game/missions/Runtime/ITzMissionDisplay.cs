namespace Brumhall.Game;

/// <summary>What the running missions ask of the heads-up display and the tablet (registered by the GUI manager).</summary>
public interface ITzMissionDisplay
{
    bool isTabletActive();
    void setMissionProgress(float value, TzMissionType missionType);
    /// <summary>A confirm window by text ids, with the window's default buttons; accept runs the callback.</summary>
    void showConfirmWindow(string headerId, string textId, Action accept);
    void openTutorialScreen();
    /// <summary>The result window of a finished mission; closing it fires "missionResultsWindowClosed".</summary>
    void showMissionResultsWindow(TzMission mission);
}
