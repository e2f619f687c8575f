using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzContractSelectionScreen
{
    public void onGenerateNewMissions(GameObject _) =>
        TzDialogueManager.showConfirmWindow("generateNewMissionsConfirmHeader", "generateNewMissionsConfirmText", generateNewMissions, null,
            false, 0.5f, false, "", "");

    /// <summary>Every contract on offer but the running mission's is replaced.</summary>
    public void generateNewMissions()
    {
        var g = TzMissionGenerator.instance;
        if (g == null) return;
        g.generateMissions(false, false);
        refreshIfShown();
    }

    public void initMissionUnlock(TzMissionData missionData) => unlockMissionData = missionData;
    public void setUnlockMissionData(TzMissionData missionData) => unlockMissionData = missionData;

    /// <summary>Pays the unlock; the generator turns the contract New once it waits for no vehicle.</summary>
    public void acceptMissionUnlock()
    {
        var data = unlockMissionData;
        if (data == null) return;
        unlockMissionData = null;
        TzPlayerManager.addPlayerMoney(-data.getUnlockCost(), true, "", false);
        data.availability = TzMissionAvailability.New;
        refreshIfShown();
    }

    public void cancelMissionUnlock() => unlockMissionData = null;

    /// <summary>
    /// A refresh builds cards, and building a card clears its New mark; while the page is hidden (an unlock settled
    /// from the tutorial page) that would spend every mark unseen, so only the page on view rebuilds.
    /// </summary>
    void refreshIfShown()
    {
        if (gameObject.activeInHierarchy) updateScreen();
    }

    public void openVehicleDetailsScreen(string vehicleId) => TzUITabletController.openVehicleDetailsScreen(vehicleId);
}
