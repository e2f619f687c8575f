/*
 * Compares the wheels a player sees with the motion of the machine under them. shownWheels pairs
 * the spinning parts with their steering pivots and colliders; the local function run then ticks
 * the world and adds up, tick by tick, both the degrees the parts turn and the distance the
 * machine rolls. The test drives, coasts and steers in that order, the later phases starting from
 * the speed left by the earlier ones. It ends with the steering wheel, the model-only axles and
 * the shadow.
 */
using System.Numerics;
using Brumhall.Content;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Vehicles;

/// <summary>What a player sees of the wheels: every wheel of every wheeled machine turns as it rolls and steers as its collider does.</summary>
public sealed class FleetWheelVisualsTests
{
    public static TheoryData<string> Wheeled() =>
        new(FleetMachines.All().Where(v => v.type != TzVehicleType.Static && !v.tracks).Select(v => v.id));

    /// <summary>A shown wheel: the part that spins and the pivot that steers, with the collider it shows (none for a model-only axle).</summary>
    sealed record Shown(string name, Transform spin, Transform pivot, WheelCollider? collider)
    {
        /// <summary>
        /// Adds up unsigned steps, so it tells how much a wheel turned but not which way.
        /// </summary>
        public float turned;
        Quaternion last = spin.localRotation;

        /// <summary>
        /// Must run after each tick. Comparing only the first and last pose would lose whole turns:
        /// 370 degrees would look like 10.
        /// </summary>
        public void frame()
        {
            turned += Quat.Angle(last, spin.localRotation);
            last = spin.localRotation;
        }
    }

    static List<Shown> shownWheels(TzVehicle v)
    {
        var c = v.vehicleControl!;
        var vis = v.vehicleVisuals!;
        var shown = new List<Shown>();
        void main(string corner, TzVehicleWheel? wheel, Transform? mesh, Transform? pivot)
        {
            var col = TzVehicleVisuals.colliderOf(wheel);
            Assert.True(col != null, $"{v.vehicleID}: no wheel collider {corner}");
            // A roller has one drum in place of two front wheels. It is listed for both corners,
            // which keeps the count at two per axle, and without a collider, which keeps it out of
            // the steering comparison.
            if (v.vehicleType == TzVehicleType.Roller && corner[0] == 'F')
            {
                Assert.True(vis.rollerDrum != null, $"{v.vehicleID}: the drum over {corner} is not shown");
                shown.Add(new Shown(corner, vis.rollerDrum!, vis.rollerDrum!, null));
                return;
            }
            Assert.True(mesh != null && pivot != null, $"{v.vehicleID}: the wheel {corner} has no mesh under a pivot");
            shown.Add(new Shown(corner, mesh!, pivot!, col));
        }
        main("FL", c.wheelFL, vis.meshFL, vis.pivotFL);
        main("FR", c.wheelFR, vis.meshFR, vis.pivotFR);
        main("RL", c.wheelRL, vis.meshRL, vis.pivotRL);
        main("RR", c.wheelRR, vis.meshRR, vis.pivotRR);
        // Wheels of model-only axles have no collider; they are found by their rotator, and the
        // parent they hang under is taken as the steering pivot.
        foreach (var r in v.GetComponentsInChildren<TzWheelRotator>())
            shown.Add(new Shown(r.gameObject.name, r.transform, r.transform.parent!, null));
        return shown;
    }

    /// <summary>
    /// Removing the vehicle's own rotation leaves the angle relative to its body, and the wrap to a
    /// signed value turns 350 into -10, so it can be compared with a collider's steerAngle.
    /// </summary>
    static float yawOnVehicle(TzVehicle v, Transform t) =>
        MathUtil.DeltaAngle(0f, Quat.ToEuler(Quaternion.Inverse(v.transform.rotation) * t.rotation).Y);

