/*
 * Checks how a concrete pump raises and colours the vertices of a ground below its boom end, and
 * what that costs in load. Make builds a one-tile floor or wall capped at 0.3 m and a pouring
 * component above a chosen point; Run ticks the host and then updates the component. Pouring needs
 * no button here: an update pours as long as the load, the ground below and the pipe allow it.
 * Results are read from the ground's vertices, the pump's fill state and the button display.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;
using Brumhall.Game.VehicleSystem.DiggingComponents;
using static Brumhall.Game.Tests.Machinery.ConcreteRig;
using static Brumhall.Game.Tests.Machinery.PartFixture;

namespace Brumhall.Game.Tests.Machinery;

public sealed class PumpPourTests
{
    sealed class Rig : IDisposable
    {
        public TzDiggingTerrainParent ground = null!;
        public TzVehicle pump = null!;
        public TzConcretePumpComponent pouring = null!;
        public readonly Vehicles.RecordingServices services = Services(1000);
        public ButtonDisplay display = new ButtonDisplay().install();
        public void Dispose()
        {
            display.Dispose();
            services.Dispose();
        }
    }

    /// <summary>A one-tile concrete ground (a floor, or a wall) and a pump whose boom end stands over (x, z).</summary>
    static Rig Make(TestGame game, float load, float x, float z, float reach, bool wall = false, float height = 5)
    {
        var rig = new Rig();
        rig.ground = GroundFixture.Make(1, 1, g =>
        {
            g.concreteTerrain = true;
            g.isWall = wall;
            g.concreteMaxHeight = 0.3f;
        });
        rig.pump = Vehicle("concretePump_IOS", Vector3.Zero, load);
        rig.pouring = Part<TzConcretePumpComponent>(c =>
        {
            c.transform.position = new Vector3(x, height, z);
            // The weight is 1 out to the reach and drops to -1 within a further centimetre, which
            // gives the footprint a sharp edge. With a reach of 0.5 over (5, 5) that vertex alone
            // is hit, its neighbours being a metre away.
            c.leftRight = new TzCurve((0f, 1f), (reach, 1f), (reach + 0.01f, -1f));
            c.frontBack = c.leftRight;
        }, rig.pump.transform, "pouring");
        rig.pouring.vehicle = rig.pump;
        game.host.Tick(3);
        return rig;
    }

    static void Run(TestGame game, Rig rig, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            game.host.Tick();
            rig.pouring.updateComponent();
        }
    }

    float Height(Rig rig, float x, float z) => rig.ground.vertices[GroundFixture.IndexAt(rig.ground, x, z)].worldPosition.Y;

    /// <summary>
    /// The limit itself does not pour: 0.01 leaves height, load and colour alone, while 0.011
    /// changes all three within one frame.
    /// </summary>
    [Theory]
    [InlineData(0.011f, true)]
    [InlineData(0.01f, false)]
    public void ThePumpPoursOnlyWithMoreThanATraceOfLoad(float load, bool pours)
    {
        using var game = new TestGame();
        using var rig = Make(game, load, 5, 5, 0.5f);
        Run(game, rig, 1);
        Assert.Equal(pours, Height(rig, 5, 5) > 0);
        Assert.Equal(pours, rig.pump.fillState < load);
        Assert.Equal(pours, rig.ground.vertices[GroundFixture.IndexAt(rig.ground, 5, 5)].color == DiggingColors.concrete);
    }

    [Fact]
    public void AVertexAtTheCapTurnsGreyAndTakesNoLoad()
    {
        using var game = new TestGame();
        using var rig = Make(game, 0.5f, 5, 5, 0.5f);
        int i = GroundFixture.IndexAt(rig.ground, 5, 5);
        // Raised to the cap before the first update, so there is no room left; colouring goes on
        // without a rise, and a load is charged only for a rise.
        rig.ground.setHeight(i, 0.3f);
        Run(game, rig, 3);
        Assert.Equal(0.3f, Height(rig, 5, 5));
        Assert.Equal(DiggingColors.concrete, rig.ground.vertices[i].color);
        Assert.Equal(0.5f, rig.pump.fillState);
    }

    [Fact]
    public void TheLastRiseOfAFloorVertexStopsAtTheCap_SoAPouredFloorReadsFinished()
    {
        using var game = new TestGame();
        using var rig = Make(game, 1, 5, 5, 0.5f);
        // Rises of 0.7/30 m: twelve of them leave a gap of 0.02 m that a thirteenth would overshoot.
        rig.ground.concreteImpact = 0.7f;
        // Fifteen frames run past the thirteenth rise, so overshooting, or stopping at 0.28 m,
        // would show in the height.
        Run(game, rig, 15);
        Assert.Equal(0.3f, Height(rig, 5, 5), 3);
        var poured = rig.ground.vertices[GroundFixture.IndexAt(rig.ground, 5, 5)];
        // Bringing the rest of the floor to the cap by hand leaves the progress hanging on the
        // poured vertex alone.
        foreach (var v in rig.ground.vertices) if (v != poured) v.setHeight(0.3f);
        Assert.Equal(1f, rig.ground.getProgress());
        float load = rig.pump.fillState;
        // Once the vertex is at the cap, further frames must cost nothing.
        Run(game, rig, 2);
        Assert.Equal(load, rig.pump.fillState);
    }

    [Fact]
    public void OnAWallEveryFootprintVertexRaisesTheWholeWall()
    {
        using var game = new TestGame();
        // Twelve vertices within 2 m of (9, 5): the thirteenth of the circle lies beyond the tile's edge.
        using var rig = Make(game, 1, 9, 5, 2, wall: true);
        Run(game, rig, 1);
        float dt = 1f / 30;
        // Each of the twelve hits lifts the whole wall by 0.05 m a second, so one frame gives 12 *
        // 0.05 / 30 = 0.02 m everywhere.
        Assert.All(rig.ground.vertices, v => Assert.Equal(12 * 0.05f * dt, v.worldPosition.Y, 4));
        // A hit costs 0.1 of load a second: 12 / 30 / 10 = 0.04, which leaves 0.96.
        Assert.Equal(1 - 12 * dt / 10, rig.pump.fillState, 4);
    }

    [Fact]
    public void NoGroundWithinSeventyMetresStopsThePump()
    {
        using var game = new TestGame();
        // The boom end is 75 m above a floor at height 0, just out of range, with everything else
        // as in a pour that works.
        using var rig = Make(game, 1, 5, 5, 0.5f, height: 75);
        Run(game, rig, 3);
        Assert.False(rig.pouring.isEnabled);
        Assert.Equal(1f, rig.pump.fillState);
        Assert.All(rig.ground.vertices, v => Assert.Equal(0f, v.worldPosition.Y));
    }

    [Fact]
    public void AnUnlevelledPipeStopsThePour_AndTheButtonFollowsTheLevelling()
    {
        using var game = new TestGame();
        using var rig = Make(game, 1, 5, 5, 0.5f);
        var pipe = Part<TzClearRotationWithKeyComponent>(c => c.endRotation = Vector3.Zero, rig.pump.transform, "pipe");
        // Once a pipe is assigned, its levelling governs the pour; the other tests assign none and
        // pour at once.
        rig.pouring.PipeClearRotationScript = pipe;
        Run(game, rig, 2);
        Assert.Equal(0f, Height(rig, 5, 5));
        Assert.False(rig.display.active);
        // Starting the levelling lights the button before the pipe is aligned, so the light stands
        // for the movement and not for the pour.
        pipe.rotate();
        Run(game, rig, 1);
        Assert.True(rig.display.active);
        // Set by hand to skip the turning time; the very next update pours.
        pipe.aligned = true;
        Run(game, rig, 1);
        Assert.True(Height(rig, 5, 5) > 0);
    }

    [Fact]
    public void EnteringThePumpModeShowsThePumpButtonUnlit_LeavingItShowsNone()
    {
        using var game = new TestGame();
        using var rig = Make(game, 1, 5, 5, 0.5f);
        // Lit beforehand, so that finding it unlit shows that entering the mode put it out.
        rig.display.active = true;
        rig.pouring.switchVehicleMode(true);
        Assert.True(rig.display.shown);
        Assert.Equal(TzSpecialVehicleFunction.Pump, rig.display.function);
        Assert.False(rig.display.active);
        rig.pouring.switchVehicleMode(false);
        Assert.False(rig.display.shown);
        Assert.Equal(TzSpecialVehicleFunction.None, rig.display.function);
    }
}
