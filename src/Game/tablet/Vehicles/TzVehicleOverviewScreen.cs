using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// The grid of every vehicle, then a separator, then every trailer: two columns 350 units apart, rows 120 units
/// apart downwards, trailers from the row after the last vehicle row. Rebuilt on every showing, emptied on hiding
/// and at the tablet's close. A tile's tap drills down to the details page.
/// </summary>
public class TzVehicleOverviewScreen : TzScreen
{
    public const float COLUMN_PITCH = 350f, ROW_PITCH = 120f;

    public TzVehicleDetailsScreen? vehicleDetailsScreen;
    public Transform? vehicleParent;
    public TzUIVehicleVisualization? vehicleVisualization;
    public Transform? vehicleTrailerSeperator;
    public int rowCount;
    public int columnCount;
    public List<TzUIVehicleVisualization> vehicleButtons = new();

    public override void initScreen() { }
    public override void enableScreen() => updateScreen();
    public override void disableScreen() => clearVehicleButtons();
    public override void onTabletClose() => clearVehicleButtons();

    public override void updateScreen()
    {
        clearVehicleButtons();
        rowCount = 0;
        columnCount = 0;
        foreach (var (id, vehicle) in TzVehicleManager.vehicleList)
        {
            if (vehicle == null) { Log.Warning("TzVehicleOverviewScreen: no vehicle under " + id); continue; }
            var tile = createTile();
            if (tile != null) tile.initVehicle(vehicle, this);
        }
        if (columnCount != 0)
        {
            rowCount++;
            columnCount = 0;
        }
        if (vehicleTrailerSeperator != null)
        {
            vehicleTrailerSeperator!.gameObject.SetActive(true);
            var p = vehicleTrailerSeperator.localPosition;
            vehicleTrailerSeperator.localPosition = new Vector3(p.X, separatorY(rowCount), p.Z);
        }
        foreach (var (id, trailer) in TzVehicleManager.trailerList)
        {
            if (trailer == null) { Log.Warning("TzVehicleOverviewScreen: no trailer under " + id); continue; }
            var tile = createTile();
            if (tile != null) tile.initTrailer(trailer, this);
        }
    }

    /// <summary>The separator lies half a row above the first trailer row.</summary>
    public static float separatorY(int trailerRow) => (trailerRow - 0.5f) * -ROW_PITCH;

    /// <summary>A tile from the template at the next grid place; the place advances along the row, then down.</summary>
    TzUIVehicleVisualization? createTile()
    {
        if (vehicleVisualization == null || vehicleParent == null)
        {
            Log.Error("TzVehicleOverviewScreen: no tile template or parent; the grid stays empty");
            return null;
        }
        var tile = Instantiate(vehicleVisualization!, vehicleParent);
        tile.transform.localScale = Vector3.One;
        tile.transform.localPosition = new Vector3(columnCount * COLUMN_PITCH, rowCount * -ROW_PITCH, 0f);
        columnCount++;
        if (columnCount > 1)
        {
            rowCount++;
            columnCount = 0;
        }
        tile.gameObject.SetActive(true);
        vehicleButtons.Add(tile);
        return tile;
    }

    public void clearVehicleButtons()
    {
        foreach (var tile in vehicleButtons)
            if (tile != null) Destroy(tile.gameObject);
        vehicleButtons.Clear();
    }

    public void showVehicleDetails(TzVehicle? vehicle)
    {
        if (vehicle == null) { Log.Error("vehicle = null"); return; }
        if (vehicleDetailsScreen == null) { Log.Error("TzVehicleOverviewScreen: no details page"); return; }
        vehicleDetailsScreen!.gameObject.SetActive(true);
        vehicleDetailsScreen.setVehicleData(vehicle);
    }

    public void showTrailerDetails(TzTrailer? trailer)
    {
        if (trailer == null) { Log.Error("trailer = null"); return; }
        if (vehicleDetailsScreen == null) { Log.Error("TzVehicleOverviewScreen: no details page"); return; }
        vehicleDetailsScreen!.gameObject.SetActive(true);
        vehicleDetailsScreen.setTrailerData(trailer);
    }
}
