using Brumhall.Content;
using Brumhall.Engine;
using Brumhall.Engine.UI;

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
}
