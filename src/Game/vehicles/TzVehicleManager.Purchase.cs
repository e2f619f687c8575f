using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzVehicleManager
{
    /// <summary>Buys a vehicle: refused for an unknown id, too little money or an owned vehicle, each with its log line.</summary>
    public static void purchaseVehicle(string vehicleID)
    {
        var v = getVehicle(vehicleID);
        if (v == null) { refuseUnknown("vehicle"); return; }
        if (!purchasable(v!.getVehiclePrice(), purchasedVehicles.Contains(vehicleID), "vehicle", "Vehicle", vehicleID)) return;
        TzPlayerManager.addPlayerMoney(-v.getVehiclePrice(), true, v.getVehicleName(), false);
        purchasedVehicles.Add(vehicleID);
        initNewVehicle(vehicleID);
        TzPlayerManager.increaseAchievementQuantity("vehiclesBought");
        fireEvent("newVehiclePurchased", new Dictionary<string, object> { ["vehicleId"] = vehicleID });
        TzProfileManager.saveProfile();
    }

    /// <summary>The money and ownership checks of a purchase, each refusal with its log line.</summary>
    static bool purchasable(int price, bool owned, string kind, string kindCapitalised, string id)
    {
        if (TzPlayerManager.getPlayerMoney() < price)
        {
            Log.Warning("TzVehicleManager: Player has not enough money to purchase " + kind + "!");
            return false;
        }
        if (owned)
        {
            Log.Warning(kindCapitalised + " (" + id + ") already purchased!");
            return false;
        }
        return true;
    }

    static void refuseUnknown(string kind) => Log.Error("TzVehicleManager: Can't purchase " + kind + ", ID unknown!");

    /// <summary>Replaces a catalogue entry by a live copy at the home base.</summary>
    public static void initNewVehicle(string vehicleID)
    {
        var template = getVehicle(vehicleID);
        if (template == null || instance == null) return;
        var live = instance!.createLiveCopy(template!);
        vehicleList[vehicleID] = live;
        live.addComponents(live.vehicleID, live.gameObject);
        instance.registerVehicle(live);
        live.InitVehicle();
        instance.resetToHomebase(vehicleID, false);
        live.updateVehicleResetValues();
    }

    /// <summary>A mission's own copy of a vehicle: never saved, not in the fleet.</summary>
    public static void initLockedVehicle(string vehicleID)
    {
        var template = getVehicle(vehicleID);
        if (template == null || instance == null) return;
        var copy = instance!.createLiveCopy(template!);
        removeLockedVehicle(vehicleID);
        lockedVehicleList[vehicleID] = copy;
        copy.isLocked = true;
        copy.addComponents(copy.vehicleID, copy.gameObject);
        copy.InitVehicle();
        copy.updateVehicleResetValues();
    }

    public static void removeLockedVehicle(string vehicleID)
    {
        if (!lockedVehicleList.TryGetValue(vehicleID, out var copy)) return;
        lockedVehicleList.Remove(vehicleID);
        if (copy != null) Destroy(copy.gameObject);
    }
}
