/*
 * Sets up just enough game state to show the display without a real game. Start loads settings and
 * texts, creates a profile and a vehicle, initialises the player manager and the display, and only
 * then pushes sample values into them. Update keeps feeding the speed. vehicleID and mode are read
 * in Start, so set them before it runs.
 */
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content.HudLayout;

/// <summary>Plays the part of the game flow for the display's test scene: starts play on a new profile and feeds a moving vehicle.</summary>
public sealed class HudTestDriver : Behaviour
{
    public string vehicleID = "depositTipper_IOS";
    public string mode = "drive";
    TzVehicleInput? input;

    protected override void Start()
    {
        TzSystemSettings.initSystemSettings();
        TzTextManager.LoadTexts();
        TzProfileManager.currentProfile = new TzProfile { profileName = TzProfile.encodeName("Tester") };
        var vm = gameObject.CreateChild("VehicleManager").AddComponent<TzVehicleManager>();
        var vehicle = gameObject.CreateChild(vehicleID).AddComponent<TzVehicle>();
        vehicle.vehicleID = vehicleID;
        vehicle.componentGroups.Add(mode);
        input = vehicle.gameObject.AddComponent<TzVehicleInput>();
        vehicle.vehicleInput = input;
        vm.currentVehicle = vehicle;
        // Either manager may be absent from the scene, in which case its initialisation is
        // skipped.
        if (TzPlayerManager.instance != null) TzPlayerManager.instance!.init();
        if (TzGUIManager.instance != null) TzGUIManager.instance!.initHUD();
        TzAdministration.gameStarted = true;
        TzGUIManager.showVehicleControls(vehicleID, mode, true);
        TzGUIManager.setVehicleIcon(vehicleID, mode);
        // Only "drive" shows the tailboard function; any other mode shows the hook.
        TzGUIManager.showSpecialVehicleFunction(true, mode == "drive" ? TzSpecialVehicleFunction.Tailboard : TzSpecialVehicleFunction.Hook);
        TzGUIManager.showFillState(true);
        TzGUIManager.setFillState(0.6f);
        TzGUIManager.setCameraCount(1, 3);
        TzGUIManager.enableAccelerometer(false);
        // One gain and one loss, so both directions are exercised; together they add 10100.
        TzPlayerManager.addPlayerMoney(12500, true, "", false);
        TzPlayerManager.addPlayerMoney(-2400, true, "", false);
    }

    /// <summary>
    /// The input stays null until Start has created the vehicle, hence the check.
    /// </summary>
    protected override void Update()
    {
        // A steady drive at 37 km/h.
        if (input != null) input!.vehicleDisplaySpeed = 37.6f;
    }
}
