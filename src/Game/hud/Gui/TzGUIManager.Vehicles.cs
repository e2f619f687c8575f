/*
 * Lets vehicles, cameras and machines use the interface through two narrow contracts instead of
 * the whole manager. The display members mostly forward to the manager's methods of the same
 * purpose, while the option members read this object's fields directly. Only the background
 * subscription has logic of its own, connecting drags and presses on the heads-up background to
 * the caller's handlers.
 */
using System.Numerics;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>The display and the options as the vehicles, their cameras and the machines ask for them.</summary>
public partial class TzGUIManager : ITzVehicleDisplay, ITzDrivingOptions
{
    /// <summary>
    /// The inner call does not recurse: an explicit interface member is reachable only through the
    /// interface, so the plain name means the manager's own method.
    /// </summary>
    void ITzVehicleDisplay.showSpecialVehicleFunction(bool show, TzSpecialVehicleFunction function) => showSpecialVehicleFunction(show, function);
    void ITzVehicleDisplay.setSpecialVehicleFunctionActive(bool active) => setSpecialVehicleFunctionActive(active);
    void ITzVehicleDisplay.showFillState(bool show) => showFillState(show);
    void ITzVehicleDisplay.setFillState(float value) => setFillState(value);
    void ITzVehicleDisplay.showVehicleControls(string vehicleId, string mode, bool animate) => showVehicleControls(vehicleId, mode, animate);
    void ITzVehicleDisplay.hideVehicleControls(string vehicleId) => hideVehicleControls(vehicleId);
    void ITzVehicleDisplay.showVehicleModeButton(bool show) => showVehicleModeButton(show);
    void ITzVehicleDisplay.setVehicleIcon(string vehicleId, string mode) => setVehicleIcon(vehicleId, mode);
    void ITzVehicleDisplay.resetMobileInput() => resetMobileInput();
    /// <summary>
    /// Follows activePanel, so it is already false while the closing clip still plays.
    /// </summary>
    bool ITzVehicleDisplay.isTabletOpen() => isTabletActive();
    /// <summary>The switch and the jump close the tablet behind their loading screen, which goes once the tablet has closed.</summary>
    void ITzVehicleDisplay.closeTablet() => showTablet(true);
    void ITzVehicleDisplay.setCameraCount(int current, int max) => setCameraCount(current, max);
    void ITzVehicleDisplay.showHUD(bool show) => showHUD(show);
    void ITzVehicleDisplay.showCameraIcons(bool show) => showCameraIcons(show);

    /// <summary>
    /// Returns false, with nothing attached, when the background or a handler is missing, so the
    /// caller can tell and try again later.
    /// </summary>
    bool ITzVehicleDisplay.subscribeBackgroundPanel(Action<Vector2> drag, Action<bool> press)
    {
        if (hudBackground == null || drag == null || press == null) return false;
        var listener = UIEventListener.Get(hudBackground!);
        // Handlers are added, not replaced, and no way to remove them is returned; a second
        // successful call would deliver each drag to both.
        listener.onDrag += (_, delta) => drag(delta);
        listener.onPress += (_, pressed) => press(pressed);
        return true;
    }

    /// <summary>
    /// Read from this object, so the fallbacks the static getters use without an instance play no
    /// part here.
    /// </summary>
    bool ITzDrivingOptions.getAccelerometer() => useAccelerometer;
    float ITzDrivingOptions.getAccelerometerSensitivity() => accelerometerSensitivity;
    bool ITzDrivingOptions.getHorizontalTilt() => horizontalTilt;
    bool ITzDrivingOptions.getAcceleratingSlider() => useAcceleratingSlider;
    bool ITzDrivingOptions.getArcadeSteering() => arcadeSteering;
    bool ITzDrivingOptions.getEuroControls() => excavatorEuroControls;
}
