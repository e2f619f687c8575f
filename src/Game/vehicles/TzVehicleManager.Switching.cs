/*
 * Turns the player's inputs and a mission's calls into vehicle resets and switches. A switch has
 * two stages: initVehicleSwitch or setVehicle checks the id and leaves the target in nextVehicle,
 * then switchVehicle consumes it. The player's switch and reset do their work in a loading screen
 * callback, while a mission's switch runs straight through.
 */
using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzVehicleManager
{
    protected override void Update()
    {
        if (!TzAdministration.gameStarted) return;
        processInputs();
        resetFallenVehicles();
    }

    public void processInputs()
    {
        if (TzInputManager.getInputDown("switchVehicleMode") && currentVehicle != null) currentVehicle!.SwitchVehicleMode(false);
        if (TzInputManager.getInputDown("resetVehicle")) showLoadingScreen(resetVehicle);
    }

    /// <summary>
    /// Hides the screen even without a current vehicle, because processInputs has already asked for
    /// it.
    /// </summary>
    public void resetVehicle()
    {
        display.use().resetMobileInput();
        if (currentVehicle != null) currentVehicle!.ResetVehicle(false);
        hideLoadingScreen();
    }

    /// <summary>The player's choice of another owned vehicle: refused while the present one moves faster than 1.5 m/s.</summary>
    public void initVehicleSwitch(string vehicleID)
    {
        // The absolute value makes reversing count too: -2 m/s is refused, while exactly 1.5
        // passes.
        if (currentVehicle != null && MathF.Abs(currentVehicle!.GetVehicleSpeed()) > TzVehicle.VEHICLE_SWITCH_MIN_SPEED)
        {
            showMessageWindow("tooFastToChangeVehicle", 4f, -15);
            return;
        }
        // Only a vehicle the player owns is a live copy; the catalogue entry of any other must never be entered.
        if (!isVehicleUnlocked(vehicleID))
        {
            Log.Warning("TzVehicleManager: Can't switch to vehicle (" + vehicleID + "), it is not owned.");
            return;
        }
        nextVehicle = getVehicle(vehicleID);
        showLoadingScreen(switchVehicleCallback);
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
        // The old vehicle is disabled first, as its reference is overwritten next. Clearing
        // nextVehicle makes a repeated call stop at the warning above.
        if (currentVehicle != null) currentVehicle!.EnableVehicle(false);
        currentVehicle = nextVehicle;
        nextVehicle = null;
        display.use().resetMobileInput();
        currentVehicle!.EnableVehicle(true);
        // With the tablet open, the loading screen is left alone here. The class name is needed
        // because the bool parameter hides the method of the same name.
        if (display.use().isTabletOpen()) display.use().closeTablet();
        else if (TzLoadingScreen.isActive() && hideLoadingScreen) TzVehicleManager.hideLoadingScreen();
        fireEvent("vehicleEnter", new Dictionary<string, object> { ["vehicleId"] = currentVehicle.vehicleID });
    }
}
