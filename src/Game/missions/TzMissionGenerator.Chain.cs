using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzMissionGenerator
{
    /// <summary>The mission a running one chained to its end, started in the frame after that end.</summary>
    public string chainedMissionId = "";

    /// <summary>
    /// Starts the mission when the running one finishes. It starts in the next frame, once the finished mission has
    /// cleared its view and its tree, so that clearing does not undo the new mission's first steps.
    /// </summary>
    public void initNextMission(string missionId)
    {
        TzEventManager.subscribeOneShotEvent("missionFinished", _ => chainedMissionId = missionId);
    }

    void startChainedMission()
    {
        if (chainedMissionId.Length == 0 || currentMission != null) return;
        var id = chainedMissionId;
        chainedMissionId = "";
        if (!completeData.TryGetValue(id, out var data)) { Log.Error("Start New Mission: No Mission with this Id found."); return; }
        startMission(data, null);
    }
}
