using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;
using Brumhall.Game.VehicleSystem.DiggingComponents;
using static Brumhall.Game.Tests.Machinery.GroundFixture;
using static Brumhall.Game.Tests.Machinery.PartFixture;

namespace Brumhall.Game.Tests.Machinery;

public sealed class ShovelTests
{
    /// <summary>A 2 × 2 ground, a machine and its bucket at (x, y, z), cutting edge 1 m ahead of the back point.</summary>
    sealed class Rig
    {
        public TzDiggingTerrainParent ground = null!;
        public TzVehicle machine = null!;
        public TzDiggingComponent3 bucket = null!;
        public float GroundSum() => ground.vertices.Sum(v => v.worldPosition.Y);
    }

    static Rig Make(TestGame game, Vector3 at, Action<TzDiggingComponent3>? setup = null)
    {
        var rig = new Rig { ground = GroundFixture.Make(2, 2) };
        rig.machine = new GameObject("excavator").AddComponent<TzVehicle>();
        rig.machine.vehicleID = "excavator_IOS";
        rig.bucket = Part<TzDiggingComponent3>(c =>
        {
            c.transform.position = at;
            c.LocalFrontOfShovelOffset = new Vector3(0, 0, 1);
            c.debug = false;
            c.loadLeftRight = new TzCurve((0f, 1f), (1.2f, 0f), (1.21f, -1f));
            c.loadFrontBack = new TzCurve((0f, 1f), (1.2f, 0f), (1.21f, -1f));
            c.unloadLeftRight = c.loadLeftRight;
            c.unloadFrontBack = c.loadFrontBack;
            c.unloadAngle = 60;
            c.startDiggingAngle = 30;
            setup?.Invoke(c);
        }, name: "bucket");
        rig.bucket.vehicle = rig.machine;
        game.host.Tick(2);
        // A first frame that cannot count as moving forward, so every test starts from a known angle.
        rig.bucket.lastAngle = 1000;
        rig.bucket.updateComponent();
        return rig;
    }

    /// <summary>Turns the bucket nose down about its x axis each frame (curling in raises the angle) and runs its frame.</summary>
    static void Run(TestGame game, Rig rig, int frames, float degreesPerFrame)
    {
        for (int k = 0; k < frames; k++)
        {
            rig.bucket.transform.Rotate(Vector3.UnitX, degreesPerFrame, false);
            game.host.Tick();
            rig.bucket.updateComponent();
        }
    }

    [Fact]
    public void DiggingForwardFillsTheBucketByWhatLeavesTheGround()
    {
        using var game = new TestGame();
        var rig = Make(game, new Vector3(10.2f, -0.3f, 10.3f));
        float before = rig.GroundSum();
        Run(game, rig, 1, 1f);
        Assert.True(rig.bucket.underEarth);
        Run(game, rig, 19, 1f);
        float removed = before - rig.GroundSum();
        Assert.True(removed > 0.2f, $"removed {removed}, fill {rig.machine.fillState}, angle {rig.bucket.currentAngle}");
        // Each vertex step of D·dt metres adds D·dt·0.4 to the bucket; seam partners lower the sum again without adding.
        Assert.InRange(rig.machine.fillState, 0.05f, 0.4f * removed + 1e-3f);
        Assert.Contains(rig.ground.vertices, v => v.color == DiggingColors.earth with { g = v.color.g } && v.worldPosition.Y < 0);
    }

    [Theory]
    [InlineData(-1f, 0f)]   // curling back: the angle falls, nothing is dug
    [InlineData(0f, 0f)]    // standing still is not moving forward
    public void NoDiggingUnlessTheBucketCurlsIn(float degreesPerFrame, float expectedFill)
    {
        using var game = new TestGame();
        var rig = Make(game, new Vector3(5.2f, -0.3f, 5.3f));
        float before = rig.GroundSum();
        Run(game, rig, 10, degreesPerFrame);
        Assert.Equal(expectedFill, rig.machine.fillState);
        Assert.Equal(before, rig.GroundSum());
    }

