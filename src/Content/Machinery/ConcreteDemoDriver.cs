/*
 * Stages a set of machines that the scene hands over, then drives them frame by frame. Update
 * calls prepare until three digging grounds are loaded and both pump and roller are set; that
 * single pass shapes the grounds, poses the pump and fills the running list. From then on Update
 * itself calls updateComponent on the listed components, so whatever should keep animating through
 * this driver must be added there, with its vehicle set beforehand. The camera cycles
 * independently of this, as soon as cameraObject is set.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;
using Brumhall.Game.VehicleSystem.DiggingComponents;

namespace Brumhall.Content;

/// <summary>
/// Runs the concrete demo: keeps the pump pouring with its pipe levelled and its marker shown, the mixers' streams
/// and drums going, half of the roller's area compacted, the lamps lit, and moves the camera between the views.
/// </summary>
public sealed class ConcreteDemoDriver : Behaviour
{
    /// <summary>
    /// Assigned by the scene after the component is added, so prepare holds back while either is
    /// null.
    /// </summary>
    public TzVehicle? pump, roller;
    /// <summary>
    /// The order matters: index 0 stands at the plant and turns its drum the opposite way to the
    /// others, index 1 gets its chute stream started.
    /// </summary>
    public TzVehicle[] mixers = [];
    public Vector3 plant;
    public Transform? cameraObject;
    const float viewSeconds = 4f;
    bool prepared;
    readonly List<TzVehicleComponent> running = new();

    (Vector3 eye, Vector3 at)[] views => [
        (plant + new Vector3(-9f, 5f, -9f), plant + new Vector3(0f, 3f, 2f)),
        (new Vector3(-29f, 9f, -24f), new Vector3(-11f, 1f, -9f)),
        (new Vector3(-13f, 12f, -24f), new Vector3(-13f, 0f, -10f)),
        (new Vector3(-14f, 7f, -4f), new Vector3(-8f, 0f, 9f)),
        (new Vector3(-23f, 2.6f, 2f), new Vector3(-15f, 1.2f, 8f)),
    ];

    protected override void Update()
    {
        if (!prepared) prepare();
        // The mixer at the hopper keeps the pump going.
        if (prepared && pump != null && pump.fillState < 0.5f) pump.SetFillState(0.8f, false);
        foreach (var c in running) if (c != null) c.updateComponent();
        if (cameraObject == null) return;
        // The view follows from the clock alone: at 9 s, 9 / 4 = 2.25 is cut to 2, the third view,
        // and five views repeat after 20 s. The array is built anew on each access because two
        // views depend on plant.
        var v = views[(int)(Time.time / viewSeconds) % views.Length];
        cameraObject.position = v.eye;
        cameraObject.LookAt(v.at);
    }

    void prepare()
    {
        var grounds = EngineObject.FindObjectsOfType<TzDiggingTerrainParent>(true);
        // Returning here leaves prepared false, so the next frame tries again; nothing has been
        // changed yet.
        if (grounds.Count < 3 || grounds.Any(g => !g.isLoaded) || pump == null || roller == null) return;
        prepared = true;
        compactHalf(grounds.First(g => g.name == PracticeGrounds.RollerId));
        pourThird(grounds.First(g => g.name == PracticeGrounds.FloorId));
        var wall = grounds.First(g => g.name == PracticeGrounds.WallId);
        // The height change comes first, since the calls after it carry the new shape into the
        // mesh, the collider and the normals.
        wall.changeWallHeight(0.8f);
        wall.updateChangedChildrenVertices();
        wall.updateChangedChildrenCollider(-1);
        wall.updateChangedChildrenNormals();

        pump.SetFillState(0.8f, false);
        MachineryDemoScene.pose(pump, "Boom01", 0.25f);
        MachineryDemoScene.pose(pump, "Boom02", 0.8f);
        if (pump.GetComponentInChildren<TzRotationFreeComponent>() is { } slew) slew.setRotation(-90);
        var pipe = pump.GetComponentInChildren<TzClearRotationWithKeyComponent>()!;
        pipe.rotate();
        var pouring = pump.GetComponentInChildren<TzConcretePumpComponent>()!;
        var marker = pump.GetComponentInChildren<TzConcretePumpTargetIndicator>()!;
        // The vehicle is set by hand before the marker switches mode and before Update first
        // reaches these three.
        foreach (var c in new TzVehicleComponent[] { pipe, pouring, marker }) c.vehicle = pump;
        marker.switchVehicleMode(true);
        running.AddRange([pipe, pouring, marker]);
        lamps(pump, gear: 1, brake: 1, flash: true);
        lamps(roller, gear: -1, brake: 0, flash: true);

        foreach (var m in mixers)
        {
            m.SetFillState(0.7f, false);
            m.initialized = true;
            if (m.GetComponentInChildren<TzContinuousRotationWithFillStateComponent>() is { } drum)
            {
                drum.vehicle = m;
                drum.rotationDirection = m == mixers[0] ? 1 : -1;
            }
        }
        // Only the second mixer pours from its own chute; the first is being filled, so the
        // plant's loader stream is started below instead.
        if (mixers.Length > 1 && mixers[1].GetComponentInChildren<TzConcreteFlowComponent>() is { } flow && flow.particles != null)
        {
            flow.particles.gameObject.SetActive(true);
            flow.particles.Play();
        }
        var chute = EngineObject.FindObjectsOfType<TzConcreteLoader>(true).FirstOrDefault();
        if (chute != null && chute.particles != null)
        {
            chute.particles.gameObject.SetActive(true);
            chute.particles.Play();
        }
    }

    /// <summary>The player's lamps as if aboard: the lights follow the given gear and brake, the beacon turns.</summary>
    void lamps(TzVehicle v, int gear, float brake, bool flash)
    {
        var lights = v.GetComponentInChildren<TzVehicleLightComponent>(true);
        // Without a vehicleControl the lights are skipped, as gear and brake are written to it,
        // but the beacon below is still switched on.
        if (lights != null && v.vehicleControl != null)
        {
            lights.vehicle = v;
            lights.initComponent();
            lights.enableComponent(true);
            v.vehicleControl.gearInput = gear;
            v.vehicleControl.brakeInput = brake;
            lights.directionLightsOnBackwards = flash;
            lights.directionLightsOnFunctionGroup = false;
            running.Add(lights);
        }
        var beacon = v.GetComponentInChildren<TzRotatingLightComponent>(true);
        if (beacon == null) return;
        beacon.vehicle = v;
        beacon.enableLight(true);
        running.Add(beacon);
    }

    /// <summary>The floor's west third poured already, to its full depth.</summary>
    static void pourThird(TzDiggingTerrainParent floor)
    {
        // The strip is measured from the westernmost vertex: with that edge at X -8, a vertex at
        // -4.5 is still poured and one at -4 is not. Heights build on each vertex's start height,
        // not its current one.
        float x0 = floor.vertices.Min(v => v.worldPosition.X);
        for (int i = 0; i < floor.vertices.Count; i++)
        {
            var v = floor.vertices[i];
            if (v.worldPosition.X - x0 > 3.5f) continue;
            floor.setHeight(i, v.startPosition.Y + floor.concreteMaxHeight);
            floor.changeColor(i, DiggingColors.concrete);
        }
        floor.updateChangedChildrenVertices();
        floor.updateChangedChildrenCollider(-1);
        floor.updateChangedChildrenNormals();
        floor.updateColors();
    }

    /// <summary>
    /// Marks vertices less than 10 m from the west edge as fully compacted by writing the area's
    /// maximum strength into green. Blue is carried over, and border vertices keep their colour.
    /// </summary>
    static void compactHalf(TzDiggingTerrainParent area)
    {
        float x0 = area.vertices.Min(v => v.worldPosition.X);
        foreach (var v in area.vertices)
            if (!v.isOnBorder && v.worldPosition.X - x0 < 10) v.color = new Color(0, area.maxPlattmakerStrength, v.color.b, 1);
        area.updateColors();
    }
}
