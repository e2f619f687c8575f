/*
 * Checks a roller whose drum compacts a ground by deepening the green of its vertices, and which
 * drives at half speed while it does so. Make builds the ground and a roller at a given place, and
 * Frame ticks the host before updating the drum. A test sets isEnabled directly or goes through
 * processInputs, then reads vertex colours, speed limits and the button. The ground's
 * plattmakerTerrain flag and the roller's place decide whether anything is compacted.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;
using Brumhall.Game.Tests.Vehicles;
using Brumhall.Game.VehicleSystem.DiggingComponents;
using static Brumhall.Game.Tests.Machinery.PartFixture;

namespace Brumhall.Game.Tests.Machinery;

public sealed class RollerTests
{
    sealed class Rig : IDisposable
    {
        public TzDiggingTerrainParent ground = null!;
        public TzVehicle roller = null!;
        public TzVehicleControl control = null!;
        public TzPlattMakerComponent drum = null!;
        public readonly RecordingServices services = new RecordingServices().install();
        public ButtonDisplay display = null!;
        public void Dispose()
        {
            display.Dispose();
            services.Dispose();
        }
    }

    /// <summary>A 2 × 2 ground of the kind given and a roller whose drum weighs 0.3 within half a metre across and a metre along.</summary>
    static Rig Make(TestGame game, Vector3 at, bool rollerGround = true)
    {
        var rig = new Rig();
        rig.display = new ButtonDisplay().install();
        rig.ground = GroundFixture.Make(2, 2, g =>
        {
            g.plattmakerTerrain = rollerGround;
            // Below full green, so a vertex that stops at 0.8 was stopped by the ground and not by
            // the range of a colour.
            g.maxPlattmakerStrength = 0.8f;
        }, target: (_, _) => 1f);
        var go = new GameObject("roller");
        go.transform.position = at;
        rig.roller = go.AddComponent<TzVehicle>();
        rig.roller.vehicleID = "plattmaker_IOS";
        rig.control = go.AddComponent<TzVehicleControl>();
        // Different limits forwards and backwards show that each is halved and restored from its
        // own value.
        rig.control.maxSpeedForward = 12;
        rig.control.maxSpeedBackward = 10;
        rig.roller.vehicleControl = rig.control;
        rig.drum = Part<TzPlattMakerComponent>(c =>
        {
            c.debug = false;
            // A vertex up to 0.6 m to the side weighs 0.3, and one up to 0.5 m ahead or behind
            // weighs 1; just beyond, both curves drop to -1. A vertex within both gains 0.3 a
            // frame.
            c.leftRight = new TzCurve((0f, 0.3f), (0.6f, 0.3f), (0.61f, -1f));
            c.frontBack = new TzCurve((0f, 1f), (0.5f, 1f), (0.51f, -1f));
        }, go.transform, "drum");
        rig.drum.vehicle = rig.roller;
        // Vehicle, control and speed limits are in place by now, so the drum never starts on a
        // roller without them.
        rig.drum.initComponent();
        game.host.Tick(2);
        return rig;
    }

    static void Frame(TestGame game, Rig rig)
    {
        game.host.Tick();
        rig.drum.updateComponent();
    }

    [Fact]
    public void AVertexUnderTheDrumGainsItsWeightEachFrameUpToTheGroundsLimit()
    {
        using var game = new TestGame();
        // Half a metre beside the vertex at (5, 5), which is inside the 0.6 m reach to the side.
        using var rig = Make(game, new Vector3(5.5f, 0, 5));
        rig.drum.isEnabled = true;
        var v = rig.ground.vertices[GroundFixture.IndexAt(rig.ground, 5, 5)];
        var greens = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            Frame(game, rig);
            greens.Add(v.color.g);
        }
        // The gain counts by frame and not by time: 0.3, 0.6, then 0.9 cut to the ground's 0.8,
        // where it stays. Rounding removes the float error of the sums.
        Assert.Equal([0.3f, 0.6f, 0.8f, 0.8f], greens.Select(g => MathF.Round(g, 4)));
        Assert.Equal(new Color(0, 0.8f, 0, 1), v.color);
        // Compaction changes the colour alone; the ground is not pressed down.
        Assert.Equal(0f, v.worldPosition.Y);
        Assert.Equal(6f, rig.control.maxSpeedForward);
        Assert.Equal(5f, rig.control.maxSpeedBackward);
        Assert.True(rig.display.shown);
        Assert.Equal(TzSpecialVehicleFunction.Roller, rig.display.function);
    }

    [Fact]
    public void ABorderVertexUnderTheDrumKeepsItsColourAndNeverCounts()
    {
        using var game = new TestGame();
        // The vertices at x = 0 and x = 1 are both 0.5 m away, so weight cannot explain a
        // difference between them, only the border can.
        using var rig = Make(game, new Vector3(0.5f, 0, 5));
        rig.drum.isEnabled = true;
        var border = rig.ground.vertices[GroundFixture.IndexAt(rig.ground, 0, 5)];
        var inner = rig.ground.vertices[GroundFixture.IndexAt(rig.ground, 1, 5)];
        var before = border.color;
        for (int i = 0; i < 3; i++) Frame(game, rig);
        Assert.Equal(before, border.color);
        Assert.True(inner.color.g > 0);
        Assert.True(rig.ground.getProgress() > 0);
    }

    [Theory]
    // Over earth: speeds back, colours untouched, the button as it was.
    [InlineData(false, true)]
    // Off every ground: the button is hidden and the speeds come back.
    [InlineData(false, false)]
    public void AwayFromRollerGroundTheRollerRunsAtFullSpeedAndCompactsNothing(bool rollerGround, bool onAGround)
    {
        using var game = new TestGame();
        // At (80, 80) the roller is far outside the two-by-two tiles, so no ground lies below it.
        using var rig = Make(game, onAGround ? new Vector3(5.5f, 0, 5) : new Vector3(80, 0, 80), rollerGround);
        rig.drum.isEnabled = true;
        // Slowed first, so the full limits asserted below must have been given back by the update.
        rig.drum.setVehicleSpeed(true);
        // Shown first, so that over earth it can be seen to stay and off the ground to be hidden.
        rig.display.shown = true;
        rig.display.function = TzSpecialVehicleFunction.Roller;
        var colours = rig.ground.vertices.Select(v => v.color).ToList();
        Frame(game, rig);
        Assert.Equal(12f, rig.control.maxSpeedForward);
        Assert.Equal(10f, rig.control.maxSpeedBackward);
        Assert.Equal(colours, rig.ground.vertices.Select(v => v.color));
        Assert.Equal(onAGround, rig.display.shown);
    }

    [Fact]
    public void TheSpecialFunctionTogglesCompactionAnywhereAndLightsTheButton()
    {
        using var game = new TestGame();
        using var rig = Make(game, new Vector3(80, 0, 80));
        // The input stays in the set, so each processInputs call reads a new press: the first
        // switches on, the second off. No ground is needed for that.
        rig.services.down.Add("specialVehicleFunction");
        rig.drum.processInputs();
        Assert.True(rig.drum.isEnabled);
        Assert.True(rig.display.active);
        Assert.Equal(6f, rig.control.maxSpeedForward);
        rig.drum.processInputs();
        Assert.False(rig.drum.isEnabled);
        Assert.False(rig.display.active);
        Assert.Equal(12f, rig.control.maxSpeedForward);
    }
}
