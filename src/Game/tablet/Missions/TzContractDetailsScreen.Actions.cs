/*
 * Handles the contract page's buttons and the requests of its task rows: accepting starts the
 * contract through the mission generator, while abort, skip and restart are handed to
 * TzRunningMissionActions.
 */
using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzContractDetailsScreen
{
    /// <summary>Starts the contract and closes the tablet; the generator refuses it while another mission runs.</summary>
    public void onAcceptContract(GameObject _)
    {
        var g = TzMissionGenerator.instance;
        // Without a generator or contract the tablet is left as it is.
        if (g == null || currentMissionData == null) { Log.Error("TzContractDetailsScreen: no generator or contract to start"); return; }
        g.startMission(currentMissionData, currentGeneratedMission);
        TzGUIManager.showTablet();
    }

    public void onAbortContract(GameObject _) => TzRunningMissionActions.askAbort(false);

    public void skipSubMission(TzSubMission subMission) => TzRunningMissionActions.skip(subMission);
    public void restartSubMission(TzSubMission subMission) => TzRunningMissionActions.restart(subMission);
}
