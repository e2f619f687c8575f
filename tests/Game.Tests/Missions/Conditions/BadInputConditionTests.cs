/*
 * Runs conditions whose parameters name something unknown or give an unusable size, and checks
 * that the mission waits instead of breaking. The first test writes a one-condition mission as
 * XML, starts it through the ConditionRig, lets it tick, then destroys it and looks for leftover
 * event handlers. The second covers the opposite case, an id that must not be reported.
 */
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Missions.Conditions;

public sealed class BadInputConditionTests
{
    /// <summary>
    /// A condition naming what the game does not have, or given no size: one log line naming the mission and the
    /// condition, the task waits, nothing breaks, and once the mission is gone none of its handlers is left.
    /// </summary>
    [Theory]
    [InlineData("TzConditionCargoTrigger", "cargoId", "unobtainium", "no load or cargo template \"unobtainium\"")]
    [InlineData("TzConditionVehicleEnter", "vehicleId", "hovercraft_IOS", "no vehicle \"hovercraft_IOS\"")]
    [InlineData("TzConditionLoadTrailerTrigger", "trailerID", "raft_IOS", "no trailer \"raft_IOS\"")]
    [InlineData("TzConditionButtonPressed", "id", "hudButtonJetpack", "no button \"hudButtonJetpack\"")]
    [InlineData("TzConditionScreenOpened", "id", "tabletNowhere", "no page \"tabletNowhere\"")]
    [InlineData("TzConditionVehicleTrigger", "position", "atlantis", "\"atlantis\" of \"position\" is neither a vector nor a marker")]
    [InlineData("TzConditionVehicleTrigger", "scale", "2/0/2", "the size <2, 0, 2> is not positive")]
    [InlineData("TzConditionDeliverBulkCargo", "scale", "-1/3/3", "the size <-1, 3, 3> is not positive")]
    public void AConditionNamingWhatTheGameDoesNotHave_IsLoggedByMissionAndCondition_AndStaysUnmet(string type, string key, string value, string fault)
    {
        using var rig = new ConditionRig();
        // Only one parameter is bad in each row. The profit of 100 is there so that a task wrongly
        // taken as met would show up in the money.
        var xml = $"""
            <mission missionType="Event" siteType="None">
              <subMission><parameter key="profit">100</parameter>
                <condition type="{type}"><parameter key="{key}">{value}</parameter><parameter key="useConstructionSpace">false</parameter></condition>
              </subMission>
            </mission>
            """;
        var mission = rig.missions.Start(MissionRig.Data("bad", xml));
        // Thirty ticks give the fault time to repeat; the count of exactly 1 below proves it is
        // not logged on each frame.
        rig.Tick(30);
        Assert.Equal((TzMissionState.Active, 0), (mission.state, mission.currentSubMissionIndex));
        Assert.Equal(TzMissionConditionState.Active, mission.subMissions[0].conditions[0].state);
        // The condition's name is built from the mission id and two zero-based indexes: mission
        // bad, task 0, condition 0 gives bad-sub0-condition0.
        Assert.Equal(1, rig.game.LogCount($"{type}: mission bad, condition bad-sub0-condition0: {fault}"));
        Assert.Equal(0, rig.missions.money);
        EngineObject.Destroy(mission.gameObject);
        rig.Tick();
        // Both the lasting and the one-shot handlers are searched. A delegate's Target is the
        // object it is bound to, so a condition found here would still be called after its mission
        // is gone.
        Assert.DoesNotContain(TzEventManager.eventTrigger.Values.SelectMany(l => l).Concat(TzEventManager.oneShotEventTrigger.Values.SelectMany(l => l)),
            h => h.Target is TzMissionCondition);
    }

    /// <summary>
    /// The id is carried by a registered template alone. The check that no live cargo exists proves
    /// that the missing warning is owed to the template and not to a load in the world.
    /// </summary>
    [Fact]
    public void ACargoIdThatOnlyATemplateCarries_IsKnown()
    {
        using var rig = new ConditionRig();
        var template = GameObject.CreateTemplate("Pallet01");
        template.AddComponent<TzCargoObject>().cargoId = "pallet";
        Resources.Register(TzConditionCargo.CARGO_PATH + "Pallet01", template);
        var c = rig.Condition<TzConditionUnloadCargoTrigger>(v => v.cargoId = "pallet");
        c.startCondition();
        Assert.DoesNotContain(TzCargoObject.cargoObjects, x => x != null);
        Assert.False(rig.game.Logged("no load or cargo template", LogLevel.Warning));
    }
}
