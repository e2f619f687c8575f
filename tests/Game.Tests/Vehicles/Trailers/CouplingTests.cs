/*
 * Checks when a truck's hitch takes or releases a trailer, what coupling changes on both, and what
 * survives a mode change, a disabled truck, a teleport or a reset. Each test takes a fresh pair
 * from TrailerRig.livePair without ground. All but the last call inReach to give the hitch its
 * candidate, and the last lets the physics report it. The link is held in several places, namely
 * the hitch's isConnected, the trailer's connectedVehicle, the truck's trailer and the joint, and
 * these have to change together.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Vehicles.Trailers;

public sealed class CouplingTests
{
    /// <summary>
    /// The rows stand on either side of each limit: a speed of 0.25 passes and 0.26 is refused, a
    /// pitch of 25 degrees passes and 26 is refused, and the yaw limit lies between 59 and 61.
    /// Negative speeds and yaws show that the size counts, not the sign. A refused press leaves
    /// coupledAfter equal to coupled.
    /// </summary>
    [Theory]
    [InlineData(false, 0.26f, 0f, 0f, "tooFastToConnectTrailer|5|-2", false)]
    [InlineData(false, -0.26f, 0f, 0f, "tooFastToConnectTrailer|5|-2", false)]
    [InlineData(false, 0.25f, 0f, 0f, "", true)]
    [InlineData(false, 0f, 26f, 0f, "tooTiltedToConnectTrailer|5|-3", false)]
    [InlineData(false, 0f, 25f, 0f, "", true)]
    [InlineData(false, 0f, 0f, 61f, "tooTiltedToConnectTrailer|5|-4", false)]
    [InlineData(false, 0f, 0f, -61f, "tooTiltedToConnectTrailer|5|-4", false)]
    [InlineData(false, 0f, 0f, 59f, "", true)]
    [InlineData(true, 1f, 0f, 0f, "tooFastToDisconnectTrailer|5|-1", true)]
    [InlineData(true, -1f, 0f, 0f, "tooFastToDisconnectTrailer|5|-1", true)]
    [InlineData(true, 0.25f, 0f, 0f, "", false)]
    public void TheTrailerButtonCouplesAndUncouplesOnlyAtAStandstillAndInLine(bool coupled, float speed, float pitch, float yaw, string message, bool coupledAfter)
    {
        using var rig = new TrailerRig();
        var (truck, trailer) = rig.livePair(withGround: false);
        var h = TrailerRig.hitch(truck);
        TrailerRig.inReach(truck, trailer);
        // Coupled directly while the pair is still in line and standing, so that the button press
        // below is the one that uncouples.
        if (coupled) h.connectToTrailer(false);
        trailer.transform.rotation = Quat.Euler(pitch, yaw, 0f);
        truck.vehicleInput!.vehicleSpeed = speed;
        // Drops whatever the setup reported, so only the button's own message is compared.
        rig.services.messages.Clear();
        h.pressTrailerButton();
        Assert.Equal(message, string.Join(",", rig.services.messages));
        Assert.Equal(coupledAfter, h.isConnected);
        Assert.Equal(coupledAfter, trailer.isActive);
        Assert.Equal(coupledAfter ? truck : null, trailer.connectedVehicle);
        Assert.Equal(coupledAfter ? trailer : null, truck.trailer);
        Assert.Equal(coupledAfter, TrailerRig.coupling(trailer).joint != null);
    }

    [Fact]
    public void CouplingPutsTheOriginUnderTheHitchRaisesTheLegsAndAnnouncesItOnce()
    {
        using var rig = new TrailerRig();
        var (truck, trailer) = rig.livePair(withGround: false);
        var h = TrailerRig.hitch(truck);
        var c = TrailerRig.coupling(trailer);
        trailer.transform.position = new Vector3(0.3f, 0.2f, -4.2f);
        TrailerRig.inReach(truck, trailer);
        h.pressTrailerButton();
        var hitchPoint = h.triggerPosition!.position;
        Assert.Equal(hitchPoint.X, trailer.transform.position.X, 4);
        Assert.Equal(hitchPoint.Z, trailer.transform.position.Z, 4);
        // The trailer's coupling point is 0.7 m above its root, so the root hangs that far below
        // the hitch: a hitch at 1.7 m puts it at 1 m.
        Assert.Equal(hitchPoint.Y - 0.7f, trailer.transform.position.Y, 4);
        // The legs stand at 0.89 when raised and 0.41 when lowered, a travel of 0.48 m.
        Assert.Equal(0.89f, c.supportLegs!.localPosition.Y, 4);
        Assert.Equal(-1f, c.supportLegs.localPosition.Z, 4);
        // While coupled, the trailer's parts work for the truck; uncoupling must set them back to
        // null, as checked after the second press.
        Assert.All(trailer.vehicleComponents, comp => Assert.Same(truck, comp.vehicle));
        Assert.Equal(0f, trailer.trailerControl!.wheelColL01!.brakeTorque);
        Assert.Equal(["trailerConnect"], rig.services.events);

        h.pressTrailerButton();
        Assert.False(h.isConnected);
        Assert.Equal(0.41f, c.supportLegs.localPosition.Y, 4);
        Assert.All(trailer.vehicleComponents, comp => Assert.Null(comp.vehicle));
        Assert.Equal(TzTrailerControl.PARKING_BRAKE_TORQUE, trailer.trailerControl.wheelColR03!.brakeTorque);
        Assert.Equal(["trailerConnect", "trailerDisconnect"], rig.services.events);
        // The coupling point stays named until the next step clears it.
        Assert.Same(c, h.trailerConnector);

        // The flag decides whether the change is announced: connecting with true adds an event,
        // disconnecting with false adds none. No new inReach is needed, because no step has run
        // since the uncoupling and the candidate is still set.
        h.connectToTrailer(true);
        h.disconnectFromTrailer(false);
        Assert.Equal(["trailerConnect", "trailerDisconnect", "trailerConnect"], rig.services.events);
    }

    [Fact]
    public void LeavingTheTruckOrItsModeKeepsTheCouplingAndTheTrailerFollowsThePlayer()
    {
        using var rig = new TrailerRig();
        var (truck, trailer) = rig.livePair(withGround: false);
        var h = TrailerRig.hitch(truck);
        TrailerRig.inReach(truck, trailer);
        h.pressTrailerButton();
        h.switchVehicleMode(false);
        Assert.True(h.isConnected);
        Assert.False(h.trailerMode);
        // Leaving the truck parks the trailer without uncoupling it: it goes inactive and its
        // brakes take the parking torque, while the link and the joint stay.
        truck.EnableVehicle(false);
        Assert.True(h.isConnected);
        Assert.False(trailer.isActive);
        Assert.Same(truck, trailer.connectedVehicle);
        Assert.NotNull(TrailerRig.coupling(trailer).joint);
        Assert.Equal(TzTrailerControl.PARKING_BRAKE_TORQUE, trailer.trailerControl!.wheelColL02!.brakeTorque);
        truck.EnableVehicle(true);
        Assert.True(trailer.isActive);
        // The mode was switched off before the truck was left, yet enabling the truck again with a
        // trailer attached turns it back on.
        Assert.True(h.trailerMode);
    }

    [Fact]
    public void ATeleportedTruckTakesItsTrailerToTheNewHitchPointInLine()
    {
        using var rig = new TrailerRig();
        var (truck, trailer) = rig.livePair(withGround: false);
        var h = TrailerRig.hitch(truck);
        TrailerRig.inReach(truck, trailer);
        h.pressTrailerButton();
        // No tick follows, so the trailer has to be moved within this call and can't merely be
        // dragged along by the joint.
        truck.SetVehicle(new Vector3(50f, 2f, 80f), Quat.Euler(0f, 90f, 0f), false);
        var hitchPoint = h.triggerPosition!.position;
        // The hitch is 4 m behind the truck's origin. Turned by 90 degrees the truck faces +X, so
        // the hitch lies at 50 - 4 = 46.
        Assert.Equal(46f, hitchPoint.X, 3);
        Assert.Equal(hitchPoint.X, trailer.transform.position.X, 3);
        Assert.Equal(hitchPoint.Z, trailer.transform.position.Z, 3);
        Assert.Equal(hitchPoint.Y - 0.7f, trailer.transform.position.Y, 3);
        Assert.Equal(90f, trailer.transform.eulerAngles.Y, 2);
        Assert.True(h.isConnected);
        // The truck's new reset pose is the trailer's too.
        Assert.Equal(trailer.transform.position, trailer.trailerControl!.resetPosition);
    }

    [Fact]
    public void AfterAResetTheTrailerTakesItsOwnResetRotation()
    {
        using var rig = new TrailerRig();
        var (truck, trailer) = rig.livePair(withGround: false);
        TrailerRig.inReach(truck, trailer);
        TrailerRig.hitch(truck).pressTrailerButton();
        // Differs from the 90 degrees passed below, so the resulting yaw tells which rotation was
        // used: 15 with the last argument true, 90 with it false.
        trailer.trailerControl!.resetRotation = Quat.Euler(0f, 15f, 0f);
        TrailerRig.coupling(trailer).jumpWithTruck(new Vector3(10f, 1.7f, 10f), Quat.Euler(0f, 90f, 0f), true);
        Assert.Equal(15f, trailer.transform.eulerAngles.Y, 2);
        Assert.Equal(new Vector3(10f, 1f, 10f), trailer.transform.position);
        TrailerRig.coupling(trailer).jumpWithTruck(new Vector3(10f, 1.7f, 10f), Quat.Euler(0f, 90f, 0f), false);
        Assert.Equal(90f, trailer.transform.eulerAngles.Y, 2);
    }

    [Fact]
    public void TheCandidateIsClearedEachStepAndSetAgainByTheTriggerReportOfThatStep()
    {
        using var rig = new TrailerRig();
        var (truck, trailer) = rig.livePair(withGround: false);
        // There is no ground here, so without these two settings both bodies would fall during the
        // ticks and the poses would no longer be the ones set.
        truck.rb!.useGravity = false;
        trailer.rb!.isKinematic = true;
        var h = TrailerRig.hitch(truck);
        trailer.placeAt(new Vector3(0f, 1.2f - 0.7f, -4f), Quaternion.Identity);
        rig.host.Tick(2);
        Assert.Same(TrailerRig.coupling(trailer), h.trailerConnector);
        // Ten metres further back the trigger reports nothing, so the candidate cleared in each
        // step stays null.
        trailer.placeAt(new Vector3(0f, 0.5f, -14f), Quaternion.Identity);
        rig.host.Tick(2);
        Assert.Null(h.trailerConnector);
        h.switchVehicleMode(false);
        // The same place that gave a candidate at first; with the trailer mode off it must give
        // none.
        trailer.placeAt(new Vector3(0f, 1.2f - 0.7f, -4f), Quaternion.Identity);
        rig.host.Tick(2);
        Assert.Null(h.trailerConnector);
    }
}
