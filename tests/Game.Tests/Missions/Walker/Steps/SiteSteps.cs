/*
 * Pairs an action that sends home the vehicles the mission reports on its site with an explanation
 * that asks the mission again.
 */
namespace Brumhall.Game.Tests.Missions.Walker.Steps;

/// <summary>The site cleared: every vehicle standing on it is sent home with the tablet's "reset to home base".</summary>
public static class SiteSteps
{
    public static IEnumerable<WalkStep> all =>
    [
        new(nameof(TzConditionClearSite), (ctx, b) =>
        {
            var c = (TzConditionClearSite)b;
            var manager = TzVehicleManager.instance;
            // The turn is asked for last, so a missing mission or manager or an active loading
            // screen returns before ctx.turn is called.
            if (c.mission == null || manager == null || TzLoadingScreen.isActive() || !ctx.turn(c, 30)) return;
            foreach (var id in c.mission.getVehiclesOnSite())
            {
                manager.resetToHomebase(id, false);
                ctx.note($"send {id} home from the site");
            }
        }, (_, b) =>
        {
            var c = (TzConditionClearSite)b;
            // Without a mission the list is empty, so the first message is given.
            var on = c.mission != null ? c.mission.getVehiclesOnSite() : new List<string>();
            return on.Count == 0 ? "no vehicle stands on the site, but the site was not found clear" : $"{string.Join(", ", on)} stay on the site after being sent home";
        }),
    ];
}
