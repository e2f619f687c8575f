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
        ("tabletScreenMap", "MapScreen"), ("tabletScreenMissions", "MissionOverviewScreen"), ("tabletScreenTutorials", "TutorialSelectionScreen"),
    ];

    public static readonly (string id, string objectName)[] Buttons =
    [
        ("tabletButtonMissions", "ButtonMissions"), ("tabletButtonMap", "ButtonMap"), ("tabletButtonVehicles", "ButtonVehicles"),
        ("tabletButtonProfile", "ButtonProfile"), ("tabletButtonOptions", "ButtonOptions"), ("tabletButtonShop", "ButtonShop"),
        ("tabletButtonSupport", "ButtonSupport"), ("tabletButtonExitToTitle", "ButtonExitToTitle"), ("tabletButtonMavoTips", "ButtonMavoTips"),
        ("tabletButtonBuyVehicle", "ButtonBuyVehicle"), ("tabletButtonBuyCoins", "ButtonBuyCoins"), ("tabletButtonSwitchToVehicle", "ButtonSwitchToVehicle"),
        ("tabletButtonResetToHomebase", "ButtonResetToHomebase"), ("tabletButtonClose", "ButtonTablet"),
        ("tabletButtonTutorials", "ButtonTutorials"), ("tabletButtonContracts", "ButtonContracts"),
        // Every page has its own back button: these are named by the page they sit on.
        ("tabletButtonBackVehicles", "VehicleOverviewScreen/TopBar/ButtonBack"), ("tabletButtonBackMap", "MapScreen/TopBar/ButtonBack"),
        ("tabletButtonBackMissions", "MissionOverviewScreen/TopBar/ButtonBack"),
    ];

    /// <summary>Adds every page and button found under the tablet panel; a missing one is logged by the helper.</summary>
    public static void Register(TzConditionGUIHelper helper, Transform tablet)
    {
        foreach (var (id, objectName) in Screens)
        {
            var t = find(tablet, objectName);
            helper.addScreen(id, t != null ? t.gameObject : null);
        }
        foreach (var (id, objectName) in Buttons)
        {
            var t = find(tablet, objectName);
            helper.addButton(id, t != null ? t.gameObject : null);
        }
    }

    /// <summary>An object by name anywhere under the tablet, or by a path whose first name is found anywhere.</summary>
    static Transform? find(Transform tablet, string name)
    {
        int slash = name.IndexOf('/');
        if (slash < 0) return tablet.FindDeep(name);
        var top = tablet.FindDeep(name[..slash]);
        return top != null ? top.Find(name[(slash + 1)..]) : null;
    }
}
