/*
 * Checks that the fleet's concrete machines, and the lamps and beacons of the whole fleet, come
 * out of their blueprints correctly wired. Each test opens a vehicle world, whose services record
 * the messages shown to the player, and then gets its machines from Build, which leaves them
 * initialised but not enabled. From there a test either inspects the references between parts or
 * drives the vehicle through EnableVehicle and SwitchVehicleMode.
 */
using System.Numerics;
using Brumhall.Content;
using Brumhall.Engine;
using Brumhall.Game.Tests.Vehicles;

namespace Brumhall.Game.Tests.Machinery;

public sealed class FleetConcretePartsTests
{
    /// <summary>
    /// The vehicle must have its components registered before InitVehicle. The copy stays parked,
    /// so a test that needs the player aboard has to call EnableVehicle itself.
    /// </summary>
    static TzVehicle Build(VehicleBlueprint blueprint)
    {
        var v = EngineObject.Instantiate(FleetBuilder.Build(blueprint, new Material(Color.white), Vector3.Zero, 0), Vector3.Zero, Quaternion.Identity);
        v.addComponents(v.vehicleID, v.gameObject);
        v.InitVehicle();
        return v;
    }

    [Fact]
    public void ThePumpKeepsItsWorkingModeUntilItsOutriggersAreIn()
    {
        using var w = new VehicleWorld();
        var pump = Build(FleetMachines.ConcretePump());
        pump.EnableVehicle(true);
        pump.SwitchVehicleMode(true);
        Assert.Equal("concretePump", pump.getCurrentComponentGroupName());
        var outriggers = pump.GetComponentsInChildren<TzTranslationComponent>();
        Assert.Equal(2, outriggers.Length);
        foreach (var o in outriggers)
        {
            // State 1 is the far end of the travel, so the outriggers are out of the start state
            // that leaving the working mode demands.
            o.translationState = 1;
            o.setTranslation();
        }
        pump.SwitchVehicleMode(false);
        // The refused switch leaves the component group as it was and sends the message checked
        // next.
        Assert.Equal("concretePump", pump.getCurrentComponentGroupName());
        Assert.Equal("outriggersNotInStartState|4|-6", w.services.messages.Last());
        // Both outriggers must be back at 0. Setting the state is enough here, with no call to
        // setTranslation before the switch succeeds.
        foreach (var o in outriggers) o.translationState = 0;
        pump.SwitchVehicleMode(false);
        Assert.Equal("drive", pump.getCurrentComponentGroupName());
    }

    [Fact]
    public void TheConcreteMachinesCarryTheirWorkingParts()
    {
        using var w = new VehicleWorld();
        var pump = Build(FleetMachines.ConcretePump());
        var pouring = pump.GetComponentInChildren<TzConcretePumpComponent>()!;
        Assert.NotNull(pouring.PipeClearRotationScript);
        Assert.NotNull(pouring.particles);
        Assert.NotNull(pump.GetComponentInChildren<TzConcretePumpTargetIndicator>()!.indicatorTemplate);
        var hopper = pump.GetComponentsInChildren<TzVehicleFillTrigger>().Single();
        // The hopper must hold the very pouring component and vehicle of its own copy, hence the
        // check for identity: a reference left on the template would be a different object.
        Assert.Same(pouring, hopper.concretePumpComponent);
        Assert.Same(pump, hopper.vehicle);

        var mixer = Build(FleetTrucks.ConcreteMixer());
        var flow = mixer.GetComponentInChildren<TzConcreteFlowComponent>()!;
        Assert.Equal("mixer", flow.functionGroup);
        Assert.NotNull(flow.drumRotationComponent);
        // The mixer may only pour into vehicles it lists, so the pump's id has to be among them.
        Assert.Contains(MachineryParts.PumpId, flow.vehicleIDs);
        Assert.Same(mixer, mixer.GetComponentsInChildren<TzVehicleFillTrigger>().Single().vehicle);

        var roller = Build(FleetMachines.Plattmaker());
        var drum = roller.GetComponentInChildren<TzPlattMakerComponent>()!;
        Assert.False(drum.debug);
        Assert.Equal("drive", drum.functionGroup);
        Assert.NotNull(drum.GetComponent<TzSoundComponent>());
    }

    [Fact]
    public void EveryMachineHasItsLampsDarkUntilThePlayerIsAboard_AndABeaconOnItsCab()
    {
        using var w = new VehicleWorld();
        foreach (var blueprint in FleetMachines.All())
        {
            var v = Build(blueprint);
            var beacon = v.GetComponentInChildren<TzRotatingLightComponent>(true);
            Assert.True(beacon != null, blueprint.id + " has no beacon");
            // Static machines need a beacon but no vehicle lights, so the rest of the loop does
            // not apply to them.
            if (blueprint.type == TzVehicleType.Static) continue;
            var lights = v.GetComponentInChildren<TzVehicleLightComponent>(true);
            Assert.True(lights != null, blueprint.id + " has no lights");
            // The lamps are looked at before EnableVehicle, as initialising alone must leave them
            // dark.
            Assert.All(new[] { lights!.breakLightLeft, lights.breakLightRight, lights.backLightLeft, lights.backLightRight }, l => Assert.False(l!.gameObject.activeSelf));
            v.EnableVehicle(true);
            Assert.True(lights.breakLightLeft!.gameObject.activeSelf);
            // The beacon's lit part is its first child, which is switched on with the vehicle.
            Assert.True(beacon!.transform.GetChild(0).gameObject.activeSelf);
            v.EnableVehicle(false);
            Assert.False(lights.backLightRight!.gameObject.activeSelf);
        }
    }
}
