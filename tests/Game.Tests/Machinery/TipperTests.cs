/*
 * Tests a tipper that pours its load onto diggable ground: when material flows, how the heap
 * spreads, and where tipping is refused. Make builds a Rig of ground, truck, tipping body and
 * unloader, and Run then steps it frame by frame. Tests either set the body's rotationState
 * directly or send the tipUp input, then compare vertex heights with the truck's fillState. A Rig
 * is created after its TestGame, so the using declarations dispose it first.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;
using Brumhall.Game.Tests.Vehicles;
using Brumhall.Game.VehicleSystem.DiggingComponents;
using static Brumhall.Game.Tests.Machinery.PartFixture;

namespace Brumhall.Game.Tests.Machinery;

public sealed class TipperTests
{
    sealed class Rig : IDisposable
    {
        public TzDiggingTerrainParent ground = null!;
        public TzVehicle truck = null!;
        public TzRotationLimitComponent body = null!;
        public TzDiggingUnloader unloader = null!;
        /// <summary>
        /// Installed as soon as the Rig is constructed, before the ground and truck exist, and
        /// released by Dispose. Messages shown during a test are collected here.
        /// </summary>
        public readonly RecordingServices services = new RecordingServices().install();
        /// <summary>
        /// Total height of the vertices, used as a measure of material: it rises when something has
        /// been deposited anywhere.
        /// </summary>
        public float GroundSum() => ground.vertices.Sum(v => v.worldPosition.Y);
        public void Dispose() => services.Dispose();
    }

    static Rig Make(TestGame game, Vector3 truckAt, float load = 1, Action<TzDiggingTerrainParent>? groundSetup = null)
    {
        var rig = new Rig { ground = GroundFixture.Make(2, 2, groundSetup) };
        var go = new GameObject("tipper");
        go.transform.position = truckAt;
        rig.truck = go.AddComponent<TzVehicle>();
        rig.truck.vehicleID = "depositTipper_IOS";
        rig.truck.SetFillState(load, false);
        rig.body = Part<TzRotationLimitComponent>(c => { c.buttonLeftName = "tipUp"; c.buttonRightName = "tipDown"; }, go.transform, "body");
        rig.unloader = Part<TzDiggingUnloader>(c =>
        {
            // The discharge point lies 3 m behind the truck. A truck at z = 13 pours at z = 10,
            // one at z = 40 over the road at z = 37, and one at z = 3 onto the ground's edge at z
            // = 0.
            c.raycastOffset = new Vector3(0, 1, -3);
            c.parentRotationComponents = [rig.body];
            c.targetInput = "tipUp";
            // The keys fall from 1 at 0 to 0 at 1.6, then to -1 at 1.61. A vertex 1 m beside the
            // middle is still within the positive span, which the test of the waiting vertex
            // relies on.
            c.leftRight = new TzCurve((0f, 1f), (1.6f, 0f), (1.61f, -1f));
            c.frontBack = new TzCurve((0f, 1f), (1.6f, 0f), (1.61f, -1f));
        }, go.transform, "unloader");
        rig.unloader.vehicle = rig.truck;
        rig.unloader.enableComponent(true);
        game.host.Tick(2);
        return rig;
    }

    /// <summary>
    /// Ticks the host, then calls the unloader's update and its input step by hand, in that order,
    /// once per frame.
    /// </summary>
    static void Run(TestGame game, Rig rig, int frames)
    {
        for (int k = 0; k < frames; k++)
        {
            game.host.Tick();
            rig.unloader.updateComponent();
            rig.unloader.processInputs();
        }
    }

    [Theory]
    [InlineData(0.2f, 1f, false)]
    [InlineData(0.21f, 1f, true)]
    [InlineData(1f, 0f, false)]
    public void MaterialFlowsOnlyAboveTheThresholdWithALoad(float state, float load, bool flows)
    {
        using var game = new TestGame();
        using var rig = Make(game, new Vector3(10, 0, 13), load);
        // Sets the tilt directly, so no input is needed. Flow starts strictly above 0.2: the first
        // row stands on the limit and stays dry, the second is just past it. The third is fully
        // tipped but empty.
        rig.body.rotationState = state;
        float before = rig.GroundSum();
        Run(game, rig, 10);
        Assert.Equal(flows, rig.GroundSum() > before);
        Assert.Equal(flows, rig.truck.fillState < load);
    }

    [Fact]
    public void AHillGrowsBehindTheTruckAndTheLoadPaysForIt()
    {
        using var game = new TestGame();
        using var rig = Make(game, new Vector3(10, 0, 13), 1, g => g.filterDistanceBetweenVertices = 1.5f);
        rig.body.rotationState = 1;
        float before = rig.GroundSum();
        Run(game, rig, 90);
        var tip = rig.ground.NearestVertexTo(new Vector3(10, 0, 10))!;
        Assert.True(tip.worldPosition.Y > 0.1f);
        // Neighbours that are too low hold a vertex back, so the hill stays within half a metre per step of 1 m.
        foreach (var v in rig.ground.vertices)
            foreach (var n in v.neighbors)
                Assert.True(v.worldPosition.Y - n.worldPosition.Y < 0.5f + 0.1f);
        Assert.True(rig.truck.fillState < 1);
        Assert.True(rig.GroundSum() > before);
    }

    [Fact]
    public void AVertexFarAboveAFootprintNeighbourWaits()
    {
        using var game = new TestGame();
        using var rig = Make(game, new Vector3(10, 0, 13), 1, g => g.filterDistanceBetweenVertices = 1.5f);
        int high = GroundFixture.IndexAt(rig.ground, 10, 10), low = GroundFixture.IndexAt(rig.ground, 9, 10);
        // At 0.6 the vertex is more than 0.5 above its neighbour at 0, so it must keep exactly
        // that height while the lower one rises.
        rig.ground.setHeight(high, 0.6f);
        rig.body.rotationState = 1;
        Run(game, rig, 1);
        Assert.Equal(0.6f, rig.ground.vertices[high].worldPosition.Y);
        Assert.True(rig.ground.vertices[low].worldPosition.Y > 0);

        rig.ground.setHeight(high, 0.4f);
        // Levels the vertices that rose in the first frame down to 0.01. The high vertex at 0.4 is
        // then at most 0.4 above its neighbours, under the 0.5 limit, and may rise again.
        foreach (var v in rig.ground.vertices) if (v != rig.ground.vertices[high] && v.worldPosition.Y > 0) v.setHeight(0.01f);
        Run(game, rig, 1);
        Assert.True(rig.ground.vertices[high].worldPosition.Y > 0.4f);
    }

    [Fact]
    public void TippingOverTheRoadIsBlockedOnce_AndFreedOverTheGround()
    {
        using var game = new TestGame();
        using var rig = Make(game, new Vector3(40, 0.5f, 40));
        var road = new GameObject("road");
        road.transform.position = new Vector3(40, -0.2f, 37);
        road.AddComponent<BoxCollider>().size = new Vector3(10, 0.4f, 10);
        SetInput("tipUp", 1, analog: false);
        Run(game, rig, 30);
        Assert.True(rig.body.isInputBlocked("tipUp"));
        // After 30 frames the count is still 1, not 30, so a single release is enough to free the
        // input.
        Assert.Equal(1, rig.body.blockInputs["tipUp"]);
        // Within the first five seconds of game time no notice is shown.
        Assert.Empty(rig.services.messages);
        // Gets past the quiet first five seconds. The three frames that follow must give exactly
        // one notice, not one per frame.
        game.host.Simulate(5f);
        Run(game, rig, 3);
        Assert.Equal(["canNotUnloadHere|5|-10"], rig.services.messages);

        // Moves the discharge point from the road to (10, 10) on the diggable ground; one frame
        // there must lift the block.
        rig.truck.transform.position = new Vector3(10, 0, 13);
        Run(game, rig, 1);
        Assert.False(rig.body.isInputBlocked("tipUp"));
    }

    [Fact]
    public void BorderVerticesDrainTheLoadWithoutRising()
    {
        using var game = new TestGame();
        using var rig = Make(game, new Vector3(0, 0, 3));
        rig.body.rotationState = 1;
        var edge = rig.ground.NearestVertexTo(Vector3.Zero)!;
        Run(game, rig, 10);
        // The border vertex keeps exactly 0 although it lies at the discharge point, while the
        // load still shrinks.
        Assert.Equal(0f, edge.worldPosition.Y);
        Assert.True(rig.truck.fillState < 1);
    }
}
