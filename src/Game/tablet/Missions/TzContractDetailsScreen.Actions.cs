using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzContractDetailsScreen
{
    /// <summary>Starts the contract and closes the tablet; the generator refuses it while another mission runs.</summary>
    public void onAcceptContract(GameObject _)
    {
        var g = TzMissionGenerator.instance;
        if (g == null || currentMissionData == null) { Log.Error("TzContractDetailsScreen: no generator or contract to start"); return; }
        g.startMission(currentMissionData, currentGeneratedMission);
        TzGUIManager.showTablet();
    }

    public void onAbortContract(GameObject _)
    {
        var g = TzMissionGenerator.instance;
        if (g == null || g.currentMission == null) return;
        TzDialogueManager.showConfirmWindow("abortMission", "abortMissionConfirmText", initAbortMission, null, false, 0.5f, false, null, null);
    }

    public void initAbortMission() => TzGUIManager.closeTablet(abortMission);

    public void abortMission()
    {
        var g = TzMissionGenerator.instance;
        if (g == null || g.currentMission == null) return;
        g.currentMission.finishMission(true, false);
    }

    public void skipSubMission(TzSubMission subMission) => TzGUIManager.closeTablet(subMission.abortSubMission);
    public void restartSubMission(TzSubMission subMission) => TzGUIManager.closeTablet(subMission.restartSubMission);
}
