using System.Numerics;
using Brumhall.Engine;
using static Brumhall.Game.Tests.Missions.Actions.ActionRig;

namespace Brumhall.Game.Tests.Missions.Actions;

/// <summary>Stages, objects, cargo rows, markers, money, chaining and the camera flight, and what bad input does to them.</summary>
public sealed class WorldActionTests
{
    /// <summary>
    /// Registers an empty object under the resource path. Its name is the path with underscores for
    /// slashes, so the last part, such as 01-Stage, can still be searched for. It is set inactive
    /// so that Live does not count the template itself.
    /// </summary>
    static GameObject Template(string path)
    {
        var t = GameObject.CreateTemplate(path.Replace('/', '_'));
        t.SetActive(false);
        Resources.Register(path, t);
        return t;
    }

    /// <summary>
    /// Matches part of the name and counts only objects active in the scene, so templates and
    /// switched-off objects are left out.
    /// </summary>
    static int Live(string namePart) => GameObject.FindObjectsOfType<Transform>().Count(t => t.gameObject.name.Contains(namePart) && t.gameObject.activeInHierarchy);

    [Fact]
    public void CargoRow_OfThree_StandsOneAndAHalfMetresApartAlongZ_AndGoesWithTheTask()
    {
        using var r = new ActionRig();
        Template("Objects/Cargo/pallet01");
        var m = r.Start(Mission("m", "Construction", Action("TzActionLoadCargoObject", ("name", "pallet01"), ("nrOfObjects", "3")) + Hold));
        r.Tick();
        var row = r.First<TzActionLoadCargoObject>(m).loadedObjects;
        // Without a position in the XML the row begins at the action's default place. Each further
        // object stands 1.5 lower in z: -136, -137.5, -139.
        Assert.Equal([new Vector3(244f, 3.3f, -136f), new Vector3(244f, 3.3f, -137.5f), new Vector3(244f, 3.3f, -139f)], row.Select(o => o.transform.position));
        m.currentSubMission()!.abortSubMission();
        r.Tick();
        // A destroyed engine object compares equal to null, so the references kept from before the
        // abort show that the row is gone.
        Assert.All(row, o => Assert.True(o == null));
    }

    [Fact]
    public void Stages_ASecondReplacesTheFirst_ThePersistentOneLoadsOnce_AtTheSitesPose()
    {
        using var r = new ActionRig();
        Template("Missions/Mission11/01-Stage");
        // Written in lower case, unlike the other two paths, though both stage actions give the
        // same mission number. The stage must be found under either spelling.
        Template("Missions/mission11/02-Stage");
        Template("Missions/Mission11/00-StagePersistent");
        var site = r.rig.game.Add<TzConstructionSite>("Site");
        site.transform.position = new Vector3(10f, 2f, -30f);
        string stage(string nr) => Action("TzActionLoadStage", ("missionNr", "11"), ("stageNr", nr));
        string persistent = Action("TzActionLoadPersistentStage", ("missionNr", "11"));
        var data = Mission("m", "Construction", stage("01") + persistent + Hold, stage("02") + persistent + Hold);
        var m = r.Start(data);
        // Set after the start but before the first tick, because the stage takes its pose from the
        // connected site when it is loaded.
        m.connectedSite = site;
        r.Tick();
        var first = m.currentStage!;
        var kept = m.persistentStage!;
        Assert.Equal(new Vector3(10f, 2f, -30f), first.transform.position);
        // Moves the start of the holding timeout far into the past, so the first task runs out and
        // the second begins without a real wait.
        m.currentSubMission()!.GetComponentInChildren<TzConditionTimeout>()!.startTime = -9999f;
        r.Tick(3);
        Assert.Equal(1, m.currentSubMissionIndex);
        Assert.True(first == null);
        Assert.Contains("02-Stage", m.currentStage!.name);
        // Both tasks ask for the persistent stage. The second request must keep the object already
        // loaded, while the ordinary stage is replaced.
        Assert.Same(kept, m.persistentStage);
        Assert.Equal(1, Live("00-StagePersistent"));
    }