    [Theory]
    [MemberData(nameof(Wheeled))]
    public void EveryWheelTurnsAsItRollsAndCoastsAndSteersWithItsCollider(string id)
    {
        using var w = new VehicleWorld();
        var blueprint = FleetMachines.All().First(b => b.id == id);
        var v = FleetDrivingTests.onGround(w, blueprint);
        var shown = shownWheels(v);
        // Every axle of the model is shown turning: the driven two and the model-only ones, two wheels each.
        Assert.Equal(2 * (2 + blueprint.modelAxles.Length), shown.Count);

        // Degrees a wheel of the machine's radius rolls through over the distance run.
        float run(float seconds)
        {
            // Only the sums restart. The last seen rotations carry over, which is harmless because
            // the world does not tick between two runs.
            foreach (var s in shown) s.turned = 0f;
            float end = w.host.time.time + seconds, rolled = 0f;
            var at = v.transform.position;
            while (w.host.time.time < end)
            {
                w.host.Tick(1);
                foreach (var s in shown) s.frame();
                // Summing short steps measures the path itself; in a curve the straight line from
                // start to end would be too short.
                rolled += Vector3.Distance(at, v.transform.position);
                at = v.transform.position;
            }
            // Distance over radius is the angle in radians: 2 m on a wheel of 0.5 m radius is 4
            // rad, or 229 degrees.
            return rolled / blueprint.wheelRadius * TzVehicleControl.RAD2DEG;
        }
        w.services.held.Add("accelerate");
        float rolling = run(3f);
        // One radius stands for all the shown wheels, the drum included, so half the computed
        // angle is enough. The comparison is strict, so a machine that never moved fails as well.
        foreach (var s in shown) Assert.True(s.turned > rolling * 0.5f, $"{id}: {s.name} turned {s.turned} degrees while driving {rolling} degrees' worth");
        w.services.held.Remove("accelerate");
        float coasting = run(1f);
        foreach (var s in shown) Assert.True(s.turned > coasting * 0.5f, $"{id}: {s.name} turned {s.turned} degrees while coasting {coasting} degrees' worth");

        var steeringWheel = v.vehicleVisuals!.steeringWheel;
        Assert.True(steeringWheel != null, $"{id} has no steering wheel in its cab");
        var wheelAtRest = steeringWheel!.localRotation;
        w.services.held.Add("accelerate");
        w.services.analog["steerRight"] = 1f;
        // Called for its ticks alone; the rolled angle is not needed.
        run(1.5f);
        Assert.True(Quat.Angle(wheelAtRest, steeringWheel.localRotation) > 30f, $"{id}: the steering wheel did not turn");
        // Wheels without a collider drop out, as do those steered 3 degrees or less.
        var steered = shown.Where(s => s.collider != null && MathF.Abs(s.collider.steerAngle) > 3f).ToList();
        // The roller is exempt because its drum was listed without a collider; any other machine
        // needs at least two steering wheels, or the loop below would check nothing.
        Assert.True(steered.Count >= 2 || blueprint.type == TzVehicleType.Roller, $"{id}: no wheel collider steers");
        foreach (var s in steered)
            Assert.True(MathF.Abs(MathUtil.DeltaAngle(s.collider!.steerAngle, yawOnVehicle(v, s.pivot))) < 2f,
                $"{id}: {s.name} is shown at {yawOnVehicle(v, s.pivot)} degrees, its collider steers {s.collider.steerAngle}");
        // A model-only axle next to a steered one steers with it, a little less.
        foreach (var r in v.GetComponentsInChildren<TzWheelRotator>().Where(r => r.steeringRotation))
        {
            float own = yawOnVehicle(v, r.transform.parent!), source = yawOnVehicle(v, r.sourceWheel!.parent!);
            // The source must be clearly steered, or two wheels at zero would pass. With a source
            // at 20 degrees and a factor of 0.8, the model-only wheel has to stand within 2
            // degrees of 16.
            Assert.True(MathF.Abs(source) > 3f && MathF.Abs(own - source * r.steeringRotationFactor) < 2f,
                $"{id}: {r.gameObject.name} is at {own} degrees beside a wheel at {source}");
        }
        var shadow = v.vehicleVisuals.shadowParent;
        // The flat ground's surface is at height 0, so the shadow must lie less than 10 cm above
        // it.
        Assert.True(shadow != null && shadow!.gameObject.activeInHierarchy && shadow.position.Y < 0.1f, $"{id} casts no shadow plane on the ground");
    }
}
