using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>Stands in while no display is registered: no tablet, nothing shown; a result window closes at once.</summary>
public sealed class TzQuietMissionDisplay : ITzMissionDisplay
{
    public bool isTabletActive() => false;
    public void setMissionProgress(float value, TzMissionType missionType) { }
    public void showConfirmWindow(string headerId, string textId, Action accept) => Log.Info("TzMissionManager: offer " + headerId);
    public void openTutorialScreen() { }
    public void showMissionResultsWindow(TzMission mission) => TzEventManager.fireEvent("missionResultsWindowClosed", new TzEventParameter());
}