    /// <summary>
    /// Covers malformed paths, ids without a template, vehicle, trailer or mission, and a site
    /// action in a mission without a site. Each must end its action with a log line and leave the
    /// mission running.
    /// </summary>
    [Theory]
    [InlineData("TzActionLoadStage", "missionNr", "11/../../Windows", "is not a template path")]
    [InlineData("TzActionLoadObject", "path", "/etc/passwd", "is not a template path")]
    [InlineData("TzActionLoadObject", "path", "Objects/Nothing", "no template \"Objects/Nothing\"")]
    [InlineData("TzActionLoadCargoObject", "name", "../Cargo/x", "is not a template path")]
    [InlineData("TzActionLoadCargoObject", "name", "noSuchCargo", "no template \"Objects/Cargo/noSuchCargo\"")]
    [InlineData("TzActionSetVehicle", "vehicleId", "hovercraft_IOS", "no vehicle \"hovercraft_IOS\"")]
    [InlineData("TzActionSetTrailer", "vehicleId", "sledge_IOS", "no trailer \"sledge_IOS\"")]
    [InlineData("TzActionLoadTrailer", "trailerID", "sledge_IOS", "no trailer \"sledge_IOS\"")]
    [InlineData("TzActionSwitchToVehicle", "vehicleId", "hovercraft_IOS", "no vehicle \"hovercraft_IOS\"")]
    [InlineData("TzActionStartMission", "missionId", "noSuchMission", "no mission \"noSuchMission\" to chain")]
    [InlineData("TzActionSetSiteState", "siteState", "Construction", "the mission has no construction site")]
    public void BadInput_IsLoggedWithMissionAndAction_EndsWithoutEffect_AndTheMissionGoesOn(string kind, string key, string value, string problem)
    {
        using var r = new ActionRig();
        r.rig.player.playerMoney = 500;
        // Taken before the mission exists, as the base for the check on stray objects below.
        int before = GameObject.FindObjectsOfType<Transform>().Count;
        var m = r.Start(Mission("m", "Construction", Action(kind, (key, value)) + Hold));
        r.Tick(2);
        Assert.True(r.Logged($"{kind} m-sub0-condition0-action0 of mission m: ") && r.Logged(problem), $"no log line \"{problem}\"");
        var action = r.First<TzMissionAction>(m);
        Assert.Equal(TzMissionActionState.Ended, action.state);
        Assert.Equal(TzMissionState.Active, m.state);
        Assert.Equal(0, action.transform.childCount);
        // The mission's own tree, inactive parts included, is taken off the new total. For
        // example, with 10 objects before and 5 in the mission there must be 15 now, and a
        // sixteenth would be something the failed action left behind.
        Assert.Equal(before, GameObject.FindObjectsOfType<Transform>().Count - m.GetComponentsInChildren<Transform>(true).Length);
        Assert.Equal(500, r.rig.money);
    }

    [Fact]
    public void Marker_StandsAtTheSiteWithoutAPosition_IsRemovedAtTheTasksEnd_AndComesBackWithItsRestart()
    {
        using var r = new ActionRig();
        var map = r.rig.game.Add<TzMapManager>("Map");
        var prefab = GameObject.CreateTemplate("Marker");
        // Markers are made from this prefab, so the map needs it before the mission ticks.
        map.mapMarkerPrefab = prefab.AddComponent<TzMapMarker>();
        var m = r.Start(Mission("m", "Construction", Action("TzActionSetMarker", ("markerId", "target"), ("markerType", "CurrentMissionTarget")) + Hold));
        r.Tick(2);
        Assert.True(map.mapMarkers.TryGetValue("target", out var marker));
        // Neither a position nor a site is given, so the marker stands at the origin.
        Assert.Equal((Vector3.Zero, TzMapMarkerType.CurrentMissionTarget), (marker!.transform.position, marker.markerType));
        m.currentSubMission()!.restartSubMission();
        r.Tick(3);
        // The variable still holds the marker from before the restart. It must be destroyed, and a
        // new one must stand under the same id, so the two are checked separately.
        Assert.True(marker == null, "the first marker was not removed");
        Assert.True(map.mapMarkers.TryGetValue("target", out var again) && again != null, "the marker did not come back with the restart");
        m.currentSubMission()!.abortSubMission();
        r.Tick(2);
        // The entry itself must leave the dictionary, not just the object it points to.
        Assert.False(map.mapMarkers.ContainsKey("target"));
    }

    [Fact]
    public void ChainedMission_StartsWhenTheFirstFinishes_WithoutItsResultsWindow()
    {
        using var r = new ActionRig();
        int closed = 0;
        TzEventManager.subscribeEvent("missionResultsWindowClosed", _ => closed++);
        var next = Mission("next", "Construction", Hold);
        r.rig.generator.completeData["next"] = next;
        // The second mission is only registered and not passed to the rig's Start, so its task has
        // to be marked as chosen here.
        next.subMissions[0].activateSubMission = true;
        var first = r.Start(Mission("first", "Construction", Action("TzActionStartMission", ("missionId", "next"))));
        r.Tick(4);
        Assert.Equal(TzMissionState.Done, first.state);
        Assert.False(first.showMissionResultsWindow);
        Assert.Equal(0, closed);
        // The generator must already have moved on to the chained mission, although no results
        // window was closed to trigger it.
        Assert.Equal("next", r.rig.generator.currentMission!.restorableObjectId);
    }

