using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>
/// One vehicle or trailer in full: the big picture, names, description, price and the player's balance, and one
/// action group: buy coins when the money is short, buy, or, when owned, switch to it and send it home. Vehicles
/// are browsed with previous and next. Closing the tablet while it shows returns the branch to the overview.
/// </summary>
public partial class TzVehicleDetailsScreen : TzScreen
{
    public TzVehicleOverviewScreen? vehicleScreen;
    public TzVehicleDetailsScreenOptionType optionType = TzVehicleDetailsScreenOptionType.unknown;
    public UIButton? buttonPreviousVehicle, buttonNextVehicle, buttonBuyVehicle, buttonBuyCoins;
    public TzUILabel? labelVehicleName, labelVehicleNameTech, labelVehicleInfo, labelVehiclePrice, labelPlayerBalance;
    public UITexture? textureVehicleRendering;
    public GameObject? optionParent02, optionParent03, optionParent04;
    public TzUILabel? labelSwitchToVehicle, labelResetToHomebase;
    public UIButton? buttonSwitchToVehicle, buttonResetToHomebase;
    public TzVehicle? selectedVehicle;
    public TzTrailer? selectedTrailer;

    public override void initScreen()
    {
        addClick(buttonPreviousVehicle, onPreviousVehicle);
        addClick(buttonNextVehicle, onNextVehicle);
        addClick(buttonBuyCoins, onBuyCoins);
        addClick(buttonBuyVehicle, onPurchaseVehicle);
    }

    static void addClick(UIButton? button, Action<GameObject> handler)
    {
        if (button != null) UIEventListener.Get(button!.gameObject).onClick += handler;
    }

    public override void enableScreen() { }
    public override void disableScreen() => clearVehicleData();

    /// <summary>The panel is off by now, so the page's own flag tells whether it was the page shown.</summary>
    public override void onTabletClose()
    {
        if (!gameObject.activeSelf) return;
        clearVehicleData();
        if (vehicleScreen != null) vehicleScreen!.gameObject.SetActive(true);
        gameObject.SetActive(false);
    }

    public void setVehicleData(TzVehicle? vehicle)
    {
        if (vehicle == null)
        {
            Log.Error("TzVehicleDetailsScreen: vehicle = null");
            showOverviewInstead();
            return;
        }
        leaveOverview();
        showBrowse(true);
        selectedVehicle = vehicle;
        selectedTrailer = null;
        setTexts(vehicle.getVehicleName(), vehicle.getVehicleNameTech(), vehicle.getVehicleInfo(), vehicle.getVehiclePrice());
        changeVehicleTexture(vehicle.getVehicleRenderingBig());
        var type = optionFor(TzVehicleManager.isVehicleUnlocked(vehicle.vehicleID), TzPlayerManager.getPlayerMoney(), vehicle.getVehiclePrice());
        if (type != optionType) setVehicleOptions(type);
        if (type != TzVehicleDetailsScreenOptionType.ownVehicle) return;
        bool other = TzVehicleManager.getCurrentVehicle() != vehicle;
        showPair(labelSwitchToVehicle, buttonSwitchToVehicle, other);
        showPair(labelResetToHomebase, buttonResetToHomebase, vehicle.vehicleType != TzVehicleType.Static);
    }

    public void setTrailerData(TzTrailer? trailer)
    {
        if (trailer == null)
        {
            Log.Error("TzVehicleDetailsScreen: trailer = null");
            showOverviewInstead();
            return;
        }
        leaveOverview();
        showBrowse(false);
        selectedVehicle = null;
        selectedTrailer = trailer;
        setTexts(trailer.getTrailerName(), trailer.getTrailerNameTech(), trailer.getTrailerInfo(), trailer.getTrailerPrice());
        changeVehicleTexture(trailer.getTrailerRenderingBig());
        var type = optionFor(TzVehicleManager.isVehicleUnlocked(trailer.vehicleID), TzPlayerManager.getPlayerMoney(), trailer.getTrailerPrice());
        if (type != optionType) setVehicleOptions(type);
        if (type != TzVehicleDetailsScreenOptionType.ownVehicle) return;
        showPair(labelSwitchToVehicle, buttonSwitchToVehicle, false);
        showPair(labelResetToHomebase, buttonResetToHomebase, true);
    }

