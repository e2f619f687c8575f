using System.Numerics;
using Brumhall.Content;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Machinery;

/// <summary>The load-handling machines at work, run through their inputs from start to end.</summary>
public sealed class LoadRunTests
{
    [Fact]
    public void TheForkliftSetsAPalletOnTheFlatbedWhichCarriesItThroughABend()
    {
        using var rig = new LoadRunRig();
        var forklift = rig.Place(FleetMachines.Forklift(), Vector3.Zero, 0);
        var forks = forklift.GetComponentInChildren<TzForkliftConnectComponent>()!;
        var holder = forks.transform;
        var pallet = CargoTemplates.PlacePallet(new Vector3(holder.position.X, 0.02f, holder.position.Z), 0);
        // The flatbed stands 20 m on, its side towards the forklift, its bed across the forklift's way.
        var flatbed = rig.Place(FleetTrucks.LittleFlatbed(), new Vector3(1.0f, 0, 24f), 90);
        var bed = flatbed.GetComponentInChildren<TzParentComponent>()!;
        rig.host.Simulate(1f);

        rig.Enter(forklift);
        rig.host.Simulate(0.3f);
        Assert.Same(pallet.gameObject, forks.cargoObject);
        rig.PressSpecial(onDown: false);
        Assert.True(forks.isCargoLocked);
        Assert.True(pallet.isConnected);
        Assert.True(rig.Hold(10f, () => forks.transform.position.Y > 1.75f, "forkUp"));

        rig.Enter(forklift);
        var start = forklift.transform.position;
        float edge = bed.transform.position.Z - 0.95f;
        Assert.True(rig.Hold(20f, () => holder.position.Z > edge - 1.5f, "accelerate"));
        float atBrake = holder.position.Z, speedAtBrake = forklift.GetVehicleSpeed();
        rig.Stop(forklift);
        Assert.True(Vector3.Distance(start, forklift.transform.position) > 18f);
        Assert.InRange(holder.position.Z, edge + 0.2f, edge + 0.9f);

        rig.Enter(forklift);
        Assert.True(rig.Hold(6f, () => holder.position.Y < 1.35f, "forkDown"));
        rig.PressSpecial(onDown: false);
        Assert.False(forks.isCargoLocked);
        rig.host.Simulate(1f);
        Assert.True(rig.Hold(6f, () => holder.position.Y < 1.2f, "forkDown"));
        rig.Enter(forklift);
        // From a stand the brake pedal pressed again reverses.
        rig.host.Tick(2);
        rig.Stop(forklift);
        rig.Hold(2.5f, null, "handbrake");
        rig.Stop(forklift);
        Assert.True(pallet.transform.position.Y > 1.0f, $"the pallet fell to {pallet.transform.position}");

        rig.Enter(flatbed);
        rig.host.Simulate(0.2f);
        Assert.Same(bed.transform, pallet.transform.parent);
        var from = flatbed.transform.position;
        float yaw = flatbed.transform.eulerAngles.Y;
        Assert.True(rig.Hold(30f, () => Vector3.Distance(from, flatbed.transform.position) > 50f, "accelerate"));
        Assert.True(rig.Hold(30f, () => Vector3.Distance(from, flatbed.transform.position) > 100f, "accelerate", "steerLeft"));
        rig.Stop(flatbed);
        Assert.True(MathF.Abs(MathUtil.DeltaAngle(yaw, flatbed.transform.eulerAngles.Y)) > 30f, "no bend was driven");
        Assert.Same(bed.transform, pallet.transform.parent);
        var onBed = bed.transform.InverseTransformPoint(pallet.transform.position);
        Assert.True(MathF.Abs(onBed.X) < 1f && MathF.Abs(onBed.Z) < 1.5f, $"the pallet sits at {onBed} on the bed");
        Assert.True(Vector3.Dot(pallet.transform.up, bed.transform.up) > 0.99f);
    }
}
