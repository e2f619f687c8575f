using System.Numerics;

namespace Brumhall.Game;

/// <summary>The heads-up display as the vehicles and their cameras use it, registered by the display manager.</summary>
public interface ITzVehicleDisplay
{
    /// <summary>The special-function button with the given function; off hides it.</summary>
    void showSpecialVehicleFunction(bool show, TzSpecialVehicleFunction function);
    void setSpecialVehicleFunctionActive(bool active);
    void showFillState(bool show);
    void setFillState(float value);
    void showVehicleControls(string vehicleId, string mode, bool animate);
    void hideVehicleControls(string vehicleId);
    void showVehicleModeButton(bool show);
    void setVehicleIcon(string vehicleId, string mode);
    /// <summary>Touch sliders back to rest after a reset, switch or jump.</summary>
    void resetMobileInput();
    bool isTabletOpen();
    void closeTablet();
    void setCameraCount(int current, int max);
    void showHUD(bool show);
    void showCameraIcons(bool show);
    /// <summary>Hands the camera the drag and press of the display's background; false while there is none, and the camera reads the pointer itself.</summary>
    bool subscribeBackgroundPanel(Action<Vector2> drag, Action<bool> press);
}
