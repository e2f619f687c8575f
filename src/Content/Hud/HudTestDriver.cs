using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content.Hud;

/// <summary>Plays the part of the game flow for the display's test scene: starts play on a new profile and feeds a moving vehicle.</summary>
public sealed class HudTestDriver : Behaviour
{
    public string vehicleID = "depositTipper_IOS";
    public string mode = "drive";
    /// <summary>Flash as a speed trap does, a second into play (the first frames of a window run long).</summary>
    public bool radarFlash;
    int frames;
    TzVehicleInput? input;
    bool functionShown;

    protected override void Start()
    {
        TzSystemSettings.initSystemSettings();
        TzTextManager.LoadTexts();
        TzProfileManager.currentProfile = new TzProfile { profileName = TzProfile.encodeName("Tester") };
        var vm = gameObject.CreateChild("VehicleManager").AddComponent<TzVehicleManager>();
        var vehicle = gameObject.CreateChild(vehicleID).AddComponent<TzVehicle>();
        vehicle.vehicleID = vehicleID;
        input = vehicle.gameObject.AddComponent<TzVehicleInput>();
        input.functionGroup = mode;
        vehicle.addComponents(vehicleID, vehicle.gameObject);
        registerPanelInputs();
        vehicle.vehicleInput = input;
        vm.currentVehicle = vehicle;
        if (TzPlayerManager.instance != null) TzPlayerManager.instance!.init();
        if (TzGUIManager.instance != null) TzGUIManager.instance!.initHUD();
        TzAdministration.gameStarted = true;
        TzGUIManager.showVehicleControls(vehicleID, mode, true);
        TzGUIManager.setVehicleIcon(vehicleID, mode);
        TzGUIManager.showFillState(true);
        TzGUIManager.setFillState(0.6f);
        TzGUIManager.setCameraCount(1, 3);
        TzGUIManager.enableAccelerometer(false);
        TzPlayerManager.addPlayerMoney(12500, true, "", false);
        TzPlayerManager.addPlayerMoney(-2400, true, "", false);
    }

    /// <summary>The scene has no working parts: their inputs are registered here so the panel's buttons have something to drive.</summary>
    void registerPanelInputs()
    {
        var entries = HudFleet.Vehicles.FirstOrDefault(v => v.vehicleID == vehicleID).modes?.Where(m => m.mode == mode) ?? [];
        var pads = entries.SelectMany(e => HudFleet.Panels.TryGetValue(e.panel, out var p) ? p : []);
        var ids = pads.SelectMany(p => new[] { p.up, p.down, p.left, p.right })
            .Where(id => id.Length > 0 && TzInputManager.getInputDefinition(id) == null).Distinct();
        TzInputManager.addInputDefinitions("hudTest", ids.Select(id => new TzInputDefinition(id)).ToArray());
    }

    protected override void Update()
    {
        // After the vehicle manager has entered the vehicle (which switches the function off), as a machine part would.
        if (!functionShown)
        {
            TzGUIManager.showSpecialVehicleFunction(true, mode == "drive" ? TzSpecialVehicleFunction.Tailboard : TzSpecialVehicleFunction.Hook);
            functionShown = true;
        }
        if (radarFlash && ++frames == 30) TzGUIManager.showRadarFlash();
        // A steady drive at 37 km/h.
        if (input != null) input!.vehicleDisplaySpeed = 37.6f;
    }
}
