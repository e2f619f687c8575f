/*
 * Builds a vehicle with a drive group and an outriggers group, then switches modes to check that
 * leaving the outriggers is refused while they are out. The parts must be in the hierarchy before
 * addComponents, InitVehicle and EnableVehicle run, as the switches work on the groups collected
 * there.
 */
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;
using Brumhall.Game.Tests.Vehicles;

namespace Brumhall.Game.Tests.Machinery;

public sealed class ModeSwitchRefusalTests
{
    [Fact]
    public void AVehicleKeepsItsModeUntilTheOutriggersAreBackIn()
    {
        using var w = new VehicleWorld();
        var go = new GameObject("pump");
        var v = go.AddComponent<TzVehicle>();
        v.vehicleID = "pump";
        var probe = go.CreateChild("drive").AddComponent<ProbeComponent>();
        probe.functionGroup = "drive";
        var outrigger = go.CreateChild("outrigger").AddComponent<TzRotationLimitComponent>();
        outrigger.functionGroup = "outriggers";
        var blocker = go.CreateChild("blocker").AddComponent<TzBlockModeSwitchComponent>();
        blocker.functionGroup = "outriggers";
        blocker.components.Add(new TzBlockModeSwitchObject { blockComponent = outrigger, stateThreshold = 0.05f });
        v.addComponents("pump", go);
        v.InitVehicle();
        v.EnableVehicle(true);
        v.SwitchVehicleMode(true);
        Assert.Equal("outriggers", v.getCurrentComponentGroupName());
        Assert.Same(blocker, v.blockModeSwitchComponent);

        // Half out is over the blocker's 0.05 threshold, so the group stays and the refusal is
        // posted as a message.
        outrigger.rotationState = 0.5f;
        v.SwitchVehicleMode(false);
        Assert.Equal("outriggers", v.getCurrentComponentGroupName());
        Assert.Equal("outriggersNotInStartState|4|-6", w.services.messages.Last());

        // The state need not be exactly zero: 0.02 is under 0.05.
        outrigger.rotationState = 0.02f;
        v.SwitchVehicleMode(false);
        Assert.Equal("drive", v.getCurrentComponentGroupName());
        Assert.Null(v.blockModeSwitchComponent);
    }
}
