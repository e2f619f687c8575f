using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzPlayerManager
{
    /// <summary>Window id of the notice; the window manager drops a second one while the first is showing or queued.</summary>
    public const int VEHICLE_AVAILABLE_WINDOW_ID = -7;

    /// <summary>Game time until which a scheduled notice is still waiting; below 0 when none is.</summary>
    float vehicleNoticePendingUntil = -1f;

    /// <summary>The name text ids of the not yet owned vehicles whose price the player can pay now.</summary>
    public static List<string> getVehiclesAvailable()
    {
        var p = instance;
        if (p == null) return new List<string>();
        var offers = vehicleOffers.get();
        return offers == null ? new List<string>() : offers.getAffordableVehicleNames(p.playerMoney);
    }

    /// <summary>
    /// After a gain, a timed notice tells of newly affordable vehicles, at most once every
    /// <see cref="timeVehicleAvailableAgain"/> seconds. Only one notice waits at a time: money that arrives every
    /// physics step would otherwise pile up one waiting routine per gain and per firing.
    /// </summary>
    void scheduleVehicleNotice()
    {
        float now = Time.time;
        if (now < vehicleNoticePendingUntil) return;
        if (now <= lastVehicleAvailableMessage + timeVehicleAvailableAgain) return;
        if (getVehiclesAvailable().Count == 0) return;
        // Kept a little past the delay, so a subscription dropped by the event bus (exit to title) frees the slot again.
        vehicleNoticePendingUntil = now + timeVehicleAvailable + 1f;
        TzEventManager.subscribeTimedEvent("vehicleAvailable", showVehicleAvailableDialog, timeVehicleAvailable);
        TzEventManager.fireEvent("vehicleAvailable", new TzEventParameter());
    }

    /// <summary>Where the one-vehicle notice puts the vehicle's name.</summary>
    public const string VEHICLE_NAME_PLACEHOLDER = "#vehicleName#";

    /// <summary>The timed handler: names the one affordable vehicle, or says that there are several.</summary>
    public static void showVehicleAvailableDialog(TzEventParameter p)
    {
        var self = instance;
        if (self == null) return;
        self.vehicleNoticePendingUntil = -1f;
        var available = getVehiclesAvailable();
        if (available.Count == 0) return;
        string text = available.Count == 1
            ? namingVehicle(TzTextManager.GetText(self.vehicleAvailableText, false), TzTextManager.GetText(available[0], false))
            : TzTextManager.GetText(self.vehiclesAvailableText, false);
        TzAdministration.showMessageText(text, 5f, false, VEHICLE_AVAILABLE_WINDOW_ID);
        self.lastVehicleAvailableMessage = Time.time;
    }

    /// <summary>The name goes where the text has its place; a text without one gets it after a blank.</summary>
    static string namingVehicle(string text, string vehicleName) =>
        text.Contains(VEHICLE_NAME_PLACEHOLDER) ? text.Replace(VEHICLE_NAME_PLACEHOLDER, vehicleName) : text + " " + vehicleName;
}
