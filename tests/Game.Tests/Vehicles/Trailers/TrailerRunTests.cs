using Brumhall.Content;
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Vehicles.Trailers;

/// <summary>
/// The player's run by keys: out of the bay, reverse round under the low loader, couple, tow it 100 m through a
/// bend, uncouple, quit and start again: both stand where they were left, uncoupled.
/// </summary>
public sealed class TrailerRunTests
{
    /// <summary>
    /// Full accelerator from rest with the trailer coupled: a 9.5 t tractor with the 7 t low loader, empty and with
    /// 4 t on its deck, on the flat and uphill, reaches walking pace (1.4 m/s) within the time given and is past
    /// the second speed after five seconds.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1.0f, 10f)]
    [InlineData(4000f, 0f, 1.0f, 8f)]
    [InlineData(4000f, 5f, 2.0f, 4f)]
    [InlineData(4000f, 8f, 4.0f, 1.5f)]
    public void TheTractorPullsItsHeavyTrailerOffFromRest(float load, float slope, float walkingBy, float fasterThan)
    {
        const float walking = 1.4f, later = 5f;
        using var r = new TrailerRunRig(new TzProfile(), slope);
        Assert.Equal(7000f, r.trailer.rb!.mass);
        r.trailer.rb.mass += load;
        r.trailer.placeAt(r.truck.transform.position - r.truck.transform.forward * 8f, r.truck.transform.rotation);
        r.host.Simulate(1f);
        TrailerRig.inReach(r.truck, r.trailer);
        r.hitch.pressTrailerButton();
        Assert.True(r.hitch.isConnected);
        // Standing coupled long enough for both bodies to fall asleep, as at a site.
        r.host.Simulate(3f);
        var start = r.truck.transform.position;
        r.host.input.SetKey(KeyCode.W, true);
        int frames = 0;
        for (; frames < (int)(later * 60f) && r.speed < walking; frames++) r.host.Tick();
        Assert.True(r.speed >= walking && frames <= walkingBy * 60f, $"{r.speed:F2} m/s after {frames / 60f:F2} s");
        for (; frames < (int)(later * 60f); frames++) r.host.Tick();
        r.host.input.SetKey(KeyCode.W, false);
        Assert.True(r.speed > fasterThan, $"{r.speed:F2} m/s after {later} s");
        Assert.True(r.hitch.isConnected);
        Assert.True(Vector3.Distance(start, r.truck.transform.position) > 5f);
    }

    /// <summary>
    /// The template trailers carry a bar across the first and across the last axle. Towed through a tight bend the
    /// bars push against the lean, the trailer stays nearly level, and it stays coupled.
    /// </summary>
    [Fact]
    public void TheTrailerAntiRollBarsWorkOnItsFirstAndLastAxlesInABend()
    {
        using var r = new TrailerRunRig(new TzProfile());
        foreach (var template in TrailerTemplates.All())
        {
            var c = template.trailerControl!;
            Assert.Same(c.wheelColL01, c.antiRollFront!.wheelL);
            Assert.Same(c.wheelColR01, c.antiRollFront.wheelR);
            Assert.Same(c.wheelColL03, c.antiRollRear!.wheelL);
            Assert.Same(c.wheelColR03, c.antiRollRear.wheelR);
        }
        r.trailer.placeAt(r.truck.transform.position - r.truck.transform.forward * 8f, r.truck.transform.rotation);
        r.host.Simulate(1f);
        TrailerRig.inReach(r.truck, r.trailer);
        r.hitch.pressTrailerButton();
        Assert.True(r.hitch.isConnected);
        var bars = r.trailer.trailerControl!;
        float strongest = 0f, lean = 0f;
        r.host.input.SetKey(KeyCode.W, true);
        for (int f = 0; f < 600; f++)
        {
            r.host.input.SetKey(KeyCode.D, f > 180);
            r.host.Tick();
            strongest = MathF.Max(strongest, MathF.Abs(bars.antiRollFront!.getAntiRollForce()) + MathF.Abs(bars.antiRollRear!.getAntiRollForce()));
            lean = MathF.Max(lean, MathF.Abs(Vector3.Dot(r.trailer.transform.right, Vector3.UnitY)));
        }
        r.host.input.SetKey(KeyCode.W, false);
        r.host.input.SetKey(KeyCode.D, false);
        Assert.True(strongest > 100f, "the bars never pushed: " + strongest);
        Assert.True(lean < 0.08f, "leaned " + lean);
        Assert.True(r.hitch.isConnected);
    }

