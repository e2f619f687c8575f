/*
 * Starts a mission tied to a construction site on a bare test game's older manager, then tries a
 * second start while the first is still current, checking that neither the current mission nor the
 * log count changes.
 */
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Missions.Contracts;

public sealed class LegacyManagerTests
{
    [Fact]
    public void TheOlderManager_MarksANamedSiteAsABuilderSite_AndASecondStartDoesNothingQuietly()
    {
        using var game = new TestGame();
        TzProfileManager.currentProfile = new TzProfile { profileSlot = 0 };
        var manager = game.Add<TzConstructionMissionManager>("Legacy");
        var site = game.Add<TzConstructionSite>("plot");
        var data = MissionRig.Tasks("m", "Hero", 100, 200);
        // Only the second task is flagged here; the first must still be NotChoosen after the
        // start.
        data.subMissions[1].activateSubMission = true;
        data.constructionSite = site;
        manager.startMission(data);
        var mission = manager.currentMission!;
        Assert.Same(site, mission.connectedSite);
        Assert.True(site.isBuilderMission);
        Assert.Equal(TzMissionState.NotChoosen, mission.subMissions[0].state);
        // Counted after the first start, so the later comparison covers the second call alone.
        int lines = game.host.log.Count("");
        manager.startMission(MissionRig.Tasks("n", "Event", 100));
        Assert.Same(mission, manager.currentMission);
        Assert.Equal(lines, game.host.log.Count(""));
        Assert.Same(manager, TzConstructionMissionManager.instance);
        Assert.False(manager.isBuilderLicenseAvailable());
    }
}
