/*
 * Checks the digging and tipping machines as their blueprints build them: their inputs, camera
 * views, reach and tipping geometry. Build makes a copy of a fresh template at the origin without
 * initialising it, so the tests look at the parts as assembled and move joints by setting a state
 * and applying it. The table of machines feeds two theories, which turn its ids into blueprints
 * through the switch below it.
 */
using System.Numerics;
using Brumhall.Content;
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Machinery;

public sealed class FleetPartsTests
{
    /// <summary>
    /// The copy stands at the origin unrotated, so world Y is height above its base and world Z
    /// runs along its length. Tests that compare world positions rely on this.
    /// </summary>
    static TzVehicle Build(VehicleBlueprint blueprint) =>
        EngineObject.Instantiate(FleetBuilder.Build(blueprint, new Material(Color.white), Vector3.Zero, 0), Vector3.Zero, Quaternion.Identity);

    /// <summary>
    /// Each row gives the vehicle's id, its working mode and inputs that mode must offer. The
    /// inputs need not be complete, since the test only checks that they are contained in what the
    /// parts define.
    /// </summary>
    public static TheoryData<string, string, string[]> Machines => new()
    {
        { "excavator_IOS", "excavator", ["slewLeft", "slewRight", "boomUp", "boomDown", "stickOut", "stickIn", "bucketIn", "bucketOut"] },
        { "miniExcavator_IOS", "miniExcavator", ["slewLeft", "boomUp", "stickIn", "bucketOut"] },
        { "frontLoader_IOS", "frontLoader", ["loaderArmUp", "loaderArmDown", "loaderBucketIn", "loaderBucketOut"] },
        { "depositTipper_IOS", "tipper", ["tipperUp", "tipperDown"] },
    };

    /// <summary>
    /// An id without a case of its own gives the tipper, so a new row in the table needs a new case
    /// here too.
    /// </summary>
    static VehicleBlueprint blueprint(string id) => id switch
    {
        "excavator_IOS" => FleetMachines.Excavator(),
        "miniExcavator_IOS" => FleetMachines.MiniExcavator(),
        "frontLoader_IOS" => FleetMachines.FrontLoader(),
        _ => FleetTrucks.DepositTipper(),
    };

    [Fact]
    public void CopiesOfOneTemplateKeepTheirOwnHydraulicsState()
    {
        using var game = new TestGame();
        var template = FleetBuilder.Build(blueprint("excavator_IOS"), new Material(Color.white), Vector3.Zero, 0);
        var a = EngineObject.Instantiate(template, Vector3.Zero, Quaternion.Identity).GetComponentsInChildren<TzHydraulicPartComponent>(true);
        var b = EngineObject.Instantiate(template, new Vector3(20, 0, 0), Quaternion.Identity).GetComponentsInChildren<TzHydraulicPartComponent>(true);
        Assert.NotEmpty(a);
        Assert.Equal(a.Length, b.Length);
        // Both copies list their parts in the same order, so equal indices are the same part in
        // two copies. A shared engine would let one excavator's hydraulics drive the other's.
        for (int i = 0; i < a.Length; i++) Assert.NotSame(a[i].engine, b[i].engine);
    }

    [Theory]
    [MemberData(nameof(Machines))]
    public void EveryWorkingModeHasTheDrivingViewsWithADefault(string id, string mode, string[] inputs)
    {
        _ = inputs;
        using var game = new TestGame();
        var v = Build(blueprint(id));
        var targets = v.GetComponentsInChildren<TzCameraTarget>(true);
        var drive = targets.Where(t => t.vehicleMode == "drive").Select(t => t.cameraType).OrderBy(t => t).ToArray();
        var working = targets.Where(t => t.vehicleMode == mode).Select(t => t.cameraType).OrderBy(t => t).ToArray();
        // Both lists are sorted and keep duplicates, so the working mode must have the same camera
        // types as driving, each equally often.
        Assert.Equal(drive, working);
        Assert.Single(targets, t => t.vehicleMode == mode && t.defaultTargetForVehicleMode);
    }

    [Theory]
    [MemberData(nameof(Machines))]
    public void TheFleetTemplatesCarryTheirWorkingPartsUnderTheDisplaysInputs(string id, string mode, string[] inputs)
    {
        using var game = new TestGame();
        var v = Build(blueprint(id));
        // A part belongs to a mode through its functionGroup; inputs of parts in other groups do
        // not count.
        var parts = v.GetComponentsInChildren<TzVehicleComponent>(true).Where(c => c.functionGroup == mode).ToList();
        Assert.NotEmpty(parts);
        var ids = parts.SelectMany(p => p.inputDefinitions).Select(d => d.inputDescriptionId).ToHashSet();
        Assert.All(inputs, i => Assert.Contains(i, ids));
        Assert.All(v.GetComponentsInChildren<TzDiggingComponent3>(true), s => Assert.False(s.debug));
    }

    [Theory]
    [InlineData("excavator_IOS")]
    [InlineData("miniExcavator_IOS")]
    [InlineData("frontLoader_IOS")]
    public void TheBucketReachesBelowTheTracksAndUpAboveABody(string id)
    {
        using var game = new TestGame();
        var v = Build(blueprint(id));
        var shovel = v.GetComponentInChildren<TzDiggingComponent3>()!;
        var joints = v.GetComponentsInChildren<TzRotationLimitComponent>().ToList();
        // The lifting joint is recognised by its left button, which is named differently on
        // excavators and on the loader.
        var arm = joints.First(j => j.buttonLeftName is "boomUp" or "loaderArmUp");
        arm.rotationState = 0;
        arm.setRotation();
        // The cutting edge is a point in the shovel's own space, so it has to be transformed again
        // after each move of the arm.
        float low = shovel.transform.TransformPoint(shovel.LocalFrontOfShovelOffset).Y;
        Assert.True(low < -0.3f, $"lowest cutting edge at {low}");
        arm.rotationState = 1;
        arm.setRotation();
        float high = shovel.transform.TransformPoint(shovel.LocalFrontOfShovelOffset).Y;
        Assert.True(high > 3.0f, $"highest cutting edge at {high}");
    }

    [Fact]
    public void TheTipperBedTurnsAboutItsRearEdgeAndFlowsBehindTheTailboard()
    {
        using var game = new TestGame();
        var v = Build(FleetTrucks.DepositTipper());
        var hinge = v.GetComponentInChildren<TzRotationLimitComponent>()!;
        var bed = v.transform.FindDeep("Bed")!;
        // Taken before the bed moves, as a world position 2 m ahead of the bed's origin. The same
        // local point is transformed again after tipping to get the rise.
        var front = bed.TransformPoint(new Vector3(0, 0, 2f));
        hinge.rotationState = 1;
        hinge.setRotation();
        Assert.True(bed.TransformPoint(new Vector3(0, 0, 2f)).Y > front.Y + 2.5f);
        var flow = v.GetComponentInChildren<TzDiggingUnloader>()!;
        var origin = flow.transform.TransformPoint(flow.transform.localPosition + flow.raycastOffset);
        // The vehicle faces along +Z, so a smaller Z is further back: the flow must start more
        // than 0.5 m behind the tailboard.
        Assert.True(origin.Z < v.transform.FindDeep("Tailboard")!.position.Z - 0.5f);
        Assert.NotNull(v.GetComponentInChildren<TzVehicleFillTrigger>()!.fillplane);
    }
}
