/*
 * Checks the fleet's content rather than its driving: every blueprint is built and every trailer
 * template is read, and both are held against TrailerHitches.pairs. The truck side of that table
 * decides which machines must carry a hitch, and the trailer side which tractor each trailer
 * needs. Both tests loop over All(), so a machine or trailer added there is checked without a
 * change here.
 */
using System.Numerics;
using Brumhall.Content;
using Brumhall.Engine;
using Brumhall.Game.Tests.Vehicles;

namespace Brumhall.Game.Tests.Vehicles.Trailers;

public sealed class FleetTrailerTests
{
    [Fact]
    public void TheTractorsCarryAHitchOnTheirFifthWheelAndEveryMachineItsSoundVisualsAndAids()
    {
        using var w = new VehicleWorld();
        var material = new Material(Color.white);
        foreach (var blueprint in FleetMachines.All())
        {
            var v = FleetBuilder.Build(blueprint, material, Vector3.Zero, 0f);
            bool tractor = TrailerHitches.pairs.Any(p => p.truck == blueprint.id);
            var hitch = v.GetComponent<TzTruckConnector>();
            // Works both ways: a machine named as a truck in some pair must have a hitch, and one
            // that is not named must have none.
            Assert.Equal(tractor, hitch != null);
            if (tractor)
            {
                var plate = v.transform.FindDeep("FifthWheel")!;
                // Both are local positions, so they can be compared only while the plate and the
                // trigger are measured from the same origin along Z.
                Assert.Equal(plate.localPosition.Z, hitch!.triggerPosition!.localPosition.Z, 3);
                Assert.Equal(0f, hitch.triggerPosition.localPosition.X);
                // Nothing of the tractor's own body stands where a coupled trailer's neck goes.
                var neck = new Bounds(hitch.triggerPosition.localPosition + new Vector3(0f, 0.3f, 0f), new Vector3(2.4f, 0.4f, 1.8f));
                // The space kept free is centred 0.3 m above the hitch and 0.4 m high, so it runs
                // from 0.1 to 0.5 m above it. Triggers are left out because they stop nothing.
                foreach (var c in v.GetComponentsInChildren<BoxCollider>(true).Where(c => !c.isTrigger))
                {
                    // The centre goes from the part's own space through world space into the
                    // vehicle's, where the neck box is given.
                    var local = new Bounds(v.transform.InverseTransformPoint(c.transform.TransformPoint(c.center)), c.size);
                    Assert.False(local.Intersects(neck), c.gameObject.name + " is in the way of a trailer's neck");
                }
            }
            if (blueprint.type == TzVehicleType.Static) continue;
            Assert.NotNull(v.GetComponent<TzVehicleSound>());
            Assert.NotNull(v.GetComponent<TzVehicleSettings>());
            var visuals = v.GetComponent<TzVehicleVisuals>()!;
            // The roller's drum stands in for its front wheels.
            if (blueprint.type == TzVehicleType.Roller) Assert.NotNull(visuals.rollerDrum);
            else if (!blueprint.tracks) Assert.NotNull(visuals.meshFL);
        }
    }

    [Fact]
    public void EachTrailerHasItsRootAtTheCouplingPointAndATractorToPullIt()
    {
        using var w = new VehicleWorld();
        foreach (var t in TrailerTemplates.All())
        {
            var c = t.GetComponent<TzTrailerConnector>()!;
            // With no sideways or lengthwise offset, putting the root straight below the hitch is
            // enough to line the two up, whatever the yaw.
            Assert.Equal(0f, c.connectorTriggerPosition.X);
            Assert.Equal(0f, c.connectorTriggerPosition.Z);
            Assert.Equal(TrailerTemplates.KINGPIN_HEIGHT, c.connectorTriggerPosition.Y);
            Assert.Contains(TrailerHitches.pairs, p => p.trailer == t.vehicleID);
            Assert.True(t.trailerControl!.wheels().All(wc => wc != null));
            if (t.trailerType == TzTrailerType.LowLoader) Assert.NotNull(t.trailerFrames);
            // A trailer drives in "drive" and works only in a mode its tractor has (it follows the tractor's mode).
            var modes = t.GetComponentsInChildren<TzVehicleComponent>().Select(x => x.functionGroup).Distinct().ToList();
            Assert.Contains(TzVehicle.DEFAULT_VEHICLE_MODE, modes);
            var tractorId = TrailerHitches.pairs.First(p => p.trailer == t.vehicleID).truck;
            var blueprint = FleetMachines.All().First(b => b.id == tractorId);
            var tractor = FleetBuilder.Build(blueprint, new Material(Color.white), Vector3.Zero, 0f);
            var tractorModes = tractor.GetComponentsInChildren<TzVehicleComponent>(true).Select(x => x.functionGroup).ToHashSet();
            // The trailer's modes must be a subset of the tractor's; the tractor may have more.
            // Its inactive parts are counted too.
            Assert.All(modes, m => Assert.Contains(m, tractorModes));
        }
    }
}
