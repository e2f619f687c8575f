/*
 * Carries the fleet through the saved profile and the game flow. A loaded profile leads to init,
 * which registers the manager and then makes live copies by the ownership lists. onRestore fills
 * those lists and storedVehicleId, and onStore writes them back under the same keys. Game start
 * enters the current vehicle.
 */
using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzVehicleManager
{
    void registerSelf()
    {
        if (string.IsNullOrEmpty(restorableObjectId)) restorableObjectId = "vehicleManager";
        registerObject();
    }

    void registerVehicle(TzVehicle vehicle)
    {
        if (string.IsNullOrEmpty(vehicle.restorableObjectId)) vehicle.restorableObjectId = vehicle.vehicleID;
        vehicle.registerObject();
    }

    public override void onRestore()
    {
        purchasedVehicles = new List<string>();
        purchasedTrailers = new List<string>();
        foreach (var template in vehicles)
        {
            if (template == null) continue;
            // A vehicle unlocked from the start counts as owned even when the profile holds false
            // for it, so the next onStore writes true.
            if ((GetParameter<bool>(template.vehicleID) || template.unlockedFromStart) && !purchasedVehicles.Contains(template.vehicleID))
                purchasedVehicles.Add(template.vehicleID);
        }
        restoreTrailers();
        // init acts on "default" only if currentVehicle is already set: each owned vehicle then
        // replaces it in turn.
        var stored = GetParameter<string>("currentVehicle");
        // A profile without the entry behaves as a new one: the last owned vehicle becomes current.
        storedVehicleId = string.IsNullOrEmpty(stored) ? "default" : stored;
    }

    public override void onStore()
    {
        // Ids not owned are written as false. Vehicles, trailers and "currentVehicle" share one
        // set of keys, so ids must differ across them.
        foreach (var id in vehicleList.Keys) addParameter(id, purchasedVehicles.Contains(id));
        storeTrailers();
        addParameter("currentVehicle", currentVehicle != null && isVehicleUnlocked(currentVehicle!.vehicleID) ? currentVehicle.vehicleID : "default");
    }

    /// <summary>What the player record asks of the fleet: the affordable vehicles.</summary>
    [TzFixedStatic("answers from the vehicle list and keeps nothing itself")]
    static readonly TzVehicleOffers offers = new();

    void hookIntoGameFlow()
    {
        TzAdministration.registerFlowStep(TzGameFlowRole.Vehicles, this);
        TzPlayerManager.vehicleOffers.register(offers);
    }

    void leaveGameFlow()
    {
        TzAdministration.unregisterFlowStep(TzGameFlowRole.Vehicles, this);
        TzPlayerManager.vehicleOffers.unregister(offers);
    }

    void ITzGameFlowStep.onProfileLoaded() => init();
    void ITzGameFlowStep.onGameStart()
    {
        TzLinkBase.checkRegistered(display, drivingOptions, jumpTargets);
        enableCurrentVehicle();
    }

    void enableCurrentVehicle()
    {
        if (currentVehicle == null) return;
        // Without ownership currentVehicle can still be the scene's template, which init has not
        // set up.
        if (!isVehicleUnlocked(currentVehicle!.vehicleID))
        {
            Log.Warning("TzVehicleManager: the current vehicle is not owned, nothing to enter");
            return;
        }
        currentVehicle.EnableVehicle(true);
    }
}
