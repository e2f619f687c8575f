using System.Numerics;
using Brumhall.Content;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game.VehicleSystem.DiggingComponents;

namespace Brumhall.Game.Tests.Missions.ContractsA;

using Rig = Brumhall.Game.Tests.Missions.Actions.TownMissionRig;

/// <summary>
/// The contracts 11 to 17 and their builder missions played to the end in the real town, every task chosen: each
/// task finds the surface, loads or slots its stage brings, the mission pays its tasks with the full bonus, and
/// the plot is left finished with the contract's extras, the town's ground whole and no load behind.
/// </summary>
public sealed class ContractPlayTests : IDisposable
{
    readonly Rig rig = new();

    public void Dispose()
    {
        rig.Dispose();
        TzGameStatics.resetAll();
    }

    [Theory]
    [InlineData("Missions", "mission11")]
    [InlineData("Missions", "mission12")]
    [InlineData("Missions", "mission13")]
    [InlineData("Missions", "mission14")]
    [InlineData("Missions", "mission15")]
    [InlineData("Missions", "mission16")]
    [InlineData("Missions", "mission17")]
    [InlineData("BuilderMissions", "mission11B")]
    [InlineData("BuilderMissions", "mission12B")]
    [InlineData("BuilderMissions", "mission13B")]
    [InlineData("BuilderMissions", "mission17B")]
    public void EveryTaskIsPlayed_TheMissionPays_AndThePlotIsLeftFinished(string folder, string id)
    {
        var data = TzMissionReader.readFile(TzSystemSettings.getDataPath() + folder + "/", id + ".xml");
        var site = TzConstructionSite.constructionSites.Values.First(s => s.type == data.siteType && s.state == TzSiteState.Pre);
        if (data.missionType == TzMissionType.Builder) data.constructionSite = site;
        int money = TzPlayerManager.getPlayerMoney();
        int revenue = data.subMissions.Sum(s => s.getProfit());
        var mission = rig.Start(data);
        site = mission.connectedSite!;
        var player = new ContractPlayer(rig.host);
        Assert.True(player.playToResults(mission, out var where), "stuck at " + where);
        Assert.Equal(TzMissionState.Done, mission.state);
        Assert.All(mission.subMissions, s => Assert.Equal(TzMissionState.Done, s.state));
        var results = (TzUIMissionResultsWindow)Rig.windows.currentWindowBig!;
        Assert.True(rig.TickUntil(() =>
        {
            if (results.closeButton != null) foreach (var handler in results.closeButton.GetComponents<IUIClickHandler>()) handler.OnClick();
            return Rig.windows.currentWindowBig == null && Rig.generator.currentMission == null;
        }), "the results window did not close");
        float bonus = data.missionType == TzMissionType.Builder ? 2f : 1.5f;
        Assert.Equal((int)MathF.Round(revenue * bonus, MidpointRounding.ToEven), TzPlayerManager.getPlayerMoney() - money);
        Assert.Equal(TzSiteState.Final, site.state);
        Assert.Equal("Missions/" + data.missionName + "/99-StageFinal", site.additionalObjectPath);
        rig.host.Tick(3);
        Assert.DoesNotContain(TzCargoObject.cargoObjects, c => c != null);
        var cuts = EngineObject.FindObjectOfType<TownGroundCuts>();
        Assert.True(cuts == null || cuts.count == 0, "the town's ground was left cut");
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<Brumhall.Game.VehicleSystem.DiggingComponents.TzDiggingTerrainParent>(false), g => g.name.StartsWith("m1"));
    }

    /// <summary>
    /// On a turned plot of the town, a digging task's ground lies square to the world over the marked pit: a tool's
    /// ray down at the pit's centre meets the task's own ground at a vertex with a goal, the town's ground is let
    /// down under it, and a second stage on the plot neither lowers it twice nor leaves it lowered.
    /// </summary>
    [Fact]
    public void APitsGround_MeetsATool_OverTheMarkedPit_WithTheTownsGroundLetDownBelow()
    {
        var data = TzMissionReader.readFile(TzSystemSettings.getDataPath() + "Missions/", "mission11.xml");
        var mission = rig.Start(data);
        var site = mission.connectedSite!;
        Assert.NotEqual(0f, site.transform.eulerAngles.Y % 360f);
        TzDiggingTerrainParent? ground = null;
        Assert.True(rig.TickUntil(() =>
        {
            if (Rig.windows.currentWindowBig is TzUIMissionStartWindow w) w.closeWindow();
            ground = mission.subMissions[0].GetComponentInChildren<TzDiggingTerrainParent>();
            return ground != null && ground.isLoaded;
        }), "the pit's ground did not load");
        var centre = site.transform.TransformPoint(new Vector3(ContractStages.PitCentre.X, 0f, ContractStages.PitCentre.Y));
        var townGround = GameObject.Find("Terrain")!.GetComponent<HeightfieldCollider>()!;
        Assert.True(townGround.SampleHeight(centre) < site.transform.position.Y - 2f, "the town's ground still stands under the pit");
        int mask = 1 << TzDiggingTerrain.groundLayer();
        Assert.True(Physics.Raycast(centre + new Vector3(0f, 10f, 0f), -Vector3.UnitY, out var hit, 40f, mask), "no ground under the pit's centre");
        Assert.Same(ground, hit.collider.gameObject.GetComponent<TzDiggingTerrain>()!.parent);
        Assert.True(ground!.NearestVertexTo(hit.point)!.includedInProgress, "the ground has no goal at the pit's centre");
        Assert.Equal(Quaternion.Identity, ground.transform.rotation);
        int lowered = EngineObject.FindObjectOfType<TownGroundCuts>()!.count;
        Assert.True(lowered > 0);
        // The next task's stage replaces this one; the pit's cut goes with it and the ground stands again.
        var player = new ContractPlayer(rig.host);
        Assert.True(rig.TickUntil(() => { player.step(mission); return mission.currentSubMissionIndex == 1; }, 2000), "the pit was not dug");
        rig.host.Tick(3);
        Assert.Equal(0, EngineObject.FindObjectOfType<TownGroundCuts>()!.count);
        Assert.InRange(townGround.SampleHeight(centre), site.transform.position.Y - 0.5f, site.transform.position.Y + 0.5f);
    }

    /// <summary>
    /// Work done on a task's ground outlives a loading screen in the middle of the task (the mixer filled at the
    /// plant, a vehicle placed): the pit dug so far is still dug when the screen has gone.
    /// </summary>
    [Fact]
    public void ATasksDugGround_StaysDug_ThroughALoadingScreenMidTask()
    {
        var data = TzMissionReader.readFile(TzSystemSettings.getDataPath() + "Missions/", "mission11.xml");
        var mission = rig.Start(data);
        TzDiggingTerrainParent? ground = null;
        Assert.True(rig.TickUntil(() =>
        {
            if (Rig.windows.currentWindowBig is TzUIMissionStartWindow w) w.closeWindow();
            ground = mission.subMissions[0].GetComponentInChildren<TzDiggingTerrainParent>();
            return ground != null && ground.isLoaded && !TzLoadingScreen.isActive() && Rig.windows.currentWindowBig == null;
        }), "the pit's ground did not load");
        int idx = ground!.vertices.FindIndex(v => v.includedInProgress && !v.isOnBorder);
        Assert.True(idx >= 0, "the pit has no vertex to dig");
        Assert.True(ground.changeHeight(idx, -0.5f, ground.maxDepth, 2f, true));
        float dug = ground.vertices[idx].worldPosition.Y;

        bool shown = false;
        TzLoadingScreen.showLoadingScreen(true, () => shown = true, true, false, false);
        Assert.True(rig.TickUntil(() => shown), "the loading screen did not come up");
        TzLoadingScreen.showLoadingScreen(false, null, true, false, false);
        Assert.True(rig.TickUntil(() => !TzLoadingScreen.isActive()), "the loading screen did not go");

        Assert.Equal(dug, ground.vertices[idx].worldPosition.Y, 3);
    }
}
