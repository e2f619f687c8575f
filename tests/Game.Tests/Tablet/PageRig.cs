using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game.Tests.Hud;

namespace Brumhall.Game.Tests.Tablet;

/// <summary>
/// The player record over a catalogue of plain vehicles and trailers, and the two vehicle pages built with just
/// the parts the tests look at: the tile template and its parent, the separator, the option groups.
/// </summary>
public sealed class PageRig : IDisposable
{
    public readonly RecordGame game;
    public TzVehicleOverviewScreen overview = null!;
    public TzVehicleDetailsScreen details = null!;

    public PageRig(int money = 5000000)
    {
        game = new RecordGame(money);
        TzProfileManager.currentProfile = new TzProfile();
        game.player.init();
    }

    public static TzVehicle Vehicle(string id, int price, bool owned = false)
    {
        var go = new GameObject(id);
        var v = go.AddComponent<TzVehicle>();
        v.vehicleID = id;
        v.vehicleData.vehiclePrice = price;
        TzVehicleManager.vehicleList[id] = v;
        if (owned) TzVehicleManager.purchasedVehicles.Add(id);
        return v;
    }

    public static TzTrailer Trailer(string id, int price)
    {
        var t = new GameObject(id).AddComponent<TzTrailer>();
        t.vehicleID = id;
        t.vehicleData.vehiclePrice = price;
        TzVehicleManager.trailerList[id] = t;
        return t;
    }

    /// <summary>Both pages under a shown parent: the overview shown, the details page hidden.</summary>
    public PageRig Pages()
    {
        var screens = new GameObject("Screens");
        screens.SetActive(false);
        var o = screens.CreateChild("Overview");
        overview = o.AddComponent<TzVehicleOverviewScreen>();
        overview.screenType = TzScreenType.VehicleOverview;
        overview.vehicleParent = o.CreateChild("Tiles").transform;
        overview.vehicleTrailerSeperator = o.CreateChild("Separator").transform;
        var tile = o.CreateChild("Tile");
        tile.SetActive(false);
        overview.vehicleVisualization = tile.AddComponent<TzUIVehicleVisualization>();
        var d = screens.CreateChild("Details");
        d.SetActive(false);
        details = d.AddComponent<TzVehicleDetailsScreen>();
        details.screenType = TzScreenType.VehicleDetails;
        details.vehicleScreen = overview;
        details.optionParent02 = d.CreateChild("BuyCoins");
        details.optionParent03 = d.CreateChild("Purchase");
        details.optionParent04 = d.CreateChild("Owned");
        details.buttonSwitchToVehicle = RecordGame.Button(details.optionParent04, "Switch");
        details.buttonResetToHomebase = RecordGame.Button(details.optionParent04, "Reset");
        details.buttonPreviousVehicle = RecordGame.Button(d, "Previous");
        details.buttonNextVehicle = RecordGame.Button(d, "Next");
        overview.vehicleDetailsScreen = details;
        screens.SetActive(true);
        return this;
    }

    /// <summary>The group the details page shows, by the name of its object.</summary>
    public string shownGroup =>
        new[] { details.optionParent02!, details.optionParent03!, details.optionParent04! }.SingleOrDefault(g => g.activeSelf)?.name ?? "none";

    public void Dispose() => game.Dispose();
}
