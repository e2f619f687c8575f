using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Vehicles;

/// <summary>The oriented outlines of the blocked-pose test: a truck's outline against a trailer's, at angles.</summary>
public sealed class OutlineBoxTests
{
    static readonly Vector3 TruckHalf = new(1.4f, 1.4f, 3.35f);
    static readonly Vector3 TrailerHalf = new(1.35f, 1.3f, 7.3f);

    static TzOutlineBox box(Vector3 half, float yaw, Vector3 at) => new(at, half, Quat.Euler(0f, yaw, 0f));

    /// <summary>The trailer stands beside the truck, both at the yaw given, this far from it along the truck's right.</summary>
    [Theory]
    [InlineData(30f, 2.75f, false)]   // side faces touching
    [InlineData(30f, 3.0f, false)]    // a hand's breadth apart: their axis-aligned boxes overlap by metres
    [InlineData(30f, 2.4f, true)]
    [InlineData(-55f, 2.76f, false)]
    [InlineData(-55f, 2.6f, true)]
    public void SideBySideAtAnAngle(float yaw, float apart, bool overlaps)
    {
        var truck = box(TruckHalf, yaw, Vector3.Zero);
        var right = Vector3.Transform(Vector3.UnitX, Quat.Euler(0f, yaw, 0f));
        var trailer = box(TrailerHalf, yaw, right * apart + Vector3.UnitY * 0.1f);
        Assert.Equal(overlaps, truck.overlaps(trailer));
        Assert.Equal(overlaps, trailer.overlaps(truck));
    }

    /// <summary>The truck stands across the trailer's tail, its centre this far behind the trailer's centre.</summary>
    [Theory]
    [InlineData(90f, 12f, false)]
    [InlineData(90f, 8.7f, false)]    // touching the tail
    [InlineData(90f, 6.5f, true)]
    [InlineData(45f, 10.9f, false)]   // its nearest edge a hand's breadth short of the tail
    [InlineData(45f, 9.5f, true)]
    public void AcrossTheTail(float yaw, float behind, bool overlaps)
    {
        var trailer = box(TrailerHalf, 0f, Vector3.Zero);
        var truck = box(TruckHalf, yaw, new Vector3(0f, 0f, -behind));
        Assert.Equal(overlaps, truck.overlaps(trailer));
    }

    [Fact]
    public void ABoxColliderOutlineFollowsItsObjectAndItsCentre()
    {
        using var host = EngineHost.CreateHeadless(Path.Combine(Path.GetTempPath(), "brumhall-outline-" + Guid.NewGuid().ToString("N")));
        var go = new GameObject("Outline");
        var c = go.AddComponent<BoxCollider>();
        c.center = new Vector3(0f, 1f, -2f);
        c.size = new Vector3(2f, 2f, 8f);
        go.transform.SetPositionAndRotation(new Vector3(10f, 0f, 0f), Quat.Euler(0f, 90f, 0f));
        var o = TzOutlineBox.of(c);
        Assert.Equal(new Vector3(1f, 1f, 4f), o.halfSize);
        var expected = new Vector3(10f, 0f, 0f) + Vector3.Transform(c.center, Quat.Euler(0f, 90f, 0f));
        Assert.True(Vector3.Distance(expected, o.centre) < 1e-4f, o.centre.ToString());
        var moved = TzOutlineBox.placed(c, Vector3.Zero, Quaternion.Identity);
        Assert.True(Vector3.Distance(c.center, moved.centre) < 1e-4f);
    }
}
