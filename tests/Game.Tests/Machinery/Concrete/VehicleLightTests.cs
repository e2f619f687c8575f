/*
 * Checks the lamps of a vehicle: brake and back lights that follow the controls, flashers that
 * follow the working mode or reversing, and a turning beacon. Make builds a crane with six lamps,
 * hands them to the light component and initialises it, which leaves the lamps' objects inactive.
 * A test enables the component as if the player had boarded, writes gear, brake or function group
 * and calls updateComponent. A lamp has two separate states: its object being active, and the lamp
 * playing.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;
using static Brumhall.Game.Tests.Machinery.PartFixture;

namespace Brumhall.Game.Tests.Machinery;

public sealed class VehicleLightTests
{
    sealed class Rig
    {
        public TzVehicle truck = null!;
        public TzVehicleControl control = null!;
        public TzVehicleLightComponent lights = null!;
        public TzLamp brakeL = null!, brakeR = null!, backL = null!, backR = null!, flashL = null!, flashR = null!;
        public string mode = "drive";
    }

    /// <summary>
    /// The renderer is added before the lamp, so it is already there when the lamp component
    /// arrives.
    /// </summary>
    static TzLamp Lamp(Transform parent, string name)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<MeshRenderer>();
        return go.AddComponent<TzLamp>();
    }

    static Rig Make(bool flashInMode, bool flashBackwards)
    {
        var rig = new Rig();
        var go = new GameObject("crane");
        rig.truck = go.AddComponent<TzVehicle>();
        rig.control = go.AddComponent<TzVehicleControl>();
        rig.truck.vehicleControl = rig.control;
        var left = new GameObject("IndicatorsLeft", go.transform);
        var right = new GameObject("IndicatorsRight", go.transform);
        rig.brakeL = Lamp(go.transform, "BrakeL");
        rig.brakeR = Lamp(go.transform, "BrakeR");
        rig.backL = Lamp(go.transform, "BackL");
        rig.backR = Lamp(go.transform, "BackR");
        rig.flashL = Lamp(left.transform, "FlashL");
        rig.flashR = Lamp(right.transform, "FlashR");
        rig.lights = Part<TzVehicleLightComponent>(c =>
        {
            c.breakLightLeft = rig.brakeL;
            c.breakLightRight = rig.brakeR;
            c.backLightLeft = rig.backL;
            c.backLightRight = rig.backR;
            // Brake and back lamps are handed over one by one, the flashers as a parent object, so
            // the component has to find the lamps beneath it.
            c.directionLightsLeft = left;
            c.directionLightsRight = right;
            c.directionLightsOnFunctionGroup = flashInMode;
            c.directionLightsFunctionGroup = "truckCrane";
            c.directionLightsOnBackwards = flashBackwards;
        }, go.transform, "lights");
        rig.lights.vehicle = rig.truck;
        rig.lights.initComponent();
        return rig;
    }

    /// <summary>
    /// Brake lights need a gear other than 0 and enough brake: 0.5 lights them in either direction,
    /// 0.1 does not.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f, false)]
    [InlineData(1, 0.5f, true)]
    [InlineData(-1, 0.5f, true)]
    [InlineData(1, 0.1f, false)]
    public void BrakeLightsLightWhenBrakingInAGear(int gear, float brake, bool lit)
    {
        using var game = new TestGame();
        var rig = Make(false, false);
        rig.lights.enableComponent(true);
        rig.control.gearInput = gear;
        rig.control.brakeInput = brake;
        rig.lights.updateComponent();
        Assert.Equal(lit, rig.brakeL.isPlaying);
        Assert.Equal(lit, rig.brakeR.isPlaying);
        // The back lamps depend on the gear alone; neither brake value changes them.
        Assert.Equal(gear < 0, rig.backL.isPlaying && rig.backR.isPlaying);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ReversingFlashesOnlyWhenTheMachineSaysSo_ElseTheFlashersKeepTheirState(bool flashBackwards, bool flashes)
    {
        using var game = new TestGame();
        var rig = Make(false, flashBackwards);
        rig.lights.enableComponent(true);
        // Only the left flasher is started by hand. If reversing does not flash, left on and right
        // off must both survive the update; if it does, the right one joins in.
        rig.flashL.Play();
        rig.control.gearInput = -1;
        rig.lights.updateComponent();
        Assert.True(rig.flashL.isPlaying);
        Assert.Equal(flashes, rig.flashR.isPlaying);
    }

    [Fact]
    public void TheFlashersFollowTheWorkingMode_AndLeavingDarkensEveryLamp()
    {
        using var game = new TestGame();
        var rig = Make(true, false);
        // Checked before enabling: initComponent alone has already put the lamps' objects out.
        Assert.False(rig.flashL.gameObject.activeSelf);
        Assert.False(rig.brakeL.gameObject.activeSelf);
        rig.lights.enableComponent(true);
        Assert.True(rig.flashL.gameObject.activeSelf);
        Assert.False(rig.flashL.isPlaying);
        rig.truck.components.groups.AddRange(["drive", "truckCrane"]);
        // Index 1 selects "truckCrane", the group named in Make. The forward gear set next keeps
        // reversing out of the question.
        rig.truck.components.currentGroupIndex = 1;
        rig.control.gearInput = 1;
        rig.lights.updateComponent();
        Assert.True(rig.flashL.isPlaying && rig.flashR.isPlaying);

        // Leaving must undo a state in which the flashers are playing, hence the order after the
        // mode check.
        rig.lights.enableComponent(false);
        Assert.False(rig.flashL.gameObject.activeSelf);
        Assert.False(rig.brakeL.gameObject.activeSelf);
        Assert.False(rig.backR.isPlaying);
    }

    [Fact]
    public void ABeaconTurnsAboutTenDegreesASecondWhileThePlayerIsAboard()
    {
        using var game = new TestGame();
        var beacon = Part<TzRotatingLightComponent>(name: "beacon");
        var lamp = new GameObject("lamp", beacon.transform);
        beacon.initComponent();
        Assert.False(lamp.activeSelf);
        beacon.enableComponent(true);
        Assert.True(lamp.activeSelf);
        for (int i = 0; i < 30; i++)
        {
            game.host.Tick();
            beacon.updateComponent();
        }
        // Thirty frames make one second, in which the beacon turns 0.17 radians, or about 9.7
        // degrees.
        Assert.Equal(0.17f * MathUtil.Rad2Deg, Quat.Angle(Quaternion.Identity, beacon.transform.localRotation), 1);
        beacon.enableComponent(false);
        // Taken after leaving, so the update that follows must neither turn the beacon nor relight
        // its lamp.
        var turned = beacon.transform.localRotation;
        beacon.updateComponent();
        Assert.False(lamp.activeSelf);
        Assert.Equal(turned, beacon.transform.localRotation);
    }
}
