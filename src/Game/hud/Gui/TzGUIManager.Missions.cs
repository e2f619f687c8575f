using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzGUIManager : ITzMissionDisplay
{
    bool ITzMissionDisplay.isTabletActive() => isTabletActive();

    void ITzMissionDisplay.setMissionProgress(float value, TzMissionType missionType) => setMissionProgress(value, missionType);

    /// <summary>The active panel stays, the background is half dark, the texts are translated, the buttons keep their own texts.</summary>
    void ITzMissionDisplay.showConfirmWindow(string headerId, string textId, Action accept) =>
        TzDialogueManager.showConfirmWindow(headerId, textId, () => accept(), null, false, 0.5f, false, "", "");

    void ITzMissionDisplay.openTutorialScreen() => openTutorialScreen();

    void ITzMissionDisplay.showMissionResultsWindow(TzMission mission)
    {
        Log.Info($"TzGUIManager: mission {mission.restorableObjectId} ended {mission.state}, pay {mission.getRevenueAmount()} x {mission.getBonusMultiplier()}");
        TzDialogueManager.showMissionResultsWindow(mission, false);
    }
}
