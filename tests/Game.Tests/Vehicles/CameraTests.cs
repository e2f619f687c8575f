/*
 * Checks the camera manager, the orbit camera and the intro flight against a small vehicle world.
 * Rig sets up the world, a camera and a manager with its cutscene target; a test adds targets to
 * the rig's list, hands the list to the manager's static calls, then steps or ticks and reads the
 * result from the camera. The manager's current target is static too, so a rig has to exist before
 * those calls and is disposed at the end of its test. The tests of plain arithmetic do without a
 * rig.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Vehicles;

public sealed class CameraTests
{
    sealed class Rig : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the world already exists when the
        /// constructor makes its first GameObject.
        /// </summary>
        public readonly VehicleWorld world = new();
        public readonly TzCameraManager manager;
        public readonly TzCamera camera;
        public readonly List<TzCameraTarget> targets = new();

        public Rig()
        {
            var cam = new GameObject("Camera");
            camera = cam.AddComponent<TzCamera>();
            var go = new GameObject("CameraManager");
            manager = go.AddComponent<TzCameraManager>();
            // The camera and the cutscene target are in place before init runs at the end of the
            // constructor.
            manager.activeCamera = camera;
            manager.cutsceneTarget = new GameObject("Cutscene").AddComponent<TzCameraTarget>();
            manager.cutsceneTarget.cameraType = TzCameraType.CutsceneCamera;
            manager.init();
        }

        /// <summary>
        /// The new target goes into the rig's list only; the manager learns of it when the test
        /// passes that list to setCameraTargets. The order of the add calls is the order in which
        /// the stepping test expects the targets to come up.
        /// </summary>
        public TzCameraTarget add(TzCameraType type, string mode, bool isDefault, string name = "")
        {
            var t = new GameObject(type.ToString()).AddComponent<TzCameraTarget>();
            t.cameraType = type;
            t.vehicleMode = mode;
            t.defaultTargetForVehicleMode = isDefault;
            t.cameraName = name;
            targets.Add(t);
            return t;
        }

        /// <summary>
        /// Reads the manager's selected target, not what the camera is doing: during a cutscene
        /// this still names the vehicle's own target.
        /// </summary>
        public string shown => TzCameraManager.currentCameraTarget == null ? "none" : TzCameraManager.currentCameraTarget!.cameraType.ToString();

        public void Dispose() => world.Dispose();
    }

    /// <summary>
    /// The static camera has no vehicle mode but still takes its turn, so four targets are stepped
    /// through while the counter ends at 3. The two drift apart: the fourth target shows 1/3, and
    /// the orbit camera, 1/3 at the start, comes back as 2/3.
    /// </summary>
    [Fact]
    public void SteppingForwardWrapsThroughTheModeTargetsWhileTheCounterRuns()
    {
        using var rig = new Rig();
        rig.add(TzCameraType.OrbitCamera, "drive", true);
        rig.add(TzCameraType.CockpitCamera, "drive", false, "cockpit");
        rig.add(TzCameraType.StaticCamera, "", false);
        rig.add(TzCameraType.TopCamera, "drive", false);
        TzCameraManager.setCameraTargets(rig.targets, "drive");
        var seen = new List<string> { $"{rig.shown} {rig.manager.curCameraIndex}/{rig.manager.maxCameraIndex}" };
        for (int k = 0; k < 4; k++)
        {
            TzCameraManager.nextCameraTarget();
            seen.Add($"{rig.shown} {rig.manager.curCameraIndex}/{rig.manager.maxCameraIndex}");
        }
        Assert.Equal(["OrbitCamera 1/3", "CockpitCamera 2/3", "StaticCamera 3/3", "TopCamera 1/3", "OrbitCamera 2/3"], seen);
        // Four steps leave a single message, the one for the target that was given a name.
        Assert.Equal(["2. cockpit|1|1"], rig.world.services.messages);
    }

    [Fact]
    public void ForwardKeepsALonePresentTargetAndBackwardReselectsIt()
    {
        using var rig = new Rig();
        var orbit = rig.add(TzCameraType.OrbitCamera, "drive", true);
        orbit.orbitCamMaxDistance = 12f;
        TzCameraManager.setCameraTargets(rig.targets, "drive");
        // A distance of 4 marks the camera, since selecting the target sets it to that target's
        // maximum of 12. Still 4 after the step forward means nothing was selected again; 12 after
        // the step back means the same target was.
        rig.camera.curDistance = rig.camera.dstDistance = 4f;
        TzCameraManager.nextCameraTarget();
        Assert.Equal(4f, rig.camera.curDistance);
        TzCameraManager.previousCameraTarget();
        Assert.Equal(12f, rig.camera.curDistance);
    }

    /// <summary>
    /// The crane target stands first in the list, so showing the cockpit proves that the fallback
    /// is the first target of the wanted mode and not the first of the list. An empty list is an
    /// error, where a missing default is just a warning.
    /// </summary>
    [Fact]
    public void AModeWithoutDefaultTakesItsFirstTargetWithAWarning()
    {
        using var rig = new Rig();
        rig.add(TzCameraType.OrbitCamera, "crane", false);
        rig.add(TzCameraType.CockpitCamera, "drive", false);
        TzCameraManager.setCameraTargets(rig.targets, "drive");
        Assert.Equal("CockpitCamera", rig.shown);
        Assert.True(rig.world.logged("Couldn't find a default cameraTarget for drive", LogLevel.Warning));
        TzCameraManager.setCameraTargets(new List<TzCameraTarget>(), "drive");
        Assert.True(rig.world.logged("Couldn't setup camera targets: List is null or contains no targets!", LogLevel.Error));
    }

    [Fact]
    public void ACutsceneHoldsTheCameraAndSteppingDoesNothingUntilItEnds()
    {
        using var rig = new Rig();
        rig.add(TzCameraType.OrbitCamera, "drive", true);
        rig.add(TzCameraType.CockpitCamera, "drive", false);
        TzCameraManager.setCameraTargets(rig.targets, "drive");
        TzCameraManager.setCutsceneCamera(new Vector3(0, 64, -72), new Vector3(10, 0, 0), false, 50f);
        Assert.True(TzCameraManager.cutsceneCameraActive);
        Assert.Equal(new Vector3(0, 64, -72), rig.camera.transform.position);
        // Neither a step nor a change of vehicle mode may take the camera from the cutscene. The
        // selected target stays the orbit one throughout, and that is what the camera returns to
        // when the cutscene stops.
        TzCameraManager.nextCameraTarget();
        Assert.Equal("OrbitCamera", rig.shown);
        TzCameraManager.updateVehicleMode("drive");
        Assert.Equal(TzCameraType.CutsceneCamera, rig.camera.cameraType);
        TzCameraManager.stopCutsceneCamera();
        Assert.Equal(TzCameraType.OrbitCamera, rig.camera.cameraType);
    }

    /// <summary>
    /// The factor rises evenly from 1 at speed 10 to 1.25 at 25: 17.5 is halfway, which gives
    /// 1.125. The size of the speed counts and not its sign, so reversing at 40 gives the full
    /// quarter.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(10f, 1f)]
    [InlineData(17.5f, 1.125f)]
    [InlineData(25f, 1.25f)]
    [InlineData(-40f, 1.25f)]
    public void SpeedPullsTheOrbitBackByUpToAQuarter(float speed, float factor) =>
        Assert.Equal(factor, TzCamera.speedZoom(speed), 4);

    /// <summary>
    /// Outside the dead zone the roll is -90 degrees times the tilt: 0.02 gives -1.8 and -0.5 gives
    /// 45. A tilt of 0.005 lies inside the zone and leaves the roll at 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(-0.5f, 0f, 45f)]
    [InlineData(0.5f, 0f, -45f)]
    [InlineData(0.005f, 0f, 0f)]
    [InlineData(0.02f, 0f, -1.8f)]
    public void DeviceTiltRollsTheCameraOutsideTheDeadZone(float tilt, float before, float after)
    {
        var cam = new TzCamera { dstZ = before };
        cam.setCameraTilt(tilt);
        Assert.Equal(after, cam.dstZ, 3);
    }

    [Fact]
    public void TheOrbitYawTurnsTheShortWayRound()
    {
        using var rig = new Rig();
        var cam = rig.camera;
        cam.cameraFollow = true;
        // From 350 to 10 the short way is 20 degrees up through 360, the long way 340 down. The
        // check also needs the yaw to run on past 360 or stop short of it: a value wrapped back to
        // near 0 would fail.
        cam.curX = 350f;
        cam.dstX = 10f;
        cam.stepOrbit(0.1f);
        Assert.True(cam.curX > 350f, $"yaw went to {cam.curX}");
    }

    /// <summary>
    /// At t = 0 and t = 1 the control points b and c have no weight, so the curve must give its end
    /// points exactly. The start is passed first and the end last.
    /// </summary>
    [Fact]
    public void TheBezierRunsFromStartToEnd()
    {
        var a = new Vector3(0, 64, -72); var b = new Vector3(0, 74, -55); var c = new Vector3(5, 5, 5); var d = new Vector3(1, 2, 3);
        Assert.Equal(a, TzCameraMovement.CalculateBezierPoint(0f, a, b, c, d));
        Assert.Equal(d, TzCameraMovement.CalculateBezierPoint(1f, a, b, c, d));
    }

    [Fact]
    public void TheIntroFlightAdvancesEvenAtALowFrameRateAndHandsOverInOrder()
    {
        using var rig = new Rig();
        rig.add(TzCameraType.OrbitCamera, "drive", true);
        TzCameraManager.setCameraTargets(rig.targets, "drive");
        // Half-second frames of real time, from an administration that never runs a frame of its own.
        var adminGo = new GameObject("Administration");
        // The object is switched off before the component is added, so the deltaTime set below
        // stays as the test wrote it.
        adminGo.SetActive(false);
        TzAdministration.instance = adminGo.AddComponent<TzAdministration>();
        TzAdministration.deltaTime = 0.5f;
        var fired = new List<string>();
        // Each handler notes whether the game is paused at the moment its event fires, so the list
        // shows the order of pause, events and unpause, not just that the events came.
        TzEventManager.subscribeEvent("cameraMovementFinished", _ => fired.Add(TzAdministration.gamePaused ? "cameraMovementFinished" : "finished after the unpause"));
        TzEventManager.subscribeEvent("gameStarted", _ => fired.AddRange(TzAdministration.gamePaused ? ["gameStarted"] : ["unpause", "gameStarted"]));
        var flight = new GameObject("Flight").AddComponent<TzCameraMovement>();
        flight.startPosition = new Vector3(0, 64, -72);
        flight.startBezier = new Vector3(0, 74, -55);
        flight.speed = 0.2f;
        flight.startAnimation(true);
        if (TzAdministration.gamePaused) fired.Add("pause");
        Assert.True(TzCameraManager.cutsceneCameraActive);
        float before = flight.t;
        Assert.True(flight.setCutsceneCameraMovement());
        // The expected advance is built from MAX_STEP and the flight's speed of 0.2, not from the
        // half second in deltaTime.
        Assert.Equal(before + TzCameraMovement.MAX_STEP * 0.2f, flight.t, 4);
        // The flight is over when neither it nor the loading screen is active. The limit of 200
        // frames makes a flight that never ends fail the checks below instead of hanging the run.
        for (int k = 0; k < 200 && (flight.start || flight.loadingScreenActive); k++) rig.world.host.Tick(1);
        Assert.False(TzCameraManager.cutsceneCameraActive);
        Assert.Equal(["pause", "cameraMovementFinished", "unpause", "gameStarted"], fired);
        // The instance is static and was set by hand here, so it is cleared by hand.
        TzAdministration.instance = null;
    }

    /// <summary>
    /// The vehicle faces 90 degrees. Driving forward the camera aims for 90, reversing for the
    /// opposite 270, and the slow cases lie just under the 3.5 set as camFollowSpeed. As both yaws
    /// start at 0, a wanted 0 means the aim was left alone.
    /// </summary>
    [Theory]
    [InlineData(3.6f, false, 90f)]
    [InlineData(3.4f, false, 0f)]
    [InlineData(-3.6f, false, 270f)]
    [InlineData(-3.4f, false, 0f)]
    [InlineData(8f, true, 0f)]
    public void TheOrbitSwingsBehindTheMovingVehicleUnlessDragged(float speed, bool dragged, float wanted)
    {
        using var rig = new Rig();
        var v = rig.world.vehicle("truck", ("d", "drive", 0, false));
        v.vehicleInput = v.gameObject.AddComponent<TzVehicleInput>();
        // The speed is written straight into the input, and no tick runs between here and
        // stepOrbit.
        v.vehicleInput.vehicleSpeed = speed;
        v.transform.rotation = Quat.Euler(0f, 90f, 0f);
        rig.world.manager.currentVehicle = v;
        var cam = rig.camera;
        cam.cameraFollow = true;
        cam.camFollowSpeed = 3.5f;
        cam.dragged = dragged;
        cam.curX = cam.dstX = 0f;
        cam.stepOrbit(0.1f);
        Assert.Equal(wanted, cam.dstX, 2);
    }

    [Fact]
    public void WhilePausedTheOrbitKeepsItsAnglesButFollowsItsTarget()
    {
        using var rig = new Rig();
        var v = rig.world.vehicle("truck", ("d", "drive", 0, false));
        rig.world.manager.currentVehicle = v;
        var target = rig.add(TzCameraType.OrbitCamera, "drive", true);
        target.transform.SetParent(v.transform, false);
        TzCameraManager.setCameraTargets(rig.targets, "drive");
        rig.world.host.Tick(1);
        // Leaves a turn waiting. If the yaw had nowhere to go, it would stand still without the
        // pause as well, and the check would prove nothing.
        rig.camera.dstX = 120f;
        float yaw = rig.camera.curX;
        rig.world.services.paused = true;
        v.transform.position = new Vector3(50f, 0f, 0f);
        rig.world.host.Tick(2);
        Assert.Equal(yaw, rig.camera.curX);
        rig.world.services.paused = false;
        rig.world.host.Tick(2);
        Assert.NotEqual(yaw, rig.camera.curX);
        // The target is a child of the vehicle and moved 50 m with it, so the distance fits just
        // when the camera has come along.
        float distance = Vector3.Distance(rig.camera.transform.position, target.transform.position);
        Assert.Equal(rig.camera.curDistance, distance, 2);
    }
}
