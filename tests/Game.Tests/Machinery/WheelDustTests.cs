/*
 * Drives the dust component by hand on a tipper spawned over a flat collider, with the collider's
 * layer and the display speed as the two inputs and the play state of its two emitters as the
 * result.
 */
using System.Numerics;
using Brumhall.Content;
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;
using Brumhall.Game.VehicleSystem.DiggingComponents;

namespace Brumhall.Game.Tests.Machinery;

/// <summary>Dust puffs behind a machine only while it drives fast enough over earth.</summary>
public sealed class WheelDustTests
{
    [Theory]
    [InlineData(true, 20f, true)]
    [InlineData(true, 3f, false)]
    [InlineData(false, 20f, false)]
    public void DustRisesBehindTheWheelsOnlyOverEarthAndAboveWalkingPace(bool onEarth, float speed, bool dust)
    {
        using var game = new TestGame();
        var ground = new GameObject("ground") { layer = onEarth ? TzDiggingTerrain.groundLayer() : 0 };
        ground.AddComponent<BoxCollider>().size = new Vector3(40f, 0.2f, 40f);
        var v = EngineObject.Instantiate(FleetBuilder.Build(FleetTrucks.DepositTipper(), new Material(Color.white), Vector3.Zero, 0), new Vector3(0f, 0.1f, 0f), Quaternion.Identity);
        v.addComponents(v.vehicleID, v.gameObject);
        v.InitVehicle();
        game.host.Tick(2);
        var trail = v.GetComponent<TzWheelDust>()!;
        Assert.Equal(2, trail.emitters.Length);
        // The speed is written after the frames have run and updateComponent is called directly,
        // so no frame comes between the value and the check.
        v.vehicleInput!.vehicleDisplaySpeed = speed;
        trail.updateComponent();
        Assert.All(trail.emitters, e => Assert.Equal(dust, e.isPlaying));
        // For the row that raised dust this proves the emitters also stop; for the other two they
        // must simply stay off.
        v.vehicleInput.vehicleDisplaySpeed = 0f;
        trail.updateComponent();
        Assert.All(trail.emitters, e => Assert.False(e.isPlaying));
    }
}
