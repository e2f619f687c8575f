using System.Numerics;
using Brumhall.Content;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Town;

/// <summary>The edge of the town holds every vehicle in, and whatever still gets below the ground is put back.</summary>
public sealed class TownEdgeTests
{
    /// <summary>A minute at full throttle from near the edge straight at it: the truck stays inside the wall, on the ground.</summary>
    [Theory]
    [InlineData(-270f, 0f, 270f)]      // west, off the end of the main street
    [InlineData(0f, 250f, 0f)]         // north, from the ring road
    [InlineData(265f, -215f, 135f)]    // south-east, past the harbour
    [InlineData(250f, 250f, 45f)]      // into the north-east corner
    public void FullThrottleAtTheEdgeForAMinute_StaysInsideOnTheGround(float x, float z, float yaw)
    {
        using var rig = new TownRig();
        rig.place(new Vector2(x, z), yaw);
        var hull = rig.truck.GetComponent<BoxCollider>()!;
        float furthest = 0f, lowest = float.MaxValue;
        rig.hold(KeyCode.W, 60f, () =>
        {
            var c = hull.bounds.center;
            furthest = MathF.Max(furthest, MathF.Max(MathF.Abs(c.X), MathF.Abs(c.Z)));
            lowest = MathF.Min(lowest, c.Y - TownRig.groundAt(c.X, c.Z));
        });
        var at = rig.truck.transform.position;
        Assert.True(furthest > TownRim.InnerHalf, $"the truck never reached the bank: {furthest:F1} m from the centre, now at {at}");
        Assert.True(furthest < TownRim.WallHalf, $"the truck reached {furthest:F1} m from the centre (wall at {TownRim.WallHalf}), now at {at}");
        Assert.True(lowest > 0f, $"the truck's body sank {-lowest:F2} m below the ground, now at {at}");
        Assert.True(rig.truck.transform.up.Y > 0.5f, $"the truck turned over at {at}: up {rig.truck.transform.up}");
    }

    /// <summary>A tractor with its low loader driven into the north-east corner for a minute: neither gets past the wall.</summary>
    [Fact]
    public void ACoupledTrailerStaysInsideWithItsTractor()
    {
        using var rig = new TownRig();
        var trailer = rig.coupledLowLoader(new Vector2(240f, 240f), 45f);
        var bodies = new[] { rig.truck.GetComponent<BoxCollider>()!, trailer.GetComponentInChildren<BoxCollider>()! };
        float furthest = 0f, lowest = float.MaxValue;
        rig.hold(KeyCode.W, 60f, () =>
        {
            foreach (var b in bodies)
            {
                var c = b.bounds.center;
                furthest = MathF.Max(furthest, MathF.Max(MathF.Abs(c.X), MathF.Abs(c.Z)));
                lowest = MathF.Min(lowest, c.Y - TownRig.groundAt(c.X, c.Z));
            }
        });
        Assert.True(furthest > TownRim.InnerHalf - 10f, $"the pair never came near the bank: {furthest:F1} m from the centre");
        Assert.True(furthest < TownRim.WallHalf, $"the pair reached {furthest:F1} m from the centre, past the wall");
        Assert.True(lowest > 0f, $"a body sank {-lowest:F2} m below the ground");
    }

    /// <summary>Past the edge or through the ground: each is put back on the town's ground within a few seconds.</summary>
    [Theory]
    [InlineData(TownBuilder.InitialVehicle, 400f, 30f, 0f)]          // the player's truck off the edge of the world
    [InlineData(TownBuilder.InitialVehicle, 20f, -40f, 60f)]         // the player's truck under the terrain
    [InlineData("miniExcavator_IOS", -80f, -40f, -130f)]              // a parked vehicle
    [InlineData("lowLoaderTrailer_IOS", 60f, -40f, 120f)]             // a loose trailer
    public void WhatFallsBelowTheGroundIsPutBackOnIt(string id, float x, float y, float z)
    {
        using var rig = new TownRig();
        if (id.Contains("Trailer")) TzVehicleManager.purchaseTrailer(id);
        var body = id.Contains("Trailer") ? TzVehicleManager.getTrailer(id)!.transform : TzVehicleManager.getVehicle(id)!.transform;
        rig.host.Simulate(1f);
        body.position = new Vector3(x, y, z);
        rig.host.Simulate(5f);
        var p = body.position;
        float ground = TownRig.groundAt(p.X, p.Z);
        Assert.True(MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Z)) < TownRim.InnerHalf, $"{id} is at {p}, outside the town");
        Assert.True(MathF.Abs(p.Y - ground) < 1.5f, $"{id} is at {p}, the ground there at {ground:F2}");
        Assert.True(rig.host.log.Contains(id + " fell below the ground", LogLevel.Warning), $"no log line says {id} fell");
    }
}
