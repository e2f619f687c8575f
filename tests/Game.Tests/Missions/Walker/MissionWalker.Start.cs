using Brumhall.Engine;
using Brumhall.Game.Tests.Missions.Walker.Steps;

namespace Brumhall.Game.Tests.Missions.Walker;

public sealed partial class MissionWalker
{
    /// <summary>
    /// Readies the fresh profile: the welcome tutorial that starts on its own is given up (unless it is the one
    /// walked), the vehicles the mission needs are bought and, for a builder mission, the licence. Null when ready.
    /// </summary>
    string? prepare()
    {
        var g = WalkContext.generator;
        var running = g.currentMission;
        if (running != null && running.missionData != data)
        {
            running.showMissionResultsWindow = false;
            running.finishMission(true, false);
            if (!town.host.TickUntil(() => g.currentMission == null && !TzLoadingScreen.isActive(), 600)) return $"the running mission {running.restorableObjectId} did not go";
        }
        settleWindows();
        var needed = WalkFile.requiredVehicles(data).Where(id => !TzVehicleManager.isVehicleUnlocked(id)).ToList();
        int cost = needed.Sum(price) + (data.missionType == TzMissionType.Builder && !g.builderLicense ? g.builderLicenseCost : 0);
        // The money comes as a coin package: it buys, it gives no experience.
        if (cost > 0) TzPlayerManager.addPlayerMoney(cost, false, "", true);
        foreach (var id in needed)
        {
            if (TzVehicleManager.getTrailer(id) != null) TzVehicleManager.purchaseTrailer(id);
            else TzVehicleManager.purchaseVehicle(id);
            if (!TzVehicleManager.isVehicleUnlocked(id)) return $"the vehicle \"{id}\" the mission needs could not be bought";
            ctx.note($"buy {id}");
        }
        if (data.missionType == TzMissionType.Builder && !g.builderLicense)
        {
            g.buyBuilderLicense();
            if (!g.builderLicense) return "the builder licence could not be bought";
            ctx.note("buy the builder licence");
        }
        town.host.Tick(5);
        settleWindows();
        return null;
    }

    static int price(string id)
    {
        var t = TzVehicleManager.getTrailer(id);
        if (t != null) return t.getTrailerPrice();
        var v = TzVehicleManager.getVehicle(id);
        return v != null ? v.getVehiclePrice() : 0;
    }

    /// <summary>Closes what the start of play or a purchase brought up, as the player would, before the mission begins.</summary>
    void settleWindows()
    {
        for (int i = 0; i < 120; i++)
        {
            bool quiet = WalkContext.windows.currentWindowBig == null && !TzLoadingScreen.isActive() && !WindowSteps.explanationUp();
            if (quiet) return;
            WindowSteps.closeWindows(ctx);
            town.host.Tick();
        }
    }

    /// <summary>
    /// Starts the mission as its page does: the tutorial card, the builder page with a free plot of the mission's
    /// type, or the contract page with every task taken. The first tutorial runs already on a new profile.
    /// </summary>
    string? start()
    {
        var g = WalkContext.generator;
        if (g.currentMission != null && g.currentMission.missionData == data)
        {
            ctx.mission = g.currentMission;
            ctx.note("the mission runs already");
            return null;
        }
        foreach (var s in data.subMissions) s.activateSubMission = true;
        if (data.missionType == TzMissionType.Builder)
        {
            // Any free plot of the type, as the player picks one on the builder page: the walk's draw decides which.
            var free = g.getAllBuilderConstructionSites().Where(s => s.type == data.siteType && s.state == TzSiteState.Pre).ToList();
            var site = TzMissionRandom.Pick(free) ?? g.getAllBuilderConstructionSites().FirstOrDefault(s => s.type == data.siteType);
            if (site == null) return $"no builder plot of the type {data.siteType}";
            data.constructionSite = site;
        }
        g.startMission(data, null);
        if (g.currentMission == null || g.currentMission.missionData != data) return "the game did not start the mission (see its log)";
        ctx.mission = g.currentMission;
        var plot = ctx.mission.connectedSite;
        ctx.note($"start {data.missionId}" + (plot != null ? $" on the plot {plot.siteId}" : ""));
        return null;
    }
}
