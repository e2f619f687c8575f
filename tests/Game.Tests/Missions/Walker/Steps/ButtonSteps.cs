using Brumhall.Content.Hud;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Missions.Walker.Steps;

/// <summary>
/// The buttons and pages missions name by id: the player taps the heads-up display's or the tablet's button (opening
/// the tablet first when the button is on it), and opens or leaves a tablet page the way the tablet offers.
/// </summary>
public static class ButtonSteps
{
    /// <summary>The tablet button that leads to a registered page; the others open through the tablet's own page switch.</summary>
    static readonly Dictionary<string, string> pageButtons = new(StringComparer.Ordinal)
    {
        ["tabletScreenVehicles"] = "tabletButtonVehicles",
        ["tabletScreenMap"] = "tabletButtonMap",
    };

    public static IEnumerable<WalkStep> all =>
    [
        new(nameof(TzConditionButtonPressed), (ctx, b) =>
        {
            var c = (TzConditionButtonPressed)b;
            if (ctx.turn(c)) press(ctx, c.id);
        }, (ctx, b) => buttonWhy(ctx, ((TzConditionButtonPressed)b).id, b)),
        new(nameof(TzConditionScreenOpened), (ctx, b) =>
        {
            var c = (TzConditionScreenOpened)b;
            if (ctx.turn(c, 10)) showPage(ctx, c.id, c.opened);
        }, (_, b) => pageWhy(((TzConditionScreenOpened)b).id, ((TzConditionScreenOpened)b).opened)),
        new(nameof(TzActionButtonExplanation), (ctx, b) =>
        {
            var a = (TzActionButtonExplanation)b;
            if (!ctx.turn(a, 10) || a.showCloseButton) return;
            if (a.waitOnScreenOpend) openTabletPage(ctx, a.screenType);
            else if (a.registerButton) press(ctx, a.id);
        }, (ctx, b) =>
        {
            var a = (TzActionButtonExplanation)b;
            if (a.showCloseButton) return WindowSteps.windowState() ?? "its explanation did not come up";
            if (a.waitOnScreenOpend) return $"it waits for the page {a.screenType}, which did not open";
            if (!a.registerButton) return $"it waits for the event \"{a.eventName}\", which no step of the walker makes";
            return buttonWhy(ctx, a.id, b);
        }),
    ];

    /// <summary>Taps the registered button; one on the closed tablet gets the tablet opened first.</summary>
    public static void press(WalkContext ctx, string id)
    {
        var button = TzConditionGUIHelper.getButton(id);
        if (button == null) return;
        if (!button.activeInHierarchy && onTablet(button) && !TzGUIManager.isTabletActive())
        {
            openTablet(ctx);
            return;
        }
        ctx.tap(button, $"the button \"{id}\"");
    }

    static string buttonWhy(WalkContext ctx, string id, Behaviour waiting)
    {
        var button = TzConditionGUIHelper.getButton(id);
        if (button == null) return $"no button \"{id}\" is registered";
        if (!button.activeInHierarchy) return $"the button \"{id}\" is not shown";
        return $"the button \"{id}\" was tapped {(ctx.triesAt(waiting) + 14) / 15} times without effect";
    }

    static bool onTablet(GameObject button)
    {
        var gui = TzGUIManager.instance;
        if (gui == null || gui.tabletPanel == null) return false;
        for (var t = button.transform; t != null; t = t.parent)
            if (t == gui.tabletPanel.transform) return true;
        return false;
    }

    public static void openTablet(WalkContext ctx)
    {
        if (!TzGUIManager.isTabletActive()) ctx.tap(TzConditionGUIHelper.getButton(HudButtonIds.TABLET), "the tablet button");
    }

    public static void closeTablet(WalkContext ctx)
    {
        if (TzGUIManager.isTabletActive()) ctx.tap(TzConditionGUIHelper.getButton("tabletButtonClose"), "the tablet's close button");
    }

    static void showPage(WalkContext ctx, string id, bool opened)
    {
        var page = TzConditionGUIHelper.getScreen(id);
        if (page == null) return;
        if (!opened)
        {
            if (page.activeInHierarchy) closeTablet(ctx);
            return;
        }
        if (page.activeInHierarchy) return;
        if (!TzGUIManager.isTabletActive()) { openTablet(ctx); return; }
        if (pageButtons.TryGetValue(id, out var buttonId) && TzConditionGUIHelper.getButton(buttonId) is { activeInHierarchy: true } b)
        {
            ctx.tap(b, $"the tablet button \"{buttonId}\"");
            return;
        }
        var screen = page.GetComponent<TzScreen>();
        if (screen != null) openTabletPage(ctx, screen.screenType);
    }

    /// <summary>Opens the page as the tablet's own switch does; the details page shows the player's vehicle, as its card does.</summary>
    static void openTabletPage(WalkContext ctx, TzScreenType type)
    {
        if (!TzGUIManager.isTabletActive()) { openTablet(ctx); return; }
        var shown = TzUITabletController.getScreen(type);
        if (shown != null && shown.gameObject.activeInHierarchy) return;
        var v = WalkContext.vehicle;
        if (type == TzScreenType.VehicleDetails && v != null) TzUITabletController.openVehicleDetailsScreen(v.vehicleID);
        else TzUITabletController.openScreen(type);
        ctx.note($"open the tablet page {type}");
    }

    static string pageWhy(string id, bool opened)
    {
        var page = TzConditionGUIHelper.getScreen(id);
        if (page == null) return $"no page \"{id}\" is registered";
        return opened ? $"the page \"{id}\" did not open" : $"the page \"{id}\" did not close";
    }

    /// <summary>Whether an open condition or action still needs the tablet; otherwise the player closes it to play on.</summary>
    public static bool tabletWanted(IEnumerable<Behaviour> open) => open.Any(b => b switch
    {
        TzConditionScreenOpened s => s.opened,
        TzConditionButtonPressed p => TzConditionGUIHelper.getButton(p.id) is { } g && onTablet(g),
        TzActionButtonExplanation a => a.waitOnScreenOpend || (TzConditionGUIHelper.getButton(a.id) is { } g2 && onTablet(g2)),
        _ => false,
    });
}
