/*
 * Fills one tile of the grid that TzVehicleOverviewScreen builds. The overview clones the tile
 * from its template and calls initVehicle or initTrailer on it once; either one sets picture and
 * names through fill, words and badge through setStatus, then hooks the click. A click passes the
 * stored vehicle or trailer back to the overview, which opens the details page. A tile has no
 * refresh of its own: price, ownership and colour date from the moment it was built, and the
 * overview replaces its tiles to update them.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>A tile of the vehicle grid: the small picture, the names, "purchased" or the price, and a badge coloured by whether the player can pay.</summary>
public class TzUIVehicleVisualization : Behaviour
{
    public TzUIButton? tzButtonSelectVehicle;
    public UITexture? spriteVehicle;
    public TzUILabel? labelVehicleName, labelVehicleNameTech, labelVehicleStatus;
    /// <summary>
    /// The init methods fill either this or trailer, not both, because they share the initialized
    /// flag.
    /// </summary>
    public TzVehicle? vehicle;
    public TzTrailer? trailer;
    public TzVehicleOverviewScreen? vehicleScreen;
    public bool initialized;

    public void initVehicle(TzVehicle vehicle, TzVehicleOverviewScreen vehicleScreen)
    {
        // Keeps a repeated call from adding the click handler a second time.
        if (initialized) return;
        this.vehicle = vehicle;
        this.vehicleScreen = vehicleScreen;
        // Named after its vehicle, so that scripts and tests find it.
        gameObject.name = "Vehicle_" + vehicle.vehicleID;
        fill(vehicle.getVehicleRenderingSmall(), vehicle.getVehicleName(), vehicle.getVehicleNameTech());
        var button = tzButtonSelectVehicle;
        if (TzVehicleManager.isVehicleUnlocked(vehicle.vehicleID))
        {
            setStatus(TzTextManager.GetText("vehiclePurchased"), false);
            if (button != null) button!.enableHighlight(TzVehicleManager.getCurrentVehicle() == vehicle);
        }
        else
        {
            setStatus(priceText(vehicle.getVehiclePrice()), true);
            // Only a tile not yet owned gets a colour, as setStatus hides the badge on an owned
            // one.
            if (button != null) button!.setIndicatorIconColor(affordable(vehicle.getVehiclePrice()) ? TzGUIManager.getColorGreen() : TzGUIManager.getColorYellow());
        }
        if (button != null) button!.addClickHandler(onSelectVehicle);
        initialized = true;
    }

    /// <summary>As a vehicle's tile, but the highlight is left alone and the badge keeps its colour.</summary>
    public void initTrailer(TzTrailer trailer, TzVehicleOverviewScreen vehicleScreen)
    {
        if (initialized) return;
        this.trailer = trailer;
        this.vehicleScreen = vehicleScreen;
        gameObject.name = "Trailer_" + trailer.vehicleID;
        fill(trailer.getTrailerRenderingSmall(), trailer.getTrailerName(), trailer.getTrailerNameTech());
        if (TzVehicleManager.isVehicleUnlocked(trailer.vehicleID)) setStatus(TzTextManager.GetText("vehiclePurchased"), false);
        else setStatus(priceText(trailer.getTrailerPrice()), true);
        if (tzButtonSelectVehicle != null) tzButtonSelectVehicle!.addClickHandler(onSelectTrailer);
        initialized = true;
    }

    /// <summary>
    /// Uses the same comparison as the details page's optionFor, so a green tile leads to the buy
    /// button: with a price of 500, a balance of 500 passes and 499 does not.
    /// </summary>
    public static bool affordable(int price) => TzPlayerManager.getPlayerMoney() >= price;

    /// <summary>
    /// Shared with the details page, so that both show a price in the same form.
    /// </summary>
    public static string priceText(int price) => TzTextManager.GetText("vehiclePrice") + ": " + TzUtility.getMoneyString(price);

    void fill(Texture2D? picture, string nameId, string nameTechId)
    {
        if (spriteVehicle != null && picture != null)
        {
            spriteVehicle!.mainTexture = picture;
            spriteVehicle.MakePixelPerfect();
            // Scales relative to the current value, so it has to follow the sizing call above.
            spriteVehicle.transform.localScale *= 0.5f;
        }
        if (labelVehicleName != null) labelVehicleName!.setText(TzTextManager.GetText(nameId, true));
        if (labelVehicleNameTech != null) labelVehicleNameTech!.setText(TzTextManager.GetText(nameTechId, true));
    }

    void setStatus(string text, bool badge)
    {
        if (labelVehicleStatus != null) labelVehicleStatus!.setText(text);
        if (tzButtonSelectVehicle != null) tzButtonSelectVehicle!.enableIndicator(badge);
    }

    /// <summary>
    /// Opening the details page can hide the overview, which destroys its tiles, this one included;
    /// do nothing with the tile after this call.
    /// </summary>
    public void onSelectVehicle(GameObject go)
    {
        if (vehicle != null && vehicleScreen != null) vehicleScreen!.showVehicleDetails(vehicle);
    }

    public void onSelectTrailer(GameObject go)
    {
        if (trailer != null && vehicleScreen != null) vehicleScreen!.showTrailerDetails(trailer);
    }
}
