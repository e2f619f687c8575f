using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content.Tablet;

/// <summary>
/// The ids under which the tablet's pages and their buttons are registered for missions: the mission files name
/// these in page and button conditions and in button explanations.
/// </summary>
public static class TabletIds
{
    public static readonly (string id, string objectName)[] Screens =
    [
        ("tabletScreenHome", "HomeScreen"), ("tabletScreenVehicles", "VehicleOverviewScreen"), ("tabletScreenVehicleDetails", "VehicleDetailsScreen"),
        ("tabletScreenMap", "MapScreen"),
    ];

    public static readonly (string id, string objectName)[] Buttons =
    [
        ("tabletButtonMissions", "ButtonMissions"), ("tabletButtonMap", "ButtonMap"), ("tabletButtonVehicles", "ButtonVehicles"),
        ("tabletButtonProfile", "ButtonProfile"), ("tabletButtonOptions", "ButtonOptions"), ("tabletButtonShop", "ButtonShop"),
        ("tabletButtonSupport", "ButtonSupport"), ("tabletButtonExitToTitle", "ButtonExitToTitle"), ("tabletButtonMavoTips", "ButtonMavoTips"),
        ("tabletButtonBuyVehicle", "ButtonBuyVehicle"), ("tabletButtonBuyCoins", "ButtonBuyCoins"), ("tabletButtonSwitchToVehicle", "ButtonSwitchToVehicle"),
        ("tabletButtonResetToHomebase", "ButtonResetToHomebase"), ("tabletButtonClose", "ButtonTablet"),
    ];

    /// <summary>Adds every page and button found under the tablet panel; a missing one is logged by the helper.</summary>
    public static void Register(TzConditionGUIHelper helper, Transform tablet)
    {
        foreach (var (id, objectName) in Screens)
        {
            var t = tablet.FindDeep(objectName);
            helper.addScreen(id, t != null ? t.gameObject : null);
        }
        foreach (var (id, objectName) in Buttons)
        {
            var t = tablet.FindDeep(objectName);
            helper.addButton(id, t != null ? t.gameObject : null);
        }
    }
}
