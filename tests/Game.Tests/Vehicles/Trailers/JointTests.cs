/*
 * Pushes a coupled trailer with steady torques and measures how far the joint lets it turn against
 * the truck. The truck is kinematic, the trailer weightless and the ground left out, so the joint
 * is what stops the motion. Both tests couple through the button first, because the joint exists
 * only from then on.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Vehicles.Trailers;

public sealed class JointTests
{
    static float yawOff(TzVehicle truck, TzTrailer trailer) =>
        MathUtil.SignedAngle(truck.transform.forward, trailer.transform.forward, Vector3.UnitY);

    /// <summary>
    /// The limits must be centred on the truck's line and not on the pose at coupling. Centred on
    /// an offset of 30, a swing of 71 either way would run from -41 to 101 and fail both ranges.
    /// </summary>
    [Theory]
    [InlineData(30f)]
    [InlineData(-30f)]
    [InlineData(0f)]
    public void ATrailerCoupledOffStraightCanStraightenAndSwingItsLimitEitherWayWithoutRolling(float offset)
    {
        using var rig = new TrailerRig();
        var (truck, trailer) = rig.livePair(trailerYaw: offset, withGround: false);
        truck.rb!.isKinematic = true;
        trailer.rb!.useGravity = false;
        TrailerRig.inReach(truck, trailer);
        TrailerRig.hitch(truck).pressTrailerButton();
        Assert.Equal(offset, yawOff(truck, trailer), 1);
        float min = float.MaxValue, max = float.MinValue, roll = 0f;
        // Pushing one way, back and again gives the trailer time to reach both stops from any
        // starting offset.
        foreach (var sign in new[] { 1f, -1f, 1f })
        {
            for (int k = 0; k < 300; k++)
            {
                trailer.rb.AddTorque(Vector3.UnitY * (sign * 25000f));
                rig.host.Tick(1);
                float y = yawOff(truck, trailer);
                min = MathF.Min(min, y);
                max = MathF.Max(max, y);
                // The dot product is the sine of the roll, so the limit of 0.02 allows about 1.1
                // degrees.
                roll = MathF.Max(roll, MathF.Abs(Vector3.Dot(trailer.transform.right, Vector3.UnitY)));
            }
        }
        Assert.InRange(max, 66f, 76f);
        Assert.InRange(min, -76f, -66f);
        Assert.True(roll < 0.02f, "rolled: " + roll);
        // Still hanging at the hitch.
        Assert.True(Vector3.Distance(trailer.transform.TransformPoint(new Vector3(0f, 0.7f, 0f)), TrailerRig.hitch(truck).triggerPosition!.position) < 0.05f);
    }

    [Fact]
    public void TheTrailerPitchesOnlyWithinItsLimit()
    {
        using var rig = new TrailerRig();
        var (truck, trailer) = rig.livePair(withGround: false);
        truck.rb!.isKinematic = true;
        trailer.rb!.useGravity = false;
        TrailerRig.inReach(truck, trailer);
        TrailerRig.hitch(truck).pressTrailerButton();
        float pitch = 0f;
        for (int k = 0; k < 150; k++)
        {
            trailer.rb.AddTorque(trailer.transform.right * 80000f);
            rig.host.Tick(1);
            pitch = MathF.Max(pitch, MathF.Abs(MathUtil.SignedAngle(truck.transform.forward, trailer.transform.forward, truck.transform.right)));
        }
        // The lower bound shows that the joint does let the trailer pitch, the upper one that it
        // stops it.
        Assert.InRange(pitch, 8f, 13f);
    }
}
