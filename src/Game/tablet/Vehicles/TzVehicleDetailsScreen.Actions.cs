/*
 * Holds the details page's button actions: buy, browse, switch and send home. They work on
 * selectedVehicle or selectedTrailer; setVehicleData and setTrailerData set one and clear the
 * other, so each action tests for the vehicle first. Buying takes two steps: onPurchaseVehicle
 * only asks, and the confirm window gets purchaseVehicle as its callback.
 */
using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzVehicleDetailsScreen
{
    public const string CONCRETE_MIXER_ID = "concreteMixer_IOS", CONCRETE_PUMP_ID = "concretePump_IOS";

    /// <summary>The confirmation's header and text ids: the mixer and the pump tell what they need to work.</summary>
    public static (string header, string text) purchaseTextIds(string id) => id switch
    {
        CONCRETE_MIXER_ID => ("vehiclePurchaseDependency", "buyThisVehicleConcreteMixer"),
        CONCRETE_PUMP_ID => ("vehiclePurchaseDependency", "buyThisVehicleConcretePump"),
        _ => ("vehiclePurchase", "buyThisVehicle"),
    };

    public void onPurchaseVehicle(GameObject go)
    {
        string id;
        int price;
        // The price read here serves the question only; the purchase itself passes just the id.
        if (selectedVehicle != null) (id, price) = (selectedVehicle!.vehicleID, selectedVehicle.getVehiclePrice());
        else if (selectedTrailer != null) (id, price) = (selectedTrailer!.vehicleID, selectedTrailer.getTrailerPrice());
        else return;
        var (header, text) = purchaseTextIds(id);
        // The callback takes no arguments, so it buys whatever is selected when it runs, not an id
        // remembered here.
        TzDialogueManager.showConfirmWindow(TzTextManager.GetText(header), TzTextManager.GetText(text) + " " + TzUtility.getMoneyString(price),
            purchaseVehicle, null, false, 0.5f, true, null, null);
    }

    /// <summary>The accepted purchase; a refusal by the vehicle manager (too little money, owned already) leaves the page as it was.</summary>
    public void purchaseVehicle()
    {
        if (selectedVehicle != null)
        {
            var id = selectedVehicle!.vehicleID;
            TzVehicleManager.purchaseVehicle(id);
            // Showing the vehicle again recomputes balance and action group: once it is owned,
            // optionFor gives ownVehicle and the buy group makes way for switch and send home.
            setVehicleData(TzVehicleManager.getVehicle(id));
        }
        else if (selectedTrailer != null)
        {
            var id = selectedTrailer!.vehicleID;
            TzVehicleManager.purchaseTrailer(id);
            setTrailerData(TzVehicleManager.getTrailer(id));
        }
    }

    public void onBuyCoins(GameObject go) => TzDialogueManager.showShopPopup();

    public void onNextVehicle(GameObject go)
    {
        // Does nothing for a trailer, whose page hides the browse buttons. A null neighbour is
        // logged by setVehicleData, which then returns to the overview.
        if (selectedVehicle != null) setVehicleData(TzVehicleManager.getNextVehicle(selectedVehicle!.vehicleID));
    }

    public void onPreviousVehicle(GameObject go)
    {
        if (selectedVehicle != null) setVehicleData(TzVehicleManager.getPreviousVehicle(selectedVehicle!.vehicleID));
    }

    public void onSwitchToVehicle(GameObject go)
    {
        // Vehicles only; for an owned trailer setTrailerData hides the switch button and its
        // label.
        if (selectedVehicle == null) return;
        var manager = TzVehicleManager.instance;
        if (manager != null) manager!.initVehicleSwitch(selectedVehicle!.vehicleID);
    }

    /// <summary>Sends the vehicle home; a trailer goes with the vehicle it hangs on, or alone.</summary>
    public void onResetToHomebase(GameObject go)
    {
        var manager = TzVehicleManager.instance;
        if (manager == null) return;
        if (selectedVehicle != null) manager!.resetToHomebase(selectedVehicle!.vehicleID, false);
        else if (selectedTrailer != null)
        {
            // A trailer hitched to a vehicle passes that vehicle's id, so the pair is sent as one;
            // an unhitched trailer passes its own.
            var puller = selectedTrailer!.getConnectedVehicle();
            manager!.resetToHomebase(puller != null ? puller!.vehicleID : selectedTrailer.vehicleID, false);
        }
    }
}
