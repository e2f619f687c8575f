namespace Brumhall.Game;

public partial class TzVehicleManager
{
    /// <summary>The jump targets of the town (the map manager).</summary>
    public static readonly TzLink<ITzJumpTargets> jumpTargets = new("TzVehicleManager", "jump-target map");
    /// <summary>The heads-up display (the display manager).</summary>
    public static readonly TzLink<ITzVehicleDisplay> display = new("TzVehicleManager", "vehicle display", TzQuietVehicleDisplay.instance);
    /// <summary>The player's driving options (the display manager).</summary>
    public static readonly TzLink<ITzDrivingOptions> drivingOptions = new("TzVehicleManager", "driving options", TzQuietVehicleDisplay.instance);

    /// <summary>A message window by text id (or an already translated text), for the vehicles and the machines.</summary>
    public static void showMessageWindow(string textId, float seconds, int windowId, bool oneLine = false, bool preTranslated = false) =>
        TzAdministration.showMessageText(preTranslated ? textId : TzTextManager.GetText(textId), seconds, oneLine, windowId);

    /// <summary>A refusal the player must acknowledge; without a window it is logged.</summary>
    public static void showPopupWindow(string headerId, string textId)
    {
        if (TzAdministration.messageWindows.tryGet(out var windows)) windows.showPopupWindow(headerId, textId);
        else Brumhall.Engine.Log.Info("TzVehicleManager: popup " + headerId + " / " + textId);
    }

    /// <summary>The loading screen over a switch, reset or jump; without one the step runs at once.</summary>
    public static void showLoadingScreen(Action callbackWhenShown) =>
        TzLoadingScreen.showLoadingScreen(true, () => callbackWhenShown(), true, true, false);

    public static void hideLoadingScreen() => TzLoadingScreen.showLoadingScreen(false, null, true, true, false);

    /// <summary>A named event with the given parameters on the bus.</summary>
    public static void fireEvent(string eventName, IReadOnlyDictionary<string, object> parameters)
    {
        var p = new TzEventParameter();
        foreach (var (key, value) in parameters) p.addParameter(key, value);
        TzEventManager.fireEvent(eventName, p);
    }
}
