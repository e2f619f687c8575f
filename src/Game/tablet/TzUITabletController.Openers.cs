using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzUITabletController
{
    /// <summary>
    /// Opens the details page on a vehicle (a mission's requirements window names one). An id that names no
    /// vehicle of the fleet is logged and the vehicles' overview is shown instead.
    /// </summary>
    public static void openVehicleDetailsScreen(string vehicleId)
    {
        var vehicle = TzVehicleManager.getVehicle(vehicleId);
        if (vehicle == null)
        {
            Log.Error("TzUITabletController: no vehicle \"" + vehicleId + "\" to show; the vehicles' overview shows instead");
            openScreen(TzScreenType.VehicleOverview);
            return;
        }
        openScreen(TzScreenType.VehicleDetails);
        var details = getScreen(TzScreenType.VehicleDetails) as TzVehicleDetailsScreen;
        if (details != null) details.setVehicleData(vehicle);
        else Log.Error("TzUITabletController: no vehicle details page");
    }
}
