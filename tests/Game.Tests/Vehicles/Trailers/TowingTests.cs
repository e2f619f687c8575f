/*
 * Runs template trailers through full physics on a ground: parked alone, and then through
 * coupling, towing, braking, uncoupling and the truck's departure. tractor builds a small truck by
 * hand and returns its wheel colliders, which the test drives directly. The test must therefore
 * also write vehicleSpeed itself, because the hitch reads it when the button is pressed. Both
 * helpers add their components before initialising, and the ground is laid before either is
 * called.
 */
using System.Numerics;
using Brumhall.Content;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Vehicles.Trailers;

/// <summary>The fleet's trailer templates behind a plain four-wheeled tractor driven straight through its wheel colliders.</summary>
public sealed class TowingTests
{
    /// <summary>A tractor unit on four wheels, its hitch added by the content as for the fleet's truck.</summary>
    static (TzVehicle truck, WheelCollider[] wheels) tractor(Vector3 at)
    {
        var go = new GameObject(TrailerHitches.LOW_LOADER_TRUCK_ID);
        go.transform.position = at;
        var rb = go.AddComponent<Rigidbody>();
        rb.mass = 9000f;
        rb.centerOfMass = new Vector3(0f, 0.9f, 0.4f);
        // The frame's top is at 1.1 m and the cab starts at Z 1.5, so the rear of the truck stays
        // low and open for the trailer's neck.
        var frame = go.CreateChild("Frame").AddComponent<BoxCollider>();
        frame.center = new Vector3(0f, 0.85f, 0.3f);
        frame.size = new Vector3(1.2f, 0.5f, 6f);
        var cab = go.CreateChild("Cab").AddComponent<BoxCollider>();
        cab.center = new Vector3(0f, 1.9f, 2.4f);
        cab.size = new Vector3(2.4f, 2.2f, 1.8f);
        var wheels = new WheelCollider[4];
        // Wheels 0 and 1 are the front axle and 2 and 3 the rear, with even numbers on the left.
        // The towing test steers and drives by these numbers.
        float[] zs = [2.4f, 2.4f, -1.9f, -1.9f];
        for (int k = 0; k < 4; k++)
        {
            var w = go.CreateChild("Wheel" + k);
            w.transform.localPosition = new Vector3(k % 2 == 0 ? -1f : 1f, 0.68f, zs[k]);
            var c = w.AddComponent<WheelCollider>();
            c.radius = 0.5f;
            c.suspensionDistance = 0.3f;
            c.mass = 60f;
            c.suspensionSpring = new JointSpring(150000f, 12000f, 0.5f);
            wheels[k] = c;
        }
        var v = go.AddComponent<TzVehicle>();
        v.vehicleID = TrailerHitches.LOW_LOADER_TRUCK_ID;
        var input = go.AddComponent<TzVehicleInput>();
        input.functionGroup = "drive";
        v.vehicleInput = input;
        // The hitch has to be on the object before addComponents and InitVehicle, so that it is
        // taken up and started with the truck's other parts.
        TrailerHitches.Attach(go, v.vehicleID);
        v.addComponents(v.vehicleID, go);
        v.InitVehicle();
        v.EnableVehicle(true);
        return (v, wheels);
    }