    [Fact]
    public void BelowTheStartAngleNothingIsDug()
    {
        using var game = new TestGame();
        var rig = Make(game, new Vector3(5.2f, -0.3f, 5.3f), c => c.startDiggingAngle = 120);
        Run(game, rig, 10, 1f);
        Assert.Equal(0f, rig.machine.fillState);
    }

    [Fact]
    public void AFullBucketTakesNoMore()
    {
        using var game = new TestGame();
        var rig = Make(game, new Vector3(5.2f, -0.3f, 5.3f));
        rig.machine.SetFillState(0.999f, false);
        float before = rig.GroundSum();
        Run(game, rig, 5, 1f);
        Assert.True(rig.machine.fillState <= 1f);
        Assert.True(rig.machine.fillState >= 0.999f);
        // Vertices still move where the bucket had no room, as the ground edit comes before the room test.
        Assert.True(rig.GroundSum() <= before);
    }

    [Fact]
    public void UnloadingOntoTheGroundWaitsThenRaisesIt_AndASmallRestIsCleared()
    {
        using var game = new TestGame();
        // Above the ground in the unload pose: nose 40° up the angle is 50, at or below 60.
        var rig = Make(game, new Vector3(5.2f, 1.5f, 5.3f));
        rig.bucket.transform.Rotate(Vector3.UnitX, -40, false);
        rig.machine.SetFillState(1, false);
        float before = rig.GroundSum();
        Run(game, rig, 60, 0f);
        Assert.False(rig.bucket.underEarth);
        Assert.True(rig.GroundSum() > before);
        Assert.True(rig.machine.fillState < 1);

        rig.machine.SetFillState(0.06f, false);
        Run(game, rig, 1, 0f);
        Assert.Equal(0f, rig.machine.fillState);
        // The count restarted: each vertex of that step cleared it again before counting itself.
        Assert.Equal(1, rig.bucket.waitFrames);
    }

    [Theory]
    [InlineData("depositTipper_IOS", 0f, true)]
    [InlineData("flatbedTruck_IOS", 0f, false)]
    [InlineData("depositTipper_IOS", 1f, false)]
    public void UnloadingIntoABodyFillsItAtTheBucketRate(string truckId, float truckFill, bool fills)
    {
        using var game = new TestGame();
        var rig = Make(game, new Vector3(5.2f, 3f, 5.3f), c => { c.fillupLayers = 1 << 9; c.objectIDs = ["depositTipper_IOS"]; });
        rig.bucket.transform.Rotate(Vector3.UnitX, -40, false);
        var truck = new GameObject("truck").AddComponent<TzVehicle>();
        truck.vehicleID = truckId;
        truck.SetFillState(truckFill, false);
        var opening = new GameObject("opening");
        opening.layer = 9;
        opening.transform.position = new Vector3(5.2f, 1.5f, 5.8f);
        var box = opening.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(3, 1, 3);
        opening.AddComponent<TzVehicleFillTrigger>().vehicle = truck;
        rig.machine.SetFillState(1, false);
        using var services = new Brumhall.Game.Tests.Vehicles.RecordingServices().install();
        float groundBefore = rig.GroundSum();
        Run(game, rig, 15, 0f);
        float dtSum = 15 * Time.deltaTime;
        if (fills)
        {
            Assert.Equal(1 - 0.8f * dtSum, rig.machine.fillState, 3);
            Assert.Equal(0.8f * dtSum / 3, truck.fillState, 3);
        }
        else
        {
            Assert.Equal(1f, rig.machine.fillState);
            Assert.Equal(truckFill, truck.fillState);
        }
        Assert.Equal(groundBefore, rig.GroundSum());
        Assert.Equal(truckFill == 1f, services.messages.Contains("cantFillUpAnymore|4|-14"));
    }
}
