using System.Numerics;
using Brumhall.Content;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Town;

/// <summary>A new profile drives out of the home base through its gate, and later through a speed trap, in the town.</summary>
public sealed class TownFixturesRunTests
{
    [Fact]
    public void TheGateOpensForTheTruckAndClosesBehindIt_AndATrapFinesItAt60()
    {
        using var rig = new TownFixtureRig();
        var gate = GameObject.Find("HomeBaseGate")!.GetComponent<TzAutoGate>()!;
        var body = rig.truck.GetComponent<Rigidbody>()!;
        float fenceZ = TownLayout.HomeBase.Y + TownLayout.HomeBaseSize.Y * 0.5f;
        // Parked in the yard, nothing near the gate: it closes.
        Assert.True(rig.host.TickUntil(() => gate.gateState == TzAutoGateState.Closed, 120), "the gate did not close with nothing near");
        Assert.True(body.position.Z < fenceZ - TownGates.HomeGateReach, "the truck starts inside the gate's reach");

        // Full throttle north: the gate opens before the truck reaches it, and the truck drives through.
        rig.host.input.SetKey(KeyCode.W, true);
        Assert.True(rig.host.TickUntil(() => gate.gateState == TzAutoGateState.Opening, 300), "the gate did not start to open");
        Assert.True(body.position.Z < fenceZ - 8f, $"the gate started to open only {fenceZ - body.position.Z:0.0} m ahead of the truck");
        rig.host.Tick(2);
        Assert.True(gate.motorSound!.isPlaying, "the gate's drive is silent while it opens");
        Assert.True(gate.isLightEnabled, "the warning light is off while the gate opens");
        Assert.True(rig.host.TickUntil(() => body.position.Z > fenceZ + 3f, 300), $"the truck did not get through the gate (at {body.position})");
        Assert.NotEqual(TzAutoGateState.Closed, gate.gateState);
        Assert.True(rig.host.TickUntil(() => body.position.Z > fenceZ + TownGates.HomeGateReach + 8f, 300), "the truck did not drive on");
        rig.host.input.SetKey(KeyCode.W, false);
        rig.host.input.SetKey(KeyCode.S, true);
        Assert.True(rig.host.TickUntil(() => gate.gateState == TzAutoGateState.Closed, 300), "the gate did not close behind the truck");
        rig.host.input.SetKey(KeyCode.S, false);
        Assert.Equal(0, gate.gateCounter);
        Assert.False(gate.isLightEnabled);
        Assert.False(gate.motorSound.isPlaying);
        Assert.Equal(0f, gate.gateObject!.localPosition.X, 1);
        Assert.Equal(0, rig.flashes);

        // Later, along the main street at 60 km/h through the western trap: 50 less and one flash.
        int before = TzPlayerManager.getPlayerMoney();
        float trapX = TownRoadside.SpeedTraps[0].at.X;
        rig.carry(trapX - 30f, trapX + 30f, 60f);
        Assert.Equal(before - 50, TzPlayerManager.getPlayerMoney());
        Assert.Equal(1, rig.flashes);

        // Meanwhile the sky has kept centred on the camera and the turbines have turned.
        var sky = EngineObject.FindObjectOfType<TzSkybox>()!;
        var camera = GameObject.FindWithTag(Camera.MainCameraTag)!.transform;
        Assert.True(Vector3.Distance(sky.transform.position, camera.position) < 1f, "the sky stayed behind");
        var rotor = EngineObject.FindObjectOfType<TzWindGenerator>()!;
        var was = rotor.transform.localRotation;
        rig.host.Simulate(1f);
        Assert.InRange(Quat.Angle(was, rotor.transform.localRotation), rotor.speed * MathUtil.Rad2Deg * 0.9f, rotor.speed * MathUtil.Rad2Deg * 1.1f);
    }
}
