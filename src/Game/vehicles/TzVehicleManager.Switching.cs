using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzVehicleManager
{
    protected override void Update()
    {
        if (!TzVehicleServices.current.isGameStarted()) return;
        processInputs();
        resetFallenVehicles();
    }

    public void processInputs()
    {
        var services = TzVehicleServices.current;
        if (services.getInputDown("switchVehicleMode") && currentVehicle != null) currentVehicle!.SwitchVehicleMode(false);
        if (services.getInputDown("resetVehicle")) services.showLoadingScreen(resetVehicle);
    }

    public void resetVehicle()
    {
        var services = TzVehicleServices.current;
        services.resetMobileInput();
        if (currentVehicle != null) currentVehicle!.ResetVehicle(false);
        services.hideLoadingScreen();
    }

    /// <summary>The player's choice of another owned vehicle: refused while the present one moves faster than 1.5 m/s.</summary>
    public void initVehicleSwitch(string vehicleID)
    {
        if (currentVehicle != null && MathF.Abs(currentVehicle!.GetVehicleSpeed()) > TzVehicle.VEHICLE_SWITCH_MIN_SPEED)
        {
            TzVehicleServices.current.showMessageWindow("tooFastToChangeVehicle", 4f, -15);
            return;
        }
        // Only a vehicle the player owns is a live copy; the catalogue entry of any other must never be entered.
        if (!isVehicleUnlocked(vehicleID))
        {
            Log.Warning("TzVehicleManager: Can't switch to vehicle (" + vehicleID + "), it is not owned.");
            return;
        }
        nextVehicle = getVehicle(vehicleID);
        TzVehicleServices.current.showLoadingScreen(switchVehicleCallback);
    }

    public void switchVehicleCallback() => switchVehicle(true);

    /// <summary>A mission's switch of the player's vehicle: at once, without the speed check.</summary>
    public void setVehicle(string vehicleID, bool hideLoadingScreen)
    {
        if (!isVehicleUnlocked(vehicleID))
        {
            Log.Warning("TzVehicleManager: Can't switch to vehicle (" + vehicleID + "), it is not owned.");
            return;
        }
        nextVehicle = getVehicle(vehicleID);
        switchVehicle(hideLoadingScreen);
    }

    public void switchVehicle(bool hideLoadingScreen)
    {
        if (nextVehicle == null)
        {
            Log.Warning("Couldn't switch vehicle, new vehicle not set");
            return;
        }
        var services = TzVehicleServices.current;
        if (currentVehicle != null) currentVehicle!.EnableVehicle(false);
        currentVehicle = nextVehicle;
        nextVehicle = null;
        services.resetMobileInput();
        currentVehicle!.EnableVehicle(true);
        if (services.isTabletOpen()) services.closeTablet();
        else if (services.isLoadingScreenActive() && hideLoadingScreen) services.hideLoadingScreen();
        services.fireEvent("vehicleEnter", new Dictionary<string, object> { ["vehicleId"] = currentVehicle.vehicleID });
    }
}
