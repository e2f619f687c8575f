using System.Numerics;

namespace Brumhall.Game;

/// <summary>
/// A display that shows nothing: what the vehicles see while no display has registered (the link logs its
/// absence). The tablet is closed and the options are a new profile's (tilt steering, pedals as buttons).
/// </summary>
public class TzQuietVehicleDisplay : ITzVehicleDisplay, ITzDrivingOptions
{
    [TzFixedStatic("a stand-in without state: every answer is fixed")]
    public static readonly TzQuietVehicleDisplay instance = new();

    public virtual void showSpecialVehicleFunction(bool show, TzSpecialVehicleFunction function) { }
    public virtual void setSpecialVehicleFunctionActive(bool active) { }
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
    public virtual bool subscribeBackgroundPanel(Action<Vector2> drag, Action<bool> press) => false;

    public virtual bool getAccelerometer() => true;
    public virtual float getAccelerometerSensitivity() => 0.5f;
    public virtual bool getHorizontalTilt() => false;
    public virtual bool getAcceleratingSlider() => false;
    public virtual bool getArcadeSteering() => false;
    public virtual bool getEuroControls() => false;
}
