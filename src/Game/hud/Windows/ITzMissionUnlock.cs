namespace Brumhall.Game;

/// <summary>The contract page's paid unlock, registered by the page: the requirements window hands it the mission and the player's answer.</summary>
public interface ITzMissionUnlock
{
    void setUnlockMissionData(TzMissionData missionData);
    void acceptMissionUnlock();
    void cancelMissionUnlock();
    /// <summary>Opens the tablet's details page of a vehicle.</summary>
    void openVehicleDetailsScreen(string vehicleId);
}