    /// <summary>
    /// Past 1 the flight ends, fires its event once and leaves t alone. A pause, or a frame of 0.2,
    /// leaves t at 0.5. An ordinary frame of 0.1 takes it to 0.5 + 0.1 * 0.5 * 2 = 0.6, which is
    /// not yet the end.
    /// </summary>
    [Theory]
    [InlineData(2f, false, 0.01f, 1, true)]
    [InlineData(0.5f, true, 0.01f, 0, false)]
    [InlineData(0.5f, false, 0.2f, 0, false)]
    [InlineData(0.5f, false, 0.1f, 0, false)]
    public void CameraFlight_EndsPastItsEnd_AndNeitherAPauseNorASlowFrameMovesIt(float t, bool paused, float frame, int finishedEvents, bool ends)
    {
        using var r = new ActionRig();
        int finished = 0;
        TzEventManager.subscribeEvent("cameraMovementFinished", _ => finished++);
        var flight = r.rig.game.Add<TzActionCameraMovement>();
        flight.t = t;
        flight.speed = 0.5f;
        flight.startAction();
        TzAdministration.gamePaused = paused;
        TzAdministration.deltaTime = frame;
        bool done = flight.doAction();
        // Reset before the assertions, because the flag is static and a failed check would
        // otherwise leave the game paused for later tests.
        TzAdministration.gamePaused = false;
        Assert.Equal((ends, finishedEvents), (done, finished));
        // Frames of 0.15 or longer do not count, so a stutter cannot make the camera jump.
        // Otherwise t grows by the frame time, times the speed of 0.5, times 2.
        float expected = paused || frame >= 0.15f || t > 1f ? t : t + frame * 0.5f * 2f;
        Assert.Equal(expected, flight.t, 5);
    }

    [Fact]
    public void TiltSteering_OnForTheTask_ThePlayersSettingReturnsAtItsEnd()
    {
        using var r = new ActionRig();
        // Sets the player's own choice to off, so that both the switch to on and the return can be
        // seen.
        r.display.accelerometer = false;
        var m = r.Start(Mission("m", "Construction", Action("TzActionSetAccelerationSteering") + Hold));
        r.Tick();
        Assert.True(r.display.accelerometer);
        m.currentSubMission()!.abortSubMission();
        r.Tick();
        Assert.False(r.display.accelerometer);
    }

    [Fact]
    public void LocalPose_OnASiteTenTimesTall_DoesNotStretchTheHeight()
    {
        using var r = new ActionRig();
        var site = r.rig.game.Add<TzConstructionSite>("Site");
        site.transform.position = new Vector3(100f, 5f, 50f);
        // The height scale must not reach the local offset: stretched, the offset of 2 would give
        // 5 + 20 = 25 instead of 7.
        site.transform.localScale = new Vector3(1f, 10f, 1f);
        site.transform.eulerAngles = new Vector3(0f, 90f, 0f);
        var mission = r.rig.game.Add<TzMission>("Mission");
        mission.connectedSite = site;
        var place = r.rig.game.Add<TzActionSetVehicle>();
        (place.mission, place.position, place.rotation, place.setToLocalStage) = (mission, new Vector3(0f, 2f, 3f), new Vector3(0f, 10f, 0f), true);
        var (p, rot) = place.pose();
        Assert.Equal(7f, p.Y, 3);
        // The site's quarter turn carries the local z offset of 3 onto x, giving 100 + 3, while z
        // stays at the site's 50. The headings add up to 90 + 10 = 100.
        Assert.Equal(103f, p.X, 3);
        Assert.Equal(50f, p.Z, 3);
        Assert.Equal(100f, rot.Y, 3);
    }

    [Fact]
    public void FillState_SavesNothing_SoALoadFindsItWaiting()
    {
        using var r = new ActionRig();
        var fill = r.rig.game.Add<TzActionSetFillState>();
        fill.state = TzMissionActionState.Ended;
        Assert.Empty(fill.storeObject());
        var again = r.rig.game.Add<TzActionSetFillState>();
        // Even a save that does hold an Ended state is ignored, so the fill runs again after a
        // load.
        again.parameter = [new("state", "Ended")];
        again.onRestore();
        Assert.Equal(TzMissionActionState.Wait, again.state);
    }

    [Fact]
    public void IntroFlight_SetsTheRunningTasksStageUpAheadOfTime_AndLeavesTheOtherActionsWaiting()
    {
        using var r = new ActionRig();
        Template("Missions/Mission12/01-Stage");
        var m = r.Start(Mission("m", "Construction", Action("TzActionLoadStage", ("missionNr", "12"), ("stageNr", "01")) +
            Action("TzActionSetVehicle", ("vehicleId", "x"), ("setLockedVehicle", "true")) + Action("TzActionLog", ("logText", "later")) + Hold));
        // Called before the first tick of the test. Of the three actions only the stage may run
        // early; the vehicle and the log entry must wait for the task's own start.
        r.rig.generator.runSetUpActions();
        var states = m.GetComponentsInChildren<TzMissionAction>().Select(a => a.state).ToArray();
        Assert.Equal([TzMissionActionState.Ended, TzMissionActionState.Wait, TzMissionActionState.Wait], states);
        Assert.NotNull(m.currentStage);
        // The task's own start runs the stage action again; the stage is replaced, not doubled.
        r.Tick(2);
        Assert.NotNull(m.currentStage);
        Assert.Equal(1, Live("01-Stage"));
    }
}
