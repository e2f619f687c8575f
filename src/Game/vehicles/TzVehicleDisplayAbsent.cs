using System.Numerics;

namespace Brumhall.Game;

/// <summary>
/// What the vehicles see while no display has registered (its absence is logged by the link): nothing is shown,
/// the tablet is closed, and the options are a new profile's (tilt steering, pedals as buttons).
/// </summary>
public sealed class TzVehicleDisplayAbsent : ITzVehicleDisplay, ITzDrivingOptions
{
    public static readonly TzVehicleDisplayAbsent instance = new();

    TzVehicleDisplayAbsent() { }

    public void showSpecialVehicleFunction(bool show, TzSpecialVehicleFunction function) { }
    public void setSpecialVehicleFunctionActive(bool active) { }
    public void showFillState(bool show) { }
    public void setFillState(float value) { }
    public void showVehicleControls(string vehicleId, string mode, bool animate) { }
    public void hideVehicleControls(string vehicleId) { }
    public void showVehicleModeButton(bool show) { }
    public void setVehicleIcon(string vehicleId, string mode) { }
    public void resetMobileInput() { }
    public bool isTabletOpen() => false;
    public void closeTablet() { }
    public void setCameraCount(int current, int max) { }
    public void showHUD(bool show) { }
    public void showCameraIcons(bool show) { }
    public bool subscribeBackgroundPanel(Action<Vector2> drag, Action<bool> press) => false;

    public bool getAccelerometer() => true;
    public float getAccelerometerSensitivity() => 0.5f;
    public bool getHorizontalTilt() => false;
    public bool getAcceleratingSlider() => false;
    public bool getArcadeSteering() => false;
    public bool getEuroControls() => false;
}
