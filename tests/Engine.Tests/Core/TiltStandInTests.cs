using System.Numerics;

namespace Brumhall.Engine.Tests.Core;

/// <summary>The accelerometer's stand-in: it leans with the steering it is given and leaves a written reading alone without one.</summary>
public sealed class TiltStandInTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void TheTiltLeansTowardsTheSteeringThenLevelsOutAndStaysUnitLength(float direction)
    {
        using var t = new TestHost();
        float steering = direction;
        t.host.input.tiltStandIn.steering = () => steering;
        t.host.Tick();
        float first = t.host.input.acceleration.X;
        // The first frame must move the right way but stop short of the full tilt, so the lean is
        // eased in rather than set at once.
        Assert.True(first * direction > 0f && MathF.Abs(first) < TiltStandIn.SteerTilt, $"first step {first}");
        t.host.Tick(60);
        Assert.Equal(direction * TiltStandIn.SteerTilt, t.host.input.acceleration.X, 4);
        Assert.Equal(1f, t.host.input.acceleration.Length(), 4);
        steering = 0f;
        t.host.Tick(60);
        // This comparison is exact, so levelling out has to land on the rest vector and not merely
        // approach it.
        Assert.Equal(new Vector3(0f, 0f, -1f), t.host.input.acceleration);
    }

    [Fact]
    public void WithoutSteeringOrWhileLevelTheWrittenReadingStays()
    {
        using var t = new TestHost();
        // The length is about 0.995, so even normalising this reading would change it and fail the
        // test.
        var written = new Vector3(0.2f, 0.1f, -0.97f);
        t.host.input.acceleration = written;
        t.host.Tick(5);
        Assert.Equal(written, t.host.input.acceleration);
        t.host.input.tiltStandIn.steering = () => 0f;
        t.host.Tick(5);
        Assert.Equal(written, t.host.input.acceleration);
    }
}
