using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzGUIManager
{
    public const string RESET_ICON_DRIVE = "HudIconsSmall01_ResetVehicleDrive";
    public const string RESET_ICON_FUNCTION = "HudIconsSmall01_ResetVehicleFunction";
    public const string EURO_SUFFIX = "_euro";

    /// <summary>Shows the control panel of a vehicle in a mode ("drive" for none), in its "_euro" form for the excavators when that option is on.</summary>
    public static void showVehicleControls(string vehicleID, string? vehicleModeID, bool disablePreviousControls)
    {
        var m = instance;
        if (m == null) return;
        string mode = string.IsNullOrEmpty(vehicleModeID) ? DEFAULT_MODE : vehicleModeID!;
        if (m.spriteResetVehicle != null)
        {
            m.spriteResetVehicle!.spriteName = mode == DEFAULT_MODE ? RESET_ICON_DRIVE : RESET_ICON_FUNCTION;
            TzUIVehicleInfoBox.makeIconSize(m.spriteResetVehicle);
        }
        if (disablePreviousControls) hideVehicleControls("");
        if ((mode == "excavator" || mode == "miniExcavator") && m.excavatorEuroControls) mode += EURO_SUFFIX;
        foreach (var gui in m.vehicleGUIs)
        {
            if (gui == null || gui.vehicleID != vehicleID) continue;
            foreach (var modeGui in gui.vehicleModeGUIs)
                if (modeGui != null && modeGui.vehicleModeID == mode && modeGui.vehicleModeGO != null) modeGui.vehicleModeGO!.SetActive(true);
        }
    }

    /// <summary>Hides every mode panel of one vehicle, or of all vehicles for the empty id.</summary>
    public static void hideVehicleControls(string vehicleID)
    {
        var m = instance;
        if (m == null) return;
        foreach (var gui in m.vehicleGUIs)
        {
            if (gui == null || (!string.IsNullOrEmpty(vehicleID) && gui.vehicleID != vehicleID)) continue;
            foreach (var modeGui in gui.vehicleModeGUIs)
                if (modeGui != null && modeGui.vehicleModeGO != null) modeGui.vehicleModeGO!.SetActive(false);
        }
    }

    /// <summary>The mode icon of the info box; the last table entry of the vehicle decides, an empty sprite name keeps the icon.</summary>
    public static void setVehicleIcon(string vehicleID, string vehicleModeID)
    {
        var m = instance;
        if (m == null || string.IsNullOrEmpty(vehicleID) || string.IsNullOrEmpty(vehicleModeID)) return;
        string sprite = "";
        foreach (var gui in m.vehicleGUIs)
        {
            if (gui == null || gui.vehicleID != vehicleID) continue;
            sprite = "";
            foreach (var modeGui in gui.vehicleModeGUIs)
                if (modeGui != null && modeGui.vehicleModeID == vehicleModeID) { sprite = modeGui.vehicleModeSpriteName ?? ""; break; }
        }
        if (sprite.Length > 0 && m.vehicleInfoBox != null) m.vehicleInfoBox!.setVehicleModeIcon(sprite);
    }

    public static void showVehicleModeButton(bool enable)
    {
        if (instance != null && instance.vehicleInfoBox != null) instance.vehicleInfoBox!.enableVehicleModeButton(enable);
    }

    public static void showFillState(bool show)
    {
        if (instance != null && instance.vehicleInfoBox != null) instance.vehicleInfoBox!.showFillState(show);
    }

    public static void setFillState(float value)
    {
        if (instance != null && instance.vehicleInfoBox != null) instance.vehicleInfoBox!.setFillState(value);
    }

    /// <summary>Touch sliders back to rest after a reset, switch or jump; the camera tilt back to level under tilt steering.</summary>
    public static void resetMobileInput()
    {
        var m = instance;
        if (m == null || !TzPlatform.isMobile) return;
        TzUISlider.resetSliderOn(m.steeringSlider);
        TzUISlider.resetSliderOn(m.acceleratingSlider);
        if (m.useAccelerometer && m.horizontalTilt) TzCameraManager.setCameraTilt(0f);
    }

    /// <summary>Switches the special-function button and its icon; an enabled function announces itself with the current vehicle's id.</summary>
    public static void showSpecialVehicleFunction(bool enable, TzSpecialVehicleFunction specialFunction)
    {
        var m = instance;
        if (m == null) return;
        if (m.vehicleInfoBox != null) m.vehicleInfoBox!.enableSpecialVehicleFunctionButton(enable, specialFunction);
        if (specialFunction == TzSpecialVehicleFunction.None || !enable) return;
        var vehicle = TzVehicleManager.getCurrentVehicle();
        if (vehicle == null) return;
        var p = new TzEventParameter();
        p.addParameter("vehicleId", vehicle!.vehicleID);
        TzEventManager.fireEvent("setSpecialVehicleFunctionActive", p);
    }

    public static void setSpecialVehicleFunctionActive(bool active)
    {
        if (instance != null && instance.vehicleInfoBox != null) instance.vehicleInfoBox!.setSpecialVehicleFunctionActive(active);
    }
}