    /// <summary>
    /// Works on a copy, so the template is left unchanged, and places it before initTrailer so that
    /// it starts from the wanted pose.
    /// </summary>
    static TzTrailer trailer(TzTrailer template, Vector3 at)
    {
        var go = EngineObject.Instantiate(template.gameObject);
        var t = go.GetComponent<TzTrailer>()!;
        t.placeAt(at, Quaternion.Identity);
        t.addComponents(t.vehicleID, go);
        t.initTrailer();
        return t;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AParkedTemplateTrailerStandsLevelOnLegsAndWheelsAndFallsAsleep(int which)
    {
        using var rig = new TrailerRig();
        TrailerRig.ground();
        var t = trailer(TrailerTemplates.All()[which], new Vector3(0f, 0.2f, 0f));
        // Long enough for the 0.2 m drop to settle and for the body to come to rest and fall
        // asleep.
        rig.host.Simulate(6f);
        // Parked, it rests asleep (no physics cost) rather than kinematic, so a touch still moves it.
        Assert.True(t.rb!.IsSleeping() && !t.rb.isKinematic, $"not asleep at {t.transform.position} moving {t.rb.velocity} {t.rb.angularVelocity}");
        Assert.InRange(t.transform.position.Y, -0.1f, 0.15f);
        // The dot product is the sine of the pitch, so 0.05 allows just under 3 degrees.
        Assert.True(MathF.Abs(Vector3.Dot(t.transform.forward, Vector3.UnitY)) < 0.05f, "pitched " + t.transform.forward);
        Assert.Equal(0.41f, TrailerRig.coupling(t).supportLegs!.localPosition.Y, 3);
    }

    [Fact]
    public void TheTruckBacksUnderTheLowLoaderCouplesTowsItThroughABendAndLeavesItWithItsLegsDown()
    {
        using var rig = new TrailerRig();
        TrailerRig.ground();
        var marks = new GameObject("Skidmarks").AddComponent<TzSkidmarks>();
        var t = trailer(TrailerTemplates.All()[0], new Vector3(0f, 0f, 0f));
        var (truck, wheels) = tractor(new Vector3(0f, 0f, 1.6f));
        var hitch = truck.GetComponent<TzTruckConnector>()!;
        // Nothing names the candidate by hand here: the two bodies settle and the hitch's trigger
        // has to find the trailer by itself.
        rig.host.Simulate(2f);
        Assert.Same(TrailerRig.coupling(t), hitch.trailerConnector);
        hitch.pressTrailerButton();
        Assert.True(hitch.isConnected);
        Assert.Equal(0.89f, TrailerRig.coupling(t).supportLegs!.localPosition.Y, 3);
        var start = t.transform.position;
        // 60 m ahead, then a long right-hand bend.
        for (int frame = 0; frame < 1500 && Vector3.Distance(start, t.transform.position) < 100f; frame++)
        {
            bool bend = truck.transform.position.Z > 60f;
            foreach (var w in wheels) w.brakeTorque = 0f;
            // A driver who keeps the wheels from spinning.
            float slip = wheels[2].rpm * MathF.PI / 30f * wheels[2].radius - truck.rb!.velocity.Length();
            // The rear wheels push only below 8 m/s and while the rim runs less than 0.5 m/s
            // faster than the truck. At 60 rpm a wheel of 0.5 m radius has a rim speed of about
            // 3.14 m/s, so the torque is cut if the truck does less than about 2.64.
            wheels[2].motorTorque = wheels[3].motorTorque = truck.rb.velocity.Length() < 8f && slip < 0.5f ? 8000f : 0f;
            wheels[0].steerAngle = wheels[1].steerAngle = bend ? 18f : 0f;
            truck.vehicleInput!.vehicleSpeed = Vector3.Dot(truck.rb.velocity, truck.transform.forward);
            rig.host.Tick(1);
        }
        Assert.True(Vector3.Distance(start, t.transform.position) >= 100f, "towed only " + Vector3.Distance(start, t.transform.position));
        // The yaw runs from 0 to 360, so both bounds are needed: 350 means 10 degrees to the left
        // and does not count as a bend.
        Assert.True(truck.transform.eulerAngles.Y > 30f && truck.transform.eulerAngles.Y < 330f, "no bend: " + truck.transform.eulerAngles.Y);
        Assert.True(MathF.Abs(Vector3.Dot(t.transform.right, Vector3.UnitY)) < 0.05f, "trailer rolled");
        // Compared on the simulated poses: the trailer's drawn pose is interpolated.
        var kingpin = t.rb!.position + Vector3.Transform(TrailerRig.coupling(t).connectorTriggerPosition, t.rb.rotation);
        // Turns the local hitch point by the body's rotation and adds its position, which gives
        // the same physics step as the kingpin above.
        var fifthWheel = truck.rb!.position + Vector3.Transform(hitch.triggerPosition!.localPosition, truck.rb.rotation);
        Assert.True(Vector3.Distance(kingpin, fifthWheel) < 0.1f, "came apart " + Vector3.Distance(kingpin, fifthWheel));
        Assert.True(marks.numMarks > 20, "marks " + marks.numMarks);
        foreach (var w in wheels) { w.motorTorque = 0f; w.brakeTorque = 20000f; w.steerAngle = 0f; }
        rig.host.Simulate(4f);
        // Read again after braking. The value left from the last towing frame would still be a
        // driving speed, and the button would refuse to uncouple.
        truck.vehicleInput!.vehicleSpeed = Vector3.Dot(truck.rb!.velocity, truck.transform.forward);
        hitch.pressTrailerButton();
        Assert.False(hitch.isConnected);
        Assert.Equal(0.41f, TrailerRig.coupling(t).supportLegs!.localPosition.Y, 3);
        var left = t.transform.position;
        // The truck drives off; the trailer stays on its legs and brakes.
        foreach (var w in wheels) w.brakeTorque = 0f;
        // A gentle start without steering, long enough to take the truck clear of the trailer.
        for (int k = 0; k < 90; k++)
        {
            wheels[2].motorTorque = wheels[3].motorTorque = 3000f;
            rig.host.Tick(1);
        }
        foreach (var w in wheels) { w.motorTorque = 0f; w.brakeTorque = 20000f; }
        Assert.True(Vector3.Distance(truck.transform.position, t.transform.position) > 4f, "truck stayed");
        // The trailer is watched for six more seconds, so a slow creep on its brakes would show as
        // well as a knock from the departing truck.
        rig.host.Simulate(6f);
        Assert.True(Vector3.Distance(left, t.transform.position) < 0.3f, "moved after uncoupling");
    }
}