    /// <summary>
    /// The restore test for the fleet's tractor beside its parked low loader, turned 25° against it, its centre
    /// this far from the middle of the trailer's outline to the trailer's right. At 4.4 m the two stand apart
    /// (their axis-aligned boxes would overlap by more than a metre); at 3.5 m their corners overlap.
    /// </summary>
    [Theory]
    [InlineData(8f, false)]
    [InlineData(4.4f, false)]
    [InlineData(3.5f, true)]
    public void ATractorAtAnAngleBesideTheParkedTrailerIsBlockedOnlyWhereTheyOverlap(float apart, bool blocked)
    {
        using var r = new TrailerRunRig(new TzProfile());
        var t = r.trailer.transform;
        var middle = t.TransformPoint(new Vector3(0f, 0f, -6.3f));
        var rotation = t.rotation * Quat.Euler(0f, 25f, 0f);
        var pose = middle + t.right * apart;
        Assert.Equal(blocked, r.truck.vehicleControl!.isResetPositionBlocked(pose, rotation));
    }

    [Fact]
    public void DriveToTheTrailerCoupleTowItThroughABendUncoupleAndFindBothAfterARestart()
    {
        Vector3 truckLeft, trailerLeft;
        float trailerYaw;
        TzProfile saved;
        using (var r = new TrailerRunRig(new TzProfile()))
        {
            Assert.True(r.truck.isStarted, "engine never started");
            r.Hold([KeyCode.W], 30);
            r.Stop();
            r.Hold([KeyCode.S, KeyCode.A], 900, () => r.truck.transform.eulerAngles.Y > 88f && r.truck.transform.eulerAngles.Y < 180f);
            r.Stop();
            r.Hold([KeyCode.S], 600, () => r.hitch.trailerConnector != null);
            r.Stop();
            Assert.NotNull(r.hitch.trailerConnector);
            r.Tap(KeyCode.Space);
            Assert.True(r.hitch.isConnected, "not coupled: " + string.Join(",", r.services.messages));
            Assert.Equal(["trailerConnect"], r.services.events);

            // Tow: a straight, then a long right-hand bend, until the trailer has travelled 100 m.
            var last = r.trailer.transform.position;
            float travelled = 0f, startYaw = r.truck.transform.eulerAngles.Y;
            r.host.input.SetKey(KeyCode.W, true);
            for (int f = 0; f < 3000 && travelled < 100f; f++)
            {
                r.host.input.SetKey(KeyCode.D, travelled > 30f && travelled < 70f);
                r.host.Tick();
                travelled += Vector3.Distance(last, r.trailer.transform.position);
                last = r.trailer.transform.position;
            }
            r.host.input.SetKey(KeyCode.W, false);
            r.host.input.SetKey(KeyCode.D, false);
            Assert.True(travelled >= 100f, "towed " + travelled);
            float turned = MathF.Abs(MathUtil.DeltaAngle(startYaw, r.truck.transform.eulerAngles.Y));
            Assert.True(turned > 30f, "no bend: " + turned);
            Assert.True(MathF.Abs(Vector3.Dot(r.trailer.transform.right, Vector3.UnitY)) < 0.05f, "the trailer rolled");
            r.Stop();
            r.host.Simulate(1.5f);
            r.Tap(KeyCode.Space);
            Assert.False(r.hitch.isConnected);
            Assert.Equal(["trailerConnect", "trailerDisconnect"], r.services.events);
            r.host.Simulate(2f);
            // The player drives off the trailer before leaving the game.
            r.Hold([KeyCode.W], 60);
            r.Stop();
            Assert.True(Vector3.Distance(r.hitch.triggerPosition!.position, r.trailer.transform.TransformPoint(new Vector3(0f, 1.57f, 0f))) > 4f);
            truckLeft = r.truck.transform.position;
            trailerLeft = r.trailer.transform.position;
            trailerYaw = r.trailer.transform.eulerAngles.Y;
            saved = r.Save();
        }
        using (var r = new TrailerRunRig(saved))
        {
            Assert.True(Vector3.Distance(truckLeft, r.truck.transform.position) < 0.5f, $"truck at {r.truck.transform.position}, left at {truckLeft}");
            Assert.True(Vector3.Distance(trailerLeft, r.trailer.transform.position) < 0.5f, $"trailer at {r.trailer.transform.position}, left at {trailerLeft}");
            Assert.True(MathF.Abs(MathUtil.DeltaAngle(trailerYaw, r.trailer.transform.eulerAngles.Y)) < 2f);
            Assert.Null(r.truck.trailer);
            Assert.Null(r.trailer.connectedVehicle);
            Assert.False(r.hitch.isConnected);
        }
    }
}

