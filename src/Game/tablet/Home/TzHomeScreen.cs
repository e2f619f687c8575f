using System.Globalization;
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>
/// The tablet's start page: the player's level, money, vehicles owned and progress, an advisor tip (a tap draws
/// another), a badge on the vehicles button while a vehicle can be bought, the buttons to the other pages and the
/// way back to the title screen. Every showing rebuilds its displays from the managers.
/// </summary>
public class TzHomeScreen : TzScreen
{
    public TzUIButton? tzButtonMissions, tzButtonMap, tzButtonVehicles, tzButtonProfile, tzButtonOptions, tzButtonShop, tzButtonSupport;
    public GameObject? groupDebugApps;
    public UIButton? buttonCloseTablet;
    public TzUIButton? tzButtonExitToTitle;
    public TzUILabel? labelVehicleAmount, labelPlayerMoney, labelPlayerLevel, labelPlayerLevelIndex;
    public UISlider? sliderPlayerLevelProgress;
    public TzUIButton? tzButtonMavoTips;

    public override void initScreen()
    {
        if (buttonCloseTablet != null)
        {
            bool phone = TzSystemSettings.tzPlatform.isPhone;
            buttonCloseTablet!.gameObject.SetActive(phone);
            if (phone) UIEventListener.Get(buttonCloseTablet.gameObject).onClick += _ => TzGUIManager.showTablet();
        }
        hook(tzButtonMissions, onOpenMissionOverviewScreen);
        hook(tzButtonMap, onOpenMapScreen);
        hook(tzButtonVehicles, onOpenVehiclesScreen);
        hook(tzButtonProfile, onOpenProfileScreen);
        hook(tzButtonOptions, onOpenOptionsScreen);
        hook(tzButtonShop, onOpenShopScreen);
        hook(tzButtonSupport, onOpenSupportScreen);
        hook(tzButtonExitToTitle, onExitToTitle);
        hook(tzButtonMavoTips, changeMavoTip);
        if (groupDebugApps != null) groupDebugApps!.SetActive(TzSystemSettings.isDebug);
    }

    static void hook(TzUIButton? button, Action<GameObject> handler)
    {
        if (button == null) return;
        button!.init();
        button.addClickHandler(handler);
    }

    public override void enableScreen() => updateInfoElements();
    public override void disableScreen() { }
    public override void onTabletClose() { }

    public void updateInfoElements()
    {
        if (labelPlayerLevel != null) labelPlayerLevel!.setText(TzPlayerManager.getPlayerLevelName());
        if (labelPlayerMoney != null) labelPlayerMoney!.setText(TzUtility.getMoneyString(TzPlayerManager.getPlayerMoney()));
        if (labelVehicleAmount != null) labelVehicleAmount!.setText(vehicleAmountText());
        if (labelPlayerLevelIndex != null)
            labelPlayerLevelIndex!.setText((TzPlayerManager.getPlayerLevel() + 1).ToString(CultureInfo.InvariantCulture));
        if (sliderPlayerLevelProgress != null) sliderPlayerLevelProgress!.value = levelSliderValue(TzPlayerManager.getPlayerLevelProgress());
        changeMavoTip(gameObject);
        if (tzButtonVehicles != null) tzButtonVehicles!.enableIndicator(TzPlayerManager.getVehiclesAvailable().Count > 0);
    }

    /// <summary>"3 of 12": the vehicles owned (those owned from the start included) of all vehicles, trailers not counted.</summary>
    public static string vehicleAmountText() =>
        TzVehicleManager.purchasedVehicles.Count.ToString(CultureInfo.InvariantCulture) + " " + TzTextManager.GetText("of") + " " +
        TzVehicleManager.vehicleList.Count.ToString(CultureInfo.InvariantCulture);

    /// <summary>The bar never shows less than 0.07, so that it reads as a bar at the start of a level.</summary>
    public static float levelSliderValue(float progress) => progress < 0f ? 0.07f : 0.07f + 0.93f * MathF.Min(progress, 1f);

    public void changeMavoTip(GameObject go)
    {
        if (tzButtonMavoTips != null) tzButtonMavoTips!.setLabelText(TzTextManager.GetText(TzMavoTipps.getTipp()), true);
    }

    public void onExitToTitle(GameObject go) =>
        TzDialogueManager.showConfirmWindow("exitToTitle", "exitToTitleConfirmText", () => TzAdministration.ExitToTitle(), null, false, 0.5f, false,
            null, null);

    public void onOpenMissionOverviewScreen(GameObject go) => TzUITabletController.openScreen(TzScreenType.MissionOverview);
    public void onOpenMapScreen(GameObject go) => TzUITabletController.openScreen(TzScreenType.Map);
    public void onOpenVehiclesScreen(GameObject go) => TzUITabletController.openScreen(TzScreenType.VehicleOverview);
    public void onOpenOptionsScreen(GameObject go) => TzUITabletController.openScreen(TzScreenType.Options);
    public void onOpenProfileScreen(GameObject go) => TzUITabletController.openScreen(TzScreenType.Profile);
    public void onOpenShopScreen(GameObject go) => TzUITabletController.openScreen(TzScreenType.Shop);
    public void onOpenSupportScreen(GameObject go) => TzUITabletController.openScreen(TzScreenType.Support);
}
