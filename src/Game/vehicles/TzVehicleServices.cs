using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// What the vehicles ask of the rest of the game: the heads-up display, the windows, the loading screen,
/// the player's money, achievements, the profile and the player's options. One place to wire each call to the
/// manager that answers it; a call no manager answers does its least sound thing (a log line, or the callback
/// at once). Tests replace <see cref="current"/> with a recording stand-in.
/// </summary>
public class TzVehicleServices
{
    public static TzVehicleServices current = new();

    // Windows
    public virtual void showMessageWindow(string textId, float seconds, int windowId, bool oneLine = false, bool preTranslated = false)
    {
        var text = preTranslated ? textId : getText(textId);
        if (TzGameFlowServices.showMessageWindow != null) TzGameFlowServices.showMessageWindow(text, seconds, oneLine, windowId);
        else Log.Info("TzVehicleServices: message " + windowId + ": " + text);
    }
    public virtual void showPopupWindow(string headerId, string textId) =>
        Log.Info("TzVehicleServices: popup " + headerId + " / " + textId);

    // Loading screen: without one the callback runs at once, as if the screen were already fully shown.
    public virtual bool isLoadingScreenActive() => TzLoadingScreen.isActive();
    public virtual void showLoadingScreen(Action callbackWhenShown) =>
        TzLoadingScreen.showLoadingScreen(true, () => callbackWhenShown(), true, true, false);
    public virtual void hideLoadingScreen() => TzLoadingScreen.showLoadingScreen(false, null, true, true, false);
    public virtual void hideLoadingScreenAtOnce() => TzLoadingScreen.showLoadingScreen(false, null, false, false, false);

    // Game flow
    public virtual bool isGameStarted() => TzAdministration.gameStarted;
    public virtual bool isGamePaused() => TzAdministration.gamePaused;
    public virtual void setGamePaused(bool paused, bool withAudio) => TzAdministration.SetGamePaused(paused, withAudio);
    public virtual float realDeltaTime() => TzAdministration.instance != null ? TzAdministration.deltaTime : Time.unscaledDeltaTime;
    public virtual bool isMobile() => TzPlatform.isMobile;
    public virtual bool isPhone() => false;

    // Heads-up display
    public virtual void showSpecialVehicleFunction(bool show) { }
    public virtual void showFillState(bool show) { }
    public virtual void setFillState(float value) { }
    public virtual void showVehicleControls(string vehicleId, string mode, bool animate) { }
    public virtual void hideVehicleControls(string vehicleId) { }
    public virtual void showVehicleModeButton(bool show) { }
    public virtual void setVehicleIcon(string vehicleId, string mode) { }
    public virtual void resetMobileInput() { }
    public virtual bool isTabletOpen() => false;
    public virtual void closeTablet() { }
    public virtual void setCameraCount(int current, int max) { }
    public virtual void showHUD(bool show) { }
    public virtual void showCameraIcons(bool show) { }
    /// <summary>Hands the camera the drag and press of the display's background; false while there is no display to do it, and the camera reads the pointer itself.</summary>
    public virtual bool subscribeBackgroundPanel(Action<Vector2> drag, Action<bool> press) => false;

    // Player options (a new profile steers by tilt, pedals as buttons)
    public virtual bool getAccelerometer() => true;
    public virtual float getAccelerometerSensitivity() => 0.5f;
    public virtual bool getHorizontalTilt() => false;
    public virtual bool getAcceleratingSlider() => false;
    public virtual bool getArcadeSteering() => false;
    /// <summary>The device tilt; on the desktop the stand-in that follows the steering keys.</summary>
    public virtual Vector3 getAcceleration() => Input.acceleration;

    // Player and achievements
    public virtual int getPlayerMoney() => 0;
    public virtual void addPlayerMoney(int amount, bool showOnScreen, string reason, bool coinPackage) =>
        Log.Info("TzVehicleServices: money " + amount + " for " + reason);
    public virtual void increaseAchievementQuantity(string id) { }
    public virtual void updateAchievementValue(string id, float value, bool replaceValue) { }
    public virtual void saveProfile() => TzProfileManager.saveProfile();

    // Inputs by id (held is exactly 1, analog rests at 0.5) and the named-event bus
    public virtual bool getInput(string inputId) => TzInputManager.getInput(inputId);
    public virtual bool getInputDown(string inputId) => TzInputManager.getInputDown(inputId);
    public virtual float getAnalogInput(string inputId) => TzInputManager.getAnalogInput(inputId);
    public virtual void fireEvent(string eventName, IReadOnlyDictionary<string, object> parameters)
    {
        var p = new TzEventParameter();
        foreach (var (key, value) in parameters) p.addParameter(key, value);
        TzEventManager.fireEvent(eventName, p);
    }

    // Texts
    public virtual string getText(string textId) => TzTextManager.GetText(textId);
}
