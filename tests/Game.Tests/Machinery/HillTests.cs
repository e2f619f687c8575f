/*
 * Drives a TzHillComponent on a kinematic tipper and checks the truck's load against the scale of
 * the hill poured from it. Make builds floor, truck, body, heap template and trigger volume and
 * leaves the hill component enabled in its mode. Rig.Run then sets the body's tilt and steps the
 * component frame by frame. The rule behind most checks is that the hill's scale equals the load
 * lost since that hill was started.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;
using Brumhall.Game.Tests.Vehicles;
using static Brumhall.Game.Tests.Machinery.PartFixture;

namespace Brumhall.Game.Tests.Machinery;

/// <summary>The sand body: when a hill is started, how fast the load runs out and how the hill grows with it.</summary>
public sealed class HillTests
{
    sealed class Rig : IDisposable
    {
        public TzVehicle truck = null!;
        public TzRotationLimitComponent body = null!;
        public TzHillComponent hill = null!;
        /// <summary>
        /// Installed as soon as the rig is created and removed by Dispose, so a rig belongs in a
        /// using declaration after the one for the game, which makes it go first.
        /// </summary>
        public readonly RecordingServices services = new RecordingServices().install();
        public void Dispose() => services.Dispose();

        /// <summary>Runs the body at the rotation state for the frames, as the truck's per-frame pass would.</summary>
        public void Run(TestGame game, float state, int frames)
        {
            body.rotationState = state;
            for (int i = 0; i < frames; i++)
            {
                // The host ticks before the component is updated, so the update works with the
                // time of the new frame.
                game.host.Tick();
                hill.updateComponent();
            }
        }
    }

    static Rig Make(TestGame game, float load)
    {
        var rig = new Rig();
        var floor = new GameObject("floor").AddComponent<BoxCollider>();
        floor.size = new Vector3(50f, 1f, 50f);
        // Puts the floor's top at height 0, well below the hill's volume, which spans 1.5 to 2.5.
        floor.center = new Vector3(0f, -0.5f, 0f);
        var go = new GameObject("tipper");
        go.AddComponent<Rigidbody>().isKinematic = true;
        rig.truck = go.AddComponent<TzVehicle>();
        rig.truck.vehicleID = "halfpipeTruck_IOS";
        rig.body = Part<TzRotationLimitComponent>(null, go.transform, "body");
        // A solid heap, big enough to reach into the volume once grown.
        var template = GameObject.CreateTemplate("hill");
        var heap = template.AddComponent<BoxCollider>();
        heap.size = new Vector3(8f, 16f, 8f);
        rig.hill = Part<TzHillComponent>(c =>
        {
            c.rotateObject = rig.body;
            c.hillTemplate = template;
            c.transform.localPosition = new Vector3(0f, 2f, -6f);
            var volume = c.gameObject.AddComponent<BoxCollider>();
            volume.isTrigger = true;
            volume.size = new Vector3(2f, 1f, 2f);
        }, go.transform, "hill");
        rig.hill.vehicle = rig.truck;
        rig.hill.initComponent();
        // Must follow initComponent, which sets the load to 0.9 and would overwrite the value
        // asked for.
        rig.truck.SetFillState(load, false);
        rig.hill.enableComponent(true);
        rig.hill.switchVehicleMode(true);
        game.host.Tick(2);
        return rig;
    }

    /// <summary>
    /// Make has lowered the load to 0.3, so the 0.9 can only come from the second initComponent
    /// call.
    /// </summary>
    [Fact]
    public void ANewBodyComesLoaded()
    {
        using var game = new TestGame();
        using var rig = Make(game, 0.3f);
        rig.hill.initComponent();
        Assert.Equal(0.9f, rig.truck.fillState, 5);
    }

    /// <summary>
    /// The limit itself is excluded: a state of 0.1 starts nothing, 0.2 does. A full tip without a
    /// load starts nothing either.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 1f, false)]
    [InlineData(0.1f, 1f, false)]
    [InlineData(0.2f, 1f, true)]
    [InlineData(1f, 0f, false)]
    public void AHillIsStartedOnlyAboveATenthOfTheTipWithALoad(float state, float load, bool starts)
    {
        using var game = new TestGame();
        using var rig = Make(game, load);
        rig.Run(game, state, 3);
        Assert.Equal(starts, rig.hill.myHill != null);
        Assert.Equal(starts, rig.hill.startMakeHill);
        if (!starts) Assert.Equal(load, rig.truck.fillState, 5);
    }

    /// <summary>
    /// Fifteen frames last 0.5 s, so a full tip pours 0.5 × 0.2 = 0.1. Sixty frames last 2 s: 0.5 s
    /// for the first tenth, then 1.5 s at 0.1.
    /// </summary>
    [Theory]
    // Fully tipped: 0.2 of a load a second until a tenth is out, then 0.1 a second.
    [InlineData(1f, 15, 0.2f, 0.1f)]
    [InlineData(1f, 60, 0.1f, 0.1f + 1.5f * 0.1f)]
    // Half tipped: half as fast.
    [InlineData(0.5f, 15, 0.2f, 0.05f)]
    public void TheLoadRunsOutFasterForTheFirstTenthAndTheHillIsWhatRanOut(float state, int frames, float rate, float poured)
    {
        using var game = new TestGame();
        using var rig = Make(game, 1f);
        rig.Run(game, state, 1);
        float afterFirst = 1f - rig.truck.fillState;
        rig.Run(game, state, frames - 1);
        float dt = Time.deltaTime;
        // The tilt is not part of sandFactor: half tipped it still reads 0.2, and the state scales
        // the flow separately.
        Assert.Equal(rate, rig.hill.sandFactor, 5);
        // Each frame pours the rate of its start, so the sum runs a frame's worth behind the smooth figure.
        Assert.InRange(1f - rig.truck.fillState, poured - 0.2f * state * dt - 1e-4f, poured + 0.2f * state * dt + 1e-4f);
        // The very first frame already pours, and at the fast rate.
        Assert.Equal(0.2f * state * dt, afterFirst, 4);
        Assert.Equal(1f - rig.truck.fillState, rig.hill.myHill!.transform.localScale.X, 5);
        Assert.Equal(rig.hill.myHill.transform.localScale.X, rig.hill.myHill.transform.localScale.Y, 5);
    }

    [Fact]
    public void LoweredAndTippedAgainTheSameHillGrowsOnUntilTheModeIsLeft_ThenANewOneStartsOnTheOld()
    {
        using var game = new TestGame();
        using var rig = Make(game, 0.8f);
        rig.Run(game, 1f, 20);
        var first = rig.hill.myHill!;
        rig.Run(game, 0f, 5);
        Assert.Equal(0f, rig.hill.deltaFillValue);
        rig.Run(game, 1f, 20);
        Assert.Same(first, rig.hill.myHill);
        // The scale is measured from the load of 0.8 at which this hill began, so the pause with
        // the body lowered leaves no gap or jump.
        Assert.Equal(0.8f - rig.truck.fillState, first.transform.localScale.X, 5);

        rig.hill.switchVehicleMode(false);
        rig.Run(game, 0f, 2);
        // Lets the physics report the old heap in the volume before the mode is entered again.
        game.host.Simulate(0.2f);
        rig.hill.switchVehicleMode(true);
        // The old heap fills the volume, but it is the body's own sand, not a wall.
        Assert.True(rig.hill.canMakeHill);
        float left = rig.truck.fillState;
        rig.Run(game, 1f, 2);
        Assert.NotSame(first, rig.hill.myHill);
        // The new hill takes the present load as its start, so its scale begins near zero and not
        // at the old hill's size.
        Assert.Equal(left, rig.hill.startFillState);
        Assert.Equal(left - rig.truck.fillState, rig.hill.myHill!.transform.localScale.X, 5);
    }

    [Fact]
    public void AWallInTheVolumeKeepsTheHillFromStartingAndNothingPours()
    {
        using var game = new TestGame();
        using var rig = Make(game, 1f);
        var wall = new GameObject("wall").AddComponent<BoxCollider>();
        wall.transform.position = rig.hill.transform.position;
        wall.size = new Vector3(4f, 3f, 0.3f);
        // A mission's volume there is a trigger itself: it does not count.
        var zone = new GameObject("zone").AddComponent<BoxCollider>();
        zone.isTrigger = true;
        zone.size = new Vector3(30f, 10f, 30f);
        game.host.Simulate(0.2f);
        // Leaving and entering the mode again must neither lose the wall nor count it twice.
        rig.hill.switchVehicleMode(false);
        rig.hill.switchVehicleMode(true);
        Assert.Equal(1, rig.hill.triggerCounter);
        rig.Run(game, 1f, 30);
        Assert.Null(rig.hill.myHill);
        Assert.Equal(1f, rig.truck.fillState, 5);

        EngineObject.Destroy(wall.gameObject);
        // The physics has to run before the destroyed wall leaves the count. No mode switch is
        // needed after that, and the zone, still in place, does not block.
        game.host.Simulate(0.2f);
        Assert.True(rig.hill.canMakeHill);
        rig.Run(game, 1f, 2);
        Assert.NotNull(rig.hill.myHill);
    }
}