    /// <summary>Owned; else buying when the money reaches the price (exactly enough is enough); else buying coins.</summary>
    public static TzVehicleDetailsScreenOptionType optionFor(bool unlocked, int money, int price) =>
        unlocked ? TzVehicleDetailsScreenOptionType.ownVehicle
        : money >= price ? TzVehicleDetailsScreenOptionType.purchaseVehicle
        : TzVehicleDetailsScreenOptionType.buyCoins;

    void leaveOverview()
    {
        if (vehicleScreen != null && vehicleScreen!.gameObject.activeInHierarchy) vehicleScreen.gameObject.SetActive(false);
    }

    /// <summary>Asked to show nothing (an unknown id), the page gives the place back to the overview.</summary>
    void showOverviewInstead()
    {
        if (!gameObject.activeSelf || vehicleScreen == null) return;
        vehicleScreen!.gameObject.SetActive(true);
        gameObject.SetActive(false);
    }

    void showBrowse(bool show)
    {
        if (buttonPreviousVehicle != null && buttonPreviousVehicle!.gameObject.activeSelf != show) buttonPreviousVehicle.gameObject.SetActive(show);
        if (buttonNextVehicle != null && buttonNextVehicle!.gameObject.activeSelf != show) buttonNextVehicle.gameObject.SetActive(show);
    }

    void setTexts(string nameId, string nameTechId, string infoId, int price)
    {
        if (labelVehicleName != null) labelVehicleName!.setText(TzTextManager.GetText(nameId, true));
        if (labelVehicleNameTech != null) labelVehicleNameTech!.setText(TzTextManager.GetText(nameTechId, true));
        if (labelVehicleInfo != null) labelVehicleInfo!.setText(TzTextManager.GetText(infoId, true));
        if (labelVehiclePrice != null) labelVehiclePrice!.setText(TzUIVehicleVisualization.priceText(price));
        if (labelPlayerBalance != null)
            labelPlayerBalance!.setText(TzTextManager.GetText("playerBalance") + ": " + TzUtility.getMoneyString(TzPlayerManager.getPlayerMoney()));
    }

    static void showPair(TzUILabel? label, UIButton? button, bool show)
    {
        if (label != null) label!.gameObject.SetActive(show);
        if (button != null) button!.gameObject.SetActive(show);
    }

    public void setVehicleOptions(TzVehicleDetailsScreenOptionType type)
    {
        foreach (var group in new[] { optionParent02, optionParent03, optionParent04 })
            if (group != null) group!.SetActive(false);
        optionType = type;
        var shown = type switch
        {
            TzVehicleDetailsScreenOptionType.buyCoins => optionParent02,
            TzVehicleDetailsScreenOptionType.purchaseVehicle => optionParent03,
            TzVehicleDetailsScreenOptionType.ownVehicle => optionParent04,
            _ => null,
        };
        if (shown != null) shown!.SetActive(true);
    }

    /// <summary>
    /// The big picture. The fleet's pictures are drawn once for the whole game and shared with the quick
    /// selection, so the page only lets go of its reference; without a picture it stays empty.
    /// </summary>
    public void changeVehicleTexture(Texture2D? picture)
    {
        clearVehicleData();
        if (textureVehicleRendering == null || picture == null) return;
        textureVehicleRendering!.mainTexture = picture;
        textureVehicleRendering.MakePixelPerfect();
        textureVehicleRendering.transform.localScale *= 0.5f;
    }

    public void clearVehicleData()
    {
        if (textureVehicleRendering != null && textureVehicleRendering!.mainTexture != null) textureVehicleRendering.mainTexture = null;
    }
}
