/*
 * Checks that the driver's figure in a forklift is drawn only while the vehicle is enabled. The
 * forklift is built from its fleet blueprint, ticked, registered and initialised, and then enabled
 * and disabled in turn.
 */
using System.Numerics;
using Brumhall.Content;
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Machinery;

public sealed class DriverFigureTests
{
    [Fact]
    public void TheForkliftsDriverShowsOnlyWhileThePlayerIsAboard()
    {
        using var game = new TestGame();
        var v = EngineObject.Instantiate(FleetBuilder.Build(FleetMachines.Forklift(), new Material(Color.white), Vector3.Zero, 0), Vector3.Zero, Quaternion.Identity);
        game.host.Tick(2);
        // The search includes inactive objects, and the test watches the renderer's enabled flag
        // rather than whether the object is active.
        var figure = v.GetComponentInChildren<TzHideTormoComponent>(true)!.GetComponent<Renderer>()!;
        v.addComponents(v.vehicleID, v.gameObject);
        v.InitVehicle();
        Assert.False(figure.enabled, "a parked forklift has a driver");
        v.EnableVehicle(true);
        Assert.True(figure.enabled, "the driven forklift has no driver");
        v.EnableVehicle(false);
        Assert.False(figure.enabled, "the driver stayed in the parked forklift");
    }
}
