namespace Brumhall.Game;

/// <summary>The control panels of one vehicle, one per mode.</summary>
public class TzVehicleGUI
{
    public string vehicleID = "";
    public TzVehicleModeGUI[] vehicleModeGUIs = Array.Empty<TzVehicleModeGUI>();
}
